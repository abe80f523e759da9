using Pinebrake.Engine;

namespace Pinebrake.Game;

public static partial class Stockroom
{
    /// <summary>The asset <paramref name="name"/> as <typeparamref name="T"/>, loading its bundle (after its dependencies) now when needed; null when the bundle lacks it.</summary>
    /// <exception cref="KeyNotFoundException">No asset of that name is mapped.</exception>
    /// <exception cref="BundleException">A bundle it needs cannot be found or read.</exception>
    /// <exception cref="InvalidCastException">The asset is of another type.</exception>
    public static T? GetAsset<T>(string name) where T : class
    {
        var bundleName = bundleNames[name];
        if (!assetBundles.TryGetValue(bundleName, out var bundle))
        {
            LoadDependencies(bundleName);
            bundle = LoadAndCacheAssetBundle(bundleName);
        }
        var asset = bundle.LoadAsset<T>(name);
        if (asset == null)
            Engine.Log.Error("Asset获取失败：" + name);
        return asset;
    }

    /// <summary>Starts loading the asset over frames; step it as a routine.</summary>
    /// <exception cref="KeyNotFoundException">No asset of that name is mapped.</exception>
    public static AssetRequest<T> GetAssetAsync<T>(string name) where T : class
    {
        var bundleName = bundleNames[name];
        if (assetBundles.TryGetValue(bundleName, out var bundle))
            return new AssetRequest<T>(bundle, name);
        var missing = Manifest.GetAllDependencies(bundleName).Where(d => !assetBundles.ContainsKey(d)).ToArray();
        var request = new AssetRequest<T>(bundleName, missing, name);
        request.onLoadBundleCompleted += CacheAssetBundle;
        return request;
    }

    /// <summary>Whether some bundle holds an asset or scene of that name.</summary>
    public static bool HasAsset(string name) => bundleNames.ContainsKey(name);

    /// <summary>Loads, now, the bundle that holds the scene <paramref name="sceneName"/> and what it needs, so the scene can be loaded by name.</summary>
    /// <exception cref="KeyNotFoundException">No scene of that name is mapped.</exception>
    public static void LoadSceneBundle(string sceneName)
    {
        var bundleName = bundleNames[sceneName];
        if (assetBundles.ContainsKey(bundleName))
            return;
        LoadDependencies(bundleName);
        LoadAndCacheAssetBundle(bundleName);
    }

    /// <summary>Loads, now, every bundle that <paramref name="assetBundleName"/> needs and that is not loaded yet, in the manifest's order.</summary>
    public static void LoadDependencies(string assetBundleName)
    {
        foreach (var dependency in Manifest.GetAllDependencies(assetBundleName))
        {
            if (!assetBundles.ContainsKey(dependency))
                LoadAndCacheAssetBundle(dependency);
        }
    }

    /// <summary>Loads the bundle from the data folder, else the packaged folder, and files it.</summary>
    /// <exception cref="BundleException">Neither folder holds a readable bundle of that name; nothing is filed.</exception>
    public static Bundle LoadAndCacheAssetBundle(string assetBundleName)
    {
        var bundle = Catalog.Load(assetBundleName);
        CacheAssetBundle(bundle);
        return bundle;
    }

    /// <summary>Files a loaded bundle under its own name.</summary>
    /// <remarks>Two requests may finish the same bundle; the catalog hands both the one bundle, so it is filed once.</remarks>
    public static void CacheAssetBundle(Bundle bundle)
    {
        if (assetBundles.TryGetValue(bundle.Name, out var filed) && !ReferenceEquals(filed, bundle))
            throw new ArgumentException($"another bundle is already filed as {bundle.Name}");
        assetBundles[bundle.Name] = bundle;
    }

    /// <summary>Unloads a loaded bundle (with <paramref name="unloadAllLoadedObjects"/>, what was made from it too) and forgets it.</summary>
    /// <exception cref="KeyNotFoundException">The bundle is not loaded.</exception>
    public static void Unload(string assetBundleName, bool unloadAllLoadedObjects)
    {
        _ = assetBundles[assetBundleName];
        Catalog.Unload(assetBundleName, unloadAllLoadedObjects);
        assetBundles.Remove(assetBundleName);
    }

    /// <summary>Starts reading a bundle over frames, from the data folder, else the packaged folder.</summary>
    internal static BundleLoad StartBundleLoad(string name) => Catalog.LoadAsync(name);
}
