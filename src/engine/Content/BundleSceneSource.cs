namespace Pinebrake.Engine;

/// <summary>Builds scenes stored in the loaded bundles of a catalog.</summary>
public sealed class BundleSceneSource(BundleCatalog catalog) : ISceneSource
{
    public bool Has(string name) => Holder(name) != null;

    public void Build(string name)
    {
        var bundle = Holder(name) ?? throw new InvalidOperationException($"no loaded bundle holds scene {name}");
        bundle.BuildScene(name);
    }

    /// <summary>Decodes the scene's models, textures, sounds and data in the background.</summary>
    public Task Prepare(string name, IProgress<float>? progress)
    {
        var bundle = Holder(name) ?? throw new InvalidOperationException($"no loaded bundle holds scene {name}");
        // The catalog belongs to the main thread: the worker gets the bundles loaded now.
        var loaded = catalog.Loaded.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        return BackgroundWork.Run(() => bundle.PrepareScene(name, loaded, progress));
    }

    private Bundle? Holder(string name) =>
        catalog.Loaded.Values.FirstOrDefault(b => b.KindOf(name) == AssetKinds.Scene);
}
