/*
 * Measures the distances between all waypoints of a world and reports too few points, repeated
 * names, and points whose nearest or farthest neighbour breaks the limits. Distances are
 * three-dimensional, so height counts too.
 */
using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>A world has at least 10 waypoints; each has a neighbour 8 to 12 away and another at least 25 away.</summary>
public sealed class WaypointSpacingCheck : ContentCheck
{
    public const int MinimumCount = 10;
    public const float NearMin = 8f;
    public const float NearMax = 12f;
    public const float FarMin = 25f;

    public override IEnumerable<string> Run(Content content)
    {
        foreach (var (world, source) in content.Worlds)
        {
            var points = world.Waypoints;
            if (points.Count < MinimumCount)
                yield return $"{source}: {world.SceneName} has {points.Count} waypoints, fewer than {MinimumCount}";
            var names = points.GroupBy(p => p.Name).Where(g => g.Count() > 1).Select(g => g.Key);
            foreach (var name in names)
                yield return $"{source}: waypoint name {name} is used twice";
            foreach (var p in points)
            {
                var distances = points.Where(q => q != p).Select(q => Vector3.Distance(p.Position, q.Position)).ToList();
                // A lone waypoint has no distances, and Min and Max would throw on an empty list.
                if (distances.Count == 0)
                    continue;
                float nearest = distances.Min();
                // The nearest neighbour itself must be in range: distances 9, 14 and 30 pass, but
                // 6, 10 and 30 fail although 10 lies within it.
                if (nearest < NearMin || nearest > NearMax)
                    yield return $"{source}: waypoint {p.Name} has its nearest neighbour {nearest:0.#} away, not {NearMin}-{NearMax}";
                if (distances.Max() < FarMin)
                    yield return $"{source}: waypoint {p.Name} has no other waypoint {FarMin} or more away";
            }
        }
    }
}
