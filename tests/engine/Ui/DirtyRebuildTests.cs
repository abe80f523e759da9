/*
 * Checks that a canvas redoes its work when something has changed and leaves it alone otherwise.
 * Two counters tell the levels of work apart: RebuildCount on the canvas for merging its batches,
 * and MeshBuilds on a graphic for building its own mesh. The tests run Frame once to settle the
 * scene, note a counter or a result, make a change and run Frame again; without that first Frame
 * the initial build would be counted as part of the change.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class DirtyRebuildTests
{
    /// <summary>
    /// Colour, Sprite and AddOutline act on image B, Reorder and Deactivate on image A, and the
    /// others on the panel that holds both.
    /// </summary>
    public enum Change { Colour, Sprite, Move, Scale, Reorder, Deactivate, ResizeParent, AddOutline }

    [Fact]
    public void AnUnchangedCanvasKeepsItsGeometry()
    {
        using var ui = new UiFixture();
        var image = ui.Widget<Image>("Image", new Vector2(10, 10));
        var first = ui.Frame().Items.Single().Batch;
        int rebuilds = ui.Canvas.RebuildCount;
        ui.Frame();
        var third = ui.Frame().Items.Single().Batch;
        Assert.Equal(rebuilds, ui.Canvas.RebuildCount);
        // The same instance, not merely equal content: an idle frame hands back the batch it
        // already had.
        Assert.Same(first, third);
        Assert.Equal(1, image.MeshBuilds);
    }

    /// <summary>Each change rebuilds the canvas; only changes to a graphic itself build its mesh again.</summary>
    [Theory]
    [InlineData(Change.Colour, true)]
    [InlineData(Change.Sprite, true)]
    [InlineData(Change.Move, false)]
    [InlineData(Change.Scale, false)]
    [InlineData(Change.Reorder, false)]
    [InlineData(Change.Deactivate, false)]
    [InlineData(Change.ResizeParent, true)]
    [InlineData(Change.AddOutline, true)]
    public void AChangeRebuildsTheCanvasAndOnlyTheChangedMesh(Change change, bool meshRebuilt)
    {
        using var ui = new UiFixture();
        var panel = ui.Widget("Panel", new Vector2(300, 300));
        var a = ui.Widget<Image>("A", new Vector2(10, 10), panel.Transform);
        var b = ui.Widget<Image>("B", Vector2.Zero, panel.Transform);
        // B stretches with the panel while A has a fixed size, so resizing the panel changes B's
        // mesh but not A's.
        b.RectTransform.Stretch();
        var other = ui.Widget<Image>("Other", new Vector2(10, 10));
        ui.Frame();
        int rebuilds = ui.Canvas.RebuildCount;
        int aBuilds = a.MeshBuilds, bBuilds = b.MeshBuilds, otherBuilds = other.MeshBuilds;
        Graphic changed = b;
        switch (change)
        {
            case Change.Colour: b.Colour = new Colour(1, 0, 0); break;
            case Change.Sprite: b.Sprite = new Sprite(new Texture(2, 2), new Rect(0, 0, 2, 2)); break;
            // A graphic's mesh does not depend on where its parents are. Moving or scaling the
            // panel therefore reuses it, and just the merged world-space vertices are worked out
            // again.
            case Change.Move: panel.RectTransform.AnchoredPosition = new Vector2(5, 5); break;
            case Change.Scale: panel.Transform.LocalScale = new Vector3(2, 2, 1); break;
            case Change.Reorder: a.Transform.SetAsLastSibling(); break;
            case Change.Deactivate: a.SceneObject.SetActive(false); break;
            case Change.ResizeParent: panel.RectTransform.SizeDelta = new Vector2(400, 300); break;
            case Change.AddOutline: b.SceneObject.AddComponent<Outline>(); break;
        }
        ui.Frame();
        Assert.Equal(rebuilds + 1, ui.Canvas.RebuildCount);
        Assert.Equal(meshRebuilt ? bBuilds + 1 : bBuilds, changed.MeshBuilds);
        Assert.Equal(aBuilds, a.MeshBuilds);
        Assert.Equal(otherBuilds, other.MeshBuilds);
        // The change must be used up by one rebuild; if the canvas stayed dirty, this frame would
        // raise the counter again.
        ui.Frame();
        Assert.Equal(rebuilds + 1, ui.Canvas.RebuildCount);
    }

    [Fact]
    public void TheBatchFollowsTheChange()
    {
        using var ui = new UiFixture();
        var image = ui.Widget<Image>("Image", new Vector2(10, 10));
        ui.Widget<Image>("Second", new Vector2(10, 10));
        ui.Frame();
        image.Colour = new Colour(1, 0, 0);
        var batch = ui.Frame().Items.Single().Batch!;
        Assert.Equal(new Colour(1, 0, 0).ToRgba32(), batch.Vertices[0].Colour);
        float left = batch.Vertices.Take(6).Min(v => v.Position.X);
        image.RectTransform.AnchoredPosition = new Vector2(50, 0);
        batch = ui.Frame().Items.Single().Batch!;
        // A move of 50 canvas units at a world scale of 0.01 shifts the quad by 0.5.
        Assert.Equal(left + 0.5f, batch.Vertices.Take(6).Min(v => v.Position.X), 3);
        image.SceneObject.SetActive(false);
        Assert.Equal(6, ui.Frame().Items.Single().Batch!.Vertices.Count);
        // The image is made active again first, so the last check shows that disabling the
        // component is enough to drop its quad.
        image.SceneObject.SetActive(true);
        image.Enabled = false;
        Assert.Equal(6, ui.Frame().Items.Single().Batch!.Vertices.Count);
    }

    [Fact]
    public void MovingTheMaskMovesTheClipWithoutARebuild()
    {
        using var ui = new UiFixture();
        var mask = ui.Widget("Mask", new Vector2(100, 100));
        mask.AddComponent<RectMask>();
        var content = ui.Widget<Image>("Content", new Vector2(10, 10));
        content.Transform.SetParent(mask.Transform, false);
        var before = ui.Frame().Items.Single().Clip!.Value;
        int rebuilds = ui.Canvas.RebuildCount;
        // The camera moves while the mask's transform is left alone; 100 units to the right shift
        // the clip 50 pixels to the left. The clip is in target pixels, so it has to follow the
        // view even in frames that reuse the batch.
        ui.Camera.Transform.LocalPosition += new Vector3(100, 0, 0);
        var after = ui.Frame().Items.Single().Clip!.Value;
        Assert.Equal(before.X - 50f, after.X, 2);
        Assert.Equal(rebuilds, ui.Canvas.RebuildCount);
    }
}
