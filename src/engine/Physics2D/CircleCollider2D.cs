using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A circle of <see cref="Radius"/> at <see cref="Collider2D.Offset"/>; uneven scale takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal override IReadOnlyList<Vector2> Outline() => [Offset];

    internal override float RoundRadius() => MathF.Abs(Radius);

    internal override int GeometryKey() => HashCode.Combine(Offset, Radius, IsTrigger, Friction, Bounciness);
}
