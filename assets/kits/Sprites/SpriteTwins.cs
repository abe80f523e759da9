using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>In-memory sprites standing for an atlas's baked ones, so that templates built in the bake refer to them by place.</summary>
public static class SpriteTwins
{
    public static IEnumerable<Sprite> Of(Atlas atlas, string bundle)
    {
        var page = new Texture(atlas.Width, atlas.Height) { Name = atlas.Name };
        foreach (var s in atlas.Sprites)
        {
            var b = s.Border;
            var sprite = new Sprite(page, new Rect(s.X, s.Y, s.Width, s.Height), new Vector4(b[0], b[1], b[2], b[3])) { Name = s.Name };
            AssetRef.Set(sprite, new AssetRef(bundle, atlas.Name, s.Name));
            yield return sprite;
        }
    }
}
