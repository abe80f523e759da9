using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The toasts' layer: a hidden label template under "LabelPref" and four slot markers; a new toast takes slot 0,
/// the two before it move to slots 1 and 2, and older ones fade at slot 3. The layer itself lets taps through.</summary>
public static class ToastScreen
{
    public const string Name = "Tips";
    public const string TemplatePath = "LabelPref";
    public const string SlotPrefix = "Slot";

    /// <summary>The slots' anchored positions from the screen's centre, newest first.</summary>
    public static readonly Vector2[] Slots = [new(0, 120), new(0, 220), new(0, 320), new(0, 420)];

    private static readonly Vector2 LabelSize = new(960, 90);
    private const int ToastText = 44;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        for (int i = 0; i < Slots.Length; i++)
            ui.Node(root.Transform, SlotPrefix + i).RectTransform.SetLayout(Anchor.Centre.Point, Anchor.Centre.Point, Slots[i], Vector2.Zero);

        var template = ui.Label(root.Transform, TemplatePath, "", ToastText).At(Anchor.Centre, Slots[0], LabelSize);
        template.SceneObject.SetActive(false);
        return root;
    }
}
