/*
 * Builds the notice pop-up and hands its parts to two components: NoticeView on the root keeps the
 * close button and the panel, and NoticeNormalUI on the holder keeps the fields a notice fills.
 * Build works from the veil to the card, then to the body, the action button and the close button,
 * and Description makes the two text blocks. The body, the item cell, the second text, the cost
 * icon and the action button are left switched off. A part inside the body shows only when the
 * body is on too.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The notice pop-up over everything: a veil, a cream card with its title on a ribbon, the item in a cell, the text,
/// the action button with its cost icon, and the close button. The panel starts empty; a notice fills what it needs.</summary>
public static class NoticeScreen
{
    public const string Name = NoticeView.ViewName;

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);
    private static readonly Vector2 CardSize = new(880, 1040);
    private static readonly Vector2 RibbonSize = new(680, 170);
    /// <summary>
    /// The ribbon stands 60 units above the card's top edge, and its other 110 end 40 short of the
    /// body, which starts at 150.
    /// </summary>
    private const float RibbonRise = 60;
    private const int RibbonTextSize = 60;
    private const float CloseSize = 130;

    private const float BodyTop = 150;
    private const float BodyBottom = 250;
    private const float BodySpacing = 30;
    private const float ItemCell = 240;
    private const float ItemInset = 30;
    private static readonly Vector2 CountSize = new(140, 70);
    /// <summary>
    /// Together with the item cell, one text fits the body's 640 units (1040 - 150 - 250): 240 + 30
    /// + 360 = 630.
    /// </summary>
    private static readonly Vector2 DescSize = new(760, 360);
    private const float DescLineSpacing = 1.2f;

    private static readonly Vector2 ActionSize = new(480, 150);
    private const float ActionLift = 70;
    private const float CostSize = 72;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var view = root.AddComponent<NoticeView>();
        var holder = ui.Node(root.Transform, "NormalPanel");
        var panel = holder.AddComponent<NoticeNormalUI>();
        panel.NoticeObj = root;

        // Tapping beside the card puts the notice away without its action.
        var veil = ui.Veil(holder.Transform, "Mask", VeilColour);
        panel.backBtn = veil.SceneObject.AddComponent<Button>();
        panel.backBtn.TargetGraphic = veil;
        // The veil is the button's face, so a press must not tint the whole screen.
        panel.backBtn.Transition = SelectableTransition.None;
        ui.Bind(panel.backBtn, panel, nameof(NoticeNormalUI.HideUI));

        var card = ui.Panel(holder.Transform, "Card").At(Anchor.Centre, Vector2.Zero, CardSize);
        var ribbon = ui.Panel(card.Transform, "Title", "Banner_Gold").At(Anchor.Top, new Vector2(0, RibbonRise), RibbonSize);
        ribbon.RaycastTarget = false;
        panel.title_txt = ui.Label(ribbon.Transform, "Label", "", RibbonTextSize).Fill(0, 16, 0, 0).SceneObject.AddComponent<LanguageText>();

        var body = ui.Column(card.Transform, "Body", BodySpacing).Fill(0, BodyBottom, 0, BodyTop);
        // The column only places its children; the cell and the texts keep the sizes given to them
        // below.
        body.ChildControlWidth = false;
        body.ChildControlHeight = false;
        panel.normalObj = body.SceneObject;
        var item = ui.Panel(body.Transform, "Item", UiStyle.CellSprite).At(Anchor.Centre, Vector2.Zero, new Vector2(ItemCell, ItemCell));
        item.RaycastTarget = false;
        panel.itemObj = item.SceneObject;
        panel.icon = ui.Icon(item.Transform, "Icon", UiStyle.StarOn, 0).Fill(ItemInset);
        panel.num_txt = ui.Label(item.Transform, "Count", "", UiStyle.LabelSize).At(Anchor.BottomRight, new Vector2(-10, 6), CountSize);
        panel.num_txt.Alignment = TextAnchor.MiddleRight;
        panel.desc_NoticeDetail = Description(ui, body.Transform, "Detail");
        // Detail starts on and Text off, so the two do not take up room in the column together.
        panel.desc_txt = Description(ui, body.Transform, "Text");
        panel.desc_txt.SceneObject.SetActive(false);
        item.SceneObject.SetActive(false);
        body.SceneObject.SetActive(false);

        var action = ui.Panel(card.Transform, "Action", UiStyle.ButtonSprite(ButtonColour.Green)).At(Anchor.Bottom, new Vector2(0, ActionLift), ActionSize);
        var button = action.SceneObject.AddComponent<Button>();
        button.TargetGraphic = action;
        button.Transition = SelectableTransition.ColourTint;
        action.SceneObject.AddComponent<ClickSound>();
        ui.Bind(button, panel, nameof(NoticeNormalUI.OnClick));
        var content = ui.Row(action.Transform, "Content", 12).Fill(14);
        panel.costIcon = ui.Icon(content.Transform, "Cost", "Icon_Diamond", CostSize);
        panel.costIcon.SceneObject.SetActive(false);
        panel.btn_txt = ui.Label(content.Transform, "Label", "", UiStyle.ButtonTextSize).SceneObject.AddComponent<LanguageText>();
        // The label asks for 336 units (480 - 144). With the icon's 72 and the gap of 12 that
        // makes 420, inside the row's 452.
        panel.btn_txt.SceneObject.AddComponent<LayoutElement>().PreferredWidth = ActionSize.X - 2 * CostSize;
        panel.btnObj = action.SceneObject;
        action.SceneObject.SetActive(false);

        var close = ui.Picture(card.Transform, "Close", HudWidgets.Round(ButtonColour.Red))
            .At(Anchor.TopRight, new Vector2(CloseSize / 3, CloseSize / 3), new Vector2(CloseSize, CloseSize));
        // The picture itself is what a press must hit, so it is set to take taps.
        close.RaycastTarget = true;
        view.closeBtn = close.SceneObject.AddComponent<Button>();
        view.closeBtn.TargetGraphic = close;
        view.closeBtn.Transition = SelectableTransition.ColourTint;
        close.SceneObject.AddComponent<ClickSound>();
        // An inset of 28.6 units on each side leaves the cross about 73 across.
        ui.Icon(close.Transform, "icon", "Mark_Close", 0).Fill(CloseSize * 0.22f);
        view.NormalPanel = panel;
        return root;
    }

    private static LanguageText Description(UiKit ui, Transform body, string name)
    {
        var text = ui.Label(body, name, "", UiStyle.LabelSize, UiStyle.Ink, outline: false).At(Anchor.Centre, Vector2.Zero, DescSize);
        text.LineSpacing = DescLineSpacing;
        return text.SceneObject.AddComponent<LanguageText>();
    }

}
