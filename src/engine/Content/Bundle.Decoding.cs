using System.Numerics;
using System.Text;

namespace Pinebrake.Engine;

public sealed partial class Bundle
{
    private object Decode(BundleEntry entry, Type type)
    {
        var bytes = entries[entry.entry];
        object made = entry.kind switch
        {
            AssetKinds.Template => FromTemplate(entry, type),
            AssetKinds.Data when type != typeof(object) && !type.IsAssignableFrom(typeof(TextAsset)) =>
                JsonRecord.Read(Encoding.UTF8.GetString(bytes), type),
            AssetKinds.Data or AssetKinds.Text => new TextAsset(bytes),
            AssetKinds.Texture when type == typeof(Sprite) => Sprite.Whole(LoadAsset<Texture>(entry.name)!),
            AssetKinds.Texture => Texture.FromPng(bytes, entry.name),
            AssetKinds.Atlas => MakeAtlas(entry, bytes),
            AssetKinds.Sound => AudioClip.FromWav(bytes, entry.name),
            AssetKinds.Model => AssetDecoders.For(entry.entry)?.Decode(bytes, entry.name) ?? new TextAsset(bytes),
            AssetKinds.Dependencies => JsonRecord.Read<DependencyManifest>(Encoding.UTF8.GetString(bytes)),
            AssetKinds.Scene => throw new InvalidCastException($"{entry.name} of bundle {Name} is a scene; load it as a scene"),
            _ => throw new InvalidDataException($"unknown kind of asset \"{entry.kind}\""),
        };
        if (made is Asset a && entry.kind != AssetKinds.Template)
            a.Name = entry.name;
        if (made is not Component)
            AssetRef.Set(made, new AssetRef(Name, entry.name));
        return made;
    }

    /// <summary>The template's inactive prototype, or a component of it.</summary>
    private object FromTemplate(BundleEntry entry, Type type)
    {
        if (!cache.TryGetValue((entry.name, typeof(SceneObject)), out var found))
        {
            var shelf = PrototypeShelf.For(Runtime.Current);
            found = SceneSerializer.ReadTemplate(entries[entry.entry], shelf, this);
            cache[(entry.name, typeof(SceneObject))] = found;
            prototypes.Add((SceneObject)found);
        }
        var prototype = (SceneObject)found;
        if (typeof(Component).IsAssignableFrom(type))
            return prototype.GetComponent(type) ?? throw new InvalidCastException($"template {entry.name} has no {type.Name}");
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
