using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Measures the navigation paths between every pair of a world's waypoints, for the stage's look-ups while it plays.</summary>
public static class WaypointMeasure
{
    /// <summary>How far a path's end may stop short of its waypoint and still count as reaching it.</summary>
    private const float ReachSlack = 0.05f;

    /// <summary>The waypoints set onto the mesh, and one entry per unordered pair of them, in the set's order.</summary>
    /// <exception cref="BakeException">A waypoint has no mesh near it, or the mesh does not lead from one waypoint to another.</exception>
    public static (List<System.Numerics.Vector3> Positions, List<MeasureData> Datas) Measure(WorldRecipe world, NavMeshData nav, string source)
    {
        // A runtime of its own, so the mesh is loaded for the queries and nothing of it reaches the stored scene.
        BakeRuntime.Make();
        var ground = new SceneObject("MeasureGround");
        var surface = ground.AddComponent<NavMeshSurface>();
        surface.Data = nav;
        surface.Rebuild();
        var datas = new List<MeasureData>();
        var path = new NavMeshPath();
        var points = world.Waypoints;
        var at = new List<System.Numerics.Vector3>();
        foreach (var point in points)
        {
            if (!NavMesh.SamplePosition(point.Position, MonsterPoint.SampleReach, out var hit))
                throw BakeException.At(source, $"waypoint {point.Name} of {world.PointSetName} has no navigation mesh near it");
            at.Add(hit.Position);
        }
        for (int i = 0; i < points.Count; i++)
        {
            for (int j = i + 1; j < points.Count; j++)
            {
                float length = NavMeshMeasurer.Measure(at[i], at[j], NavMesh.AllAreas, path);
                if (path.Status != NavMeshPathStatus.Complete || path.Corners.Count == 0
                    || System.Numerics.Vector3.Distance(path.Corners[^1], at[j]) > ReachSlack)
                    throw BakeException.At(source, $"waypoint {points[j].Name} of {world.PointSetName} cannot be reached from {points[i].Name}");
                datas.Add(new MeasureData(at[i], at[j], length));
            }
        }
        return (at, datas);
    }
}
