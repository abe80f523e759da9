/*
 * Checks how a canvas turns its widgets into draw items: what merges, in what order the items come
 * out and how masks clip them. The tests build a scene in a UiFixture, call Frame to run one frame
 * and read the pass it returns, where an item carries either a Batch of quads or a renderer's
 * Mesh. After a change to the scene, Frame has to run again before the result is read. The
 * expected numbers rest on the fixture's scales: a canvas unit is 0.01 world units, and half a
 * pixel in the default window.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class BatchingTests
{
    /// <summary>
    /// What sets the middle widget B apart from its neighbours A and C; Renderer puts a mesh in B's
    /// place instead of an image.
    /// </summary>
    public enum Difference { None, Texture, Material, Clip, Renderer }

    private static readonly Vector2 Small = new(40, 40);

    /// <summary>
    /// With no difference the three images merge into one item. A single difference in B gives
    /// three, not two, since A and C cannot be joined across B without changing the drawing order.
    /// </summary>
    [Theory]
    [InlineData(Difference.None, 1)]
    [InlineData(Difference.Texture, 3)]
    [InlineData(Difference.Material, 3)]
    [InlineData(Difference.Clip, 3)]
    [InlineData(Difference.Renderer, 3)]
    public void NeighboursMergeUnlessTextureMaterialOrClipDiffer(Difference difference, int items)
    {
        using var ui = new UiFixture();
        var sprite = new Sprite(new Texture(4, 4), new Rect(0, 0, 4, 4));
        var first = ui.Widget<Image>("A", Small);
        first.Sprite = sprite;
        var middleParent = ui.Widget("B", Small);
        Image? middle = null;
        switch (difference)
        {
            // No image is made here, so middle stays null and the block after the switch is
            // skipped.
            case Difference.Renderer:
                middleParent.Layer = UiFixture.UiLayer;
                middleParent.AddComponent<MeshProbe>();
                break;
            case Difference.Clip:
                // The mask clips its children, so the image goes on an inner widget and the clip
                // applies to the middle item alone.
                middleParent.AddComponent<RectMask>();
                middle = ui.Widget<Image>("B inner", Small, middleParent.Transform);
                break;
            default:
                middle = middleParent.AddComponent<Image>();
                break;
        }
        if (middle != null)
        {
            // A second Texture of the same size still splits the batch: textures are compared by
            // instance, not by size.
            middle.Sprite = difference == Difference.Texture ? new Sprite(new Texture(4, 4), new Rect(0, 0, 4, 4)) : sprite;
            middle.Grey = difference == Difference.Material;
        }
        ui.Widget<Image>("C", Small).Sprite = sprite;

        var pass = ui.Frame();
        Assert.Equal(items, pass.Items.Count);
        if (difference == Difference.Renderer)
            Assert.NotNull(pass.Items[1].Mesh);
        if (difference == Difference.Clip)
            Assert.Equal([false, true, false], pass.Items.Select(i => i.Clip.HasValue));
        // A quad is six vertices, so three images must keep 18 however they are merged, and 12 are
        // left when a mesh replaces one of them.
        int quads = pass.Items.Where(i => i.Batch != null).Sum(i => i.Batch!.Vertices.Count) / 6;
        Assert.Equal(difference == Difference.Renderer ? 2 : 3, quads);
    }

    [Fact]
    public void MergedVerticesAreInWorldSpaceInSiblingOrder()
    {
        using var ui = new UiFixture();
        ui.Widget<Image>("Left", Small, position: new Vector2(-100, 0));
        ui.Widget<Image>("Right", Small, position: new Vector2(100, 0));
        var batch = ui.Frame().Items.Single().Batch!;
        Assert.Equal(12, batch.Vertices.Count);
        // The indices run straight from 0 to 11: the quads share no vertices, and the second
        // quad's indices are offset by the six vertices before it.
        Assert.Equal(Enumerable.Range(0, 12), batch.Indices);
        // The root sits at x 1000 with scale 0.01: canvas x −100 ± 20 is world 998.8 to 999.2.
        Assert.Equal(998.8f, batch.Vertices.Take(6).Min(v => v.Position.X), 3);
        Assert.Equal(1001.2f, batch.Vertices.Skip(6).Max(v => v.Position.X), 3);
        // Right now comes first, so the first six vertices are its quad, with its left edge at
        // 1000 + (100 − 20) × 0.01 = 1000.8.
        ui.Root.Find("Right")!.SetAsFirstSibling();
        batch = ui.Frame().Items.Single().Batch!;
        Assert.Equal(1000.8f, batch.Vertices.Take(6).Min(v => v.Position.X), 3);
    }

    [Fact]
    public void CanvasesDrawBySortingOrderThenHierarchy()
    {
        using var ui = new UiFixture();
        // Without an order the image stays on the root canvas; with one it gets a nested canvas
        // that sorts for itself. Each layer has its own texture, which keeps the batches apart and
        // identifies them in the pass.
        Image Layer(string name, int? order)
        {
            var o = ui.Widget(name, Small);
            if (order is { } n)
            {
                var c = o.AddComponent<Canvas>();
                c.OverrideSorting = true;
                c.SortingOrder = n;
            }
            var image = ui.Widget<Image>(name + " image", Small, o.Transform);
            image.Sprite = new Sprite(new Texture(2, 2), new Rect(0, 0, 2, 2)) { Name = name };
            return image;
        }
        var top = Layer("Top", 16);
        var middle = Layer("Middle", 8);
        var sameAsMiddle = Layer("Same as middle", 8);
        var plain = Layer("Plain", null);
        var pass = ui.Frame();
        // Plain was added last but draws first, with the root canvas; the two canvases of order 8
        // tie and keep their hierarchy order.
        Assert.Equal(new[] { plain, middle, sameAsMiddle, top }.Select(i => i.MainTexture), pass.Items.Select(i => i.Batch!.Texture));
        // A canvas that overrides sorting is its own sorting canvas, yet it reports the root's
        // camera although none was set on it.
        Assert.Same(middle.Canvas, middle.Canvas!.SortingCanvas);
        Assert.Equal(8, middle.Canvas.EffectiveSortingOrder);
        Assert.Same(ui.Camera, middle.Canvas.Camera);

        // A nested canvas keeps its graphics to itself, so the root collects just the image with
        // no other canvas in between.
        var graphics = new List<Graphic>();
        ui.Canvas.CollectGraphics(graphics);
        Assert.Equal([plain], graphics);
    }

    [Fact]
    public void ARendererInsideACanvasIsDrawnByItAndReleasedWhenItLeaves()
    {
        using var ui = new UiFixture();
        var worldCamera = new SceneObject("Main camera").AddComponent<Camera>();
        worldCamera.Depth = -1;
        var model = ui.Widget("Model", Small);
        model.Layer = UiFixture.UiLayer;
        var probe = model.AddComponent<MeshProbe>();
        ui.Frame();
        Assert.True(probe.DrawnByCanvas);
        var frame = ui.Runtime.System<CameraSystem>().Frame!;
        // The sum runs over the passes of both cameras: a mesh that its canvas draws must not be
        // drawn a second time as an ordinary renderer.
        Assert.Equal(1, frame.Passes.Sum(p => p.Items.Count(i => i.Mesh == probe.Mesh)));

        // Unparenting takes the model out of the canvas, and layer 0 takes it off the UI layer.
        // The next Frame clears the flag and moves the mesh from the depth-only pass to the one
        // that clears colour.
        model.Transform.SetParent(null);
        model.Layer = 0;
        ui.Frame();
        Assert.False(probe.DrawnByCanvas);
        frame = ui.Runtime.System<CameraSystem>().Frame!;
        Assert.DoesNotContain(frame.Passes.Single(p => p.Clear == ClearMode.DepthOnly).Items, i => i.Mesh == probe.Mesh);
        Assert.Contains(frame.Passes.Single(p => p.Clear == ClearMode.Colour).Items, i => i.Mesh == probe.Mesh);
    }

    /// <summary>An effect given a higher sorting order than its screen draws over that screen and under higher layers.</summary>
    [Theory]
    [InlineData(0, new[] { "A", "effect", "B", "C" })]
    [InlineData(24, new[] { "A", "effect", "B", "C" })]
    [InlineData(40, new[] { "A+B", "effect", "C" })]
    [InlineData(60, new[] { "A+B", "C", "effect" })]
    public void ARendererAboveItsCanvasOrderDrawsAmongTheCanvasesByItsOwnOrder(int effectOrder, string[] expected)
    {
        using var ui = new UiFixture();
        SceneObject Layer(string name, int order)
        {
            var o = ui.Widget(name, Small);
            var c = o.AddComponent<Canvas>();
            c.OverrideSorting = true;
            c.SortingOrder = order;
            return o;
        }
        // Orders 24 and 48 frame the cases. An effect at 0 or 24 is not above its own canvas, so
        // it keeps its place between A and B and splits them; 40 falls between the canvases, so A
        // and B merge beneath it; 60 puts it over C as well.
        var screens = Layer("Layer3", 24);
        var numbers = Layer("Layer6", 48);
        var sprite = new Sprite(new Texture(2, 2), new Rect(0, 0, 2, 2));
        var a = ui.Widget<Image>("A", Small, screens.Transform);
        a.Sprite = sprite;
        // Colour is stored per vertex and does not split a batch, so A and B can merge and still
        // be told apart by Name.
        a.Colour = new Colour(1, 0, 0);
        var effect = ui.Widget("Effect", Small, screens.Transform);
        effect.Layer = UiFixture.UiLayer;
        var probe = effect.AddComponent<MeshProbe>();
        probe.SortingOrder = effectOrder;
        var b = ui.Widget<Image>("B", Small, screens.Transform);
        b.Sprite = sprite;
        b.Colour = new Colour(0, 1, 0);
        ui.Widget<Image>("C", Small, numbers.Transform);
        string Name(BatchVertex v) => v.Colour == a.Colour.ToRgba32() ? "A" : v.Colour == b.Colour.ToRgba32() ? "B" : "C";
        // Distinct reduces the six vertices of a quad to one letter, so a merged batch reads "A+B"
        // in drawing order.
        var names = ui.Frame().Items
            .Select(i => i.Mesh != null ? "effect" : string.Join("+", i.Batch!.Vertices.Select(Name).Distinct()))
            .ToArray();
        Assert.Equal(expected, names);
        Assert.True(probe.DrawnByCanvas);
    }

    [Fact]
    public void MasksClipInTargetPixelsAndNestedMasksIntersect()
    {
        using var ui = new UiFixture();
        // Outer spans x −100 to 100, and Inner, 100 wide around x 100, spans 50 to 150. Inner is
        // the taller, so Outer sets the vertical limits.
        var outer = ui.Widget("Outer", new Vector2(200, 100));
        outer.AddComponent<RectMask>();
        var inner = ui.Widget("Inner", new Vector2(100, 400), outer.Transform, new Vector2(100, 0));
        inner.AddComponent<RectMask>();
        var image = ui.Widget<Image>("Image", new Vector2(500, 500), inner.Transform);
        var clip = ui.Frame().Items.Single().Clip!.Value;
        // Canvas units are half a pixel in a 540 × 1124 window; the overlap is x 50 to 100, y −50 to 50 around the centre.
        Assert.Equal(270f + 25f, clip.X, 2);
        Assert.Equal(562f - 25f, clip.Y, 2);
        Assert.Equal(25f, clip.Width, 2);
        Assert.Equal(50f, clip.Height, 2);
        Assert.Equal(clip, image.ScreenClip);
        // Both points lie within the image's own rectangle, x 195 to 445, but the clip covers just
        // 295 to 320, so x 250 is refused.
        Assert.True(image.ContainsScreenPoint(new Vector2(300, 562)));
        Assert.False(image.ContainsScreenPoint(new Vector2(250, 562)));
        // ScreenRect leaves the masks out: 500 canvas units are 250 pixels, centred 50 pixels
        // right of the window's middle because Inner's offset of 100 carries the image along.
        var rect = image.ScreenRect;
        Assert.Equal(270 - 125 + 50, rect.X, 1);
        Assert.Equal(562 - 125, rect.Y, 1);
        Assert.Equal(250, rect.Width, 1);
        Assert.Equal(250, rect.Height, 1);
    }

    [Fact]
    public void AMaskThatHidesItsGraphicStillClipsItsChildren()
    {
        using var ui = new UiFixture();
        var frame = ui.Widget<Image>("Frame", Small);
        var mask = frame.SceneObject.AddComponent<Mask>();
        mask.ShowMaskGraphic = false;
        var child = ui.Widget<Image>("Child", new Vector2(80, 80), frame.Transform);
        var item = ui.Frame().Items.Single();
        // Six vertices are the child's quad alone. The child is 80 units wide, but the 40-unit
        // frame limits the clip to 20 pixels.
        Assert.Equal(6, item.Batch!.Vertices.Count);
        Assert.Equal(20f, item.Clip!.Value.Width, 2);
        // Undrawn, the mask's graphic still takes pointers, as a scroll view's viewport must.
        var graphics = new List<Graphic>();
        ui.Canvas.CollectGraphics(graphics);
        Assert.Equal([frame, child], graphics);
        // Once shown, the frame is an item of its own, because the child's clip keeps the two from
        // merging.
        mask.ShowMaskGraphic = true;
        Assert.Equal(2, ui.Frame().Items.Count);
    }
}
