using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A closed polygon through <see cref="Points"/> (convex or not), shifted by <see cref="Collider2D.Offset"/>.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    internal override IReadOnlyList<Vector2> Outline() => Points.Select(p => p + Offset).ToArray();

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
