using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A rectangle of a texture (usually an atlas page), with the borders that nine-slicing keeps.</summary>
public sealed class Sprite : Asset
{
    private readonly Vector2[]? vertices;
    private readonly int[]? triangles;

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

    /// <summary>The outline the sprite's pixels were cut to, in pixels from the lower-left of <see cref="Pixels"/>; the rectangle when none was cut.</summary>
    public Vector2[] Vertices
    {
        get => vertices ?? [Vector2.Zero, new(0, Pixels.Height), new(Pixels.Width, Pixels.Height), new(Pixels.Width, 0)];
        init => vertices = value;
    }

    /// <summary>Three indices into <see cref="Vertices"/> per triangle.</summary>
    public int[] Triangles
    {
        get => triangles ?? [0, 1, 2, 2, 3, 0];
        init => triangles = value;
    }

    /// <summary>The texture coordinate of each of <see cref="Vertices"/>.</summary>
    public Vector2[] VertexUvs => Array.ConvertAll(Vertices, v => new Vector2((Pixels.X + v.X) / Texture.Width, (Pixels.Y + v.Y) / Texture.Height));

    public float Width => Pixels.Width;

    public float Height => Pixels.Height;

    /// <summary>Texture coordinates of the lower-left and upper-right corners (v grows upward).</summary>
    public (Vector2 Min, Vector2 Max) Uv => (
        new Vector2(Pixels.X / Texture.Width, Pixels.Y / Texture.Height),
        new Vector2(Pixels.XMax / Texture.Width, Pixels.YMax / Texture.Height));

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(Texture texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height)) { Name = texture.Name };
}
