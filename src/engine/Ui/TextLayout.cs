using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Lays text out in a rectangle: lines broken at spaces and between CJK characters, aligned, and turned into glyph quads.</summary>
/// <remarks>Every UTF-16 character gets six vertices, so mesh effects can find a character's quad by its index in the string;
/// spaces, line breaks and the second half of a surrogate pair get empty quads. Markup is never parsed.</remarks>
internal sealed class TextLayout
{
    private const float Slack = 0.001f;
    private const int MaxPixelSize = 512;

    private readonly List<(int Start, int End, float Width)> lines = new();
    private readonly List<GlyphKey> keys = new();
    private GlyphKey[] glyphKeys = [];
    private float[] advances = [];
    private float ascent, descent, lineHeight, unitsPerPixel, pixelScale;
    private string text = "";

    /// <summary>How text is to be set.</summary>
    public readonly record struct Style(Font? Font, int FontSize, float LineSpacing, TextAnchor Alignment,
        HorizontalWrapMode Horizontal, VerticalWrapMode Vertical, float PixelScale);

    /// <summary>The widest line's width and the height of the lines shown, in canvas units.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>The characters [Start, End) of each line shown.</summary>
    public IReadOnlyList<(int Start, int End, float Width)> Lines => lines;

    /// <summary>Breaks <paramref name="value"/> into lines for a rectangle <paramref name="width"/> wide and <paramref name="height"/> high.</summary>
    public void Measure(string value, Style style, float width, float height)
    {
        text = value ?? "";
        pixelScale = style.PixelScale > 0 && float.IsFinite(style.PixelScale) ? style.PixelScale : 1f;
        int fontSize = Math.Max(style.FontSize, 1);
        int pixelSize = Math.Clamp((int)MathF.Round(fontSize * pixelScale), 1, MaxPixelSize);
        unitsPerPixel = (float)fontSize / pixelSize;
        var primary = FontFaces.Primary(style.Font);
        var atlas = GlyphAtlas.Shared;
        var (a, d) = atlas.LineMetrics(primary, pixelSize);
        ascent = a * unitsPerPixel;
        descent = d * unitsPerPixel;
        lineHeight = (ascent + descent) * style.LineSpacing;

        if (advances.Length < text.Length)
        {
            advances = new float[text.Length];
            glyphKeys = new GlyphKey[text.Length];
        }
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1]))
            {
                advances[i] = 0;
                glyphKeys[i] = default;
                continue;
            }
            int cp = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? char.ConvertToUtf32(c, text[i + 1])
                : c;
            if (cp == '\n' || cp == '\r')
            {
                advances[i] = 0;
                glyphKeys[i] = default;
                continue;
            }
            var key = new GlyphKey(FontFaces.For(primary, cp), cp, pixelSize);
            glyphKeys[i] = key;
            advances[i] = atlas.Measure(key).Advance * unitsPerPixel;
        }
        BreakLines(style.Horizontal == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity);
        if (style.Vertical == VerticalWrapMode.Truncate)
        {
            int fit = 0;
            while (fit < lines.Count && fit * lineHeight + ascent + descent <= height + Slack)
                fit++;
            lines.RemoveRange(fit, lines.Count - fit);
        }
        float widest = 0;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        Size = new Vector2(widest, lines.Count == 0 ? 0 : (lines.Count - 1) * lineHeight + ascent + descent);
    }

    /// <summary>Adds the glyph quads of the last measured text, aligned in <paramref name="rect"/>; returns the glyph page.</summary>
    public Texture? Emit(List<UiVertex> stream, Rect rect, TextAnchor alignment, Colour colour)
    {
        keys.Clear();
        foreach (var line in lines)
        {
            for (int i = line.Start; i < line.End; i++)
            {
                if (glyphKeys[i].Face != null)
                    keys.Add(glyphKeys[i]);
            }
        }
        var placements = new GlyphAtlas.Placement?[keys.Count];
        var page = GlyphAtlas.Shared.PlaceRun(keys, placements);
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + Size.Y * 0.5f,
            _ => rect.Y + Size.Y,
        };
        int k = 0;
        for (int n = 0; n < lines.Count; n++)
        {
            var (start, end, width) = lines[n];
            float x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - width * 0.5f,
                _ => rect.XMax - width,
            };
            // Whole pixels keep the glyphs sharp.
            float penPixels = MathF.Round(x / unitsPerPixel);
            float baselinePixels = MathF.Round((top - ascent - n * lineHeight) / unitsPerPixel);
            for (int i = start; i < end; i++)
            {
                var key = glyphKeys[i];
                GlyphAtlas.Placement? placement = key.Face != null ? placements[k++] : null;
                float px = MathF.Round(penPixels);
                if (placement is { } p)
                {
                    var m = GlyphAtlas.Shared.Measure(key);
                    int pad = GlyphAtlas.Pad;
                    var min = new Vector2(px + m.Left - pad, baselinePixels - m.Bottom - pad) * unitsPerPixel;
                    var max = new Vector2(px + m.Right + pad, baselinePixels - m.Top + pad) * unitsPerPixel;
                    UiGeometry.AddQuad(stream, min, max, p.UvMin, p.UvMax, colour);
                }
                else
                {
                    var at = new Vector2(px, baselinePixels) * unitsPerPixel;
                    UiGeometry.AddQuad(stream, at, at, Vector2.Zero, Vector2.Zero, colour);
                }
                penPixels += advances[i] / unitsPerPixel;
            }
        }
        return page;
    }

    private void BreakLines(float width)
    {
        lines.Clear();
        int start = 0, lastBreak = -1;
        float pen = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                AddLine(start, i + 1);
                start = i + 1;
                pen = 0;
                lastBreak = -1;
                continue;
            }
            bool space = char.IsWhiteSpace(c);
            bool cjk = glyphKeys[i].Face != null && IsCjk(glyphKeys[i].Codepoint);
            if (cjk && i > start)
                lastBreak = i;
            if (!space && i > start && pen + advances[i] > width + Slack)
            {
                int at = lastBreak > start ? lastBreak : i;
                // Closing punctuation never starts a line: the character before it goes down with it.
                while (at > start + 1 && NoLineStart.Contains(text[at]))
                    at--;
                AddLine(start, at);
                start = at;
                pen = 0;
                for (int j = at; j < i; j++)
                    pen += advances[j];
                lastBreak = -1;
            }
            pen += advances[i];
            if (space || cjk)
                lastBreak = i + 1;
        }
        if (start < text.Length || (text.Length > 0 && text[^1] == '\n'))
            AddLine(start, text.Length);
    }

    private void AddLine(int start, int end)
    {
        // Trailing spaces and the line break hang past the edge and take no part in alignment.
        float width = 0;
        int inkEnd = end;
        while (inkEnd > start && char.IsWhiteSpace(text[inkEnd - 1]))
            inkEnd--;
        for (int i = start; i < inkEnd; i++)
            width += advances[i];
        lines.Add((start, end, width));
    }

    /// <summary>Punctuation that closes what comes before it, so a line may not start with it.</summary>
    private const string NoLineStart = "，。、！？：；）」』】》〉〕…‥·～,.!?:;)]}";

    /// <summary>Scripts that break between any two characters: CJK ideographs, kana, hangul and full-width forms.</summary>
    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;
}
