using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Widgets the battle HUD's screens share: round and square glossy buttons with an icon over an outlined label,
/// dark pills for counts, and bars that fill.</summary>
public static class HudWidgets
{
    public const string RoundButton = "Button_Round_";
    public const string DarkPill = "Pill_Dark";
    public const string PurplePill = "Pill_Purple";
    public const string CreamPill = "Pill_Cream";
    public const string BarBack = "Bar_Back";

    /// <summary>How much of a button's side its icon takes.</summary>
    private const float IconShare = 0.62f;

    /// <summary>How far a label under a button hangs below it, in canvas units.</summary>
    private const float LabelDrop = 34f;

    private const float LabelWidthExtra = 80f;
    private const float LabelHeight = 72f;

    /// <summary>A glossy button that answers a press with a tint and a click, bound by its screen's code; its label, when
    /// there is one, sits over its lower edge.</summary>
    public static Button HudButton(this UiKit ui, Transform parent, string name, string sprite, string? icon, string? label,
        Anchor anchor, Vector2 offset, float size, int labelSize = UiStyle.LabelSize, bool sliced = false)
    {
        var image = ui.Panel(parent, name, sprite).At(anchor, offset, new Vector2(size, size));
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        image.SceneObject.AddComponent<ClickSound>();
        if (icon != null)
            ui.Icon(image.Transform, "icon", icon, size * IconShare).At(Anchor.Centre, new Vector2(0, size * 0.04f), new Vector2(size * IconShare, size * IconShare));
        if (label != null)
            ui.Label(image.Transform, "Label", label, labelSize).Fill(-LabelWidthExtra / 2, -LabelDrop, -LabelWidthExtra / 2, size - LabelHeight + LabelDrop);
        return button;
    }

    /// <summary>Hangs an empty rectangle from <paramref name="anchor"/>, as <c>At</c> does a widget.</summary>
    public static SceneObject Hang(this SceneObject node, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var rect = node.RectTransform;
        rect.Pivot = anchor.Point;
        rect.SetLayout(anchor.Point, anchor.Point, offset, size);
        return node;
    }

    /// <summary>The round glossy button sprite of a colour.</summary>
    public static string Round(ButtonColour colour) => RoundButton + colour;

    /// <summary>A dark pill with an icon at its left end and a white count in it: a currency of the top bar.</summary>
    public static Image CountPill(this UiKit ui, Transform parent, string name, string icon, Anchor anchor, Vector2 offset, Vector2 size, float iconSize)
    {
        var group = ui.Node(parent, name).Hang(anchor, offset, size);
        var pill = ui.Panel(group.Transform, "bg", DarkPill).Fill(iconSize * 0.45f, 6, 0, 6);
        pill.RaycastTarget = false;
        var iconImage = ui.Icon(group.Transform, "iconImg", icon, iconSize).At(Anchor.Left, Vector2.Zero, new Vector2(iconSize, iconSize));
        var count = ui.Label(group.Transform, "countTxt", "0", UiStyle.LabelSize).Fill(iconSize, 0, 12, 0);
        count.Alignment = TextAnchor.MiddleCenter;
        return iconImage;
    }

    /// <summary>A bar: a dark sliced back and a fill that grows from the left, inset by <paramref name="inset"/>.</summary>
    public static Image FillBar(this UiKit ui, Transform parent, string fillName, string fillSprite, float inset)
    {
        var back = ui.Panel(parent, "Back", BarBack).Fill();
        back.RaycastTarget = false;
        var fill = ui.Panel(parent, fillName, fillSprite).Fill(inset);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        return fill;
    }
}
