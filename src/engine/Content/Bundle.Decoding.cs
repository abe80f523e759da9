using System.Numerics;
using System.Text;

namespace Pinebrake.Engine;

public sealed partial class Bundle
{
    /// <summary>The asset as <paramref name="type"/>: decoded once, then handed out from the cache.</summary>
    /// <remarks>A scene's preparation decodes on a worker thread while the main thread may ask for assets too: the
    /// cache is locked only to look up and to add, never while decoding, and the first object made is the one kept.</remarks>
    private object Decode(BundleEntry entry, Type type)
    {
        // Records of data assets, a texture's whole-image sprite and a template's components are views of one decoded asset.
        bool record = entry.kind == AssetKinds.Data && type != typeof(object) && !type.IsAssignableFrom(typeof(TextAsset));
        bool view = record
            || (entry.kind == AssetKinds.Texture && type == typeof(Sprite))
            || (entry.kind == AssetKinds.Template && typeof(Component).IsAssignableFrom(type));
        object? whole;
        lock (cacheGate)
        {
            if (view && views.TryGetValue((entry.name, type), out var seen))
                return seen;
            decoded.TryGetValue(entry.name, out whole);
        }
        if (whole == null)
        {
            var fresh = DecodeWhole(entry);
            if (fresh is Asset a && fresh is not SceneObject)
                a.Name = entry.name;
            AssetRef.Set(fresh, new AssetRef(Name, entry.name));
            whole = Keep(decoded, entry.name, fresh);
        }
        if (!view)
            return whole;
        object made = entry.kind switch
        {
            AssetKinds.Data => JsonRecord.Read(((TextAsset)whole).Text, type),
            AssetKinds.Texture => Sprite.Whole((Texture)whole),
            _ => ((SceneObject)whole).GetComponent(type) ?? throw new InvalidCastException($"template {entry.name} has no {type.Name}"),
        };
        if (made is not Component)
            AssetRef.Set(made, new AssetRef(Name, entry.name));
        return Keep(views, (entry.name, type), made);
    }

    /// <summary>Adds <paramref name="made"/> to a cache unless another thread got there first; returns the one kept.</summary>
    private object Keep<TKey>(Dictionary<TKey, object> cache, TKey key, object made) where TKey : notnull
    {
        lock (cacheGate)
        {
            if (IsUnloaded)
                return made;
            if (cache.TryGetValue(key, out var first))
                return first;
            cache[key] = made;
            return made;
        }
    }

    private object DecodeWhole(BundleEntry entry)
    {
        var bytes = entries[entry.entry];
        return entry.kind switch
        {
            AssetKinds.Template => MakePrototype(bytes),
            AssetKinds.Data or AssetKinds.Text => new TextAsset(bytes),
            AssetKinds.Texture => Texture.FromPng(bytes, entry.name),
            AssetKinds.Atlas => MakeAtlas(entry, bytes),
            AssetKinds.Sound => AudioClip.FromWav(bytes, entry.name),
            AssetKinds.Material => JsonRecord.Read<MaterialFile>(Encoding.UTF8.GetString(bytes)).ToMaterial(entry.name, this),
            AssetKinds.Model => AssetDecoders.For(entry.entry)?.Decode(bytes, entry.name) ?? new TextAsset(bytes),
            AssetKinds.Dependencies => JsonRecord.Read<DependencyManifest>(Encoding.UTF8.GetString(bytes)),
            AssetKinds.Scene => throw new InvalidCastException($"{entry.name} of bundle {Name} is a scene; load it as a scene"),
            _ => throw new InvalidDataException($"unknown kind of asset \"{entry.kind}\""),
        };
    }

    /// <summary>Builds the template as an inactive prototype, to be copied.</summary>
    private SceneObject MakePrototype(byte[] json)
    {
        var prototype = SceneSerializer.ReadTemplate(json, PrototypeShelf.For(Runtime.Current), this);
        prototypes.Add(prototype);
        return prototype;
    }

    private SpriteAtlas MakeAtlas(BundleEntry entry, byte[] bytes)
    {
        var file = JsonRecord.Read<AtlasFile>(Encoding.UTF8.GetString(bytes));
        var pages = new List<Texture>();
        foreach (var page in file.pages)
        {
            var png = entries.GetValueOrDefault(page) ?? throw new InvalidDataException($"no page {page}");
            pages.Add(Texture.FromPng(png, page));
        }
        var atlas = new SpriteAtlas { Name = entry.name };
        foreach (var s in file.sprites)
        {
            if (s.page < 0 || s.page >= pages.Count)
                throw new InvalidDataException($"sprite {s.name} is on page {s.page}, which the atlas lacks");
            var border = s.border is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
            var sprite = new Sprite(pages[s.page], new Rect(s.x, s.y, s.width, s.height), border, new Vector2(s.pivotX, s.pivotY)) { Name = s.name };
            atlas.Add(sprite);
            AssetRef.Set(sprite, new AssetRef(Name, entry.name, s.name));
        }
        return atlas;
    }
}
