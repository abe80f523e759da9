/*
 * Checks the triangle meshes an Image builds in its simple, aspect-preserving, sliced and filled
 * modes. Make creates a fixture with one image and applies the settings, and the tests then read
 * LocalMesh, a flat list with three vertices to a triangle. Grid-like meshes are compared by their
 * distinct x and y lines. Fills have no such lines, so they are checked by total area and by
 * sample points, using Cross and Inside.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class ImageGeometryTests
{
    /// <summary>A 100×100 texture whose sprite has borders 10 left, 20 bottom, 30 right, 40 top.</summary>
    private static Sprite Bordered() => new(new Texture(100, 100), new Rect(0, 0, 100, 100), new Vector4(10, 20, 30, 40));

    /// <summary>
    /// Hands the fixture back along with the image, so the caller must dispose it; the tests do so
    /// through a discard-named using variable.
    /// </summary>
    private static (UiFixture Ui, Image Image) Make(Vector2 size, Action<Image> setup)
    {
        var ui = new UiFixture();
        var image = ui.Widget<Image>("Image", size);
        setup(image);
        return (ui, image);
    }

    /// <summary>
    /// Rounds to three decimals, then removes repeats and sorts, so vertices shared by neighbouring
    /// quads collapse into one value per grid line whatever order the mesh lists them in.
    /// </summary>
    private static float[] Distinct(IEnumerable<float> values) => values.Select(v => MathF.Round(v, 3)).Distinct().Order().ToArray();

    [Fact]
    public void ASimpleImageIsOneQuadOverItsRectangleAroundThePivot()
    {
        var (ui, image) = Make(new Vector2(200, 100), i => i.Sprite = Bordered());
        using var _ = ui;
        // Local positions are measured from the pivot, so a pivot in the lower-left corner makes
        // the mesh run from 0 to the full size.
        image.RectTransform.Pivot = new Vector2(0, 0);
        var mesh = image.LocalMesh;
        Assert.Equal(6, mesh.Count);
        Assert.Equal([0f, 200f], Distinct(mesh.Select(v => v.Position.X)));
        Assert.Equal([0f, 100f], Distinct(mesh.Select(v => v.Position.Y)));
        Assert.All(mesh, v => Assert.Equal(Colour.White, v.Colour));
    }

    [Fact]
    public void PreserveAspectShrinksToTheSpriteShapePlacedByThePivot()
    {
        var sprite = new Sprite(new Texture(64, 32), new Rect(0, 0, 64, 32));
        var (ui, image) = Make(new Vector2(100, 100), i => { i.Sprite = sprite; i.PreserveAspect = true; });
        using var _ = ui;
        Assert.Equal([-50f, 50f], Distinct(image.LocalMesh.Select(v => v.Position.X)));
        // The sprite is twice as wide as it is high, so in a 100 by 100 rectangle it keeps the
        // width and takes a height of 50, split evenly about the central pivot.
        Assert.Equal([-25f, 25f], Distinct(image.LocalMesh.Select(v => v.Position.Y)));
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);
    }

    /// <summary>
    /// Columns are id="" at the left edge plus 10 and the right edge minus 30, rows at the bottom
    /// plus 20 and the top minus 40: for 200 by 200 that is -90, 70, -80 and 60. At width 20 the
    /// side borders, 40 together, are halved to 5 and 15, so both inner lines meet at -5 and two
    /// columns of three rows remain.
    /// </summary>
    [Theory]
    [InlineData(200f, 200f, true, 9, new[] { -100f, -90f, 70f, 100f }, new[] { -100f, -80f, 60f, 100f })]
    [InlineData(200f, 200f, false, 8, new[] { -100f, -90f, 70f, 100f }, new[] { -100f, -80f, 60f, 100f })]
    // Narrower than both borders together: the borders shrink in proportion and the centre column vanishes.
    [InlineData(20f, 200f, true, 6, new[] { -10f, -5f, 10f }, new[] { -100f, -80f, 60f, 100f })]
    public void ASlicedImageKeepsItsCornersAndStretchesTheRest(float w, float h, bool centre, int quads, float[] xs, float[] ys)
    {
        var (ui, image) = Make(new Vector2(w, h), i => { i.Sprite = Bordered(); i.Type = ImageType.Sliced; i.FillCenter = centre; });
        using var _ = ui;
        var mesh = image.LocalMesh;
        // A quad is two triangles, hence six vertices; leaving out the centre removes just one
        // quad.
        Assert.Equal(quads * 6, mesh.Count);
        Assert.Equal(xs, Distinct(mesh.Select(v => v.Position.X)));
        Assert.Equal(ys, Distinct(mesh.Select(v => v.Position.Y)));
        // The texture coordinates of the inner lines follow the border in texels, not the stretched size.
        Assert.Equal([0f, 0.2f, 0.6f, 1f], Distinct(mesh.Select(v => v.Uv.Y)));
    }

    [Fact]
    public void ASlicedImageWithoutBordersIsSimple()
    {
        var sprite = new Sprite(new Texture(8, 8), new Rect(0, 0, 8, 8));
        var (ui, image) = Make(new Vector2(50, 50), i => { i.Sprite = sprite; i.Type = ImageType.Sliced; });
        using var _ = ui;
        // With no borders there is nothing to slice, so one quad is expected instead of nine.
        Assert.Equal(6, image.LocalMesh.Count);
    }

    /// <summary>Points of the unit square (x, y) that must be covered and must stay uncovered.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, true, 0.25f, 0.25f, 0.1f, 0.5f, 0.4f, 0.5f)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, true, 0.25f, 0.25f, 0.9f, 0.5f, 0.6f, 0.5f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, true, 0.5f, 0.5f, 0.5f, 0.9f, 0.5f, 0.1f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, true, 0.5f, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, false, 0.5f, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.TopRight, true, 0.5f, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, true, 0.25f, 0.125f, 0.1f, 0.2f, 0.1f, 0.9f)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, true, 0.5f, 0.5f, 0.2f, 0.9f, 0.8f, 0.9f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 0.25f, 0.25f, 0.2f, 0.2f, 0.8f, 0.2f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, false, 0.25f, 0.25f, 0.8f, 0.2f, 0.2f, 0.2f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0.125f, 0.125f, 0.6f, 0.9f, 0.4f, 0.9f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Left, true, 0.75f, 0.75f, 0.8f, 0.2f, 0.2f, 0.2f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 1f, 1f, 0.9f, 0.1f, 0.6f, 0.1f)]
    public void AFilledImageCoversTheUncoveredPartOnly(FillMethod method, int origin, bool clockwise, float amount, float area,
        float inX, float inY, float outX, float outY)
    {
        // No sprite is assigned here, and the fill must still produce geometry with texture
        // coordinates.
        var (ui, image) = Make(new Vector2(100, 100), i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillClockwise = clockwise;
            i.FillAmount = amount;
        });
        using var _ = ui;
        // Puts the local origin in the lower-left corner, so dividing by the size of 100 gives
        // unit-square coordinates that match the sample points.
        image.RectTransform.Pivot = Vector2.Zero;
        var triangles = image.LocalMesh.Chunk(3).Select(t => t.Select(v => new Vector2(v.Position.X, v.Position.Y) / 100f).ToArray()).ToList();
        // Summing the areas also catches overlapping triangles, which the point checks would miss.
        // For example, a quarter of Radial180 from the bottom is a 45 degree wedge at (0.5, 0), a
        // triangle with two legs of 0.5 and so an area of 0.125.
        Assert.Equal(area, triangles.Sum(t => MathF.Abs(Cross(t[1] - t[0], t[2] - t[0])) / 2f), 3);
        bool Covered(Vector2 p) => triangles.Any(t => Inside(t, p));
        Assert.True(Covered(new Vector2(inX, inY)), "the filled part is missing");
        // A full image has no uncovered part; the second point in that row is covered too, so it
        // must not be tested.
        if (amount < 1f)
            Assert.False(Covered(new Vector2(outX, outY)), "the unfilled part is drawn");
        // Texture coordinates follow the positions across the whole sprite.
        Assert.All(image.LocalMesh, v => Assert.Equal(v.Position.X / 100f, v.Uv.X, 4));
    }

    [Fact]
    public void AnEmptyFillDrawsNothingAndFillAmountIsClamped()
    {
        var (ui, image) = Make(new Vector2(100, 100), i => { i.Type = ImageType.Filled; i.FillAmount = -3f; });
        using var _ = ui;
        // The amount of -3 is clamped to 0, which yields no vertices at all.
        Assert.Empty(image.LocalMesh);
        image.FillAmount = 7f;
        Assert.Equal(1f, image.FillAmount);
        // NaN fails ordinary range comparisons, so it needs its own check; it is expected to
        // become 0.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b: positive when b lies anticlockwise
    /// of a, negative when clockwise, zero when they are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool Inside(Vector2[] t, Vector2 p)
    {
        // Each value tells on which side of one edge the point lies.
        float d1 = Cross(t[1] - t[0], p - t[0]), d2 = Cross(t[2] - t[1], p - t[1]), d3 = Cross(t[0] - t[2], p - t[2]);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        // Mixed signs mean the point is outside. Accepting all-negative as well as all-positive
        // makes the test independent of winding, and a zero counts for neither side, so points on
        // an edge are inside.
        return !(neg && pos);
    }
}
