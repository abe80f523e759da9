/*
 * Turns a baked world into one UTF-8 JSON document, shaped by an anonymous object whose property
 * names become the JSON keys, so renaming one changes the output format.
 */
using System.Text.Json;

namespace Pinebrake.Assets;

/// <summary>The world's scene data as JSON: scenery models, music, the waypoint set and the navigation triangles.</summary>
public static class WorldJson
{
    /// <summary>
    /// Digits kept after the decimal point for waypoint and mesh coordinates: 1.23456 is written as
    /// 1.235.
    /// </summary>
    private const int Decimals = 3;

    public static byte[] Write(WorldRecipe world, string music)
    {
        static float R(float v) => MathF.Round(v, Decimals);
        var data = new
        {
            scene = world.SceneName,
            models = world.Models.Select(m => m.Name).ToArray(),
            music,
            pointSet = new
            {
                name = world.PointSetName,
                points = world.Waypoints.Select(p => new { name = p.Name, position = new[] { R(p.Position.X), R(p.Position.Y), R(p.Position.Z) } }).ToArray(),
            },
            navMesh = new
            {
                vertices = world.NavMesh.Vertices.SelectMany(v => new[] { R(v.X), R(v.Y), R(v.Z) }).ToArray(),
                triangles = world.NavMesh.Triangles.ToArray(),
            },
        };
        // The serializer's default options refuse NaN and infinity, so such a coordinate makes
        // this throw instead of reaching the output.
        return JsonSerializer.SerializeToUtf8Bytes(data);
    }
}
