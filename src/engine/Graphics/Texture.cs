using SkiaSharp;

namespace Pinebrake.Engine;

/// <summary>How a texture is sampled between texels.</summary>
public enum TextureFilter { Linear, Nearest }

/// <summary>An RGBA image the renderer uploads on first use and again whenever <see cref="Version"/> grows.</summary>
public sealed class Texture : Asset
{
    private byte[]? pixels;

    public Texture(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a size");
        Width = width;
        Height = height;
        pixels = rgba ?? new byte[width * height * 4];
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    /// <summary>A texture that a camera draws into (it has no pixels on this side).</summary>
    public static Texture RenderTarget(int width, int height)
    {
        var t = new Texture(width, height) { IsRenderTarget = true };
        t.pixels = null;
        return t;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsRenderTarget { get; private init; }

    public TextureFilter Filter { get; set; } = TextureFilter.Linear;

    /// <summary>Repeat instead of clamping at the edges.</summary>
    public bool Repeat { get; set; }

    /// <summary>Grows when the pixels change.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>The RGBA bytes, rows from the top; null once released after upload.</summary>
    public byte[]? Pixels => pixels;

    /// <summary>Keep the pixels after upload (for textures written again later).</summary>
    public bool KeepPixels { get; set; }

    /// <summary>Call after writing into <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Replaces the pixels.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        pixels = rgba;
        Version++;
    }

    /// <summary>Called by the renderer once the pixels are on the graphics card.</summary>
    public void Uploaded()
    {
        if (!KeepPixels)
            pixels = null;
    }

    /// <summary>Decodes a PNG.</summary>
    public static Texture FromPng(byte[] png, string name = "")
    {
        // Bytes that no codec reads give no codec; the decoder would throw on that rather than answer null.
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"not an image: {name}");
        using var bitmap = SKBitmap.Decode(codec) ?? throw new InvalidDataException($"not an image: {name}");
        using var rgba = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.CopyTo(rgba, SKColorType.Rgba8888);
        if (!bitmap.ScalePixels(rgba, new SKSamplingOptions(SKFilterMode.Nearest)))
            throw new InvalidDataException($"cannot read image: {name}");
        return new Texture(bitmap.Width, bitmap.Height, rgba.Bytes) { Name = name };
    }

    /// <summary>A 1×1 white texture, the default of every material.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "white", KeepPixels = true };
}
