using System.Numerics;

namespace Pinebrake.Engine;

internal sealed partial class NavMeshInstance
{
    private const int PortalSearchSteps = 24;

    /// <summary>The shortest way from <paramref name="start"/> to <paramref name="goal"/>, or towards it when it lies on another part of the mesh.</summary>
    /// <returns>The corners from start to end, and whether the goal was reached.</returns>
    public (Vector3[] Corners, bool Reached) FindPath(Vector3 start, int startTri, Vector3 goal, int goalTri)
    {
        if (startTri == goalTri)
            return ([start, goal], true);
        if (parts[startTri] == parts[goalTri] && ShortestBySight(start, goal) is { } direct)
            return (direct, true);
        return CorridorPath(start, startTri, goal, goalTri);
    }

    /// <summary>Searches the corridor of triangles towards <paramref name="goal"/> and pulls the string through it.</summary>
    private (Vector3[] Corners, bool Reached) CorridorPath(Vector3 start, int startTri, Vector3 goal, int goalTri)
    {
        int count = TriangleCount;
        var cost = new float[count];
        var entry = new Vector3[count];
        var parent = new int[count];
        var closed = new bool[count];
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(parent, -1);
        var open = new PriorityQueue<int, float>();
        cost[startTri] = 0f;
        entry[startTri] = start;
        open.Enqueue(startTri, Vector3.Distance(start, goal));
        int best = startTri;
        float bestLeft = Vector3.Distance(start, goal);
        bool reached = false;
        while (open.TryDequeue(out int t, out _))
        {
            if (closed[t])
                continue;
            closed[t] = true;
            if (t == goalTri)
            {
                reached = true;
                break;
            }
            float left = Vector3.Distance(entry[t], goal);
            if (left < bestLeft)
            {
                bestLeft = left;
                best = t;
            }
            for (int e = 0; e < 3; e++)
            {
                int n = neighbours[t * 3 + e];
                if (n < 0 || closed[n])
                    continue;
                var (pa, pb) = EdgeOf(t, e);
                var through = CrossingPoint(entry[t], goal, pa, pb);
                float g = cost[t] + Vector3.Distance(entry[t], through);
                if (g >= cost[n])
                    continue;
                cost[n] = g;
                entry[n] = through;
                parent[n] = t;
                open.Enqueue(n, g + Vector3.Distance(through, goal));
            }
        }
        int last = reached ? goalTri : best;
        var end = reached ? goal : ClosestInTriangle(goal, last);
        var chain = new List<int>();
        for (int t = last; t >= 0; t = parent[t])
            chain.Add(t);
        chain.Reverse();
        // Towards an unreachable goal the walk ends at the nearest reachable point, found by the corridor search;
        // the funnel itself serves when sight lines fail to join the ends (a sliver too thin to see along).
        var sight = reached ? null : ShortestBySight(start, end);
        return (sight ?? Straighten(Funnel(start, end, chain)), reached);
    }

    private Vector3 ClosestInTriangle(Vector3 p, int t) => ClosestOnTriangle(p, Corner(t, 0), Corner(t, 1), Corner(t, 2));

    private (Vector3, Vector3) EdgeOf(int t, int e) => (Corner(t, e), Corner(t, (e + 1) % 3));

    /// <summary>The point of portal ab that makes the way from <paramref name="from"/> to <paramref name="to"/> through it shortest.</summary>
    private static Vector3 CrossingPoint(Vector3 from, Vector3 to, Vector3 a, Vector3 b)
    {
        // The sum of two distances to points on a line is convex along it.
        float lo = 0f, hi = 1f;
        for (int i = 0; i < PortalSearchSteps; i++)
        {
            float m1 = lo + (hi - lo) / 3f;
            float m2 = hi - (hi - lo) / 3f;
            var p1 = Vector3.Lerp(a, b, m1);
            var p2 = Vector3.Lerp(a, b, m2);
            if (Vector3.Distance(from, p1) + Vector3.Distance(p1, to) <= Vector3.Distance(from, p2) + Vector3.Distance(p2, to))
                hi = m2;
            else
                lo = m1;
        }
        return Vector3.Lerp(a, b, (lo + hi) * 0.5f);
    }

    private Vector3[] Funnel(Vector3 start, Vector3 end, List<int> chain)
    {
        var lefts = new List<Vector3> { start };
        var rights = new List<Vector3> { start };
        for (int i = 0; i + 1 < chain.Count; i++)
        {
            int t = chain[i], n = chain[i + 1];
            for (int e = 0; e < 3; e++)
            {
                if (neighbours[t * 3 + e] != n)
                    continue;
                var (p, q) = EdgeOf(t, e);
                if (lefts.Count == 1 && OnSegment(start, p, q))
                    break; // the start lies on this portal: the funnel opens beyond it
                // Seen from inside the triangle, q counter-clockwise of p means q is on the left.
                if (Cross(centroids[t], p, q) > 0f)
                {
                    rights.Add(p);
                    lefts.Add(q);
                }
                else
                {
                    rights.Add(q);
                    lefts.Add(p);
                }
                break;
            }
        }
        while (lefts.Count > 1 && OnSegment(end, lefts[^1], rights[^1]))
        {
            lefts.RemoveAt(lefts.Count - 1);
            rights.RemoveAt(rights.Count - 1);
        }
        lefts.Add(end);
        rights.Add(end);
        return PullString(lefts, rights);
    }

    /// <summary>The funnel over portals (left, right) as seen walking from the first to the last.</summary>
    internal static Vector3[] PullString(List<Vector3> lefts, List<Vector3> rights)
    {
        var corners = new List<Vector3> { lefts[0] };
        var apex = lefts[0];
        var left = lefts[0];
        var right = rights[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < lefts.Count; i++)
        {
            var l = lefts[i];
            var r = rights[i];
            if (Cross(apex, right, r) >= 0f)
            {
                if (Same(apex, right) || Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(corners, apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Cross(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(corners, apex);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        AddCorner(corners, lefts[^1]);
        return DropStraightCorners(corners);
    }

    /// <summary>A corner in line with its neighbours (the way grazes a mesh vertex) is no turn.</summary>
    private static Vector3[] DropStraightCorners(List<Vector3> corners)
    {
        for (int i = corners.Count - 2; i >= 1; i--)
        {
            var a = corners[i - 1];
            var b = corners[i];
            var c = corners[i + 1];
            float span = Vector3.Distance(a, c);
            if (span > 0f && MathF.Abs(Cross(a, b, c)) / span < 1e-4f && Vector3.Dot(b - a, c - b) > 0f)
                corners.RemoveAt(i);
        }
        return corners.ToArray();
    }

    private static bool OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(ap, ab * t) < 1e-8f;
    }

    private static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (!Same(corners[^1], p))
            corners.Add(p);
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Seen from above (X right, Z ahead): positive when b lies counter-clockwise of a around o.</summary>
    private static float Cross(Vector3 o, Vector3 a, Vector3 b) =>
        (a.X - o.X) * (b.Z - o.Z) - (a.Z - o.Z) * (b.X - o.X);
}
