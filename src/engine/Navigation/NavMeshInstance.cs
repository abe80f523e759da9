/*
 * Turns the baked triangles into a structure that path and nearest-point queries can search. The
 * constructor moves the vertices into world space, merges those that coincide, links triangles
 * that share an edge, numbers the connected parts and finally sorts the triangles into a grid over
 * X and Z. The order matters, because each stage reads the arrays that the ones before it filled.
 * Closest then looks only at the grid cells around a point, while the path and walking methods
 * follow the neighbour links from triangle to triangle.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A loaded navigation mesh in world space: welded corners, neighbours across edges and a grid for look-ups.</summary>
internal sealed partial class NavMeshInstance
{
    /// <summary>
    /// Vertices whose X, Y and Z all round to the same multiple of this step become one; with x =
    /// 1.2341 and x = 1.2343 both give 1234.
    /// </summary>
    private const float WeldStep = 1e-3f;
    private const int TargetTrianglesPerCell = 2;

    private readonly Vector3[] vertices;
    private readonly int[] triangles;
    /// <summary>For each triangle edge (t * 3 + e, from corner e to corner e + 1), the triangle across it or -1.</summary>
    private readonly int[] neighbours;
    /// <summary>
    /// A centroid lies within its triangle, which lets the funnel tell the left end of a portal
    /// from the right. The array's length also serves as the triangle count.
    /// </summary>
    private readonly Vector3[] centroids;
    /// <summary>For each triangle, the number of the connected part of the mesh it belongs to.</summary>
    private readonly int[] parts;
    private readonly Vector2 gridOrigin;
    private readonly float cellSize;
    private readonly int columns;
    private readonly int rows;
    /// <summary>
    /// Row by row, r * columns + c. A triangle is listed in each cell that its bounding rectangle
    /// touches, so one triangle can appear in several cells.
    /// </summary>
    private readonly List<int>[] cells;

    public NavMeshInstance(object owner, NavMeshData data, Matrix4x4 toWorld)
    {
        Owner = owner;
        var weld = new Dictionary<(long, long, long), int>();
        var welded = new List<Vector3>();
        var remap = new int[data.Vertices.Length];
        for (int i = 0; i < data.Vertices.Length; i++)
        {
            var p = Vector3.Transform(data.Vertices[i], toWorld);
            // Neighbour links compare vertex indices, so corners that the baker stored once per
            // triangle must get one index here, or the triangles would count as separate. The
            // first vertex with a key supplies the position.
            var key = ((long)MathF.Round(p.X / WeldStep), (long)MathF.Round(p.Y / WeldStep), (long)MathF.Round(p.Z / WeldStep));
            if (!weld.TryGetValue(key, out int index))
            {
                index = welded.Count;
                weld[key] = index;
                welded.Add(p);
            }
            remap[i] = index;
        }
        vertices = welded.ToArray();
        var tris = new List<int>();
        for (int t = 0; t + 2 < data.Triangles.Length; t += 3)
        {
            int a = data.Triangles[t], b = data.Triangles[t + 1], c = data.Triangles[t + 2];
            // The cast turns a negative index into a huge one, so a single comparison catches both
            // ends of the range: -1 becomes 4294967295.
            if ((uint)a >= remap.Length || (uint)b >= remap.Length || (uint)c >= remap.Length)
                throw new InvalidDataException($"navigation mesh {data.Name} has a triangle with a corner out of range");
            a = remap[a];
            b = remap[b];
            c = remap[c];
            if (a == b || b == c || a == c)
                continue; // collapsed by welding
            tris.AddRange([a, b, c]);
        }
        triangles = tris.ToArray();
        int count = triangles.Length / 3;
        centroids = new Vector3[count];
        neighbours = new int[triangles.Length];
        Array.Fill(neighbours, -1);
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < count; t++)
        {
            centroids[t] = (Corner(t, 0) + Corner(t, 1) + Corner(t, 2)) / 3f;
            for (int e = 0; e < 3; e++)
            {
                int u = triangles[t * 3 + e], v = triangles[t * 3 + (e + 1) % 3];
                var key = (Math.Min(u, v), Math.Max(u, v));
                // The first triangle on an edge leaves its slot here and the second takes it out
                // and links both ways; slot 7 is edge 1 of triangle 2. The sorted key matches
                // whichever way each triangle runs along the edge. Slots never taken out keep -1
                // and form the boundary.
                if (edges.Remove(key, out int otherSlot))
                {
                    neighbours[t * 3 + e] = otherSlot / 3;
                    neighbours[otherSlot] = t;
                }
                else
                {
                    edges[key] = t * 3 + e;
                }
            }
        }
        parts = ConnectedParts();
        (gridOrigin, cellSize, columns, rows, cells) = BuildGrid();
    }

    /// <summary>
    /// Flood fill over the neighbour links. A triangle gets its number before it is pushed, so it
    /// enters the stack only once. FindPath compares these numbers to learn whether two triangles
    /// can be joined at all.
    /// </summary>
    private int[] ConnectedParts()
    {
        var part = new int[TriangleCount];
        Array.Fill(part, -1);
        var stack = new Stack<int>();
        int next = 0;
        for (int seed = 0; seed < part.Length; seed++)
        {
            if (part[seed] >= 0)
                continue;
            part[seed] = next;
            stack.Push(seed);
            while (stack.TryPop(out int t))
            {
                for (int e = 0; e < 3; e++)
                {
                    int n = neighbours[t * 3 + e];
                    if (n >= 0 && part[n] < 0)
                    {
                        part[n] = next;
                        stack.Push(n);
                    }
                }
            }
            next++;
        }
        return part;
    }

    /// <summary>The surface (or other owner) that loaded this mesh.</summary>
    public object Owner { get; }

    public int TriangleCount => centroids.Length;

    private Vector3 Corner(int t, int i) => vertices[triangles[t * 3 + i]];

    private (Vector2, float, int, int, List<int>[]) BuildGrid()
    {
        // An empty mesh still gets one empty cell, so look-ups have a valid index.
        if (TriangleCount == 0)
            return (Vector2.Zero, 1f, 1, 1, [new List<int>()]);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, new Vector2(v.X, v.Z));
            max = Vector2.Max(max, new Vector2(v.X, v.Z));
        }
        var span = Vector2.Max(max - min, new Vector2(1e-3f));
        // Picks square cells that average about two triangles: a span of 10 by 10 with 200
        // triangles gives size 1 and 100 cells.
        float size = MathF.Max(1e-2f, MathF.Sqrt(span.X * span.Y * TargetTrianglesPerCell / TriangleCount));
        int cols = Math.Clamp((int)MathF.Ceiling(span.X / size), 1, 1024);
        int rws = Math.Clamp((int)MathF.Ceiling(span.Y / size), 1, 1024);
        // Rounding and the limit of 1024 change the cell counts, so the size is worked out again
        // to let them cover the span. At 5000 long and size 2, 2500 columns become 1024 and the
        // size grows to about 4.88.
        size = MathF.Max(span.X / cols, span.Y / rws);
        var grid = new List<int>[cols * rws];
        for (int i = 0; i < grid.Length; i++)
            grid[i] = new List<int>();
        for (int t = 0; t < TriangleCount; t++)
        {
            var (lo, hi) = TriangleBounds(t);
            var (c0, r0) = Cell(lo, min, size, cols, rws);
            var (c1, r1) = Cell(hi, min, size, cols, rws);
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++)
                    grid[r * cols + c].Add(t);
        }
        return (min, size, cols, rws, grid);
    }

    private (Vector2, Vector2) TriangleBounds(int t)
    {
        var a = Corner(t, 0);
        var b = Corner(t, 1);
        var c = Corner(t, 2);
        return (new Vector2(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Z, MathF.Min(b.Z, c.Z))),
            new Vector2(MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z))));
    }

    /// <summary>
    /// The vector's Y holds world Z. Points outside the grid are clamped to a border cell, so the
    /// result is always a valid index.
    /// </summary>
    private static (int, int) Cell(Vector2 p, Vector2 origin, float size, int cols, int rws) =>
        (Math.Clamp((int)MathF.Floor((p.X - origin.X) / size), 0, cols - 1),
         Math.Clamp((int)MathF.Floor((p.Y - origin.Y) / size), 0, rws - 1));

    /// <summary>The closest point of the mesh to <paramref name="p"/> within <paramref name="maxDistance"/>, and its triangle.</summary>
    public bool Closest(Vector3 p, float maxDistance, out Vector3 point, out int triangle, out float distance)
    {
        point = p;
        triangle = -1;
        distance = float.PositiveInfinity;
        // Written as a negated comparison so that NaN is refused along with negative distances.
        if (TriangleCount == 0 || !(maxDistance >= 0f))
            return false;
        float reach = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue / 4f;
        var flat = new Vector2(p.X, p.Z);
        var (c0, r0) = Cell(flat - new Vector2(reach), gridOrigin, cellSize, columns, rows);
        var (c1, r1) = Cell(flat + new Vector2(reach), gridOrigin, cellSize, columns, rows);
        float best = float.PositiveInfinity;
        // Within one cell a triangle is listed once, so the set is needed only when several cells
        // are searched.
        var seen = (c1 - c0 + 1) * (r1 - r0 + 1) > 1 ? new HashSet<int>() : null;
        for (int r = r0; r <= r1; r++)
        {
            for (int c = c0; c <= c1; c++)
            {
                foreach (int t in cells[r * columns + c])
                {
                    if (seen != null && !seen.Add(t))
                        continue;
                    var q = ClosestOnTriangle(p, Corner(t, 0), Corner(t, 1), Corner(t, 2));
                    float d = Vector3.DistanceSquared(p, q);
                    if (d < best)
                    {
                        best = d;
                        point = q;
                        triangle = t;
                    }
                }
            }
        }
        distance = MathF.Sqrt(best);
        // The cells cover more ground than the radius and ignore height, so the winner can still
        // be too far. The out values then describe that rejected point; callers must check the
        // result first.
        return triangle >= 0 && distance <= maxDistance;
    }

    /// <summary>The point of triangle abc closest to p.</summary>
    internal static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        float vc = d1 * d4 - d3 * d2;
        // Beyond edge ab: the result is p projected onto it. With a = (0,0,0), b = (4,0,0), c =
        // (0,0,4) and p = (1,0,-2), d1 = 4 and d3 = -12, so the point lies 4/16 along, at (1,0,0).
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Only the inside remains, where va, vb and vc are the unscaled weights of a, b and c. For
        // the same triangle and p = (1,5,1) they are 128, 64 and 64, which gives (1,0,1).
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
