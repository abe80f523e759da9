using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Widgets the start-up screens share: full-screen backdrops, pictures drawn whole, the progress bar, plain buttons.</summary>
public static class StartWidgets
{
    public const string ProgressFrame = "Progress_Frame";
    public const string ProgressFill = "Progress_Fill";

    /// <summary>How far the fill sits inside the bar's frame, in canvas units.</summary>
    private const float FillInset = 12f;
    private const float ButtonInset = 14f;

    /// <summary>An opaque picture stretched over the whole screen.</summary>
    public static Image Backdrop(this UiKit ui, Transform parent, string name, string sprite)
    {
        var image = ui.Panel(parent, name, sprite).Fill();
        image.Type = ImageType.Simple;
        return image;
    }

    /// <summary>A flat colour over the whole screen: an opaque ground, or a veil that holds back taps.</summary>
    public static Image Veil(this UiKit ui, Transform parent, string name, Colour colour)
    {
        var image = ui.Node(parent, name).AddComponent<Image>();
        image.Colour = colour;
        return image;
    }

    /// <summary>A picture drawn whole in its rectangle, keeping its shape, that lets taps through.</summary>
    public static Image Picture(this UiKit ui, Transform parent, string name, string sprite)
    {
        var image = ui.Panel(parent, name, sprite);
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A read-only progress bar from <paramref name="min"/> to <paramref name="max"/>: a dark groove with a glossy fill
    /// under "Fill Area/Fill" that the slider stretches.</summary>
    public static Slider ProgressBar(this UiKit ui, Transform parent, string name, float min, float max)
    {
        var frame = ui.Panel(parent, name, ProgressFrame);
        frame.RaycastTarget = false;
        var area = ui.Node(frame.Transform, "Fill Area");
        area.RectTransform.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * FillInset, -2 * FillInset));
        var fill = ui.Panel(area.Transform, "Fill", ProgressFill);
        fill.RaycastTarget = false;
        var slider = frame.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectableTransition.None;
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.FillRect = fill.SceneObject.RectTransform;
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>A glossy button with an outlined label and no listener: the view that shows the screen gives it one.</summary>
    public static Button PlainButton(this UiKit ui, Transform parent, string name, string label, ButtonColour colour)
    {
        var image = ui.Panel(parent, name, UiStyle.ButtonSprite(colour));
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        ui.Label(image.Transform, "Label", label, UiStyle.ButtonTextSize).Fill(ButtonInset);
        return button;
    }
}
