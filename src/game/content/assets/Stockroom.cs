using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game.Plugins.Stockroom;

namespace Pinebrake.Game;

/// <summary>The game's asset manager: every asset by name from its bundle, pooled instances, sprites from their atlases.</summary>
public static partial class Stockroom
{
    /// <summary>The folder below the persistent data folder where downloaded bundles go.</summary>
    public const string DataFolderName = "tallbrook";
    /// <summary>The folder beside the program that holds the packaged bundles.</summary>
    public const string PackagedFolderName = "bundles";
    /// <summary>The built-in resource that maps asset names to bundles and sprites to atlases.</summary>
    public const string PairsResource = "StockroomPairs";

    private const int ErrorType = 0;
    private const int WarningType = 2;
    private const int InfoType = 3;

    /// <summary>Which bundles every bundle needs.</summary>
    private static DependencyManifest? manifest;

    /// <summary>Asset name → bundle name; sprite name → atlas asset name.</summary>
    private static readonly Dictionary<string, string> bundleNames = new(StringComparer.Ordinal);

    /// <summary>The loaded bundles by name.</summary>
    private static readonly Dictionary<string, Bundle> assetBundles = new(StringComparer.Ordinal);

    /// <summary>Finds bundle files and resolves references between bundles.</summary>
    private static BundleCatalog? catalog;

    /// <summary>Where downloaded bundles are looked for first (the phone's layout: the persistent data folder's "tallbrook", no slash at the end).</summary>
    public static string DataPath => Path.Combine(Runtime.Current.Host.DataFolder, DataFolderName);

    /// <summary>The program's read-only bundle folder, looked in when the data folder lacks a bundle.</summary>
    public static string PackagedPath => Path.Combine(Runtime.Current.Host.PackagedFolder, PackagedFolderName);

    /// <summary>The bundles loaded so far, by name.</summary>
    public static IReadOnlyDictionary<string, Bundle> LoadedBundles => assetBundles;

    /// <summary>Reads the dependency manifest and the asset-name map, and answers the runtime's atlas and low-memory requests.</summary>
    /// <exception cref="ArgumentException">The map names an asset twice; the rest of the map and the handlers are not set.</exception>
    public static void Start()
    {
        Engine.Log.Info("启动（运行时必先调用）:::" + DataPath);
        catalog = new BundleCatalog(DataPath, PackagedPath);
        manifest = LoadManifest();

        var pairs = Resources.Load<Pairs>(PairsResource)
            ?? throw new InvalidOperationException($"the program has no built-in resource {PairsResource}");
        for (int i = 0; i < pairs.Length; i++)
            bundleNames.Add(pairs[i].name, pairs[i].path);

        var runtime = Runtime.Current;
        runtime.AtlasRequested += OnAtlasRequest;
        runtime.Scenes.AddSource(new BundleSceneSource(catalog));
        runtime.LowMemory += OnLowMemory;
    }

    /// <summary>Writes "[Stockroom time] content" to the log: type 0 as an error, 2 as a warning, anything else as information.</summary>
    public static void Log(string content, int type = InfoType)
    {
        var time = Runtime.Current.Host.Clock.GetLocalNow().ToString("t", CultureInfo.InvariantCulture);
        var line = "[Stockroom " + time + "] " + content;
        switch (type)
        {
            case ErrorType:
                Engine.Log.Error(line);
                break;
            case WarningType:
                Engine.Log.Warning(line);
                break;
            default:
                Engine.Log.Info(line);
                break;
        }
    }

    /// <summary>Clears the global pool, then lets go of what nothing refers to any more.</summary>
    public static void OnLowMemory()
    {
        ObjectPool.global.Clear();
        GC.Collect();
    }

    /// <summary>Answers a request for a sprite atlas that is not loaded yet.</summary>
    public static void OnAtlasRequest(string name, Action<SpriteAtlas?> callback)
    {
        Engine.Log.Info(name);
        callback(GetAsset<SpriteAtlas>(name));
    }

    // The manifest bundle from the data folder, else the packaged one; it is unloaded once its manifest is read.
    private static DependencyManifest LoadManifest()
    {
        var bundle = TryLoad(Path.Combine(DataPath, BundleCatalog.ManifestBundle));
        if (bundle == null)
        {
            Engine.Log.Info("manifesetBundle  is Null!!!!!!!!!!!!!!!!!!!!!!!!");
            bundle = Bundle.Load(Path.Combine(PackagedPath, BundleCatalog.ManifestBundle), BundleCatalog.ManifestBundle);
        }
        try
        {
            var asset = bundle.Manifest.assets.FirstOrDefault(a => a.kind == AssetKinds.Dependencies)?.name
                ?? throw new BundleException(bundle.FilePath, "holds no dependency manifest");
            return bundle.LoadAsset<DependencyManifest>(asset)!;
        }
        finally
        {
            bundle.Unload(false);
        }
    }

    private static Bundle? TryLoad(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return Bundle.Load(path, BundleCatalog.ManifestBundle);
        }
        catch (BundleException e)
        {
            Engine.Log.Warning(e.Message);
            return null;
        }
    }

    private static BundleCatalog Catalog => catalog ?? throw new InvalidOperationException("Stockroom.Start has not run");

    private static DependencyManifest Manifest => manifest ?? throw new InvalidOperationException("Stockroom.Start has not run");
}
