/*
 * Builds a screen with toggles, a slider and a scroll view, hides it, instantiates a copy and
 * works the copy through taps and its scrollbar. It first checks that references between widgets
 * lead to the copy's own objects, then that using the copy leaves the template's values alone. The
 * template must be inactive before the taps, because both screens occupy the same place.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;
using static Pinebrake.Tests.Engine.Ui.UiRig;

namespace Pinebrake.Tests.Engine.Ui;

/// <summary>Screens are copies of templates: their widgets must point into the copy and work there.</summary>
public sealed class InteractiveCopyTests : IDisposable
{
    private readonly UiRig ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ACopiedScreensTogglesSliderAndScrollViewWorkOnTheirOwnParts()
    {
        var screen = Box("Screen", ui.Canvas.Transform, 0, 0, 540, 600);
        var group = screen.SceneObject.AddComponent<ToggleGroup>();
        var a = ui.Widget<Toggle>("a", 0, 0, 80, 80, screen);
        var b = ui.Widget<Toggle>("b", 100, 0, 80, 80, screen);
        (a.Group, b.Group) = (group, group);
        // Gives the template a state to compare with later: the copy starts with this toggle on,
        // and the template must still have it on at the end.
        a.IsOn = true;

        var slider = ui.Widget<Slider>("slider", 0, 100, 200, 20, screen);
        var area = new SceneObject("area", slider.Transform, rect: true).RectTransform;
        area.Stretch();
        var handle = new SceneObject("handle", area, rect: true).RectTransform;
        slider.HandleRect = handle;

        var view = ui.Panel("view", 0, 200, 300, 300, screen);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        // The content is 1000 high in a 300 high view, so y = -700 lines up the two top edges
        // (-700 + 1000 = 300) and the list starts at its beginning.
        var content = Box("content", view.Transform, 0, -700, 300, 1000);
        var track = Box("bar", screen, 310, 200, 20, 300);
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        (scroll.Content, scroll.VerticalScrollbar, scroll.Horizontal) = (content, bar, false);
        // Hides the template before copying, so the copy is switched on separately below.
        screen.SceneObject.SetActive(false);
        ui.F.Frame();

        var copy = SceneObject.Instantiate(screen.SceneObject, ui.Canvas.Transform);
        copy.SetActive(true);
        ui.F.Frame();

        var ca = copy.Transform.Find("a")!.SceneObject.GetComponent<Toggle>()!;
        var cb = copy.Transform.Find("b")!.SceneObject.GetComponent<Toggle>()!;
        var cslider = copy.Transform.Find("slider")!.SceneObject.GetComponent<Slider>()!;
        var cscroll = copy.Transform.Find("view")!.SceneObject.GetComponent<ScrollRect>()!;
        Assert.Same(copy.GetComponent<ToggleGroup>(), ca.Group);
        Assert.Same(copy.Transform.Find("slider/area/handle"), cslider.HandleRect);
        Assert.Same(copy.Transform.Find("view/content"), cscroll.Content);
        Assert.Same(copy.Transform.Find("bar")!.SceneObject.GetComponent<Scrollbar>(), cscroll.VerticalScrollbar);

        // The centre of toggle "b". Switching it on must switch off "a" through the copied group,
        // not the template's.
        ui.Tap(P(140, 40));
        Assert.Equal((false, true), (ca.IsOn, cb.IsOn));
        Assert.Equal((true, false), (a.IsOn, b.IsOn));

        ui.Tap(P(150, 110));
        // The tap is at 150 of the slider's 200 pixels.
        Assert.Equal(0.75f, cslider.Value, 2);
        Assert.Equal(0f, slider.Value);

        // The copy's bar moves the copy's content to the end of its list; the template's stays at the top.
        cscroll.VerticalScrollbar!.Value = 0f;
        Assert.Equal(0f, cscroll.VerticalNormalizedPosition, 3);
        // At the end of the list the bottom edges meet, so the content has risen from -700 to 0.
        Assert.Equal(0f, cscroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(new Vector2(0, -700), content.AnchoredPosition);
    }
}
