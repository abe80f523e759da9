/*
 * Tests how a text is shaped into lines, placed in its rectangle, measured and turned into a mesh,
 * and how its glyphs reach the atlas pages. Most tests call Make for a fixture and a label, then
 * read the lines, the preferred sizes or the local mesh. The mesh holds six vertices for each
 * character of the shown lines, so without effects a quad's number is also its character's index.
 * Expected widths rest on one CJK character being 20 units wide, while Latin widths and line
 * heights are measured first and the rectangle is sized from them.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class TextTests
{
    // In a 540 × 1124 window a canvas unit is half a pixel: size 20 rasterises at 10 pixels, and a CJK character advances 20 units.
    private const int Size = 20;
    private const float Em = 20f;

    /// <summary>
    /// The setup action runs last, when the label already has its size, font size and value. The
    /// caller owns the returned fixture and must dispose of it, which the tests do with a using
    /// variable.
    /// </summary>
    private static (UiFixture Ui, Text Text) Make(string value, Vector2 rect, Action<Text>? setup = null)
    {
        var ui = new UiFixture();
        var text = ui.Widget<Text>("Label", rect);
        text.FontSize = Size;
        text.Value = value;
        setup?.Invoke(text);
        return (ui, text);
    }

    /// <summary>
    /// The slices keep what a line ends with, so a trailing space or line break shows up in the
    /// expected strings.
    /// </summary>
    private static string[] LinesOf(Text text) => text.Lines.Select(l => text.Value[l.Start..l.End]).ToArray();

    /// <summary>
    /// Takes the bounding box of the quad's six vertices, so a character without a visible glyph
    /// gives 0.
    /// </summary>
    private static float Area(List<UiVertex> mesh, int quad)
    {
        var q = mesh.Skip(quad * 6).Take(6).ToArray();
        return (q.Max(v => v.Position.X) - q.Min(v => v.Position.X)) * (q.Max(v => v.Position.Y) - q.Min(v => v.Position.Y));
    }

    [Fact]
    public void ChineseUsesTheCjkFontAndOtherScriptsFallBackPerCharacter()
    {
        var (ui, text) = Make("中文 ا", new Vector2(400, 100));
        using var _ = ui;
        var mesh = text.LocalMesh;
        // The space has no ink but still takes its six vertices, so quad 2 has no area and the
        // Arabic letter is quad 3.
        Assert.Equal(4 * 6, mesh.Count);
        Assert.True(Area(mesh, 0) > 0 && Area(mesh, 1) > 0 && Area(mesh, 3) > 0, "a character has no glyph");
        Assert.Equal(0f, Area(mesh, 2));
        var primary = FontFaces.Primary(null);
        Assert.Equal(primary, FontFaces.For(primary, '中'));
        var arabic = FontFaces.For(primary, 'ا');
        Assert.NotEqual(primary, arabic);
        // A different font is not enough; the one chosen must also hold the glyph.
        Assert.True(new SkiaSharp.SKFont(arabic).ContainsGlyph('ا'));
        // The glyphs are really on the page: ink inside each quad's texture rectangle.
        var page = text.MainTexture;
        Assert.Contains(page, GlyphAtlas.Shared.Pages);
        foreach (int quad in new[] { 0, 1, 3 })
            Assert.True(InkUnder(page, mesh.Skip(quad * 6).Take(6).ToArray()) > 0, $"character {quad} drew no ink");
    }

    /// <summary>
    /// Closing punctuation may not start a line, so the character before it moves down as well. At
    /// 2.5 em, 中文 fits and the comma does not, which gives 中 and then 文，. In the third case 。 and 」
    /// both stay with 四. A line break at the very end opens an empty last line, while an empty text
    /// has no lines. The extra half em keeps rounding from changing how many characters fit.
    /// </summary>
    [Theory]
    [InlineData("中文字体测试", 3.5f, new[] { "中文字", "体测试" })]
    [InlineData("中文，字体。", 2.5f, new[] { "中", "文，", "字", "体。" })]
    [InlineData("一二三，四。」", 3.5f, new[] { "一二", "三，", "四。」" })]
    [InlineData("一二\n三", 10f, new[] { "一二\n", "三" })]
    [InlineData("一二\n", 10f, new[] { "一二\n", "" })]
    [InlineData("", 10f, new string[0])]
    public void CjkWrapsBetweenAnyTwoCharacters(string value, float widthInEm, string[] lines)
    {
        var (ui, text) = Make(value, new Vector2(widthInEm * Em, 500));
        using var _ = ui;
        Assert.Equal(lines, LinesOf(text));
    }

    [Fact]
    public void LatinWrapsAtSpacesAndSplitsWordsLongerThanALine()
    {
        var (ui, text) = Make("hello", new Vector2(500, 500));
        using var _ = ui;
        float hello = text.PreferredWidth;
        text.Value = "world";
        // Wide enough for either word alone, with 1 unit to spare, but not for both.
        text.RectTransform.SizeDelta = new Vector2(MathF.Max(hello, text.PreferredWidth) + 1, 500);
        text.Value = "hello world";
        Assert.Equal(["hello ", "world"], LinesOf(text));
        text.Value = "hello中文";
        // Leaves room for the word and one CJK character, so the line must break between two CJK
        // characters with no space to help.
        text.RectTransform.SizeDelta = new Vector2(hello + Em + 1, 500);
        Assert.Equal(["hello中", "文"], LinesOf(text));
        text.Value = "hellohello";
        text.RectTransform.SizeDelta = new Vector2(hello + 1, 500);
        Assert.Equal(["hello", "hello"], LinesOf(text));
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(["hellohello"], LinesOf(text));
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 2)]
    [InlineData(VerticalWrapMode.Overflow, 3)]
    public void LinesBelowTheRectangleAreDroppedOnlyWhenTruncating(VerticalWrapMode mode, int shown)
    {
        // Two characters fit across, which makes three lines. The height of 10 is a placeholder
        // until the line height has been measured.
        var (ui, text) = Make("一二三四五六", new Vector2(2 * Em, 10), t => t.VerticalOverflow = mode);
        using var _ = ui;
        // The preferred height covers the three wrapped lines whatever the rectangle's height, so
        // two thirds of it is the room two lines need.
        float twoLines = text.PreferredHeight * 2 / 3;
        text.RectTransform.SizeDelta = new Vector2(2 * Em, twoLines + 1);
        Assert.Equal(shown, text.Lines.Count);
        Assert.Equal(shown * 2 * 6, text.LocalMesh.Count);
    }

    /// <summary>
    /// The rectangle spans -100 to 100 across and -50 to 50 upwards, and the line is 40 wide.
    /// Centred, it starts at -20; right-aligned, at 100 - 40 = 60.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -Em, 0f)]
    [InlineData(TextAnchor.LowerRight, 100f - 2 * Em, -50f)]
    public void NineAnchorsPlaceTheLinesInTheRectangle(TextAnchor anchor, float lineLeft, float verticalEdge)
    {
        var (ui, text) = Make("中文", new Vector2(200, 100), t => t.Alignment = anchor);
        using var _ = ui;
        var mesh = text.LocalMesh;
        // Glyph boxes include a pixel of padding and the side bearing, so allow a few units.
        Assert.InRange(mesh.Min(v => v.Position.X) - lineLeft, -3f, 3f);
        float top = mesh.Max(v => v.Position.Y), bottom = mesh.Min(v => v.Position.Y);
        // The anchors are numbered three to a row, so dividing by 3 gives 0 for upper, 1 for
        // middle and 2 for lower.
        switch ((int)anchor / 3)
        {
            case 0: Assert.InRange(top, verticalEdge - Em * 0.5f, verticalEdge + 1); break;
            case 1: Assert.InRange((top + bottom) / 2, -Em * 0.5f, Em * 0.5f); break;
            default: Assert.InRange(bottom, verticalEdge - 1, verticalEdge + Em * 0.5f); break;
        }
    }

    [Fact]
    public void MarkupIsShownAsTyped()
    {
        var (ui, text) = Make("<b>中</b>", new Vector2(400, 100));
        using var _ = ui;
        // The tags count as ordinary characters: seven of them and 中 make 8 quads.
        Assert.Equal(8 * 6, text.LocalMesh.Count);
        Assert.True(Area(text.LocalMesh, 0) > 0, "the '<' is not drawn");
        float marked = text.PreferredWidth;
        text.Value = "中";
        // The tag characters must add more than 4 * 20 * 0.3 = 24 units of width.
        Assert.True(marked > text.PreferredWidth + 4 * Size * 0.3f);
    }

    [Fact]
    public void PreferredSizesMeasureOneLineAndTheWrappedHeight()
    {
        // At 1.5 em the text wraps into two lines, yet its preferred width stays at two characters
        // because wrapping is not counted there.
        var (ui, text) = Make("中文", new Vector2(1.5f * Em, 100));
        using var _ = ui;
        Assert.Equal(2 * Em, text.PreferredWidth, 1);
        float two = text.PreferredHeight;
        text.RectTransform.SizeDelta = new Vector2(3 * Em, 100);
        float one = text.PreferredHeight;
        Assert.InRange(one, Em, Em * 1.6f);
        Assert.Equal(one * 2, two, 1);
        text.LineSpacing = 2f;
        text.RectTransform.SizeDelta = new Vector2(1.5f * Em, 100);
        // Line spacing scales the step from one line to the next but not the first line's height:
        // 1 + 2 = 3 single heights.
        Assert.Equal(one * 3, text.PreferredHeight, 1);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 5)]
    public void ShadowAndOutlineAddTintedCopiesBehindTheText(bool outline, int copies)
    {
        var (ui, text) = Make("中", new Vector2(100, 100), t =>
        {
            Shadow effect = outline ? t.SceneObject.AddComponent<Outline>() : t.SceneObject.AddComponent<Shadow>();
            effect.EffectColour = new Colour(0, 0, 1);
            effect.EffectDistance = new Vector2(2, -2);
        });
        using var _ = ui;
        var mesh = text.LocalMesh;
        Assert.Equal(copies * 6, mesh.Count);
        // The text's own quad comes last in the mesh, so it is drawn over its tinted copies.
        var own = mesh.Skip((copies - 1) * 6).ToArray();
        Assert.All(own, v => Assert.Equal(Colour.White, v.Colour));
        Assert.All(mesh.Take((copies - 1) * 6), v => Assert.Equal(new Colour(0, 0, 1), v.Colour));
        var offsets = Enumerable.Range(0, copies - 1)
            .Select(c => mesh[c * 6].Position - own[0].Position).Select(d => (d.X, d.Y)).ToArray();
        Assert.Contains((2f, -2f), offsets);
        // The four copies must lie at four different offsets, not on top of each other.
        if (outline)
            Assert.Equal(4, offsets.Distinct().Count());
        // Outline derives from Shadow, so this lookup finds the effect in both cases.
        text.SceneObject.GetComponent<Shadow>()!.Enabled = false;
        Assert.Equal(6, text.LocalMesh.Count);
    }

    [Fact]
    public void AResizedWindowRasterisesAtTheNewPixelSize()
    {
        var (ui, text) = Make("中", new Vector2(100, 100));
        using var _ = ui;
        ui.Frame();
        // Copied before the resize, so the old quad can still be compared after the rebuild.
        var before = text.LocalMesh.ToArray();
        int builds = text.MeshBuilds;
        ui.Host.Size = (1080, 2248);
        ui.Frame();
        // The resize must cause exactly one rebuild.
        Assert.Equal(builds + 1, text.MeshBuilds);
        var after = text.LocalMesh;
        // Twice the pixels: the quad keeps its size in canvas units within the padding, and samples a larger glyph.
        float width(IEnumerable<UiVertex> q) => q.Max(v => v.Position.X) - q.Min(v => v.Position.X);
        float uvWidth(IEnumerable<UiVertex> q) => q.Max(v => v.Uv.X) - q.Min(v => v.Uv.X);
        Assert.InRange(width(after), width(before) - 4, width(before) + 4);
        Assert.InRange(uvWidth(after) / uvWidth(before), 1.6f, 2.4f);
    }

    [Fact]
    public void TheAtlasOpensANewPageWhenFullAndKeepsEachRunOnOnePage()
    {
        var atlas = new GlyphAtlas();
        var face = FontFaces.Primary(null);
        // Dense characters at 250 pixels: four rows of four fill a page.
        const int big = 250;
        GlyphKey Key(int i) => new(face, 0x9F00 + i, big);
        // Three runs of eight different characters: 0 to 7, 8 to 15 and 16 to 23. The first two
        // fill the 16 places of page 0, so the third needs page 1.
        var runs = Enumerable.Range(0, 3).Select(r => Enumerable.Range(r * 8, 8).Select(Key).ToList()).ToList();
        var placements = runs.Select(run =>
        {
            var into = new GlyphAtlas.Placement?[run.Count];
            var page = atlas.PlaceRun(run, into);
            Assert.All(into, p => Assert.Same(page, p!.Value.Page));
            return into;
        }).ToList();
        Assert.Equal(2, atlas.Pages.Count);
        Assert.Same(atlas.Pages[0], placements[0][0]!.Value.Page);
        Assert.Same(atlas.Pages[1], placements[2][0]!.Value.Page);
        // A run that mixes old and new glyphs is copied whole onto the newest page.
        var mixed = new List<GlyphKey> { Key(0), Key(20) };
        var again = new GlyphAtlas.Placement?[2];
        Assert.Same(atlas.Pages[^1], atlas.PlaceRun(mixed, again));
        Assert.Same(again[0]!.Value.Page, again[1]!.Value.Page);
    }

    /// <summary>The summed alpha of the page under a quad's texture rectangle.</summary>
    private static int InkUnder(Texture page, UiVertex[] quad)
    {
        var px = page.Pixels!;
        int x0 = (int)(quad.Min(v => v.Uv.X) * page.Width), x1 = (int)(quad.Max(v => v.Uv.X) * page.Width);
        // Texture v runs upwards while pixel rows run downwards, so the largest v gives the first
        // row.
        int y0 = (int)((1 - quad.Max(v => v.Uv.Y)) * page.Height), y1 = (int)((1 - quad.Min(v => v.Uv.Y)) * page.Height);
        int sum = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
                sum += px[(y * page.Width + x) * 4 + 3];
        }
        return sum;
    }
}
