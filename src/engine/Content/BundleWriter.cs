using System.IO.Compression;
using System.Text;

namespace Pinebrake.Engine;

/// <summary>Builds a bundle file: the same content always gives the same bytes (fixed times, entries in name order).</summary>
public sealed class BundleWriter
{
    /// <summary>The time stamp of every entry, so that bakes do not differ by the clock.</summary>
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly SortedDictionary<string, byte[]> entries = new(StringComparer.Ordinal);
    private readonly BundleManifest manifest = new();
    private readonly Dictionary<object, AssetRef> added = new(ReferenceEqualityComparer.Instance);

    /// <param name="name">The bundle's name, its path below the bundle folder ("base/config.ab").</param>
    public BundleWriter(string name) => manifest.name = name;

    public string Name => manifest.name;

    /// <summary>Names the place of assets that neither a bundle nor this writer knows (assets shared between bundles).</summary>
    public Func<object, AssetRef?>? PlaceOf { get; set; }

    public void AddDependency(string bundle)
    {
        if (!manifest.dependencies.Contains(bundle))
            manifest.dependencies.Add(bundle);
    }

    /// <summary>Stores a tree of objects, to be handed out as a template.</summary>
    public void AddTemplate(string name, SceneObject root) =>
        Add(name, AssetKinds.Template, $"templates/{name}.json", SceneSerializer.WriteTemplate(root, Place));

    /// <summary>Stores a scene: its root objects in order.</summary>
    public void AddScene(string name, IEnumerable<SceneObject> roots) =>
        Add(name, AssetKinds.Scene, $"scenes/{name}.json", SceneSerializer.WriteScene(roots, Place));

    /// <summary>Stores a record of public fields as JSON (a table set, a data asset).</summary>
    public void AddData(string name, object record) =>
        Add(name, AssetKinds.Data, $"data/{name}.json", Encoding.UTF8.GetBytes(JsonRecord.Write(record, indented: true)));

    public void AddText(string name, string text) =>
        Add(name, AssetKinds.Text, $"text/{name}.txt", Encoding.UTF8.GetBytes(text));

    /// <summary>Stores a PNG image; <paramref name="texture"/>, when given, is the in-memory twin that templates may refer to.</summary>
    public void AddTexture(string name, byte[] png, Texture? texture = null)
    {
        Add(name, AssetKinds.Texture, $"textures/{name}.png", png);
        if (texture != null)
            added[texture] = new AssetRef(Name, name);
    }

    /// <summary>Stores a sprite atlas: PNG pages and the sprites' rectangles (origin at each page's lower left).</summary>
    /// <param name="sprites">In-memory twins of the sprites, by name, that templates may refer to.</param>
    public void AddAtlas(string name, IReadOnlyList<byte[]> pages, IEnumerable<AtlasSprite> rects, IEnumerable<Sprite>? sprites = null)
    {
        var file = new AtlasFile();
        for (int i = 0; i < pages.Count; i++)
        {
            var entry = $"atlases/{name}.{i}.png";
            AddEntry(entry, pages[i]);
            file.pages.Add(entry);
        }
        file.sprites.AddRange(rects.OrderBy(s => s.name, StringComparer.Ordinal));
        Add(name, AssetKinds.Atlas, $"atlases/{name}.json", Encoding.UTF8.GetBytes(JsonRecord.Write(file, indented: true)));
        foreach (var s in sprites ?? [])
            added[s] = new AssetRef(Name, name, s.Name);
    }

    /// <summary>Stores a WAV sound.</summary>
    public void AddSound(string name, byte[] wav, AudioClip? clip = null)
    {
        Add(name, AssetKinds.Sound, $"sounds/{name}.wav", wav);
        if (clip != null)
            added[clip] = new AssetRef(Name, name);
    }

    /// <summary>Stores a material; its textures must already have a place (added to this writer or another bundle).</summary>
    public void AddMaterial(string name, Material material)
    {
        var file = MaterialFile.From(material, asset => AssetRef.Of(asset) ?? Place(asset));
        Add(name, AssetKinds.Material, $"materials/{name}.json", Encoding.UTF8.GetBytes(JsonRecord.Write(file, indented: true)));
        added[material] = new AssetRef(Name, name);
    }

    /// <summary>Stores a model file (".glb"), decoded by the decoder registered for its extension.</summary>
    public void AddModel(string name, byte[] bytes, string extension = ".glb", object? model = null)
    {
        Add(name, AssetKinds.Model, $"models/{name}{extension}", bytes);
        if (model != null)
            added[model] = new AssetRef(Name, name);
    }

    /// <summary>Stores the dependency manifest of all bundles (in the bundle named "StreamingAssets").</summary>
    public void AddDependencyManifest(string name, DependencyManifest dependencies) =>
        Add(name, AssetKinds.Dependencies, $"data/{name}.json", Encoding.UTF8.GetBytes(JsonRecord.Write(dependencies, indented: true)));

    /// <summary>The bundle's bytes.</summary>
    public byte[] ToBytes()
    {
        var listing = new BundleManifest { name = manifest.name, dependencies = manifest.dependencies.Order(StringComparer.Ordinal).ToList() };
        listing.assets.AddRange(manifest.assets.OrderBy(a => a.name, StringComparer.Ordinal));
        var all = new SortedDictionary<string, byte[]>(entries, StringComparer.Ordinal)
        {
            [BundleManifest.EntryName] = Encoding.UTF8.GetBytes(JsonRecord.Write(listing, indented: true)),
        };
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entryName, bytes) in all)
            {
                var entry = zip.CreateEntry(entryName, CompressionLevel.Optimal);
                entry.LastWriteTime = EntryTime;
                using var s = entry.Open();
                s.Write(bytes);
            }
        }
        return stream.ToArray();
    }

    /// <summary>Writes the bundle aside, then moves it over <paramref name="path"/>.</summary>
    public void Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, ToBytes());
        File.Move(temp, path, overwrite: true);
    }

    private AssetRef? Place(object asset) =>
        added.TryGetValue(asset, out var place) ? place : PlaceOf?.Invoke(asset);

    private void Add(string name, string kind, string entry, byte[] bytes)
    {
        if (manifest.assets.Any(a => a.name == name))
            throw new InvalidOperationException($"bundle {Name} already has an asset named {name}");
        AddEntry(entry, bytes);
        manifest.assets.Add(new BundleEntry { name = name, kind = kind, entry = entry });
    }

    private void AddEntry(string entry, byte[] bytes)
    {
        if (!entries.TryAdd(entry, bytes))
            throw new InvalidOperationException($"bundle {Name} already has an entry {entry}");
    }
}
