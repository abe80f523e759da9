using SkiaSharp;

namespace Pinebrake.Desktop;

/// <summary>Finds an installed font with Chinese characters through Skia's font manager.</summary>
internal static class CjkFont
{
    /// <summary>中, a character every Simplified Chinese font has.</summary>
    private const int Probe = 0x4E2D;

    private const string Missing = "no font with Chinese characters is installed (on Debian: apt-get install fonts-noto-cjk)";

    /// <exception cref="StartupException">No installed font draws Chinese.</exception>
    public static SKTypeface Find()
    {
        var typeface = SKFontManager.Default.MatchCharacter(Probe) ?? throw new StartupException(Missing);
        using var font = new SKFont(typeface);
        if (!font.ContainsGlyph(Probe))
            throw new StartupException(Missing);
        return typeface;
    }
}
