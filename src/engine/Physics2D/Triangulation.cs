/*
 * Turns any polygon outline into convex pieces wound counter-clockwise. ConvexPieces normalises
 * the winding with SignedArea, returns the outline whole when IsConvex accepts it and it fits the
 * vertex limit, and otherwise clips ears into triangles. The turn and containment tests all rest
 * on the sign of Cross, so they hold only after the winding step.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Cuts a simple polygon into convex pieces the physics can take: itself when convex, else ear-clipped triangles.</summary>
internal static class Triangulation
{
    public static List<Vector2[]> ConvexPieces(IReadOnlyList<Vector2> outline, int maxVertices)
    {
        var points = outline.ToList();
        // A negative area means clockwise; reversing makes a positive Cross mean a convex corner
        // everywhere below.
        if (SignedArea(points) < 0f)
            points.Reverse();
        // A convex outline with more than maxVertices points is triangulated too.
        if (points.Count <= maxVertices && IsConvex(points))
            return [points.ToArray()];
        var pieces = new List<Vector2[]>();
        var rest = points.ToList();
        int guard = rest.Count * rest.Count;
        while (rest.Count > 3 && guard-- > 0)
        {
            bool cut = false;
            for (int i = 0; i < rest.Count; i++)
            {
                var a = rest[(i + rest.Count - 1) % rest.Count];
                var b = rest[i];
                var c = rest[(i + 1) % rest.Count];
                // Corner b is an ear only if it turns left by more than the tolerance and no other
                // point lies in or on its triangle. Points equal to a corner are not counted as
                // blocking.
                if (Cross(a, b, c) <= 1e-9f || rest.Any(p => p != a && p != b && p != c && InTriangle(p, a, b, c)))
                    continue;
                pieces.Add([a, b, c]);
                rest.RemoveAt(i);
                cut = true;
                break;
            }
            if (!cut)
                break; // self-crossing outline: keep what could be cut
        }
        if (rest.Count == 3 && Cross(rest[0], rest[1], rest[2]) > 1e-9f)
            pieces.Add(rest.ToArray());
        return pieces;
    }

    private static float SignedArea(List<Vector2> p)
    {
        float sum = 0f;
        for (int i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    private static bool IsConvex(List<Vector2> p)
    {
        for (int i = 0; i < p.Count; i++)
        {
            if (Cross(p[i], p[(i + 1) % p.Count], p[(i + 2) % p.Count]) < 0f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Twice the signed area of abc: (0,0), (1,0), (0,1) gives 1, a left turn; swapping b and c
    /// gives -1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
