namespace Pinebrake.Assets;

/// <summary>A baked world: its scenery models, its waypoint set and its walkable ground.</summary>
public sealed class WorldRecipe(string sceneName, string pointSetName)
{
    public string SceneName { get; } = sceneName;
    public string PointSetName { get; } = pointSetName;
    public List<ToyModel> Models { get; } = [];
    public List<Waypoint> Waypoints { get; } = [];
    public NavTriangles NavMesh { get; } = new();
}
