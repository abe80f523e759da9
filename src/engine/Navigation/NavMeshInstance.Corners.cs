using System.Numerics;

namespace Pinebrake.Engine;

internal sealed partial class NavMeshInstance
{
    /// <summary>A boundary corner juts into the walkable ground when its walkable angle exceeds a half turn by this much.</summary>
    private const float ReflexMargin = 1e-3f;

    private int[]? reflex;
    private readonly Dictionary<int, int[]> sightLines = new();

    /// <summary>
    /// The shortest way between two points of one connected part of the mesh bends only at corners that jut into
    /// the walkable ground; a search over those corners, joined where they see each other, finds it exactly.
    /// </summary>
    /// <returns>The corners from start to end, or null when no chain of sight lines joins them.</returns>
    private Vector3[]? ShortestBySight(Vector3 start, Vector3 end)
    {
        if (Walkable(start, end))
            return [start, end];
        var corners = ReflexCorners();
        int n = corners.Length;
        if (n == 0)
            return null;
        var cost = new float[n];
        var parent = new int[n];
        var closed = new bool[n];
        Array.Fill(cost, float.PositiveInfinity);
        // Corners are offered straight from the start (entries n and up) and checked for sight only when the search
        // reaches them; until then they hold no cost, so that a way round through other corners can still be found.
        var open = new PriorityQueue<int, float>();
        for (int i = 0; i < n; i++)
        {
            var v = vertices[corners[i]];
            open.Enqueue(n + i, Vector3.Distance(start, v) + Vector3.Distance(v, end));
        }
        float bestEnd = float.PositiveInfinity;
        int lastCorner = -1;
        while (open.TryDequeue(out int entry, out float f))
        {
            if (f >= bestEnd)
                break;
            int i = entry % n;
            if (closed[i])
                continue;
            var v = vertices[corners[i]];
            if (entry >= n)
            {
                float direct = Vector3.Distance(start, v);
                if (direct >= cost[i] || !Walkable(start, v))
                    continue;
                cost[i] = direct;
                parent[i] = -1;
            }
            closed[i] = true;
            if (cost[i] + Vector3.Distance(v, end) < bestEnd && Walkable(v, end))
            {
                bestEnd = cost[i] + Vector3.Distance(v, end);
                lastCorner = i;
            }
            foreach (int j in SightLines(i, corners))
            {
                if (closed[j])
                    continue;
                var w = vertices[corners[j]];
                float g = cost[i] + Vector3.Distance(v, w);
                if (g >= cost[j])
                    continue;
                cost[j] = g;
                parent[j] = i;
                open.Enqueue(j, g + Vector3.Distance(w, end));
            }
        }
        if (lastCorner < 0)
            return null;
        var path = new List<Vector3> { end };
        for (int i = lastCorner; i >= 0; i = parent[i])
            path.Add(vertices[corners[i]]);
        path.Add(start);
        path.Reverse();
        return path.ToArray();
    }

    /// <summary>The corners that corner <paramref name="i"/> sees, worked out once and kept.</summary>
    private int[] SightLines(int i, int[] corners)
    {
        if (sightLines.TryGetValue(i, out var known))
            return known;
        var seen = new List<int>();
        var v = vertices[corners[i]];
        for (int j = 0; j < corners.Length; j++)
        {
            if (j != i && Walkable(v, vertices[corners[j]]))
                seen.Add(j);
        }
        var result = seen.ToArray();
        sightLines[i] = result;
        return result;
    }

    private int[] ReflexCorners()
    {
        if (reflex != null)
            return reflex;
        var angle = new float[vertices.Length];
        var boundary = new bool[vertices.Length];
        for (int t = 0; t < TriangleCount; t++)
        {
            for (int k = 0; k < 3; k++)
            {
                var at = Corner(t, k);
                var a = Flat2(Corner(t, (k + 1) % 3) - at);
                var b = Flat2(Corner(t, (k + 2) % 3) - at);
                float la = a.Length(), lb = b.Length();
                if (la > 0f && lb > 0f)
                    angle[triangles[t * 3 + k]] += MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / (la * lb), -1f, 1f));
                if (neighbours[t * 3 + k] < 0)
                {
                    boundary[triangles[t * 3 + k]] = true;
                    boundary[triangles[t * 3 + (k + 1) % 3]] = true;
                }
            }
        }
        var list = new List<int>();
        for (int v = 0; v < vertices.Length; v++)
        {
            if (boundary[v] && angle[v] > MathF.PI + ReflexMargin)
                list.Add(v);
        }
        reflex = list.ToArray();
        return reflex;
    }

    private static Vector2 Flat2(Vector3 v) => new(v.X, v.Z);
}
