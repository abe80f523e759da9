/*
 * Builds the toast layer: one hidden label that TipsMsg holds as its template, and the positions
 * toasts can take.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The toast view: outlined one-line labels stacked above the middle of the screen, the newest lowest.</summary>
public static class Tips
{
    public const string Name = TipsMessage.ViewName;
    private const string LabelPath = "LabelPref";
    private const int LabelSize = 44;
    private static readonly Vector2 LabelBox = new(980, 80);
    private const float FirstSlot = 220;
    /// <summary>
    /// Has to exceed the label's height of 80, or neighbouring toasts overlap; 90 leaves a gap of
    /// 10.
    /// </summary>
    private const float SlotStep = 90;
    private const int SlotCount = 4;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var view = root.AddComponent<TipsMsg>();
        var label = ui.Label(root.Transform, LabelPath, "", LabelSize).At(Anchor.Centre, new Vector2(0, FirstSlot), LabelBox);
        label.SceneObject.SetActive(false);
        view.labelPref = label.SceneObject;
        // Slot 0 is the lowest and matches the template's own place; the four heights are 220,
        // 310, 400 and 490.
        view.positions = Enumerable.Range(0, SlotCount).Select(i => new Vector2(0, FirstSlot + i * SlotStep)).ToArray();
        return root;
    }
}
