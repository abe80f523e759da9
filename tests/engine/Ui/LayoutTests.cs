/*
 * Checks where the line groups, the grid and the size fitter put their children, and how often
 * layout is rebuilt. Group and Child build small trees under the canvas, a frame runs the layout,
 * and Place converts the result to left, top, width and height from the group's upper-left corner.
 * Expected numbers are therefore in that downward-counting space. The rebuild tests compare
 * differences in RebuildCount, which accumulates over the fixture's life.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;
using static Pinebrake.Tests.Engine.Ui.UiRig;

namespace Pinebrake.Tests.Engine.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly UiRig ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>A group's rectangle: 300 × 200 at the canvas's lower left.</summary>
    private RectTransform Group(float w = 300, float h = 200) => Box("group", ui.Canvas.Transform, 0, 0, w, h);

    /// <summary>
    /// A hint of -1 stands for one that is not set. The w and h arguments are the starting size,
    /// which survives only where the group does not control that dimension or ignores the child.
    /// </summary>
    private static RectTransform Child(RectTransform group, string name, float prefW = -1, float prefH = -1,
        float minW = -1, float minH = -1, float flexW = -1, float flexH = -1, float w = 100, float h = 100)
    {
        var rt = Box(name, group, 0, 0, w, h);
        var e = rt.SceneObject.AddComponent<LayoutElement>();
        (e.PreferredWidth, e.PreferredHeight, e.MinWidth, e.MinHeight, e.FlexibleWidth, e.FlexibleHeight) = (prefW, prefH, minW, minH, flexW, flexH);
        return rt;
    }

    /// <summary>Left and top measured from the group's upper-left corner, then width and height.</summary>
    private static (float Left, float Top, float W, float H) Place(RectTransform child)
    {
        // The child must sit directly under a RectTransform, or the cast fails.
        var group = (RectTransform)child.Parent!;
        var c = child.WorldCorners();
        var g = group.WorldCorners();
        // Corners are used as 0 lower left, 1 upper left and 2 upper right. Converting them to the
        // group's space makes the result independent of where the group stands and how the canvas
        // is scaled.
        var ll = group.InverseTransformPoint(c[0]);
        var ur = group.InverseTransformPoint(c[2]);
        var top = group.InverseTransformPoint(g[1]).Y;
        var left = group.InverseTransformPoint(g[0]).X;
        // Rounded so that whole tuples can be compared for exact equality.
        static float R(float v) => MathF.Round(v, 2);
        return (R(ll.X - left), R(top - ur.Y), R(ur.X - ll.X), R(ur.Y - ll.Y));
    }

    public static TheoryData<string> LineCases => ["vertical padded", "horizontal centred", "both expanded", "flexible shares", "squeezed"];

    [Theory]
    [MemberData(nameof(LineCases))]
    public void LineGroupsPlaceAndSizeTheirChildren(string name)
    {
        var g = Group();
        (float, float, float, float)[] expected;
        RectTransform a, b;
        switch (name)
        {
            case "vertical padded":
                var v = g.SceneObject.AddComponent<VerticalLayoutGroup>();
                (v.Padding, v.Spacing, v.ChildForceExpandHeight) = (new Padding(10, 10, 10, 10), 5, false);
                a = Child(g, "a", prefW: 100, prefH: 30);
                b = Child(g, "b", prefW: 100, prefH: 50);
                // The width is 300 less 10 on either side. The second child starts at 10 + 30 + 5
                // = 45. The preferred width of 100 does not hold it back, as width is still
                // expanded.
                expected = [(10, 10, 280, 30), (10, 45, 280, 50)];
                break;
            case "horizontal centred":
                var h = g.SceneObject.AddComponent<HorizontalLayoutGroup>();
                (h.ChildControlWidth, h.ChildControlHeight, h.ChildForceExpandWidth, h.ChildForceExpandHeight) = (false, false, false, false);
                (h.Spacing, h.ChildAlignment) = (10, TextAnchor.MiddleCenter);
                a = Child(g, "a", w: 50, h: 20);
                b = Child(g, "b", w: 70, h: 40);
                // The row is 50 + 10 + 70 = 130 wide, so it starts at (300 - 130) / 2 = 85 and the
                // second child at 85 + 50 + 10 = 145. Each is centred in height by itself: (200 -
                // 20) / 2 = 90 and (200 - 40) / 2 = 80.
                expected = [(85, 90, 50, 20), (145, 80, 70, 40)];
                break;
            case "both expanded":
                g.SceneObject.AddComponent<VerticalLayoutGroup>();
                a = Child(g, "a", prefH: 30);
                b = Child(g, "b", prefH: 50);
                // The preferred heights use 80 of 200, and the remaining 120 is split evenly: 30 +
                // 60 and 50 + 60.
                expected = [(0, 0, 300, 90), (0, 90, 300, 110)];
                break;
            case "flexible shares":
                var f = g.SceneObject.AddComponent<HorizontalLayoutGroup>();
                f.ChildForceExpandWidth = false;
                a = Child(g, "a", prefW: 50, flexW: 1);
                b = Child(g, "b", prefW: 50, flexW: 3);
                // After both preferred widths 200 is left over, shared 1 to 3: 50 + 50 and 50 +
                // 150.
                expected = [(0, 0, 100, 200), (100, 0, 200, 200)];
                break;
            default:
                var s = g.SceneObject.AddComponent<VerticalLayoutGroup>();
                s.ChildForceExpandHeight = false;
                g.SizeDelta = new Vector2(300, 150);
                a = Child(g, "a", minH: 50, prefH: 100);
                b = Child(g, "b", minH: 50, prefH: 100);
                // The height of 150 lies halfway between the minimum total of 100 and the
                // preferred total of 200, so each child gets halfway from 50 to 100.
                expected = [(0, 0, 300, 75), (0, 75, 300, 75)];
                break;
        }
        ui.F.Frame();
        Assert.Equal(expected, new[] { Place(a), Place(b) });
    }

    [Fact]
    public void AGridFillsRowsFromTheUpperLeft()
    {
        var g = Group(300, 250);
        var grid = g.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Padding) = (new Vector2(80, 60), new Vector2(10, 5), new Padding(5, 0, 5, 0));
        (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedColumnCount, 3);
        // Created at 10 by 10, so a cell of 80 by 60 can only come from the grid.
        var cells = Enumerable.Range(0, 7).Select(i => Box("c" + i, g, 0, 0, 10, 10)).ToArray();
        ui.F.Frame();
        // A column step is 80 + 10 and a row step 60 + 5, after a padding of 5. Cell 4 is in
        // column 1 of row 1, at (95, 70).
        for (int i = 0; i < cells.Length; i++)
            Assert.Equal((5f + 90 * (i % 3), 5f + 65 * (i / 3), 80f, 60f), Place(cells[i]));
        // Seven cells in three columns need three rows. The last row has no spacing after it,
        // hence the final - 5: 5 + 195 - 5 = 195.
        Assert.Equal(5 + 3 * 65 - 5, grid.PreferredHeight);
    }

    /// <summary>
    /// The numbers are left and top pairs for the first three cells. From the lower right going
    /// vertically, the first column fills upwards, (185, 70) then (185, 5), before the next begins
    /// to its left at (95, 70).
    /// </summary>
    [Theory]
    [InlineData(GridCorner.LowerRight, GridAxis.Vertical, new[] { 185f, 70f, 185f, 5f, 95f, 70f })]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, new[] { 185f, 5f, 95f, 5f, 5f, 5f })]
    public void AGridStartsAtItsCornerAndFillsAlongItsAxis(GridCorner corner, GridAxis axis, float[] firstThree)
    {
        var g = Group(300, 250);
        var grid = g.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Padding) = (new Vector2(80, 60), new Vector2(10, 5), new Padding(5, 0, 5, 0));
        (grid.StartCorner, grid.StartAxis) = (corner, axis);
        // Two fixed rows make five cells take three columns, the same width as three cells across
        // in the horizontal case.
        if (axis == GridAxis.Vertical)
            (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedRowCount, 2);
        var cells = Enumerable.Range(0, 5).Select(i => Box("c" + i, g, 0, 0, 10, 10)).ToArray();
        ui.F.Frame();
        for (int i = 0; i < 3; i++)
        {
            var p = Place(cells[i]);
            Assert.Equal((firstThree[2 * i], firstThree[2 * i + 1]), (p.Left, p.Top));
        }
    }

    [Fact]
    public void AFlexibleGridFitsAsManyColumnsAsTheWidthHolds()
    {
        var g = Group(300, 250);
        var grid = g.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing) = (new Vector2(80, 60), new Vector2(10, 0));
        var cells = Enumerable.Range(0, 4).Select(i => Box("c" + i, g, 0, 0, 10, 10)).ToArray();
        ui.F.Frame();
        // Three columns take 3 * 80 + 2 * 10 = 260 of 300, and a fourth would need 350, so the
        // fourth cell wraps to the left edge.
        Assert.Equal([0f, 90f, 180f, 0f], cells.Select(c => Place(c).Left));
        Assert.Equal(60f, Place(cells[3]).Top);
    }

    [Fact]
    public void AFitterSizesItsGroupToThePreferredAndMinimumSizes()
    {
        var g = Group();
        var v = g.SceneObject.AddComponent<VerticalLayoutGroup>();
        (v.Padding, v.Spacing) = (new Padding(0, 0, 10, 10), 5);
        var fitter = g.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        Child(g, "a", prefH: 30, minW: 42);
        Child(g, "b", prefH: 50);
        ui.F.Frame();
        // The height is 10 + 30 + 5 + 50 + 10. The width stays 300 because horizontal fitting has
        // not been turned on.
        Assert.Equal(new Vector2(300, 105), g.Size);

        fitter.HorizontalFit = FitMode.MinSize;
        ui.F.Frame();
        // Across a vertical group the widest minimum counts, here the first child's 42.
        Assert.Equal(new Vector2(42, 105), g.Size);
    }

    [Fact]
    public void NestedGroupsSettleInOnePassAndIgnoredChildrenKeepTheirPlace()
    {
        var outer = Group(300, 400);
        var ov = outer.SceneObject.AddComponent<VerticalLayoutGroup>();
        ov.ChildForceExpandHeight = false;
        var header = Child(outer, "header", prefH: 40);
        // Has no LayoutElement: its height has to come from its own group, 20 + 4 + 20 = 44.
        var inner = Box("inner", outer, 0, 0, 10, 10);
        var iv = inner.SceneObject.AddComponent<VerticalLayoutGroup>();
        (iv.ChildForceExpandHeight, iv.Spacing) = (false, 4);
        Child(inner, "x", prefH: 20);
        Child(inner, "y", prefH: 20);
        var loose = Child(outer, "loose", w: 33, h: 33);
        // Otherwise this child would take up space between the inner group and the footer and be
        // resized.
        loose.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var footer = Child(outer, "footer", prefH: 10);
        int before = ui.Layout.RebuildCount;
        ui.F.Frame();

        // A nested group must not cost a second rebuild, although the outer one depends on its
        // size.
        Assert.Equal(1, ui.Layout.RebuildCount - before);
        Assert.Equal((0f, 40f, 300f, 44f), Place(inner));
        // The header's 40 plus the inner group's 44; the ignored child adds nothing.
        Assert.Equal((0f, 84f, 300f, 10f), Place(footer));
        Assert.Equal(new Vector2(33, 33), loose.Size);
        _ = header;
    }

    [Fact]
    public void LayoutRunsOnlyWhenSomethingChanged()
    {
        var g = Group();
        var v = g.SceneObject.AddComponent<VerticalLayoutGroup>();
        v.ChildForceExpandHeight = false;
        var a = Child(g, "a", prefH: 30);
        var b = Child(g, "b", prefH: 50);
        ui.F.Frame();
        int count = ui.Layout.RebuildCount;
        // Runs one frame, requires exactly the given number of rebuilds since the last check, and
        // then moves the baseline, so each step is measured separately.
        void Expect(int more, string why)
        {
            ui.F.Frame();
            Assert.True(count + more == ui.Layout.RebuildCount, $"{why}: {ui.Layout.RebuildCount - count} rebuilds");
            count = ui.Layout.RebuildCount;
        }

        Expect(0, "idle");
        // The baseline is not moved here, so a rebuild in any of these five frames would show up
        // in the following check.
        ui.F.Frames(5);
        Expect(0, "still idle");

        g.AnchoredPosition = new Vector2(20, 20);
        Expect(0, "moved, same size");

        a.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 60;
        Expect(1, "a child's preferred size");
        Assert.Equal(60f, Place(b).Top);

        a.SceneObject.SetActive(false);
        Expect(1, "a child hidden");
        // A hidden child gives up its space, and the next one moves to the top.
        Assert.Equal(0f, Place(b).Top);

        Child(g, "c", prefH: 5);
        Expect(1, "a child added");

        g.SizeDelta = new Vector2(200, 200);
        Expect(1, "the group resized");
        Assert.Equal(200f, Place(b).W);

        // Puts "b" behind the newly added "c"; only the order changes, not a size.
        b.SetAsLastSibling();
        Expect(1, "children reordered");

        b.SceneObject.Destroy();
        ui.F.Frame(); // destroyed at the end of this frame
        Expect(1, "a child destroyed");
        Expect(0, "idle again");
    }

    [Fact]
    public void ATextSizedByAFitterFollowsItsWords()
    {
        var g = Group();
        var h = g.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (h.ChildControlWidth, h.ChildForceExpandWidth) = (true, false);
        var label = Box("label", g, 0, 0, 10, 10).SceneObject.AddComponent<Text>();
        label.FontSize = 20;
        label.Value = "Pine";
        var fitter = g.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        ui.F.Frame();
        float shortWidth = label.RectTransform.Size.X;
        // The starting width of 10 must have been replaced by the width the text asks for.
        Assert.Equal(label.PreferredWidth, shortWidth, 2);
        Assert.True(shortWidth > 20f);

        int count = ui.Layout.RebuildCount;
        label.Value = "Pinebrake meadow";
        ui.F.Frame();
        Assert.Equal(count + 1, ui.Layout.RebuildCount);
        Assert.Equal(label.PreferredWidth, label.RectTransform.Size.X, 2);
        Assert.True(label.RectTransform.Size.X > shortWidth * 2);
        // The group has one child and no padding, so the fitter makes it exactly as wide as the
        // text.
        Assert.Equal(label.RectTransform.Size.X, g.Size.X, 2);

        label.Colour = new Colour(1, 0, 0);
        ui.F.Frame();
        // Colour does not affect the measured size, so this change must not trigger a rebuild.
        Assert.Equal(count + 1, ui.Layout.RebuildCount);
    }
}
