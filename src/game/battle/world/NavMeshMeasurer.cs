using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The path lengths between the waypoints of a set, measured when the world is made and stored with the scene.</summary>
[BundleType]
public sealed class NavMeshMeasurer : Component
{
    /// <summary>Positions closer than this (squared) count as equal when a pair is looked up.</summary>
    private const float SamePointSquared = 1e-10f;

    /// <summary>The measured pairs, one entry per unordered pair.</summary>
    public List<MeasureData> datas = new();

    /// <summary>The measured length between the waypoints at <paramref name="a"/> and <paramref name="b"/>, in either order; 0 for a pair not measured.</summary>
    public float GetResult(Vector3 a, Vector3 b)
    {
        foreach (var d in datas)
        {
            if ((Same(d.p1, a) && Same(d.p2, b)) || (Same(d.p1, b) && Same(d.p2, a)))
                return d.distance;
        }
        return 0f;
    }

    /// <summary>The length of the navigation path from <paramref name="p1"/> to <paramref name="p2"/> over all areas: the sum of the straight
    /// distances between its corners. The mask is accepted for the callers' sake; meshes have one area.</summary>
    /// <returns>The length, and the path itself in <paramref name="path"/>.</returns>
    public static float Measure(Vector3 p1, Vector3 p2, int areaMask, NavMeshPath path)
    {
        NavMesh.CalculatePath(p1, p2, path, NavMesh.AllAreas);
        return path.Length;
    }

    private static bool Same(Vector3 x, Vector3 y) => Vector3.DistanceSquared(x, y) < SamePointSquared;
}
