/*
 * Builds the mailbox as two layers under one root: the list of mails, and over it a detail panel
 * that starts hidden. Build adds the MailView, then calls List and Tips in that order, so that the
 * panel lies above the list. List wires a grid to a pool whose template comes from Cell, while
 * Tips lays the letter, the enclosure row and the buttons, and calls Enclosure for the template of
 * one enclosure. Templates and the detail panel are returned or left inactive, with texts blank,
 * for other code to fill and switch on.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The mailbox, made to fill the framed host's content area: a recycling list of mail cells (envelope, title, time),
/// and the detail panel over a veil with the title, the letter, the enclosure cells and the claim button.</summary>
public static class MailScreen
{
    public const string Name = MailView.ViewName;

    private const int StarCount = 4;
    private const float CardInset = 22;
    private const float ListInset = 10;

    private static readonly Vector2 CellSize = new(990, 190);
    private const float CellGap = 18;
    private const float EnvelopeSide = 150;
    private const float EnvelopeInset = 22;
    /// <summary>
    /// The envelope's frame ends at 20 + 150 = 170, which leaves a gap of 30 before the text.
    /// </summary>
    private const float TextLeft = 200;

    /// <summary>
    /// Equals the frame's outset in FrameScreen, whose panel stands 16 units above and below the
    /// content area. Keep the two the same, or a strip of the card stays undimmed.
    /// </summary>
    private const float VeilReach = 16;
    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);
    private static readonly Vector2 PanelSize = new(920, 1240);
    private static readonly Vector2 BannerSize = new(700, 150);
    private const float BannerLift = 60;
    private static readonly Vector2 LetterSize = new(820, 520);
    /// <summary>
    /// Drops are measured from the panel's top edge. The letter covers 140 to 660 and the enclosure
    /// row 760 to 960; the claim button's top is at 1240 - 70 - 150 = 1020, 60 below the row.
    /// </summary>
    private const float LetterDrop = -140;
    private const float LetterInset = 34;
    private static readonly Vector2 EnclosureRowSize = new(820, 200);
    private const float EnclosureRowDrop = -760;
    private const float EnclosureSide = 180;
    private const float EnclosureStar = 38;
    /// <summary>
    /// Four enclosures fit the 820-unit row, at 4 × 180 + 3 × 20 = 780; a fifth would need 980.
    /// </summary>
    private const float EnclosureGap = 20;
    private static readonly Vector2 ReceiveSize = new(400, 150);
    private const float ReceiveLift = 70;
    private const float CloseSide = 130;
    /// <summary>
    /// Pushes the close button 36 units out past the panel's top right corner, both up and to the
    /// right.
    /// </summary>
    private const float CloseOut = 36;

    private static readonly Colour TitleInk = UiStyle.Ink;
    private static readonly Colour TimeInk = Colour.Hex("#6B4A84");
    private static readonly Colour MaskColour = Colour.Hex("#FFE9A8");

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<MailView>();
        // The frame's own cream panel is the card's ground.
        var card = ui.Node(root.Transform, "ContentBg");
        var content = ui.Node(card.Transform, "Content");
        content.RectTransform.Fill(CardInset);
        var listBg = ui.Node(content.Transform, "Scroll ViewBG");
        List(ui, listBg.Transform);
        Tips(ui, root.Transform);
        return root;
    }

    private static void List(UiKit ui, Transform parent)
    {
        var scroll = ui.Node(parent, "Scroll View");
        scroll.RectTransform.Fill(ListInset);
        scroll.AddComponent<RectMask>();
        // A clear image over the whole scroll area, there to be hit: a drag can then start between
        // cells or below the last one.
        var hit = scroll.AddComponent<Image>();
        hit.Colour = Colour.White.WithAlpha(0f);
        var content = ui.Node(scroll.Transform, "Content");
        var rect = content.RectTransform;
        // Pinned by its top edge, so that added mails lengthen the list downward and leave the
        // first one in place.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        var layout = content.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(CellGap, CellGap);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 1;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The height follows the grid: five mails need 5 × 190 + 4 × 18 = 1022 units. Without the
        // fitter the content would keep the zero height set above and leave no range to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var pool = content.AddComponent<UIPool>();
        pool.itemTemplate = Cell(ui, content.Transform);
        var grid = scroll.AddComponent<UIGridEx>();
        // The content is the same rectangle that carries the layout and the pool, so the cells
        // move as one; scrolling is vertical and stops at the ends.
        grid.Content = rect;
        grid.Horizontal = false;
        grid.MovementType = MovementType.Clamped;
        grid.uiPool = pool;
    }

    // One mail of the list: an envelope in its frame, the title and the time, and an arrow that says it opens.
    private static SceneObject Cell(UiKit ui, Transform parent)
    {
        var cell = ui.Node(parent, "MailItem");
        var item = ui.Node(cell.Transform, "Item");
        var bg = ui.Panel(item.Transform, "BG", UiStyle.CellSprite).Fill();
        // The button sits on the cell's own ground, so the whole cell opens the mail and tints
        // when pressed; the arrow is only a picture.
        var button = bg.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Transition = SelectableTransition.ColourTint;
        bg.SceneObject.AddComponent<ClickSound>();
        var frame = ui.Panel(bg.Transform, "BG", UiStyle.PanelSprite).At(Anchor.Left, new Vector2(20, 0), new Vector2(EnvelopeSide, EnvelopeSide));
        frame.RaycastTarget = false;
        ui.Icon(frame.Transform, "icon", "Icon_Mail", EnvelopeSide).Fill(EnvelopeInset);
        // The right inset of 120 keeps a long title off the arrow, which takes 80 units and stands
        // 30 from the edge, 110 in all.
        var title = ui.Label(bg.Transform, "Name", "", UiStyle.LabelSize + 4, TitleInk, outline: false).Fill(TextLeft, 0, 120, 0);
        title.Alignment = TextAnchor.MiddleLeft;
        // A time, when a mail has one, sits in the lower corner under the arrow.
        var time = ui.Label(bg.Transform, "Time", "", UiStyle.SmallestText, TimeInk, outline: false).Fill(TextLeft, 10, 30, 130);
        time.Alignment = TextAnchor.MiddleRight;
        ui.Icon(bg.Transform, "Open", "Arrow_Right", 80).At(Anchor.Right, new Vector2(-30, 0), new Vector2(80, 80));
        cell.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Lays the detail panel back to front: the veil, the panel's ground, then what stands on it.
    /// Hiding the one outer node hides the veil too, so the list can be tapped again.
    /// </summary>
    private static void Tips(UiKit ui, Transform parent)
    {
        var panel = ui.Node(parent, MailView.TipsPath);
        // Dims the frame's card, rounded as it is, and holds back taps on the list.
        var veil = ui.Panel(panel.Transform, "Veil").Fill(-VeilReach);
        veil.Colour = VeilColour;
        var bg = ui.Panel(panel.Transform, "BG").At(Anchor.Centre, Vector2.Zero, PanelSize);

        // Raised 60 units above the panel's top, so that 90 of its 150 units overlap the panel;
        // the title shares its size and sits 6 lower.
        var banner = ui.Panel(bg.Transform, "Banner", RewardScreen.GoldBanner).At(Anchor.Top, new Vector2(0, BannerLift), BannerSize);
        banner.RaycastTarget = false;
        ui.Label(bg.Transform, "Title", "", UiStyle.TitleSize).At(Anchor.Top, new Vector2(0, BannerLift - 6), BannerSize);

        var letter = ui.Panel(bg.Transform, "descBg", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, LetterDrop), LetterSize);
        letter.RaycastTarget = false;
        var text = ui.Label(letter.Transform, "Value", "", UiStyle.LabelSize, TitleInk, outline: false).Fill(LetterInset);
        text.Alignment = TextAnchor.UpperLeft;
        text.LineSpacing = 1.25f;

        // Placed from the letter's foot: 140 + 520 + 14 = 674 down, ending at 746. It follows a
        // change of the letter's size, but the row below has a fixed drop and does not.
        ui.Label(bg.Transform, "EnclosureTitle", "附件", UiStyle.LabelSize, TitleInk, outline: false)
            .At(Anchor.Top, new Vector2(0, LetterDrop - LetterSize.Y - 14), new Vector2(300, 72));
        var row = ui.Row(bg.Transform, "Grid", EnclosureGap).At(Anchor.Top, new Vector2(0, EnclosureRowDrop), EnclosureRowSize);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The template hangs beside the row, not in it, so it is never counted among the row's own
        // children.
        Enclosure(ui, bg.Transform);

        var receive = ui.PlainButton(bg.Transform, "receiveBtn", "领取", ButtonColour.Green).At(Anchor.Bottom, new Vector2(0, ReceiveLift), ReceiveSize);
        receive.SceneObject.AddComponent<ClickSound>();
        ui.HudButton(bg.Transform, "CloseBtn", HudWidgets.Round(ButtonColour.Red), "Icon_Close", null, Anchor.TopRight, new Vector2(CloseOut, CloseOut), CloseSide);
        panel.SetActive(false);
    }

    // The enclosure template: a framed icon over a soft ground, or with its stars along the foot.
    private static void Enclosure(UiKit ui, Transform parent)
    {
        var item = ui.Node(parent, "Item").Hang(Anchor.Top, new Vector2(0, EnclosureRowDrop), new Vector2(EnclosureSide, EnclosureSide));
        // States the size a layout group should give the item, since its place and size set by
        // hand do not govern inside a row.
        var element = item.AddComponent<LayoutElement>();
        element.PreferredWidth = EnclosureSide;
        element.PreferredHeight = EnclosureSide;
        var bg = ui.Panel(item.Transform, "BG", UiStyle.CellSprite).Fill();
        bg.RaycastTarget = false;
        var mask = ui.Panel(bg.Transform, "Mask", UiStyle.PanelSprite).Fill(14);
        mask.Colour = MaskColour;
        mask.RaycastTarget = false;
        // The uneven insets leave a square of 132 units, raised 6 above the centre to make room
        // for the stars at the foot.
        ui.Icon(bg.Transform, "Icon", "Icon_Mail", EnclosureSide).Fill(24, 30, 24, 18);
        var stars = ui.Row(bg.Transform, "Starts", 0);
        stars.SceneObject.Hang(Anchor.Bottom, new Vector2(0, 6), new Vector2(EnclosureSide, EnclosureStar));
        // Stars are named Star1 to Star4 and take 4 × 38 = 152 of the 180 units. Each is off, and
        // so is their row: to show two, switch on the row and two stars.
        for (int i = 0; i < StarCount; i++)
            ui.Icon(stars.Transform, $"Star{i + 1}", UiStyle.StarOn, EnclosureStar).SceneObject.SetActive(false);
        stars.SceneObject.SetActive(false);
        item.SetActive(false);
    }
}
