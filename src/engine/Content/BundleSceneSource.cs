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

    private Bundle? Holder(string name) =>
        catalog.Loaded.Values.FirstOrDefault(b => b.KindOf(name) == AssetKinds.Scene);
}
