using System.Numerics;

namespace Pinebrake.Engine;

internal sealed partial class NavMeshInstance
{
    private const float OnEdge = 1e-5f;

    /// <summary>
    /// The funnel keeps to the corridor that the search chose, and a corridor that runs beside the straight way
    /// (along a row of edges) bends where the open ground would not: corners that can see past each other are dropped.
    /// </summary>
    private Vector3[] Straighten(Vector3[] corners)
    {
        if (corners.Length < 3)
            return corners;
        var list = corners.ToList();
        for (int i = 1; i < list.Count - 1;)
        {
            if (Walkable(list[i - 1], list[i + 1]))
                list.RemoveAt(i);
            else
                i++;
        }
        return list.ToArray();
    }

    /// <summary>True when the straight way from <paramref name="a"/> to <paramref name="b"/> (seen from above) stays on the mesh.</summary>
    internal bool Walkable(Vector3 a, Vector3 b)
    {
        foreach (int t in TrianglesAt(a))
        {
            if (WalkFrom(t, a, b))
                return true;
        }
        return false;
    }

    private List<int> TrianglesAt(Vector3 p)
    {
        var found = new List<int>();
        var (c, r) = Cell(new Vector2(p.X, p.Z), gridOrigin, cellSize, columns, rows);
        foreach (int t in cells[r * columns + c])
        {
            if (Inside(t, p))
                found.Add(t);
        }
        return found;
    }

    private bool Inside(int t, Vector3 p)
    {
        float sign = Winding(t);
        for (int e = 0; e < 3; e++)
        {
            var (u, v) = EdgeOf(t, e);
            if (Cross(u, v, p) * sign < -OnEdge)
                return false;
        }
        return true;
    }

    private float Winding(int t) => Cross(Corner(t, 0), Corner(t, 1), Corner(t, 2)) >= 0f ? 1f : -1f;

    private bool WalkFrom(int t, Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        int from = -1;
        for (int guard = 0; guard <= TriangleCount; guard++)
        {
            if (Inside(t, b))
                return true;
            float sign = Winding(t);
            float bestExit = float.PositiveInfinity;
            int exitEdge = -1;
            for (int e = 0; e < 3; e++)
            {
                var (u, v) = EdgeOf(t, e);
                // Outward normal of the edge: to the right of u→v for a counter-clockwise triangle.
                var n = new Vector2(v.Z - u.Z, -(v.X - u.X)) * sign;
                float towards = Vector2.Dot(d, n);
                if (towards <= 0f)
                    continue;
                float exit = Vector2.Dot(new Vector2(u.X - a.X, u.Z - a.Z), n) / towards;
                int across = neighbours[t * 3 + e];
                // Leaving through a corner touches two edges at once: prefer the one that leads on.
                bool better = exit < bestExit - OnEdge ||
                    (exit < bestExit + OnEdge && exitEdge >= 0 && neighbours[t * 3 + exitEdge] < 0 && across >= 0);
                // Going back to the triangle just left is no way on; a boundary edge always counts, also in the first triangle.
                if (better && (across < 0 || across != from))
                {
                    bestExit = exit;
                    exitEdge = e;
                }
            }
            if (exitEdge < 0)
                return false;
            int next = neighbours[t * 3 + exitEdge];
            if (next < 0)
                return false;
            from = t;
            t = next;
        }
        return false;
    }
}
