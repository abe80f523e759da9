using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>An open line through <see cref="Points"/>: a floor or a wall for dynamic bodies.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public Vector2[] Points = [new(-0.5f, 0f), new(0.5f, 0f)];

    internal override IReadOnlyList<Vector2> Outline() => Points.Select(p => p + Offset).ToArray();

    internal override bool Closed => false;

    internal override int GeometryKey()
    {
        var h = new HashCode();
        foreach (var p in Points)
            h.Add(p);
        h.Add(Offset);
        h.Add(IsTrigger);
        h.Add(Friction);
        h.Add(Bounciness);
        return h.ToHashCode();
    }
}
