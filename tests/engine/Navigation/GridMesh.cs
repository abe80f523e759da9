using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Tests.Engine.Navigation;

/// <summary>Navigation meshes made of unit squares, two triangles each, with chosen squares left out.</summary>
internal static class GridMesh
{
    public static NavMeshData Make(int width, int depth, Func<int, int, bool>? hole = null)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                if (hole != null && hole(x, z))
                    continue;
                int i = vertices.Count;
                // Corners are repeated per square on purpose: loading welds them.
                vertices.AddRange([new(x, 0, z), new(x + 1, 0, z), new(x + 1, 0, z + 1), new(x, 0, z + 1)]);
                triangles.AddRange([i, i + 2, i + 1, i, i + 3, i + 2]);
            }
        }
        return new NavMeshData { Name = "grid", Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
    }

    /// <summary>A 10 by 10 field with a wall from x 4 to 6, from the near edge to z = 7.</summary>
    public static NavMeshData Walled() => Make(10, 10, (x, z) => x is 4 or 5 && z < 7);

    public static NavMeshSurface Load(NavMeshData data, Vector3 at = default)
    {
        var o = new SceneObject("Ground");
        o.Transform.Position = at;
        var surface = o.AddComponent<NavMeshSurface>();
        surface.Data = data;
        surface.Rebuild();
        return surface;
    }
}
