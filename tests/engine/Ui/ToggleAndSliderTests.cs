/*
 * Tests toggles, toggle groups and sliders through taps, drags and direct property changes. Each
 * test builds its controls with a helper on the rig's canvas, runs a frame so they are laid out,
 * and then acts at canvas points worked out from their positions. Listeners collect the reported
 * values in a list, so the tests can tell a change that is announced from one that is silent. The
 * rig is disposed of after each test.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;
using static Pinebrake.Tests.Engine.Ui.UiRig;

namespace Pinebrake.Tests.Engine.Ui;

public sealed class ToggleAndSliderTests : IDisposable
{
    private readonly UiRig ui = new();

    public void Dispose() => ui.Dispose();

    private Toggle MakeToggle(string name, float x, ToggleGroup? group = null)
    {
        var t = ui.Widget<Toggle>(name, x, 0, 80, 80);
        t.Graphic = ui.Panel(name + "Check", 10, 10, 60, 60, t.Transform);
        // The check graphic covers the middle of the toggle, where the tests tap; with this off,
        // the pointer hits the toggle and not the graphic.
        t.Graphic.RaycastTarget = false;
        t.Group = group;
        return t;
    }

    [Fact]
    public void ATapSwitchesAToggleAndShowsItsGraphicWhileOn()
    {
        var t = MakeToggle("t", 0);
        var heard = new List<bool>();
        t.OnValueChanged.AddListener(heard.Add);
        ui.F.Frame();
        Assert.False(t.Graphic!.Enabled);

        ui.Tap(P(40, 40));
        Assert.True(t.IsOn);
        Assert.True(t.Graphic.Enabled);
        ui.Tap(P(40, 40));
        Assert.False(t.IsOn);
        Assert.Equal([true, false], heard);

        // The silent setter must leave the list of heard values as it was and still update the
        // graphic.
        t.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], heard);
        Assert.True(t.Graphic.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGroupKeepsOneToggleOn(bool allowSwitchOff)
    {
        var group = new SceneObject("group").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new[] { MakeToggle("a", 0, group), MakeToggle("b", 100, group), MakeToggle("c", 200, group) };
        ui.F.Frame();
        // When the group may not be empty, it has turned on its first toggle by the end of the
        // first frame.
        Assert.Equal(allowSwitchOff ? [false, false, false] : new[] { true, false, false }, toggles.Select(t => t.IsOn));

        // The second toggle spans x 100 to 180, so 140 is its centre.
        ui.Tap(P(140, 40));
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));

        // Tapping the one that is on switches it off only when the group allows none.
        ui.Tap(P(140, 40));
        Assert.Equal(!allowSwitchOff, toggles[1].IsOn);

        // Setting a toggle from code must switch off the others just as a tap does.
        toggles[2].IsOn = true;
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal([false, false, true], toggles.Select(t => t.Graphic!.Enabled));
    }

    /// <summary>
    /// Builds a slider from 0 to 10 in whole steps on a track 200 wide, so one step is 20 units.
    /// Both areas stretch over the whole track, which puts the handle's centre at 200 times the
    /// normalised value. The frame at the end lays it out before a test uses the pointer.
    /// </summary>
    private Slider MakeSlider(SlideDirection direction = SlideDirection.LeftToRight)
    {
        var slider = ui.Widget<Slider>("slider", 0, 0, 200, 20);
        var fillArea = new SceneObject("Fill Area", slider.Transform, rect: true).RectTransform;
        fillArea.Stretch();
        var fill = new SceneObject("Fill", fillArea, rect: true).RectTransform;
        fill.SizeDelta = Vector2.Zero;
        var slideArea = new SceneObject("Handle Slide Area", slider.Transform, rect: true).RectTransform;
        slideArea.Stretch();
        var handle = new SceneObject("Handle", slideArea, rect: true).RectTransform;
        handle.SizeDelta = new Vector2(20, 0);
        handle.SceneObject.AddComponent<Image>();
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers, slider.Direction) = (0, 10, true, direction);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        ui.F.Frame();
        return slider;
    }

    /// <summary>
    /// A tap at 62 lies 62 / 200 = 0.31 along the track. From the left that is 3.1, rounded to 3;
    /// from the right it is 6.9, rounded to 7.
    /// </summary>
    [Theory]
    [InlineData(SlideDirection.LeftToRight, 62f, 3f)]
    [InlineData(SlideDirection.RightToLeft, 62f, 7f)]
    public void ATapOnTheTrackJumpsTheValueThere(SlideDirection direction, float x, float expected)
    {
        var slider = MakeSlider(direction);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        ui.Tap(P(x, 10));
        Assert.Equal(expected, slider.Value);
        Assert.Equal([expected], heard);
        var fill = slider.FillRect!;
        float n = expected / 10f;
        // The fill grows from the side where the slider starts: 0 to 0.3 for a value of 3 from the
        // left, 0.3 to 1 for a value of 7 from the right.
        if (direction == SlideDirection.LeftToRight)
            Assert.Equal((0f, n), (fill.AnchorMin.X, fill.AnchorMax.X));
        else
            Assert.Equal((1f - n, 1f), (fill.AnchorMin.X, fill.AnchorMax.X));
        // Both cases put the handle at 60, the whole step nearest to the tap.
        float handleAt = 200f * (direction == SlideDirection.LeftToRight ? n : 1f - n);
        Assert.Equal(handleAt, slider.HandleRect!.SceneObject.GetComponent<Image>()!.ScreenRect.Center.X, 2);
    }

    [Fact]
    public void DraggingTheHandleFollowsAtOnceAndKeepsItsGrip()
    {
        var slider = MakeSlider();
        slider.Value = 2; // handle centred at x 40
        ui.F.Frame();
        ui.Down(P(45, 10));
        Assert.Equal(2f, slider.Value); // grabbing the handle does not jump
        ui.Move(P(50, 10));
        ui.Move(P(105, 10));
        Assert.Equal(5f, slider.Value); // 105 less the 5 of grip is the middle
        // Far beyond the track's end the value stops at the maximum.
        ui.Move(P(400, 10));
        Assert.Equal(10f, slider.Value);
        ui.Up(P(400, 10));
    }

    [Fact]
    public void ValuesStayInRangeAndRoundToWholeNumbers()
    {
        var slider = MakeSlider();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        // 3.4 rounds to 3 and is reported. 3.2 also rounds to 3, so nothing changes and nothing is
        // heard. 42 and -1 are held to 10 and 0, and the silent 6 shows only in the normalised
        // value.
        slider.Value = 3.4f;
        slider.Value = 3.2f;
        slider.Value = 42f;
        slider.Value = -1f;
        slider.SetValueWithoutNotify(6f);
        Assert.Equal([3f, 10f, 0f], heard);
        Assert.Equal(0.6f, slider.NormalizedValue, 4);
        // Rounding has to be off for a quarter of the range to give 2.5.
        slider.WholeNumbers = false;
        slider.NormalizedValue = 0.25f;
        Assert.Equal(2.5f, slider.Value);
    }
}
