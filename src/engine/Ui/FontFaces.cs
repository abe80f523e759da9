using SkiaSharp;

namespace Pinebrake.Engine;

/// <summary>Finds typefaces through Skia's font manager, with a fallback face per character.</summary>
internal static class FontFaces
{
    /// <summary>The family asked for first when a text names none.</summary>
    private const string PreferredFamily = "Noto Sans CJK SC";
    private const int ProbeCharacter = '中';

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, SKTypeface> Families = new(StringComparer.Ordinal);
    private static readonly Dictionary<(SKTypeface Face, int Codepoint), SKTypeface> Fallbacks = new();
    private static readonly Dictionary<SKTypeface, SKFont> Probes = new();
    private static SKTypeface? defaultFace;

    /// <summary>The typeface of <paramref name="font"/>: its family when installed, else the CJK default.</summary>
    public static SKTypeface Primary(Font? font)
    {
        lock (Gate)
        {
            if (font?.Family is { Length: > 0 } family)
            {
                if (!Families.TryGetValue(family, out var face))
                {
                    var found = SKFontManager.Default.MatchFamily(family);
                    face = found != null && string.Equals(found.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? found : Default();
                    Families[family] = face;
                }
                return face;
            }
            return Default();
        }
    }

    /// <summary>The face that draws <paramref name="codepoint"/>: the primary when it has the glyph, else a matching installed face.</summary>
    public static SKTypeface For(SKTypeface primary, int codepoint)
    {
        lock (Gate)
        {
            if (codepoint < ' ' || Has(primary, codepoint))
                return primary;
            if (!Fallbacks.TryGetValue((primary, codepoint), out var face))
            {
                face = SKFontManager.Default.MatchCharacter(codepoint) ?? primary;
                Fallbacks[(primary, codepoint)] = face;
            }
            return face;
        }
    }

    private static bool Has(SKTypeface face, int codepoint)
    {
        if (!Probes.TryGetValue(face, out var probe))
            Probes[face] = probe = new SKFont(face);
        return probe.ContainsGlyph(codepoint);
    }

    private static SKTypeface Default()
    {
        if (defaultFace != null)
            return defaultFace;
        var preferred = SKFontManager.Default.MatchFamily(PreferredFamily);
        defaultFace = preferred != null && Has(preferred, ProbeCharacter)
            ? preferred
            : SKFontManager.Default.MatchCharacter(ProbeCharacter) ?? SKTypeface.Default;
        return defaultFace;
    }
}
