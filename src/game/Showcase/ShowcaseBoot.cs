using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Starts the meadow walk: the heroine strolls the pine meadow's waypoints on the navigation mesh.</summary>
public static class ShowcaseBoot
{
    public const string WorldBundle = "scene/world001.ab";
    public const string WorldScene = "World001";

    /// <summary>Opens the packaged bundles and loads the meadow; the walk begins once it is in place.</summary>
    public static void Start(Runtime runtime, string packagedFolder)
    {
        RegisterBundleTypes();
        var catalog = new BundleCatalog(Path.Combine(runtime.Host.DataFolder, "tallbrook"), packagedFolder);
        runtime.Scenes.AddSource(new BundleSceneSource(catalog));
        catalog.Load(WorldBundle);
        var director = new SceneObject("Showcase");
        director.KeepAcrossScenes();
        director.AddComponent<MeadowWalk>().Catalog = catalog;
    }

    /// <summary>Lets bundles name the game's own components (the HUD's view); the baker calls this too.</summary>
    public static void RegisterBundleTypes() => ComponentTypes.RegisterAssembly(typeof(ShowcaseBoot).Assembly);
}
