/*
 * Checks the atlas builder on the real UI sprites and on broken SVG files. The first test packs
 * the source folder, compares the rectangles with each other and then decodes the page to look at
 * a pixel. The second writes a bad file into a temporary folder, which xUnit's new instance per
 * test case keeps separate and Dispose removes.
 */
using Pinebrake.Assets;
using SkiaSharp;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>SVG files packed into one page: rectangles apart and inside it, borders read, faults named.</summary>
public sealed class AtlasBuilderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pinebrake-atlas-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void TheUiKitPacksIntoOnePageWithoutOverlaps()
    {
        var atlas = AtlasBuilder.Build(Catalogue.CommonsAtlas, Path.Combine(Program.SourceRoot(), "sprites", "commons"));
        Assert.Contains(atlas.Sprites, s => s.Name == "Button_Green");
        foreach (var s in atlas.Sprites)
        {
            // The upper bound keeps the far edge on the page: a sprite 64 wide on a page 1024 wide
            // may start at 960 at most.
            Assert.InRange(s.X, 0, atlas.Width - s.Width);
            Assert.InRange(s.Y, 0, atlas.Height - s.Height);
            foreach (var t in atlas.Sprites.Where(t => t != s))
                Assert.False(s.X < t.X + t.Width && t.X < s.X + s.Width && s.Y < t.Y + t.Height && t.Y < s.Y + s.Height, $"{s.Name} overlaps {t.Name}");
        }
        var panel = atlas.Sprites.Single(s => s.Name == "Frame_Panel");
        Assert.Equal([64, 64, 64, 64], panel.Border);
        // Pixel rows count from the top, so with page height 100, Y 20 and sprite height 40 the
        // centre is row 100 - 20 - 20 = 60.
        using var page = SKBitmap.Decode(atlas.Png);
        // The panel's centre is cream and opaque; y in the rectangles counts from the page's bottom.
        var centre = page.GetPixel(panel.X + panel.Width / 2, atlas.Height - panel.Y - panel.Height / 2);
        Assert.Equal(255, centre.Alpha);
        Assert.True(centre.Red > 240 && centre.Blue < 240, $"panel centre is {centre}");
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" data-slice=\"1 2\"><rect width=\"10\" height=\"10\"/></svg>", "data-slice needs four numbers")]
    [InlineData("this is not a picture", "")]
    public void BadPicturesNameTheirFile(string svg, string problem)
    {
        var file = Path.Combine(_folder, "Broken.svg");
        File.WriteAllText(file, svg);
        var e = Assert.Throws<BakeException>(() => AtlasBuilder.Build("Probe", _folder));
        Assert.Contains(file, e.Message);
        Assert.Contains(problem, e.Message);
    }
}
