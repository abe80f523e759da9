/*
 * Turns label texts into textures and caches them by text, size and colour. Get returns the cached
 * picture or draws one with Skia, and stamps it with the current frame. EndFrame must be called
 * once per frame: it moves the count on and now and then hands pictures that have gone unused to
 * the forget callback.
 */
using Pinebrake.Engine;
using SkiaSharp;

namespace Pinebrake.Desktop;

/// <summary>Pictures of the immediate-mode labels' texts, drawn with Skia and kept while they are drawn.</summary>
internal sealed class GuiLabels : IDisposable
{
    private const long IdleFrames = 60;
    private const float Padding = 2f;

    private readonly SKTypeface typeface;
    private readonly Action<Texture> forget;
    private readonly Dictionary<(string Text, float Size, Colour Colour), (Texture Texture, long LastUsed)> cache = new();
    private long frame;

    public GuiLabels(SKTypeface typeface, Action<Texture> forget)
    {
        this.typeface = typeface;
        this.forget = forget;
    }

    /// <summary>The label's picture (rows from the top), or null for text that draws nothing.</summary>
    public Texture? Get(string text, float size, Colour colour)
    {
        var key = (text, size, colour);
        if (cache.TryGetValue(key, out var found))
        {
            // The entry is a value, so the new stamp counts only once it is stored back.
            cache[key] = (found.Texture, frame);
            return found.Texture;
        }
        using var font = new SKFont(typeface, Math.Max(1f, size));
        using var paint = new SKPaint { Color = ToSkia(colour), IsAntialias = true };
        font.GetFontMetrics(out var metrics);
        float width = font.MeasureText(text);
        // Skia's ascent is negative, upwards from the baseline. With ascent -10 and descent 3 the
        // height is 13 plus 4 of padding, 17, and the baseline below lies at 2 + 10 = 12.
        int w = (int)MathF.Ceiling(width + Padding * 2), h = (int)MathF.Ceiling(metrics.Descent - metrics.Ascent + Padding * 2);
        if (w <= 0 || h <= 0)
            return null;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Four bytes per pixel in RGBA order, the layout that the renderer's TextureId uploads.
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, Padding, Padding - metrics.Ascent, SKTextAlign.Left, font, paint);
        }
        var texture = new Texture(w, h, bitmap.Bytes) { Name = "label" };
        cache[key] = (texture, frame);
        return texture;
    }

    /// <summary>Ends a frame: labels not drawn for a while are let go.</summary>
    public void EndFrame()
    {
        frame++;
        // Checked every 60th frame, so a label goes after 61 to 120 frames without use.
        if (frame % IdleFrames != 0)
            return;
        foreach (var (key, entry) in cache.Where(p => frame - p.Value.LastUsed > IdleFrames).ToList())
        {
            cache.Remove(key);
            forget(entry.Texture);
        }
    }

    public void Dispose() => cache.Clear();

    private static SKColor ToSkia(Colour c)
    {
        // Rounds to the nearest byte and clamps: 0.5 becomes 128, 1.2 becomes 255 and negative
        // values 0.
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new SKColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
