using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Queries over every loaded navigation mesh.</summary>
public static class NavMesh
{
    /// <summary>The mask of every area; meshes here have one area, so masks are accepted and not needed.</summary>
    public const int AllAreas = -1;

    /// <summary>How far from a mesh the ends of a path may lie.</summary>
    private const float PathEndReach = 5f;

    private static NavigationSystem System => Runtime.Current.System<NavigationSystem>();

    /// <summary>The nearest mesh point within <paramref name="maxDistance"/> of <paramref name="point"/>.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out NavMeshHit hit, int areaMask = AllAreas)
    {
        if (System.Sample(point, maxDistance, out var q, out _, out _))
        {
            hit = new NavMeshHit(true, q, Vector3.Distance(point, q));
            return true;
        }
        hit = new NavMeshHit(false, point, float.PositiveInfinity);
        return false;
    }

    /// <summary>The shortest way over the mesh from <paramref name="from"/> to <paramref name="to"/>, as corners in <paramref name="path"/>.</summary>
    /// <returns>False when either end is off every mesh; a destination that cannot be reached gives a partial path.</returns>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path, int areaMask = AllAreas)
    {
        if (!System.Sample(from, PathEndReach, out var start, out var mesh, out int startTri) || mesh == null)
        {
            path.Clear();
            return false;
        }
        return CalculatePathOn(mesh, start, to, path, startTri);
    }

    /// <summary>A path over one mesh, from a point already on it.</summary>
    internal static bool CalculatePathOn(NavMeshInstance mesh, Vector3 from, Vector3 to, NavMeshPath path, int startTri = -1)
    {
        var start = from;
        if (startTri < 0 && !mesh.Closest(from, PathEndReach, out start, out startTri, out _))
        {
            path.Clear();
            return false;
        }
        if (!mesh.Closest(to, PathEndReach, out var end, out int endTri, out _))
        {
            // The destination lies on another mesh, or on none: walk as near as this mesh allows.
            mesh.Closest(to, float.PositiveInfinity, out end, out endTri, out _);
            var (partial, _) = mesh.FindPath(start, startTri, end, endTri);
            path.Set(partial, NavMeshPathStatus.Partial);
            return true;
        }
        var (corners, reached) = mesh.FindPath(start, startTri, end, endTri);
        path.Set(corners, reached ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial);
        return true;
    }
}
