using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Pinebrake.Engine;

/// <summary>A loaded bundle (a zip with a manifest): its assets are decoded on first request and cached until unloaded.</summary>
public sealed partial class Bundle : IAssetResolver
{
    private readonly Dictionary<string, byte[]> entries;
    private readonly Dictionary<string, BundleEntry> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> decoded = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), object> views = new();
    private readonly List<SceneObject> prototypes = new();
    private readonly object cacheGate = new();
    private readonly IAssetResolver? others;
    private volatile bool isUnloaded;

    private Bundle(string file, string name, BundleManifest manifest, Dictionary<string, byte[]> entries, IAssetResolver? others)
    {
        FilePath = file;
        Name = name;
        Manifest = manifest;
        this.entries = entries;
        this.others = others;
        foreach (var a in manifest.assets)
        {
            if (!entries.ContainsKey(a.entry))
                throw new BundleException(file, $"asset {a.name} has no entry {a.entry}");
            if (!assets.TryAdd(a.name, a))
                throw new BundleException(file, $"two assets are named {a.name}");
        }
    }

    /// <summary>The bundle's name (its path below the bundle folder, e.g. "base/config.ab").</summary>
    public string Name { get; }

    public string FilePath { get; }

    public BundleManifest Manifest { get; }

    public IReadOnlyList<string> Dependencies => Manifest.dependencies;

    public IEnumerable<string> AssetNames => assets.Keys;

    public bool IsUnloaded { get => isUnloaded; private set => isUnloaded = value; }

    /// <summary>Reads a bundle file; a damaged one throws a <see cref="BundleException"/> naming it.</summary>
    /// <param name="name">The bundle's name; by default the one its manifest gives.</param>
    /// <param name="others">Resolves references into other bundles.</param>
    public static Bundle Load(string path, string? name = null, IAssetResolver? others = null)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BundleException(path, e.Message, e);
        }
        return FromBytes(bytes, path, name, others);
    }

    /// <summary>Reads a bundle from its bytes; <paramref name="path"/> names it in errors.</summary>
    public static Bundle FromBytes(byte[] bytes, string path, string? name = null, IAssetResolver? others = null)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            foreach (var entry in zip.Entries)
            {
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                entries[entry.FullName] = copy.ToArray();
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
        {
            throw new BundleException(path, $"not a readable bundle ({e.Message})", e);
        }
        if (!entries.TryGetValue(BundleManifest.EntryName, out var manifestBytes))
            throw new BundleException(path, $"no {BundleManifest.EntryName}");
        BundleManifest manifest;
        try
        {
            manifest = JsonRecord.Read<BundleManifest>(Encoding.UTF8.GetString(manifestBytes));
        }
        catch (JsonException e)
        {
            throw new BundleException(path, $"damaged {BundleManifest.EntryName} ({e.Message})", e);
        }
        return new Bundle(path, name ?? manifest.name, manifest, entries, others);
    }

    public bool Contains(string asset) => assets.ContainsKey(asset);

    /// <summary>The kind of the named asset, or null when the bundle has none.</summary>
    public string? KindOf(string asset) => assets.GetValueOrDefault(asset)?.kind;

    public T? LoadAsset<T>(string asset) where T : class => (T?)LoadAsset(asset, typeof(T));

    /// <summary>The named asset as <paramref name="type"/>, decoded on first request; null when the bundle has no such asset.</summary>
    /// <exception cref="InvalidCastException">The asset is of another type.</exception>
    /// <exception cref="BundleException">The asset's entry is damaged or names an unregistered type.</exception>
    public object? LoadAsset(string asset, Type type)
    {
        if (IsUnloaded)
            throw new InvalidOperationException($"bundle {Name} has been unloaded");
        if (!assets.TryGetValue(asset, out var entry))
            return null;
        object made;
        try
        {
            made = Decode(entry, type);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or FormatException or KeyNotFoundException or ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            throw new BundleException(FilePath, $"{entry.kind} {asset}: {e.Message}", e);
        }
        if (!type.IsInstanceOfType(made))
            throw new InvalidCastException($"asset {asset} of bundle {Name} is a {made.GetType().Name}, not a {type.Name}");
        return made;
    }

    /// <summary>Loads an asset over the next frame, with progress.</summary>
    public AssetLoad LoadAssetAsync(string asset, Type type) => new(this, asset, type);

    public AssetLoad LoadAssetAsync<T>(string asset) where T : class => new(this, asset, typeof(T));

    /// <summary>Builds the named scene's root objects in the active scene.</summary>
    public IReadOnlyList<SceneObject> BuildScene(string scene)
    {
        if (!assets.TryGetValue(scene, out var entry) || entry.kind != AssetKinds.Scene)
            throw new BundleException(FilePath, $"no scene {scene}");
        try
        {
            return SceneSerializer.ReadScene(entries[entry.entry], this);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            throw new BundleException(FilePath, $"scene {scene}: {e.Message}", e);
        }
    }

    /// <summary>Forgets the decoded assets; with <paramref name="unloadAllLoadedObjects"/>, destroys the templates' prototypes too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects && Runtime.IsRunning)
        {
            foreach (var p in prototypes)
            {
                if (p.Exists)
                    p.Runtime.DestroyNow(p);
            }
        }
        prototypes.Clear();
        lock (cacheGate)
        {
            decoded.Clear();
            views.Clear();
            IsUnloaded = true;
        }
    }

    /// <summary>Resolves a reference: into this bundle itself, else through the resolver of other bundles.</summary>
    public object? Resolve(AssetRef place, Type type)
    {
        if (place.Bundle != Name)
            return others?.Resolve(place, type);
        if (place.Part.Length == 0)
            return LoadAsset(place.Asset, type);
        var whole = LoadAsset(place.Asset, typeof(object));
        return whole switch
        {
            SpriteAtlas atlas => atlas.GetSprite(place.Part),
            IAssetParts parts => parts.FindPart(place.Part, type),
            _ => null,
        };
    }

    /// <summary>The raw bytes of a zip entry.</summary>
    public byte[]? ReadEntry(string entry) => entries.GetValueOrDefault(entry);

    public override string ToString() => Name;
}
