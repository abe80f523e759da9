using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Stores a world as a scene: its scenery models placed by reference, its navigation mesh and its waypoint set.</summary>
public static class WorldScene
{
    public const string NavMeshSuffix = "_NavMesh";

    /// <summary>Adds the world's models, navigation data and scene to <paramref name="writer"/>.</summary>
    public static void Add(BundleWriter writer, WorldRecipe world, Func<ToyModel, byte[]> glb, string source)
    {
        var nav = new NavMeshData
        {
            Name = world.SceneName + NavMeshSuffix,
            Vertices = world.NavMesh.Vertices.ToArray(),
            Triangles = world.NavMesh.Triangles.ToArray(),
        };
        writer.AddData(nav.Name, nav);
        var models = new List<(string Name, Model Model)>();
        foreach (var recipe in world.Models)
        {
            var bytes = glb(recipe);
            var model = ModelLoader.Load(bytes, recipe.Name);
            writer.AddModel(recipe.Name, bytes, model: model);
            models.Add((recipe.Name, model));
        }
        var places = new Dictionary<object, AssetRef>(ReferenceEqualityComparer.Instance) { [nav] = new AssetRef(writer.Name, nav.Name) };
        writer.PlaceOf = asset => places.TryGetValue(asset, out var place) ? place : null;

        var measured = WaypointMeasure.Measure(world, nav, source);

        // Objects are stored before their hooks run, so the models are stored by reference and not as built copies.
        var runtime = BakeRuntime.Make();
        using (runtime.DeferHooks())
        {
            var roots = new List<SceneObject>();
            foreach (var (name, model) in models)
            {
                var scenery = new SceneObject(name);
                scenery.AddComponent<ModelInstance>().Model = model;
                roots.Add(scenery);
            }
            var ground = new SceneObject("NavMesh");
            ground.AddComponent<NavMeshSurface>().Data = nav;
            roots.Add(ground);
            var points = new SceneObject(world.PointSetName);
            points.AddComponent<NavMeshMeasurer>().datas = measured.Datas;
            for (int i = 0; i < world.Waypoints.Count; i++)
            {
                var point = world.Waypoints[i];
                var waypoint = new SceneObject(point.Name, points.Transform);
                waypoint.Transform.Position = measured.Positions[i];
                waypoint.AddComponent<MonsterPoint>().name = point.Name;
            }
            roots.Add(points);
            writer.AddScene(world.SceneName, roots);
        }
    }
}
