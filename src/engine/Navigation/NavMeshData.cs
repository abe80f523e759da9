using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A walkable surface as triangles: the baker makes it, bundles store it, a <see cref="NavMeshSurface"/> loads it.</summary>
public sealed class NavMeshData : Asset
{
    /// <summary>Corner points, in the local space of the surface that loads the data.</summary>
    public Vector3[] Vertices = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles = [];
}
