/*
 * Finds the navigation triangle under each waypoint, then compares its height and its connected
 * piece with what the world needs. Points off the mesh are reported once and take no part in the
 * other two tests.
 */
namespace Pinebrake.Assets;

/// <summary>Every waypoint stands on the navigation mesh, and all of a world's waypoints lie on one connected piece of it.</summary>
public sealed class WaypointReachCheck : ContentCheck
{
    private const float MaxHeightGap = 0.5f;

    public override IEnumerable<string> Run(Content content)
    {
        foreach (var (world, source) in content.Worlds)
        {
            var nav = world.NavMesh;
            var islands = nav.Islands();
            int? island = null;
            foreach (var point in world.Waypoints)
            {
                int t = nav.TriangleUnder(point.Position);
                if (t < 0)
                {
                    yield return $"{source}: waypoint {point.Name} is off the navigation mesh";
                    continue;
                }
                // Each triangle takes three entries in Triangles, so triangle 5 starts at entry
                // 15; its first corner gives the ground height.
                float ground = nav.Vertices[nav.Triangles[t * 3]].Y;
                if (MathF.Abs(ground - point.Position.Y) > MaxHeightGap)
                    yield return $"{source}: waypoint {point.Name} floats {point.Position.Y - ground:0.##} above the navigation mesh";
                // The first waypoint found on the mesh sets the piece that the later ones must
                // share.
                island ??= islands[t];
                if (islands[t] != island)
                    yield return $"{source}: waypoint {point.Name} cannot be reached from {world.Waypoints[0].Name}";
            }
        }
    }
}
