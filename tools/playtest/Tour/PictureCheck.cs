using SkiaSharp;

namespace Pinebrake.Playtest;

/// <summary>Whether a picture shows anything: a blank or single-colour frame is a fault of what was drawn.</summary>
internal static class PictureCheck
{
    /// <summary>Pixels looked at along each axis.</summary>
    private const int Samples = 64;

    /// <summary>At most this share of the samples may have one colour.</summary>
    private const double MostOfOneColour = 0.97;

    /// <summary>At least this many different colours (in 4-bit steps) must show.</summary>
    private const int FewestColours = 24;

    /// <summary>Why the picture looks blank, or null when it shows something.</summary>
    public static string? Blank(SKBitmap picture)
    {
        var counts = new Dictionary<int, int>();
        for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                var c = picture.GetPixel((sx * 2 + 1) * picture.Width / (Samples * 2), (sy * 2 + 1) * picture.Height / (Samples * 2));
                int key = (c.Red >> 4) << 8 | (c.Green >> 4) << 4 | (c.Blue >> 4);
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        int most = counts.Values.Max();
        if (most > MostOfOneColour * Samples * Samples)
            return $"one colour covers {100.0 * most / (Samples * Samples):0}% of the picture";
        if (counts.Count < FewestColours)
            return $"only {counts.Count} colours show";
        return null;
    }
}
