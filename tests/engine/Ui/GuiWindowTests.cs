/*
 * Exercises an immediate-mode window whose position lives in the component that draws it. Meter
 * passes its Area to Gui.Window each time it draws and stores the returned rectangle, so a drag
 * carries over to the next frame. The tests feed pointer events and then run a frame, because
 * input shows its effect only once OnDrawGui has run again. Pointer positions count y from the
 * bottom, window rectangles from the top, and At converts between them.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Ui;

public class GuiWindowTests
{
    private const int ScreenHeight = 1124;

    /// <summary>A small draggable window with a label and a button, as the frame-rate display draws it.</summary>
    private sealed class Meter : Component
    {
        public Rect Area = new(10, 20, 75, 50);
        public bool Clicked;
        /// <summary>
        /// Larger than the window, so a press anywhere inside the window also lies in the handle.
        /// </summary>
        public Rect Handle = new(0, 0, 540, ScreenHeight);

        protected internal override void OnDrawGui(Gui gui) => Area = gui.Window(0, Area, _ =>
        {
            gui.Label(new Rect(0, 0, Area.Width, 20), "30 fps");
            // Or-ing keeps a click that was reported in one frame from being cleared by the next
            // call that returns false.
            Clicked |= gui.Button(new Rect(0, 30, 40, 20), "ok");
            gui.DragWindow(Handle);
        });
    }

    /// <summary>A pointer position for a point given from the top left.</summary>
    private static Vector2 At(float x, float yFromTop) => new(x, ScreenHeight - yFromTop);

    [Fact]
    public void ContentsArePlacedFromTheWindowsCorner()
    {
        using var ui = new UiFixture();
        var meter = new SceneObject("Meter").AddComponent<Meter>();
        ui.Frame();
        var commands = ui.Runtime.Gui.Commands;
        Assert.Equal(new Rect(10, 20, 75, 50), commands[0].Area);
        Assert.Equal(new Rect(10, 20, 75, 20), commands.First(c => c.Text == "30 fps").Area);
        // The button's (0, 30) is added to the window's (10, 20).
        Assert.Equal(new Rect(10, 50, 40, 20), commands.First(c => c.Text == "ok").Area);
        // The button answers where it is drawn, not where its window-relative area would be on screen.
        ui.Runtime.Input.PointerDown(0, At(15, 55));
        ui.Frame();
        ui.Runtime.Input.PointerUp(0, At(15, 55));
        ui.Frame();
        Assert.True(meter.Clicked);
    }

    [Fact]
    public void APressInsideTheHandleDragsTheWindowUntilRelease()
    {
        using var ui = new UiFixture();
        var meter = new SceneObject("Meter").AddComponent<Meter>();
        ui.Frame();
        var input = ui.Runtime.Input;
        input.PointerDown(0, At(20, 25));
        ui.Frame();
        input.PointerMoved(0, At(60, 75));
        ui.Frame();
        // The pointer went 40 right and 50 down from the press, and the corner moved by the same
        // amount.
        Assert.Equal(new Rect(50, 70, 75, 50), meter.Area);
        input.PointerUp(0, At(70, 80));
        ui.Frame();
        // The release position still counts: (70, 80) is (50, 55) from the press, giving (60, 75).
        Assert.Equal(new Rect(60, 75, 75, 50), meter.Area);
        input.PointerMoved(0, At(300, 300));
        ui.Frame();
        Assert.Equal(new Rect(60, 75, 75, 50), meter.Area);
    }

    [Theory]
    [InlineData(200f, 200f)]
    [InlineData(40f, 50f)]
    public void APressOutsideTheWindowOrItsHandleDragsNothing(float x, float y)
    {
        using var ui = new UiFixture();
        var meter = new SceneObject("Meter").AddComponent<Meter>();
        // Only the window's top 10 pixels drag. The point (40, 50) is inside the window but below
        // that strip; (200, 200) is outside both.
        meter.Handle = new Rect(0, 0, 75, 10);
        ui.Frame();
        ui.Runtime.Input.PointerDown(0, At(x, y));
        ui.Frame();
        ui.Runtime.Input.PointerMoved(0, At(x + 50, y + 50));
        ui.Frame();
        Assert.Equal(new Rect(10, 20, 75, 50), meter.Area);
    }
}
