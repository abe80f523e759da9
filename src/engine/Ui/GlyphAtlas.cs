using System.Numerics;
using SkiaSharp;

namespace Pinebrake.Engine;

/// <summary>Glyphs rasterised by Skia at the pixel size they are drawn at, packed in rows on shared texture pages.</summary>
/// <remarks>The glyphs of one text always share a page, so a text is one batch; a new page opens when the last is full.</remarks>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int Padding = 1;

    private readonly Lock gate = new();
    private readonly List<Texture> pages = new();
    private readonly Dictionary<GlyphKey, GlyphMetrics> metrics = new();
    private readonly Dictionary<GlyphKey, Placement> placed = new();
    private readonly Dictionary<(SKTypeface, int), SKFont> fonts = new();
    private int cursorX, cursorY, rowHeight;

    /// <summary>The atlas every text draws from.</summary>
    public static GlyphAtlas Shared { get; } = new();

    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>Advance and ink box of a glyph in pixels, y down from the baseline as Skia measures.</summary>
    public readonly record struct GlyphMetrics(float Advance, int Left, int Top, int Right, int Bottom)
    {
        public bool HasInk => Right > Left && Bottom > Top;
    }

    /// <summary>Where a glyph lies on its page.</summary>
    public readonly record struct Placement(Texture Page, Vector2 UvMin, Vector2 UvMax);

    /// <summary>The padding around each glyph's ink, in pixels.</summary>
    public static int Pad => Padding;

    public GlyphMetrics Measure(GlyphKey key)
    {
        lock (gate)
        {
            if (!metrics.TryGetValue(key, out var m))
            {
                var font = FontFor(key.Face, key.PixelSize);
                var s = char.ConvertFromUtf32(key.Codepoint);
                float advance = font.MeasureText(s, out var bounds);
                m = bounds.IsEmpty
                    ? new GlyphMetrics(advance, 0, 0, 0, 0)
                    : new GlyphMetrics(advance, (int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top),
                        (int)MathF.Ceiling(bounds.Right), (int)MathF.Ceiling(bounds.Bottom));
                metrics[key] = m;
            }
            return m;
        }
    }

    /// <summary>Vertical metrics of a face at a pixel size: ascent and descent, both positive.</summary>
    public (float Ascent, float Descent) LineMetrics(SKTypeface face, int pixelSize)
    {
        lock (gate)
        {
            var m = FontFor(face, pixelSize).Metrics;
            return (-m.Ascent, m.Descent);
        }
    }

    /// <summary>Places every inked glyph of <paramref name="keys"/> on one page; returns that page (null when none has ink).</summary>
    public Texture? PlaceRun(IReadOnlyList<GlyphKey> keys, Placement?[] into)
    {
        lock (gate)
        {
            for (int attempt = 0; attempt < 2; attempt++)
            {
                var page = pages.Count > 0 ? pages[^1] : null;
                bool fitted = true, drawn = false;
                for (int i = 0; i < keys.Count; i++)
                {
                    var m = Measure(keys[i]);
                    if (!m.HasInk)
                    {
                        into[i] = null;
                        continue;
                    }
                    if (placed.TryGetValue(keys[i], out var p) && p.Page == page)
                    {
                        into[i] = p;
                        continue;
                    }
                    page ??= NewPage();
                    if (!TryRasterise(keys[i], m, page, out p))
                    {
                        fitted = false;
                        into[i] = null;
                        if (attempt == 0)
                            break;
                        continue;
                    }
                    placed[keys[i]] = p;
                    into[i] = p;
                    drawn = true;
                }
                if (fitted || attempt == 1)
                {
                    if (drawn)
                        page!.MarkChanged();
                    return page;
                }
                // The run did not fit what is left of the last page: start it again on a fresh one.
                NewPage();
            }
            return null;
        }
    }

    private Texture NewPage()
    {
        var page = new Texture(PageSize, PageSize) { Name = $"glyphs {pages.Count + 1}", KeepPixels = true };
        var px = page.Pixels!;
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = 255;
            px[i + 1] = 255;
            px[i + 2] = 255;
        }
        pages.Add(page);
        cursorX = 0;
        cursorY = 0;
        rowHeight = 0;
        return page;
    }

    private bool TryRasterise(GlyphKey key, GlyphMetrics m, Texture page, out Placement placement)
    {
        placement = default;
        int w = m.Right - m.Left + 2 * Padding, h = m.Bottom - m.Top + 2 * Padding;
        if (w > PageSize || h > PageSize)
            return false;
        if (cursorX + w > PageSize)
        {
            cursorX = 0;
            cursorY += rowHeight;
            rowHeight = 0;
        }
        if (cursorY + h > PageSize)
            return false;
        using (var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul)))
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(char.ConvertFromUtf32(key.Codepoint), Padding - m.Left, Padding - m.Top, SKTextAlign.Left, FontFor(key.Face, key.PixelSize), paint);
            canvas.Flush();
            var alpha = bitmap.Bytes;
            var px = page.Pixels!;
            int stride = bitmap.RowBytes;
            for (int row = 0; row < h; row++)
            {
                for (int col = 0; col < w; col++)
                    px[((cursorY + row) * PageSize + cursorX + col) * 4 + 3] = alpha[row * stride + col];
            }
        }
        // Pixel rows run from the top; texture coordinates grow upward.
        placement = new Placement(page,
            new Vector2((float)cursorX / PageSize, (float)(PageSize - cursorY - h) / PageSize),
            new Vector2((float)(cursorX + w) / PageSize, (float)(PageSize - cursorY) / PageSize));
        cursorX += w;
        rowHeight = Math.Max(rowHeight, h);
        return true;
    }

    private SKFont FontFor(SKTypeface face, int pixelSize)
    {
        if (!fonts.TryGetValue((face, pixelSize), out var font))
        {
            font = new SKFont(face, pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
            fonts[(face, pixelSize)] = font;
        }
        return font;
    }
}
