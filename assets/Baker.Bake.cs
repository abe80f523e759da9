/*
 * Bakes the content recipes into asset bundles in two stages. Bake first works in memory: its
 * steps add entries to bundle writers, record in one Content what was made and what is referred
 * to, and file asset names with the place that holds them. ContentCheck then looks at the
 * collected Content; an exception there or earlier means WriteOut is not reached, so the two
 * output folders keep what they held. WriteOut turns the writers into files, adds the manifest,
 * the name map and the resources, and ends by deleting bundle files that this run did not produce.
 */
using System.Text.Json;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

public sealed partial class Baker
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Builds everything, checks it and writes the bundles and the built-in asset map; returns a one-line summary.</summary>
    public string Bake(string bundleDir, string resourceDir)
    {
        var content = new Content();
        var bundles = new SortedDictionary<string, BundleWriter>(StringComparer.Ordinal);
        // Gets the writer of a bundle or makes it on first use, so steps that name the same bundle
        // add to one writer. The ordinal sort makes the later write order independent of the order
        // of the steps.
        BundleWriter Bundle(string name) => bundles.TryGetValue(name, out var b) ? b : bundles[name] = new BundleWriter(name);
        var pairs = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Asset names share one namespace across kinds: a model and a sprite of the same name stop
        // the bake. The comparison is ordinal, so names that differ only in case count as two.
        void Pair(string asset, string where)
        {
            if (!pairs.TryAdd(asset, where))
                throw new BakeException($"asset name '{asset}' is used twice ({pairs[asset]} and {where})");
        }

        var tables = Path.Combine(SourceRoot, "tables");
        var resources = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        if (Directory.Exists(tables))
        {
            var set = TableSetPacker.Pack(tables);
            // This sets the writer directly instead of going through Bundle, which would replace
            // one already filled under that name; it runs before the other steps, while the
            // dictionary is still empty.
            bundles[SerializableSet.BundleName] = TableSetPacker.Bundle(set);
            Pair(SerializableSet.AssetName, SerializableSet.BundleName);
            resources[GMAccountRecord.FileName] = GMAccountRecord.Bytes(SourceRoot, set);
        }
        foreach (var (source, bundle, build) in Catalogue.Models)
        {
            var model = build();
            // The indexer would silently overwrite an earlier model of the same name, but the Pair
            // call below throws on the repeat, so a duplicate still ends the bake.
            content.Models[model.Name] = (model, source);
            Bundle(bundle).AddModel(model.Name, GlbWriter.Write(model));
            Pair(model.Name, bundle);
        }
        foreach (var actor in ActorCatalogue.All)
        {
            foreach (var name in ActorTemplates.Add(Bundle(actor.Bundle), actor, content))
                Pair(name, actor.Bundle);
        }
        foreach (var (source, bundle, build, music, monsters) in Catalogue.Worlds)
        {
            var world = build();
            content.Worlds.Add((world, source));
            // A world's own models are recorded and paired here but not added to the bundle in
            // this loop; WorldScene.Add below gets the world together with GlbWriter.Write to turn
            // models into bytes.
            foreach (var model in world.Models)
            {
                content.Models[model.Name] = (model, source);
                content.References.Add((source, "model", model.Name));
                Pair(model.Name, bundle);
            }
            content.References.Add((source, "sound", music));
            content.References.AddRange(monsters.Select(m => (source, "model", m)));
            WorldScene.Add(Bundle(bundle), world, GlbWriter.Write, source);
            Pair(world.SceneName, bundle);
            Pair(world.SceneName + WorldScene.NavMeshSuffix, bundle);
        }
        // Several effect lists name the same bundle, and their templates gather in its one writer.
        // Effect names must therefore be unique across the lists, which Pair enforces.
        foreach (var (effects, bundle) in new[] { (SwordEffects.All, Catalogue.EffectBundle), (BattleEffects.All, Catalogue.BattleEffectBundle), (BuffEffects.All, Catalogue.BattleEffectBundle), (SkillEffects.All, Catalogue.SkillEffectBundle), (OutfitEffects.All, Catalogue.OutfitEffectBundle), (PetEffects.All, Catalogue.BattleEffectBundle), (GearEffects.All, GearEffects.Bundle) })
        {
            content.Effects.AddRange(effects);
            EffectTemplates.Add(Bundle(bundle), effects);
            foreach (var effect in effects)
                Pair(effect.Name, bundle);
        }
        foreach (var look in Looks.All())
        {
            Bundle(Catalogue.BattleEffectBundle).AddMaterial(look.Name, look);
            Pair(look.Name, Catalogue.BattleEffectBundle);
        }
        foreach (var placed in CoinPieces.Add(Bundle(CoinPieces.Bundle), content))
            Pair(placed, CoinPieces.Bundle);
        foreach (var placed in PaperFigure.Add(Bundle(PaperFigure.Bundle), content))
            Pair(placed, PaperFigure.Bundle);
        foreach (var (name, family, bundle) in Catalogue.Fonts)
        {
            Bundle(bundle).AddData(name, new Font { Family = family });
            Pair(name, bundle);
        }
        foreach (var sound in Sounds.All.Concat(BattleSounds.All()).Concat(SkillSounds.All()))
        {
            var synth = sound.Make();
            content.Sounds[sound.Name] = "sounds/Sounds.cs";
            Bundle(Catalogue.SoundBundle).AddSound(sound.Name, WavWriter.Write(synth.Samples, Synth.Rate, sound.Name));
            Pair(sound.Name, Catalogue.SoundBundle);
        }
        // Filled by the atlas loop and handed to ScreenTemplates.Add, so the atlases must be built
        // before the screens.
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (name, folder, bundle) in Catalogue.Atlases)
        {
            var atlas = AtlasBuilder.Build(name, Path.Combine(SourceRoot, folder));
            var rects = atlas.Sprites.Select(s => new AtlasSprite
            {
                name = s.Name,
                x = s.X,
                y = s.Y,
                width = s.Width,
                height = s.Height,
                border = s.Border.Select(b => (float)b).ToArray(),
            });
            Bundle(bundle).AddAtlas(name, [atlas.Png], rects);
            Pair(name, bundle);
            foreach (var sprite in atlas.Sprites)
            {
                content.Sprites[sprite.Name] = folder;
                // A sprite is paired with its atlas, not with a bundle. Finding its bundle takes
                // two steps in the map: sprite to atlas, then atlas to bundle.
                Pair(sprite.Name, name);
            }
            foreach (var twin in SpriteTwins.Of(atlas, bundle))
                sprites[twin.Name] = twin;
        }
        ScreenTemplates.Add(content, Bundle, sprites, Catalogue.Screens);
        foreach (var screen in Catalogue.Screens)
            Pair(screen.Name, screen.Bundle);

        content.References.AddRange(PetCatalogue.References());
        content.References.AddRange(BattleSounds.TableReferences(Path.Combine(tables, BattleSounds.TableFile)));
        if (Directory.Exists(tables))
        {
            content.References.AddRange(TableIcons.References(tables));
            content.References.AddRange(SkillAssets.References(tables));
            content.References.AddRange(FashionAssets.References(tables));
            content.References.AddRange(PetAssets.References(tables));
        }
        // Must stay after the last addition to content and before WriteOut: something added later
        // would go unchecked, and a fault found later would leave half-replaced output.
        ContentCheck.RunAll(content);
        return WriteOut(bundleDir, resourceDir, bundles, pairs, resources);
    }

    private static string WriteOut(string bundleDir, string resourceDir, SortedDictionary<string, BundleWriter> bundles, SortedDictionary<string, string> pairs,
        SortedDictionary<string, byte[]> resources)
    {
        // Full paths of the files this run stands behind, including those left untouched because
        // their bytes were equal. The sweep at the end deletes by this set, so a file put into
        // bundleDir by any other way than Put would be removed.
        var written = new HashSet<string>(StringComparer.Ordinal);
        void Put(string folder, string relative, byte[] bytes)
        {
            // Bundle names contain slashes, as in "ui/tips.ab". The full path gives them the same
            // form as the paths the sweep compares, and the line below makes the subfolder.
            var path = Path.GetFullPath(Path.Combine(folder, relative));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Unchanged files keep their time, so copies downstream stay up to date.
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        long total = 0;
        var dependencies = new DependencyManifest();
        foreach (var (name, bundle) in bundles)
        {
            var bytes = bundle.ToBytes();
            total += bytes.Length;
            Put(bundleDir, name, bytes);
            dependencies.bundles.Add(new DependencyManifestEntry { name = name });
        }
        // A built-in template is its template's JSON as baked; its references point into the bundles, as in the bundle itself.
        foreach (var (template, bundle, resource) in Catalogue.BuiltInTemplates)
        {
            // The template is read back from the bundle's bytes, so the built-in copy cannot
            // differ from the one in the bundle.
            var baked = Engine.Bundle.FromBytes(bundles[bundle].ToBytes(), bundle);
            Put(resourceDir, resource, baked.ReadEntry($"templates/{template}.json")
                ?? throw new BakeException($"bundle {bundle} holds no template {template}"));
        }
        // Built after the loop over the bundles, so the manifest lists them but not itself, and
        // the summary's count and size leave it out too.
        var manifest = new BundleWriter(Catalogue.ManifestBundle);
        manifest.AddDependencyManifest(Catalogue.ManifestAsset, dependencies);
        Put(bundleDir, Catalogue.ManifestBundle, manifest.ToBytes());
        // The property names of the anonymous type become the JSON keys, so renaming them changes
        // the file's format: a "pairs" array of objects with "name" and "path", in ordinal order
        // of name.
        var map = new { pairs = pairs.Select(p => new { name = p.Key, path = p.Value }).ToArray() };
        Put(resourceDir, Catalogue.PairsFile, JsonSerializer.SerializeToUtf8Bytes(map, Indented));
        Put(resourceDir, FrameworkSettings.FileName, FrameworkSettings.Bytes());
        foreach (var (name, bytes) in resources)
            Put(resourceDir, name, bytes);
        // Bundles that are no longer baked must not linger beside the program (the build's stamp starts with a dot).
        foreach (var stale in Directory.GetFiles(bundleDir, "*", SearchOption.AllDirectories))
            if (!written.Contains(Path.GetFullPath(stale)) && !Path.GetFileName(stale).StartsWith('.'))
                File.Delete(stale);
        // The size is a whole-number division that rounds down: 2,047 bytes of bundles are
        // reported as 1 KiB.
        return $"baked {bundles.Count} bundles, {pairs.Count} assets, {total / 1024} KiB into {bundleDir}";
    }
}
