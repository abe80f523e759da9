/*
 * Holds a ground mesh that a world builder fills, three entries of Triangles for each triangle,
 * and answers where a point stands and which parts hang together. Both answers are worked out
 * afresh from the lists on each call.
 */
using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>The walkable ground as triangles: vertex positions and index triples.</summary>
public sealed class NavTriangles
{
    public List<Vector3> Vertices { get; } = [];
    public List<int> Triangles { get; } = [];

    public int TriangleCount => Triangles.Count / 3;

    /// <summary>The first triangle whose outline, seen from above, holds the point; −1 when none does.</summary>
    public int TriangleUnder(Vector3 p)
    {
        for (int t = 0; t < TriangleCount; t++)
        {
            var a = Vertices[Triangles[t * 3]];
            var b = Vertices[Triangles[t * 3 + 1]];
            var c = Vertices[Triangles[t * 3 + 2]];
            float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
            bool hasNeg = d1 < 0 || d2 < 0 || d3 < 0, hasPos = d1 > 0 || d2 > 0 || d3 > 0;
            // A point on an edge gives 0, which counts as neither sign, so it is inside; on a
            // shared edge the lower triangle wins. Either winding passes.
            if (!(hasNeg && hasPos))
                return t;
        }
        return -1;
    }

    /// <summary>Which connected piece each triangle belongs to; triangles that share an edge are connected.</summary>
    public int[] Islands()
    {
        var byEdge = new Dictionary<(int, int), List<int>>();
        for (int t = 0; t < TriangleCount; t++)
            for (int e = 0; e < 3; e++)
            {
                int u = Triangles[t * 3 + e], v = Triangles[t * 3 + (e + 1) % 3];
                // The smaller index goes first, so 3→7 and 7→3 meet under (3, 7). Edges match by
                // index, not position: corners duplicated at one place do not connect.
                var key = (Math.Min(u, v), Math.Max(u, v));
                if (!byEdge.TryGetValue(key, out var list))
                    byEdge[key] = list = [];
                list.Add(t);
            }
        var island = Enumerable.Repeat(-1, TriangleCount).ToArray();
        int next = 0;
        for (int start = 0; start < TriangleCount; start++)
        {
            if (island[start] >= 0)
                continue;
            var queue = new Queue<int>([start]);
            // Triangles are numbered when queued, so none is queued twice.
            island[start] = next;
            while (queue.TryDequeue(out int t))
                for (int e = 0; e < 3; e++)
                {
                    int u = Triangles[t * 3 + e], v = Triangles[t * 3 + (e + 1) % 3];
                    foreach (int other in byEdge[(Math.Min(u, v), Math.Max(u, v))])
                        if (island[other] < 0)
                        {
                            island[other] = next;
                            queue.Enqueue(other);
                        }
                }
            next++;
        }
        return island;
    }

    /// <summary>
    /// The sign tells on which side of the line through a and b the point lies; Y is ignored.
    /// </summary>
    private static float Side(Vector3 p, Vector3 a, Vector3 b) => (p.X - b.X) * (a.Z - b.Z) - (a.X - b.X) * (p.Z - b.Z);
}
