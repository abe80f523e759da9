/*
 * Prepares a flat outline for meshing: the signed area decides whether the points must be
 * reversed, and the ordered list is then cut into triangles. Triangulation relies on
 * counter-clockwise order, so call CounterClockwise first and use the returned list for the
 * indices, since a reversal renumbers the points.
 */
using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>Plane polygon helpers: orientation and ear-clipping triangulation of a simple outline.</summary>
public static class Polygon
{
    /// <summary>
    /// Shoelace sum, positive for counter-clockwise: the unit square (0,0), (1,0), (1,1), (0,1)
    /// adds up to 2 and returns 1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        float area = 0;
        for (int i = 0; i < pts.Count; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2;
    }

    public static List<Vector2> CounterClockwise(IReadOnlyList<Vector2> pts)
    {
        // Work on a copy, so the caller's outline keeps its order.
        var list = pts.ToList();
        if (SignedArea(list) < 0)
            list.Reverse();
        return list;
    }

    /// <summary>Triangles (as index triples) of a counter-clockwise simple polygon.</summary>
    public static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> pts)
    {
        var result = new List<(int, int, int)>();
        var remaining = Enumerable.Range(0, pts.Count).ToList();
        int guard = pts.Count * pts.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                int ib = remaining[i];
                int ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(pts, remaining, ia, ib, ic))
                    continue;
                // Each clip trades one point for one triangle, so n points (3 or more) yield n -
                // 2. A square gives (3, 0, 1) here and (1, 2, 3) from the fan below.
                result.Add((ia, ib, ic));
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
                break; // not simple: leave the rest to a fan rather than loop
        }
        for (int i = 1; i + 1 < remaining.Count; i++)
            result.Add((remaining[0], remaining[i], remaining[i + 1]));
        return result;
    }

    private static bool IsEar(IReadOnlyList<Vector2> pts, List<int> remaining, int ia, int ib, int ic)
    {
        var a = pts[ia];
        var b = pts[ib];
        var c = pts[ic];
        // A reflex or straight corner is no ear; passing this also guarantees the
        // counter-clockwise triangle that Inside needs.
        if (Cross(b - a, c - b) <= 0)
            return false;
        foreach (int j in remaining)
        {
            if (j == ia || j == ib || j == ic)
                continue;
            if (Inside(pts[j], a, b, c))
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Points on an edge count as inside, so an outline point touching the triangle blocks the
    /// clip.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
