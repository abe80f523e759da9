namespace Pinebrake.Engine;

/// <summary>Finds bundles by name (the data folder first, then the packaged folder), loads each once and keeps it until unloaded.</summary>
public sealed class BundleCatalog : IAssetResolver
{
    /// <summary>The bundle whose dependency manifest lists what every bundle needs.</summary>
    public const string ManifestBundle = "StreamingAssets";

    private readonly Dictionary<string, Bundle> loaded = new(StringComparer.Ordinal);

    public BundleCatalog(string dataFolder, string packagedFolder)
    {
        DataFolder = dataFolder;
        PackagedFolder = packagedFolder;
    }

    /// <summary>Where downloaded bundles go.</summary>
    public string DataFolder { get; }

    /// <summary>The bundles shipped with the program.</summary>
    public string PackagedFolder { get; }

    public IReadOnlyDictionary<string, Bundle> Loaded => loaded;

    /// <summary>The file of bundle <paramref name="name"/>: in the data folder when there, else in the packaged folder; null when neither has it.</summary>
    public string? Locate(string name)
    {
        foreach (var folder in new[] { DataFolder, PackagedFolder })
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    public bool IsLoaded(string name) => loaded.ContainsKey(name);

    public Bundle? Get(string name) => loaded.GetValueOrDefault(name);

    /// <summary>The bundle, loaded now unless it already is.</summary>
    /// <exception cref="BundleException">Neither folder holds it, or it is damaged.</exception>
    public Bundle Load(string name)
    {
        if (loaded.TryGetValue(name, out var bundle))
            return bundle;
        var path = Locate(name) ?? throw new BundleException(Path.Combine(PackagedFolder, name), "not found in the data folder nor beside the program");
        bundle = Bundle.Load(path, name, this);
        loaded[name] = bundle;
        return bundle;
    }

    /// <summary>Loads the bundle over frames (reading in the background); done at once when it is loaded already.</summary>
    public BundleLoad LoadAsync(string name) => new(this, name);

    internal void Adopt(Bundle bundle) => loaded.TryAdd(bundle.Name, bundle);

    /// <summary>Unloads a loaded bundle and forgets it.</summary>
    /// <exception cref="KeyNotFoundException">The bundle is not loaded.</exception>
    public void Unload(string name, bool unloadAllLoadedObjects)
    {
        if (!loaded.Remove(name, out var bundle))
            throw new KeyNotFoundException($"bundle {name} is not loaded");
        bundle.Unload(unloadAllLoadedObjects);
    }

    /// <summary>Reads the dependency manifest from its bundle, then unloads that bundle and keeps the manifest.</summary>
    public DependencyManifest LoadDependencyManifest()
    {
        var bundle = Load(ManifestBundle);
        try
        {
            var name = bundle.Manifest.assets.FirstOrDefault(a => a.kind == AssetKinds.Dependencies)?.name
                ?? throw new BundleException(bundle.FilePath, "holds no dependency manifest");
            return bundle.LoadAsset<DependencyManifest>(name)!;
        }
        finally
        {
            Unload(ManifestBundle, false);
        }
    }

    /// <summary>Resolves a stored reference into another bundle, loading it when needed.</summary>
    public object? Resolve(AssetRef place, Type type) => Load(place.Bundle).Resolve(place, type);
}
