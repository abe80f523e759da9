/*
 * Builds the settings screen as a tree of scene objects and returns its root. Build works down the
 * card from its ribbon to the version line, giving each helper the Transform to build under; Row
 * hands back its own Transform so that switches or arrows can be added to it. The rename panel is
 * made last, inside the card, so it draws over the card's other children. No click handler is
 * bound here and SettingView is given no references, so other code may depend on the object names
 * and nesting: rename or move them with care.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The settings card over the character screen: a row each for music, sound effects and language, the rename, share and
/// terms buttons, the version; and the rename panel with its text field, folded away until asked for.</summary>
public static class SettingScreen
{
    public const string Name = SettingView.ViewName;
    public const string SwitchOn = "Switch_On";
    public const string SwitchOff = "Switch_Off";

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);

    private static readonly Vector2 PanelSize = new(900, 1420);
    /// <summary>
    /// Lowers the card to make room for the ribbon standing above it. The card's edges lie at +670
    /// and -750 from the screen's centre; the ribbon rises 60 higher, to +730, so the two together
    /// are nearly centred.
    /// </summary>
    private const float PanelDrop = 40;
    private static readonly Vector2 RibbonSize = new(640, 170);
    private const float RibbonRise = 60;
    private const int RibbonTextSize = 64;
    private const float CloseSize = 130;

    private static readonly Vector2 RowSize = new(780, 160);
    /// <summary>
    /// Rows hang from the card's top edge at 180, 370 and 560. Each is 160 high, so a step of 190
    /// leaves 30 between them, and the last ends at 720, above the first wide button at 790.
    /// </summary>
    private const float FirstRowDrop = 180;
    private const float RowStep = 190;
    private const float RowIcon = 96;
    private const float RowInset = 30;
    private static readonly Vector2 RowLabel = new(240, 110);
    private static readonly Vector2 SwitchSize = new(200, 96);
    private const int SwitchTextSize = 40;
    private const float ArrowSize = 90;
    private static readonly Vector2 LanguageValue = new(230, 80);

    private static readonly Vector2 WideButton = new(560, 140);
    private const float ButtonIcon = 72;
    /// <summary>
    /// The three wide buttons start at 790, 960 and 1130 and the last ends at 1270. The version
    /// line takes 1310 to 1370 of the card's 1420, so a further row or button needs a taller card.
    /// </summary>
    private const float ButtonsDrop = 790;
    private const float ButtonStep = 170;
    private static readonly Vector2 VersionSize = new(600, 60);
    private const float VersionLift = 50;

    private static readonly Vector2 RenameSize = new(820, 640);
    /// <summary>
    /// How far the rename veil reaches past its parent on each side. The veil is nested inside the
    /// card, so it has to be pushed outwards to cover the screen around it.
    /// </summary>
    private const float RenameReach = 2000;
    private static readonly Vector2 FieldSize = new(680, 120);
    private const float FieldInset = 32;
    private const int FieldTextSize = 44;
    private const float FieldDrop = 220;
    private static readonly Vector2 SubmitSize = new(400, 140);
    private const float SubmitLift = 70;

    /// <summary>
    /// Each call makes a new tree, with both switches showing on and the rename panel closed.
    /// </summary>
    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<SettingView>();
        ui.Veil(root.Transform, "Mask", VeilColour);
        var panel = ui.Panel(root.Transform, "Panel").At(Anchor.Centre, new Vector2(0, -PanelDrop), PanelSize);
        var ribbon = ui.Panel(panel.Transform, "Title", "Banner_Gold").At(Anchor.Top, new Vector2(0, RibbonRise), RibbonSize);
        ribbon.RaycastTarget = false;
        // The second inset is the bottom one: 16 there lifts the middle of the text by 8, onto the
        // face of the ribbon.
        ui.Label(ribbon.Transform, "Label", "设置", RibbonTextSize).Fill(0, 16, 0, 0);
        // The positive offset pushes the button out over the card's corner by a third of its size,
        // about 43 of 130 on each axis.
        RoundIconButton(ui, panel.Transform, "Close", ButtonColour.Red, "Mark_Close").At(Anchor.TopRight, new Vector2(CloseSize / 3, CloseSize / 3), new Vector2(CloseSize, CloseSize));

        var music = Row(ui, panel.Transform, "Music", 0, "Icon_Note", "音乐");
        Switches(ui, music);
        var sound = Row(ui, panel.Transform, "Audio", 1, "Icon_Speaker", "音效");
        Switches(ui, sound);
        var language = Row(ui, panel.Transform, "Language", 2, "Icon_Globe", "语言");
        // The language controls are laid from the right edge inwards: this arrow takes 30 to 120,
        // the value 120 to 350 and the left arrow 350 to 440. Each offset adds up the widths
        // before it, so a change to ArrowSize or LanguageValue moves the rest along.
        var right = IconButton(ui, language, "RightBtn", "Arrow_Right").At(Anchor.Right, new Vector2(-RowInset, 0), new Vector2(ArrowSize, ArrowSize));
        ui.Label(language, "value", "简体中文", UiStyle.LabelSize, UiStyle.Ink, outline: false)
            .At(Anchor.Right, new Vector2(-RowInset - ArrowSize, 0), LanguageValue);
        IconButton(ui, language, "LeftBtn", "Arrow_Left").At(Anchor.Right, new Vector2(-RowInset - ArrowSize - LanguageValue.X, 0), new Vector2(ArrowSize, ArrowSize));
        // The right arrow was made first; moving it to the end leaves the children in reading
        // order: value, left arrow, right arrow.
        right.Transform.SetAsLastSibling();

        WideRow(ui, panel.Transform, "ChangeUsername", "ChangeUsernameBtn", 0, "修改昵称", ButtonColour.Orange, "Icon_Pen");
        // This button and the next are both named "Url"; only the group around them tells them
        // apart, so a search by name has to go through the group.
        WideRow(ui, panel.Transform, "Service", "Url", 1, "分享游戏", ButtonColour.Blue, "Icon_Share");
        WideRow(ui, panel.Transform, "ServiceWeb", "Url", 2, "服务条款", ButtonColour.Purple, "Icon_Scroll");

        var version = ui.Node(panel.Transform, "Version").Hang(Anchor.Bottom, new Vector2(0, VersionLift), VersionSize);
        // The version is joined into the text once, when the screen is built.
        ui.Label(version.Transform, "Text", "版本 " + Application.Version, UiStyle.SmallestText, UiStyle.Ink, outline: false).Fill();

        Rename(ui, panel.Transform);
        return root;
    }

    /// <summary>A sunken row of the card, its icon and name at its left; its controls go at its right.</summary>
    private static Transform Row(UiKit ui, Transform panel, string name, int index, string icon, string label)
    {
        // The index counts from 0 at the top and only sets the height: index 2 gives -180 - 2 *
        // 190 = -560.
        var row = ui.Panel(panel, name, UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, -FirstRowDrop - index * RowStep), RowSize);
        row.RaycastTarget = false;
        ui.Icon(row.Transform, "Icon", icon, RowIcon).At(Anchor.Left, new Vector2(RowInset, 0), new Vector2(RowIcon, RowIcon));
        // The label starts after the inset, the icon and a second inset: 30 + 96 + 30 = 156 from
        // the row's left edge.
        var text = ui.Label(row.Transform, "Label", label, UiStyle.TitleSize).At(Anchor.Left, new Vector2(RowInset * 2 + RowIcon, 0), RowLabel);
        text.Alignment = TextAnchor.MiddleLeft;
        return row.Transform;
    }

    /// <summary>The pair of a switch: "Open" shows while the thing is off and turns it on, "Close" shows while it is on and turns
    /// it off. The template shows it on; the screen shows the saved state when it opens.</summary>
    private static void Switches(UiKit ui, Transform row)
    {
        var on = Switch(ui, row, "Open", SwitchOff, "关", TextAnchor.MiddleRight);
        // Both buttons fill the same rectangle, so just one of the pair may be active at a time;
        // code that changes the state has to flip both.
        on.SceneObject.SetActive(false);
        Switch(ui, row, "Close", SwitchOn, "开", TextAnchor.MiddleLeft);
    }

    private static Button Switch(UiKit ui, Transform row, string name, string sprite, string state, TextAnchor side)
    {
        // The place is the same for either state, which lets one button replace the other without
        // a shift.
        var image = ui.Picture(row, name, sprite).At(Anchor.Right, new Vector2(-RowInset, 0), SwitchSize);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        image.SceneObject.AddComponent<ClickSound>();
        var label = ui.Label(image.Transform, "Label", state, SwitchTextSize).Fill(34, 8, 34, 8);
        label.Alignment = side;
        return button;
    }

    /// <summary>
    /// Makes the picture itself the button's target and leaves size and place to the caller. Unlike
    /// the round button, it adds no click sound.
    /// </summary>
    private static Button IconButton(UiKit ui, Transform parent, string name, string icon)
    {
        var image = ui.Picture(parent, name, icon);
        // A button is pressed through its graphic, so the picture has to take part in raycasts.
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        return button;
    }

    private static Button RoundIconButton(UiKit ui, Transform parent, string name, ButtonColour colour, string icon)
    {
        var image = ui.Picture(parent, name, HudWidgets.Round(colour));
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        image.SceneObject.AddComponent<ClickSound>();
        // The icon's size comes from the inset, not from the 0 passed before it: 0.22 * 130 = 28.6
        // on each side leaves about 73. The inset is tied to CloseSize, so a button of another
        // size would need its own.
        ui.Icon(image.Transform, "icon", icon, 0).Fill(CloseSize * 0.22f);
        return button;
    }

    /// <summary>A group holding one wide glossy button with an icon before its label.</summary>
    private static void WideRow(UiKit ui, Transform panel, string group, string name, int index, string label, ButtonColour colour, string icon)
    {
        // The holder carries the size and place, and the button inside just fills it.
        var holder = ui.Node(panel, group).Hang(Anchor.Top, new Vector2(0, -ButtonsDrop - index * ButtonStep), WideButton);
        var image = ui.Panel(holder.Transform, name, UiStyle.ButtonSprite(colour)).Fill();
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        image.SceneObject.AddComponent<ClickSound>();
        var content = ui.Row(image.Transform, "Content", 16).Fill(14);
        ui.Icon(content.Transform, "Icon", icon, ButtonIcon);
        // The fixed width makes icon, gap and label 72 + 16 + 260 = 348 wide whatever the text, so
        // the icons line up from button to button.
        ui.Label(content.Transform, "Label", label, UiStyle.ButtonTextSize).SceneObject.AddComponent<LayoutElement>().PreferredWidth = 260;
    }

    /// <summary>The rename panel: a veil over the whole screen that closes it, and a card with the text field and the button that
    /// submits. A name of any length stays on one line of the field.</summary>
    private static void Rename(UiKit ui, Transform panel)
    {
        var change = ui.Node(panel, "ChangeName");
        // A negative inset grows the veil beyond its parent. It is made before the card, so the
        // card draws over it and takes the presses that land on it.
        var black = ui.Veil(change.Transform, "black", VeilColour).Fill(-RenameReach);
        var backdrop = black.SceneObject.AddComponent<Button>();
        backdrop.TargetGraphic = black;
        // Without this a press would tint the whole veil.
        backdrop.Transition = SelectableTransition.None;

        var card = ui.Panel(change.Transform, "bg").At(Anchor.Centre, Vector2.Zero, RenameSize);
        var ribbon = ui.Panel(card.Transform, "Title", "Banner_Red").At(Anchor.Top, new Vector2(0, RibbonRise), RibbonSize);
        ribbon.RaycastTarget = false;
        ui.Label(ribbon.Transform, "Label", "修改昵称", RibbonTextSize).Fill(0, 16, 0, 0);

        var field = ui.Panel(card.Transform, "InputField", UiStyle.PillSprite).At(Anchor.Top, new Vector2(0, -FieldDrop), FieldSize);
        // Cuts off what runs past the field's edges; the typed text is allowed to overflow, so a
        // long name would otherwise be drawn across the card.
        field.SceneObject.AddComponent<RectMask>();
        var input = field.SceneObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        // Has the same insets as the typed text below, so both start at the same point; 680 - 2 *
        // 32 leaves 616 for them.
        var placeholder = ui.Label(field.Transform, "Placeholder", "请输入新的昵称", FieldTextSize, UiStyle.Text.WithAlpha(0.7f)).Fill(FieldInset, 0, FieldInset, 0);
        placeholder.Alignment = TextAnchor.MiddleLeft;
        var typed = ui.Label(field.Transform, "Text", "", FieldTextSize).Fill(FieldInset, 0, FieldInset, 0);
        typed.Alignment = TextAnchor.MiddleLeft;
        // Keeps the text from wrapping onto a second line; the mask on the field hides the excess.
        typed.HorizontalOverflow = HorizontalWrapMode.Overflow;
        input.TextComponent = typed;
        input.Placeholder = placeholder;

        var submit = ui.PlainButton(card.Transform, "submitBtn", "确定", ButtonColour.Green).At(Anchor.Bottom, new Vector2(0, SubmitLift), SubmitSize);
        submit.SceneObject.AddComponent<ClickSound>();
        // Hides the veil, card and field together, so opening the panel takes a single SetActive
        // on this node.
        change.SetActive(false);
    }
}
