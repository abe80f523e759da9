/*
 * Supplies a rectangle's corners in local space, counter-clockwise from the lower left when both
 * sizes are positive, and a hash of the settings its fixtures are built from.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    internal override IReadOnlyList<Vector2> Outline()
    {
        var h = Size * 0.5f;
        return [Offset + new Vector2(-h.X, -h.Y), Offset + new Vector2(h.X, -h.Y), Offset + new Vector2(h.X, h.Y), Offset + new Vector2(-h.X, h.Y)];
    }

    internal override int GeometryKey() => HashCode.Combine(Offset, Size, IsTrigger, Friction, Bounciness);
}
