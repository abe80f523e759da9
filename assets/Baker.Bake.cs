using System.Text.Json;

namespace Pinebrake.Assets;

public sealed partial class Baker
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Builds everything, checks it and writes the bundles; returns a one-line summary.</summary>
    public string Bake(string outDir)
    {
        var content = new Content();
        var bundles = new SortedDictionary<string, BundleWriter>(StringComparer.Ordinal);
        BundleWriter Bundle(string name) => bundles.TryGetValue(name, out var b) ? b : bundles[name] = new BundleWriter(name);
        var pairs = new SortedDictionary<string, string>(StringComparer.Ordinal);
        void Pair(string asset, string where)
        {
            if (!pairs.TryAdd(asset, where))
                throw new BakeException($"asset name '{asset}' is used twice ({pairs[asset]} and {where})");
        }

        var tableSet = PackTables();
        foreach (var (source, bundle, build) in Catalogue.Models)
        {
            var model = build();
            content.Models[model.Name] = (model, source);
            Bundle(bundle).Add(model.Name, "model", model.Name + ".glb", GlbWriter.Write(model));
            Pair(model.Name, bundle);
        }
        foreach (var (source, bundle, build, music, monsters) in Catalogue.Worlds)
        {
            var world = build();
            content.Worlds.Add((world, source));
            foreach (var model in world.Models)
            {
                content.Models[model.Name] = (model, source);
                Bundle(bundle).Add(model.Name, "model", model.Name + ".glb", GlbWriter.Write(model));
                Pair(model.Name, bundle);
                content.References.Add((source, "model", model.Name));
            }
            content.References.Add((source, "sound", music));
            content.References.AddRange(monsters.Select(m => (source, "model", m)));
            Bundle(bundle).Add(world.SceneName, "scene", world.SceneName + ".json", WorldJson.Write(world, music));
            Pair(world.SceneName, bundle);
        }
        foreach (var sound in Sounds.All)
        {
            var synth = sound.Make();
            content.Sounds[sound.Name] = "sounds/Sounds.cs";
            Bundle(Catalogue.SoundBundle).Add(sound.Name, "sound", sound.Name + ".wav", WavWriter.Write(synth.Samples, Synth.Rate, sound.Name));
            Pair(sound.Name, Catalogue.SoundBundle);
        }
        foreach (var (name, folder, bundle) in Catalogue.Atlases)
        {
            var atlas = AtlasBuilder.Build(name, Path.Combine(SourceRoot, folder));
            var rects = new { page = name + ".png", width = atlas.Width, height = atlas.Height, sprites = atlas.Sprites.Select(s => new { name = s.Name, x = s.X, y = s.Y, w = s.Width, h = s.Height, border = s.Border }) };
            Bundle(bundle).Add(name, "atlas", name + ".json", JsonSerializer.SerializeToUtf8Bytes(rects, Indented)).AddFile(name + ".png", atlas.Png);
            Pair(name, bundle);
            foreach (var sprite in atlas.Sprites)
            {
                content.Sprites[sprite.Name] = folder;
                Pair(sprite.Name, name);
            }
        }
        var packed = Pinebrake.Engine.JsonRecord.Write(tableSet, indented: true);
        Bundle(Pinebrake.Game.SerializableSet.BundleName)
            .Add(Pinebrake.Game.SerializableSet.AssetName, Pinebrake.Engine.AssetKinds.Data, $"data/{Pinebrake.Game.SerializableSet.AssetName}.json",
                System.Text.Encoding.UTF8.GetBytes(packed));
        Pair(Pinebrake.Game.SerializableSet.AssetName, Pinebrake.Game.SerializableSet.BundleName);

        ContentCheck.RunAll(content);
        return WriteOut(outDir, bundles, pairs);
    }

    private Pinebrake.Game.SerializableSet PackTables()
    {
        try
        {
            return TableSetPacker.Pack(Path.Combine(SourceRoot, "tables"));
        }
        catch (TableException e)
        {
            throw new BakeException(e.Message);
        }
    }

    private static string WriteOut(string outDir, SortedDictionary<string, BundleWriter> bundles, SortedDictionary<string, string> pairs)
    {
        Directory.CreateDirectory(outDir);
        var written = new HashSet<string>(StringComparer.Ordinal);
        void Put(string relative, byte[] bytes)
        {
            var path = Path.Combine(outDir, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Unchanged files keep their time, so copies downstream stay up to date.
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                File.WriteAllBytes(path, bytes);
            written.Add(Path.GetFullPath(path));
        }
        long total = 0;
        foreach (var (name, bundle) in bundles)
        {
            var bytes = bundle.Write();
            total += bytes.Length;
            Put(name, bytes);
        }
        var manifest = new BundleWriter(Catalogue.ManifestBundle);
        var deps = bundles.Values.Select(b => new { bundle = b.Name, dependencies = b.Dependencies.ToArray() }).ToArray();
        manifest.Add("AssetBundleManifest", "manifest", "bundles.json", JsonSerializer.SerializeToUtf8Bytes(deps, Indented));
        Put(Catalogue.ManifestBundle, manifest.Write());
        var pairList = pairs.Select(p => new { name = p.Key, path = p.Value }).ToArray();
        Put(Catalogue.PairsFile, JsonSerializer.SerializeToUtf8Bytes(new { pairs = pairList }, Indented));
        foreach (var stale in Directory.GetFiles(outDir, "*", SearchOption.AllDirectories))
            if (!written.Contains(Path.GetFullPath(stale)) && (stale.EndsWith(".ab", StringComparison.Ordinal) || Path.GetFileName(stale) == Catalogue.ManifestBundle))
                File.Delete(stale);
        return $"baked {bundles.Count} bundles, {pairs.Count} assets, {total / 1024} KiB into {outDir}";
    }
}
