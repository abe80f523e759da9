/*
 * Runs the tour command into a fresh temporary folder and holds the PNG files it leaves against
 * the JSON summary on its last output line. The other two tests need no tour: they feed made-up
 * texts and drawn bitmaps to ScreenText and PictureCheck, whose null answer means that a picture
 * is not blank.
 */
using System.Text.Json;
using Pinebrake.Playtest;
using SkiaSharp;
using Xunit;

namespace Pinebrake.Tests.Playtest;

/// <summary>The tour: every screen a new player reaches, pictured by the game's own renderer, and the checks run on each picture.</summary>
public sealed class TourTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    [Fact]
    public void TheTourPicturesEveryScreenItReachesWithNoProblem()
    {
        var folder = Directory.CreateTempSubdirectory("pinebrake-tour-").FullName;
        try
        {
            var (exit, output) = PlaytestCommandTests.Run(["tour", "--out", folder], Patience);
            Assert.True(exit == 0, output);
            // The summary is the last line; without TrimEnd a closing newline would leave an empty
            // last piece, which does not parse as JSON.
            var last = JsonDocument.Parse(output.TrimEnd().Split('\n')[^1]).RootElement;
            var files = Directory.GetFiles(folder, "*.png").Order().ToArray();
            Assert.Equal(files.Length, last.GetProperty("pictures").GetInt32());
            Assert.Equal(0, last.GetProperty("problems").GetInt32());
            // Names are matched as whole endings after a dash, so a file ending in
            // "-rename-panel.png" does not stand in for "rename".
            foreach (var name in new[] { "badge", "login", "launch-notice", "fight", "boss-notice", "reward", "sign-in", "sign-in-signed", "mailbox", "mail-details", "pet-details", "pets-screen", "character-screen", "rename-panel", "collection", "collection-details", "ranking", "ranking-scrolled", "pack", "pack-details", "equipment-screen", "rebirth-confirmation", "crazy-mode", "show-time", "settings", "rename", "skill-screen", "skill-window", "death-panel", "revive-panel" })
                Assert.Contains(files, f => Path.GetFileName(f).EndsWith("-" + name + ".png", StringComparison.Ordinal));
            foreach (var file in files)
            {
                using var picture = SKBitmap.Decode(file);
                Assert.Equal((540, 1124), (picture.Width, picture.Height));
                Assert.Null(PictureCheck.Blank(picture));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The accepted ids join letters and digits with an underscore; "Lv_5 升级" has that too, but its
    /// space and further text make it a text.
    /// </summary>
    [Theory]
    [InlineData("FashionName_650410", true)]
    [InlineData("name_1108", true)]
    [InlineData("elf_3", true)]
    [InlineData("第1层", false)]
    [InlineData("Lv_5 升级", false)]
    [InlineData("10", false)]
    [InlineData("OK", false)]
    public void ARawTextIdIsToldFromAText(string text, bool isId)
    {
        // The language table is empty here, so only the shape counts.
        Assert.Equal(isId, ScreenText.LooksLikeId(text));
    }

    /// <summary>
    /// With 0 bands only the cleared background is left, hence 100% of one colour; 3 bands hide it
    /// and leave three colours.
    /// </summary>
    [Theory]
    [InlineData(0, "one colour covers 100% of the picture")]
    [InlineData(3, "only 3 colours show")]
    [InlineData(64, null)]
    public void APictureOfOneOrAFewColoursIsBlank(int bands, string? says)
    {
        using var picture = new SKBitmap(540, 1124);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.Beige);
            for (int i = 0; i < bands; i++)
            {
                using var paint = new SKPaint { Color = SKColor.FromHsv(i * 360f / bands, 80, 90) };
                // Band heights are fractions, 1124 / 3 being about 374.7, so each band runs one
                // pixel further to keep the background from showing at a seam as an extra colour.
                canvas.DrawRect(0, i * 1124f / bands, 540, 1124f / bands + 1, paint);
            }
        }
        Assert.Equal(says, PictureCheck.Blank(picture));
    }
}
