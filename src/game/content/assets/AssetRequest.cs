using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One asset loading over frames: the missing dependencies first, then its bundle, then the asset; stepped as a routine.</summary>
public abstract class AssetRequest : IEnumerator<object?>
{
    /// <summary>What the request is doing.</summary>
    public enum Phase
    {
        None = 0,
        LoadDependencies = 1,
        LoadMainBundle = 2,
        LoadAsset = 3,
    }

    /// <summary>The bundles loaded before the main bundle, in load order.</summary>
    public readonly string[] dependencies;
    public readonly string bundleName;
    public readonly string assetName;
    public int loadedDependencies;
    public Phase phase;
    public Bundle? mainBundle;

    private readonly Type type;
    private BundleLoad? bundleLoad;
    private AssetLoad? assetLoad;

    /// <summary>Over a bundle that is loaded already: the asset load starts at once.</summary>
    protected AssetRequest(Bundle bundle, string assetName, Type type)
    {
        dependencies = [];
        bundleName = bundle.Name;
        this.assetName = assetName;
        this.type = type;
        mainBundle = bundle;
        StartAsset(bundle);
    }

    /// <summary>Over a bundle still to load, after <paramref name="dependencies"/> (those not loaded yet, in order).</summary>
    protected AssetRequest(string bundleName, string[] dependencies, string assetName, Type type)
    {
        this.dependencies = dependencies;
        this.bundleName = bundleName;
        this.assetName = assetName;
        this.type = type;
        if (dependencies.Length > 0)
            StartBundle(Phase.LoadDependencies, dependencies[0]);
        else
            StartBundle(Phase.LoadMainBundle, bundleName);
    }

    /// <summary>Raised for every bundle this request finishes loading.</summary>
    public event Action<Bundle>? onLoadBundleCompleted;

    /// <summary>0 to 1; each dependency, the main bundle and the asset are an equal share.</summary>
    public float progress
    {
        get
        {
            int n = dependencies.Length;
            return phase switch
            {
                Phase.LoadDependencies or Phase.LoadMainBundle => (BundleProgress + loadedDependencies) / (n + 2),
                Phase.LoadAsset => ((assetLoad?.Progress ?? 0f) + n + 1) / (n + 2),
                _ => 1f,
            };
        }
    }

    /// <summary>Why the request ended without its asset (a bundle that could not be loaded); null otherwise.</summary>
    public Exception? error { get; private set; }

    /// <summary>The loaded asset, untyped; null until done, or when the bundle has no such asset.</summary>
    protected object? LoadedAsset => phase == Phase.LoadAsset && assetLoad is { IsDone: true } ? assetLoad.Asset : null;

    // Routines resume once per frame on whatever is yielded; the request never yields a wait of its own.
    public object? Current => null;

    private float BundleProgress => bundleLoad?.Progress ?? 0f;

    /// <summary>One step: true while loading goes on.</summary>
    public virtual bool MoveNext()
    {
        switch (phase)
        {
            case Phase.LoadDependencies:
                if (bundleLoad!.KeepWaiting)
                    return true;
                if (!Finish(out _))
                    return false;
                loadedDependencies++;
                if (loadedDependencies == dependencies.Length)
                    StartBundle(Phase.LoadMainBundle, bundleName);
                else
                    StartBundle(Phase.LoadDependencies, dependencies[loadedDependencies]);
                return true;
            case Phase.LoadMainBundle:
                if (bundleLoad!.KeepWaiting)
                    return true;
                if (!Finish(out var main))
                    return false;
                mainBundle = main;
                StartAsset(main);
                return true;
            case Phase.LoadAsset:
                return assetLoad!.KeepWaiting;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose() => throw new NotSupportedException();

    private void StartBundle(Phase next, string name)
    {
        phase = next;
        bundleLoad = Stockroom.StartBundleLoad(name);
    }

    private void StartAsset(Bundle bundle)
    {
        phase = Phase.LoadAsset;
        bundleLoad = null;
        assetLoad = bundle.LoadAssetAsync(assetName, type);
    }

    // A bundle that could not be read ends the request with nothing, rather than caching nothing under its name.
    private bool Finish(out Bundle bundle)
    {
        bundle = bundleLoad!.Bundle!;
        if (bundle == null)
        {
            error = bundleLoad.Error ?? new BundleException(bundleLoad.Name, "could not be loaded");
            Log.Error($"bundle {bundleLoad.Name} could not be loaded for {assetName}: {error.Message}");
            phase = Phase.None;
            bundleLoad = null;
            return false;
        }
        onLoadBundleCompleted?.Invoke(bundle);
        return true;
    }
}
