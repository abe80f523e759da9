/*
 * Checks how commands issued from a component's OnDrawGui end up in the camera system's frame.
 * Overlay supplies a box and a label, one Frame call turns them into batches, and the first test
 * reads them from the last pass. The passes exist only after that call. The second test draws
 * nothing and expects a single pass.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class GuiOverlayTests
{
    /// <summary>Draws a box and a label each frame, as the frame-rate window does.</summary>
    private sealed class Overlay : Component
    {
        protected internal override void OnDrawGui(Gui gui)
        {
            gui.Box(new Rect(10, 20, 100, 50), new Colour(1, 0, 0, 0.5f));
            // Label takes no colour argument, so this property decides it; the label's vertices
            // are checked for this green.
            gui.TextColour = new Colour(0, 1, 0);
            gui.Label(new Rect(10, 20, 100, 50), "30.0 fps");
        }
    }

    [Fact]
    public void GuiCommandsDrawInALastPassInScreenPixelsFromTheTopLeft()
    {
        using var ui = new UiFixture();
        ui.Widget<Image>("Widget", new Vector2(100, 100));
        new SceneObject("Overlay").AddComponent<Overlay>();
        ui.Frame();
        var frame = ui.Runtime.System<CameraSystem>().Frame!;
        var last = frame.Passes[^1];
        Assert.Equal(ClearMode.Nothing, last.Clear);
        Assert.Null(last.Target);
        Assert.Equal(2, last.Items.Count);
        var box = last.Items[0].Batch!;
        Assert.Same(Texture.White, box.Texture);
        Assert.Equal(10f, box.Vertices.Min(v => v.Position.X));
        // The rectangle is x, y, width, height, so the right edge is 10 + 100.
        Assert.Equal(110f, box.Vertices.Max(v => v.Position.X));
        // 20 pixels from the top of a 1124-pixel screen.
        Assert.Equal(1104f, box.Vertices.Max(v => v.Position.Y));
        // The bottom edge is 1124 - 20 - 50.
        Assert.Equal(1054f, box.Vertices.Min(v => v.Position.Y));
        var label = last.Items[1].Batch!;
        // Eight characters, the space included, at six vertices each.
        Assert.Equal(8 * 6, label.Vertices.Count);
        Assert.All(label.Vertices, v => Assert.Equal(new Colour(0, 1, 0).ToRgba32(), v.Colour));
        Assert.All(label.Vertices, v => Assert.InRange(v.Position.X, 10f, 110f));
        Assert.All(label.Vertices, v => Assert.InRange(v.Position.Y, 1054f, 1104f));
        // Projected through the pass, the box's corner lands on the pixel it names.
        var clip = Vector4.Transform(new Vector4(10, 1104, 0, 1), last.View * last.Projection);
        // Pixel 10 of a 540-pixel width maps to 2 * 10 / 540 - 1.
        Assert.Equal(-1f + 20f / 540f, clip.X, 4);
        Assert.Equal(1f - 40f / 1124f, clip.Y, 4);
    }

    [Fact]
    public void NoCommandsAddNoPass()
    {
        using var ui = new UiFixture();
        ui.Frame();
        Assert.Single(ui.Runtime.System<CameraSystem>().Frame!.Passes);
    }
}
