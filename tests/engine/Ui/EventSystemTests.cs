/*
 * Checks the way from pointer input to widgets: which one is hit, which events it receives, and
 * how buttons, triggers and scroll views respond. The tests lay out widgets in a UiRig, whose
 * canvas units are screen pixels, and drive it with Down, Move, Up, Tap and Drag, or put events
 * straight into Input and run a frame themselves. Calls without an id act as the mouse, which goes
 * on hovering after a release; a pointer given an id leaves its widget when it is released, which
 * changes the final state and events.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;
using static Pinebrake.Tests.Engine.Ui.UiRig;

namespace Pinebrake.Tests.Engine.Ui;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no widgets or pointer state
    /// carry over, and Dispose tears the rig down after each.
    /// </summary>
    private readonly UiRig ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ACanvasUnitIsAScreenPixelInTheRig()
    {
        // The other tests use one set of numbers for both layout and pointer positions, which
        // holds just as long as this rectangle comes back unchanged.
        var image = ui.Panel("a", 100, 200, 50, 40);
        ui.F.Frame();
        var r = image.ScreenRect;
        Assert.Equal(100, r.X, 2);
        Assert.Equal(200, r.Y, 2);
        Assert.Equal(50, r.Width, 2);
        Assert.Equal(40, r.Height, 2);
        Assert.Equal(r, RectTransformUtility.ScreenRect(image.RectTransform));
    }

    [Theory]
    [InlineData("plain", "button")]
    [InlineData("covered", "cover")]
    [InlineData("hidden", "under")]
    [InlineData("disabled graphic", "under")]
    [InlineData("not a target", "under")]
    [InlineData("clipped", "under")]
    [InlineData("higher canvas", "overlay")]
    [InlineData("nested override", "popup")]
    [InlineData("nested override without tester", "button")]
    [InlineData("tester disabled", null)]
    public void TheTopmostWidgetThatTakesHitsGetsThePress(string scene, string? expected)
    {
        // The tested point (150, 150) lies in both buttons. The later sibling wins, so "button"
        // takes the hit unless a case covers it or rules it out.
        var under = ui.Widget<Button>("under", 0, 0, 400, 400);
        var button = ui.Widget<Button>("button", 100, 100, 100, 100);
        // Created last and covering the point, this box still takes no hits, as the plain case
        // shows; it matters once it is given a RectMask.
        var mask = Box("mask", ui.Canvas.Transform, 0, 0, 400, 400);
        switch (scene)
        {
            case "covered":
                ui.Panel("cover", 50, 50, 200, 200);
                break;
            case "hidden":
                button.SceneObject.SetActive(false);
                break;
            case "disabled graphic":
                button.TargetGraphic!.Enabled = false;
                break;
            case "not a target":
                button.TargetGraphic!.RaycastTarget = false;
                break;
            case "clipped":
                // The button sits under a mask that does not reach the point.
                mask.SceneObject.AddComponent<RectMask>();
                mask.SizeDelta = new Vector2(120, 120);
                button.Transform.SetParent(mask, false);
                break;
            case "higher canvas":
                var root = new SceneObject("Overlay", rect: true);
                var canvas = root.AddComponent<Canvas>();
                canvas.Camera = ui.Camera;
                root.AddComponent<HitTester>();
                canvas.SortingOrder = 5;
                ui.F.Frame();
                ui.Panel("overlay", 140, 140, 20, 20, root.Transform);
                // Drawn earlier in the hierarchy than the main canvas's later children, but sorted above them.
                ui.Canvas.SortingOrder = 0;
                // This panel is the main canvas's last child and covers the point, yet its
                // canvas's order of 0 loses to the overlay's 5.
                ui.Panel("late", 0, 0, 400, 400);
                break;
            case "nested override" or "nested override without tester":
                var popupRoot = Box("PopupRoot", ui.Canvas.Transform, 0, 0, 400, 400);
                var nested = popupRoot.SceneObject.AddComponent<Canvas>();
                nested.OverrideSorting = true;
                nested.SortingOrder = 10;
                // A nested canvas needs a HitTester of its own: without one the popup is passed
                // over and the button beneath is hit.
                if (scene == "nested override")
                    popupRoot.SceneObject.AddComponent<HitTester>();
                ui.Panel("popup", 120, 120, 60, 60, popupRoot);
                // As first sibling the popup would be lowest by hierarchy, so it can win by its
                // sorting order of 10 alone.
                popupRoot.SetAsFirstSibling();
                break;
            case "tester disabled":
                // With the root canvas's tester off, none of its widgets can be hit, and HitTest
                // returns null.
                ui.Canvas.GetComponent<HitTester>()!.Enabled = false;
                break;
        }
        ui.F.Frame();
        Assert.Equal(expected, ui.Events.HitTest(P(150, 150))?.Name);
    }

    [Fact]
    public void AClickNeedsTheDownAndTheUpOnTheSameWidget()
    {
        var a = ui.Widget<Button>("a", 0, 0, 100, 100);
        var b = ui.Widget<Button>("b", 200, 0, 100, 100);
        int clicksA = 0, clicksB = 0;
        a.OnClick.AddListener(() => clicksA++);
        b.OnClick.AddListener(() => clicksB++);

        ui.Tap(P(50, 50));
        Assert.Equal((1, 0), (clicksA, clicksB));

        // The press belongs to a and the release lands on b, so neither counts a click.
        ui.Down(P(50, 50));
        ui.Up(P(250, 50));
        Assert.Equal((1, 0), (clicksA, clicksB));

        // Down and up within one frame is still a click.
        ui.Input.PointerDown(3, P(250, 50));
        // Both events are handled in the single Frame that follows, so the input has to keep each
        // event rather than just the pointer's last state.
        ui.Input.PointerUp(3, P(250, 50));
        ui.F.Frame();
        Assert.Equal((1, 1), (clicksA, clicksB));
    }

    [Fact]
    public void ANonInteractableButtonBlocksButDoesNotClick()
    {
        var under = ui.Widget<Button>("under", 0, 0, 300, 300);
        var b = ui.Widget<Button>("b", 0, 0, 100, 100);
        int clicks = 0, underClicks = 0;
        b.OnClick.AddListener(() => clicks++);
        under.OnClick.AddListener(() => underClicks++);
        // The button still takes the hit, which is why the press does not fall through to the one
        // below.
        b.Interactable = false;
        ui.Tap(P(50, 50));
        Assert.Equal((0, 0), (clicks, underClicks));
        Assert.Equal(SelectionState.Disabled, b.CurrentState);
    }

    [Fact]
    public void EventsBubbleToTheNearestParentThatHandlesThem()
    {
        var button = ui.Widget<Button>("button", 0, 0, 200, 200);
        var icon = ui.Panel("icon", 10, 10, 50, 50, button.Transform);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Tap(P(20, 20));
        Assert.Equal("icon", ui.Events.HitTest(P(20, 20))?.Name);
        Assert.Equal(1, clicks);
        // The mouse still hovers over the button after the release, so it ends Highlighted rather
        // than Normal.
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        _ = icon;
    }

    [Fact]
    public void AnEventTriggerHearsEveryPointerEventOfItsWidgetInOrder()
    {
        var image = ui.Panel("pad", 0, 0, 200, 200);
        var trigger = image.SceneObject.AddComponent<EventTrigger>();
        var heard = new List<string>();
        // Listening to all the types lets the exact lists below also prove that no other event is
        // sent. The loop variable is new in each round, so each lambda records its own type.
        foreach (var type in Enum.GetValues<EventTriggerType>())
            trigger.Add(type, _ => heard.Add(type.ToString()));

        // Two steps of 50 pixels: the first passes the threshold and sends BeginDrag with a Drag,
        // the second one more Drag. No PointerClick follows, because a drag cancels the click.
        ui.Drag(P(50, 50), P(150, 50), steps: 2, id: 1);
        Assert.Equal(
            ["PointerEnter", "PointerDown", "InitializePotentialDrag", "BeginDrag", "Drag", "Drag", "PointerUp", "EndDrag", "PointerExit"],
            heard);

        heard.Clear();
        ui.Tap(P(50, 50), id: 2);
        Assert.Equal(["PointerEnter", "PointerDown", "InitializePotentialDrag", "PointerUp", "PointerClick", "PointerExit"], heard);

        // A drag that comes back to where it began is still no click.
        heard.Clear();
        ui.Down(P(50, 50), id: 3);
        ui.Move(P(150, 50), id: 3);
        ui.Move(P(50, 50), id: 3);
        ui.Up(P(50, 50), id: 3);
        Assert.DoesNotContain("PointerClick", heard);
    }

    [Fact]
    public void TheMouseEntersAndLeavesWithoutPressing()
    {
        var b = ui.Widget<Button>("b", 0, 0, 100, 100);
        ui.Move(P(50, 50));
        Assert.Equal(SelectionState.Highlighted, b.CurrentState);
        ui.Down(P(50, 50));
        Assert.Equal(SelectionState.Pressed, b.CurrentState);
        ui.Up(P(50, 50));
        // The release left the mouse over the button; it takes this move away from it to bring
        // back Normal.
        ui.Move(P(300, 300));
        Assert.Equal(SelectionState.Normal, b.CurrentState);
    }

    [Theory]
    [InlineData(9f, true, false)]
    [InlineData(40f, false, true)]
    public void APressBecomesADragOnlyPastTheThreshold(float distance, bool clicks, bool scrolls)
    {
        var view = ui.Panel("view", 0, 0, 300, 300);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Without limits or inertia the content moves by exactly what the drag adds and does not
        // drift afterwards, so the sum can be checked.
        scroll.MovementType = MovementType.Unrestricted;
        scroll.Inertia = false;
        var content = Box("content", view.Transform, 0, 0, 300, 1000);
        scroll.Content = content;
        var b = ui.Widget<Button>("b", 50, 50, 200, 100, content);
        int count = 0;
        b.OnClick.AddListener(() => count++);
        ui.F.Frame();
        float before = content.AnchoredPosition.Y;

        // Four steps: a 40-pixel drag passes the threshold on its first step and then moves the content 30 more.
        ui.Drag(P(100, 100), P(100, 100 + distance), steps: 4);

        Assert.Equal(clicks ? 1 : 0, count);
        Assert.Equal(scrolls ? before + 30f : before, content.AnchoredPosition.Y, 3);
        // A drag that takes over must also free the button from its pressed state, although no
        // click comes.
        Assert.NotEqual(SelectionState.Pressed, b.CurrentState);
    }

    [Fact]
    public void StoredBindingsAreCopiedWithTheirTargetAndCalledOnClick()
    {
        var template = ui.Widget<Button>("template", 0, 0, 100, 100);
        var counter = template.SceneObject.AddComponent<ClickCounter>();
        template.OnClick.Calls.Add(new StoredCall(counter, nameof(ClickCounter.Count)));
        // Instantiate points the copied call at the copy's own ClickCounter; if the old target
        // were kept, a click on the copy would count on the template.
        var copy = SceneObject.Instantiate(template.SceneObject, ui.Canvas.Transform);
        copy.RectTransform.AnchoredPosition = new Vector2(200, 0);
        ui.F.Frame();

        ui.Tap(P(250, 50));

        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
    }

    [Fact]
    public void AStoredBindingToAMissingMethodIsLoggedAndTheOtherListenersStillRun()
    {
        var b = ui.Widget<Button>("b", 0, 0, 100, 100);
        var counter = b.SceneObject.AddComponent<ClickCounter>();
        // The method is bound by name at run time, so the compiler accepts this one and the
        // failure shows up as a logged error.
        b.OnClick.Calls.Add(new StoredCall(counter, "NoSuchMethod"));
        int listened = 0;
        b.OnClick.AddListener(() => listened++);
        ui.Tap(P(50, 50));
        Assert.Equal(1, listened);
        Assert.Single(ui.F.Errors);
        Assert.Contains("NoSuchMethod", ui.F.Errors[0]);
    }

    [Theory]
    [InlineData(SelectableTransition.ColourTint)]
    [InlineData(SelectableTransition.Scale)]
    public void PressFeedbackShowsWhileHeldAndIsUndoneAfter(SelectableTransition transition)
    {
        var b = ui.Widget<Button>("b", 0, 0, 100, 100);
        b.Transition = transition;
        // A colour other than white shows that the tint is multiplied in: the result is the
        // graphic's colour times Pressed, not Pressed itself.
        b.TargetGraphic!.Colour = new Colour(1f, 0.5f, 0.5f);
        ui.F.Frame();
        var colour = b.TargetGraphic.Colour;
        var scale = b.Transform.LocalScale;

        // A pointer with an id is used so that the release also ends the hover; the mouse would
        // leave the button Highlighted and its look might not return to the start.
        ui.Down(P(50, 50), id: 1);
        if (transition == SelectableTransition.ColourTint)
            Assert.Equal(colour * b.Colours.Pressed, b.TargetGraphic.Colour);
        else
            Assert.Equal(scale * b.PressedScale, b.Transform.LocalScale);

        ui.Up(P(50, 50), id: 1);
        Assert.Equal(colour, b.TargetGraphic.Colour);
        Assert.Equal(scale, b.Transform.LocalScale);
    }

    [Fact]
    public void TheWheelScrollsWhatIsUnderTheMouse()
    {
        var view = ui.Panel("view", 0, 0, 300, 300);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.MovementType = MovementType.Unrestricted;
        scroll.ScrollSensitivity = 2f;
        scroll.Inertia = false;
        // Content 1000 high from y −700 ends at 300, level with the top of the view, like a list
        // at its start.
        var content = Box("content", view.Transform, 0, -700, 300, 1000);
        scroll.Content = content;
        // WheelMoved is given no position, so the mouse has to be placed over the view first.
        ui.Move(P(100, 100));
        // One notch at a sensitivity of 2 moves the content by twice UnitsPerWheelNotch, with the
        // sign turned round: −1 raises it.
        ui.Input.WheelMoved(-1f);
        ui.F.Frame();
        // Turning the wheel towards the user moves on down the list: the content rises.
        Assert.Equal(-700 + EventSystem.UnitsPerWheelNotch * 2f, content.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Target for stored calls. The count lives on the component, so it tells whether the template
    /// or its copy was called.
    /// </summary>
    private sealed class ClickCounter : Component
    {
        public int Clicks;

        public void Count() => Clicks++;
    }
}
