using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A rectangle of a texture (usually an atlas page), with the borders that nine-slicing keeps.</summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture texture, Rect pixels, Vector4 border = default, Vector2? pivot = null)
    {
        Texture = texture;
        Pixels = pixels;
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public Texture Texture { get; }

    /// <summary>The sprite's area in texture pixels, origin at the texture's lower left.</summary>
    public Rect Pixels { get; }

    /// <summary>Borders kept unstretched by sliced images, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public Vector2 Pivot { get; }

    public float Width => Pixels.Width;

    public float Height => Pixels.Height;

    /// <summary>Texture coordinates of the lower-left and upper-right corners (v grows upward).</summary>
    public (Vector2 Min, Vector2 Max) Uv => (
        new Vector2(Pixels.X / Texture.Width, Pixels.Y / Texture.Height),
        new Vector2(Pixels.XMax / Texture.Width, Pixels.YMax / Texture.Height));

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(Texture texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height)) { Name = texture.Name };
}
