/*
 * Builds the object tree of the equipment screen and returns its root, keeping no state beyond
 * constants. Build makes the root and the card, has Details fill the upper part and List the
 * lower, then adds the close button. Details makes its buttons through Action, which turns a panel
 * into a button with Press, and List takes its one cell from Cell and hands it to the pool as a
 * template. Texts and icons are placeholders at this stage. The click sound pass in Build has to
 * stay last, because it finds just the buttons that already exist.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The equipment screen, under the character screen's title bar: a cream card with the details of one piece or fashion
/// (icon, level, stars, name, stat lines and its actions), the grid of the slot's pieces under the icon of the one worn, and the
/// close button at the foot.</summary>
public static class EquipmentScreen
{
    public const string Name = EquipmentView.ViewName;
    public const string Bundle = "ui/equipmentview.ab";

    /// <summary>
    /// Shared by the details and the grid cell, so both are built for the same number of stars.
    /// </summary>
    private const int StarCount = 4;

    // The card leaves the top of the screen to the top bar and the character screen's title bar.
    private static readonly Vector2 CardSize = new(1040, 1540);
    private const float CardLift = 20;

    private static readonly Vector2 DetailsSize = new(980, 660);
    /// <summary>
    /// Offsets from a top anchor are negative to go down, while those from the foot, such as
    /// ActionLift, are positive to go up.
    /// </summary>
    private const float DetailsDrop = -40;
    private const float IconSide = 250;
    private const float StarSize = 54;
    private static readonly Vector2 LevelSize = new(210, 72);
    private static readonly Vector2 NameSize = new(640, 92);
    private static readonly Vector2 StatsSize = new(640, 290);
    private static readonly Vector2 LineSize = new(620, 66);
    private static readonly Vector2 ActionSize = new(420, 130);
    private const float ActionGap = 40;
    private const float ActionLift = 30;
    private const float PriceIconSize = 48;

    private static readonly Vector2 ListSize = new(980, 680);
    /// <summary>
    /// The details end at -40 - 660 = -700, so the list starts 30 units below them. A change to the
    /// details' height or drop has to be carried over here by hand.
    /// </summary>
    private const float ListDrop = -730;
    private const float WornSide = 120;
    /// <summary>
    /// Measured from the list's top: the worn icon takes 120, which leaves 30 before the grid. It
    /// must stay negative, because List also adds it to the list's height to size the scroll area.
    /// </summary>
    private const float GridDrop = -150;
    private const float CellSide = 220;
    private const float CellGap = 24;
    /// <summary>
    /// Four cells and three gaps take 4 * 220 + 3 * 24 = 952 of the list's 980 units; a fifth
    /// column would need 1196.
    /// </summary>
    private const int Columns = 4;
    private const float CellStarSize = 40;

    private static readonly Vector2 CloseSize = new(380, 120);
    private const float CloseLift = 30;

    private static readonly Colour Ink = UiStyle.Ink;
    private static readonly Colour LineInk = Colour.Hex("#6B4A84");

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        // The view is given no references here, so code that needs a part has to find it in the
        // tree. Treat the object names and their nesting below as a contract when changing them.
        root.AddComponent<EquipmentView>();
        var card = ui.Panel(root.Transform, "ContentBg").At(Anchor.Bottom, new Vector2(0, CardLift), CardSize);
        var content = ui.Node(card.Transform, "Content");
        Details(ui, content.Transform);
        List(ui, content.Transform);

        var bottom = ui.Node(card.Transform, "BottomPanel").Hang(Anchor.Bottom, new Vector2(0, CloseLift), CloseSize);
        var bg = ui.Node(bottom.Transform, "Bg");
        var close = ui.Panel(bg.Transform, "CloseBtn", UiStyle.ButtonSprite(ButtonColour.Red)).Fill();
        Press(close);
        ui.Label(close.Transform, "Label", "返回", UiStyle.ButtonTextSize).Fill(0, 8, 0, 0);
        // Every button answers a press with a click.
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            // Press has already added the sound to its buttons, so the check keeps them from
            // getting a second one. Inactive objects are searched too, since the templates are
            // built switched off.
            if (button.SceneObject.GetComponent<ClickSound>() == null)
                button.SceneObject.AddComponent<ClickSound>();
        }
        return root;
    }

    private static void Details(UiKit ui, Transform parent)
    {
        var details = ui.Panel(parent, "EQDetails", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, DetailsDrop), DetailsSize);
        details.RaycastTarget = false;

        var iconBg = ui.Panel(details.Transform, "IconBg", UiStyle.CellSprite).At(Anchor.TopLeft, new Vector2(40, -40), new Vector2(IconSide, IconSide));
        iconBg.RaycastTarget = false;
        ui.Icon(iconBg.Transform, "icon", UiStyle.StarOn, IconSide).Fill(26);
        var level = ui.Panel(iconBg.Transform, "LevelBg", HudWidgets.DarkPill).At(Anchor.Bottom, new Vector2(0, -LevelSize.Y / 2), LevelSize);
        level.RaycastTarget = false;
        ui.Label(level.Transform, "Title", "等级", UiStyle.SmallestText).At(Anchor.Left, new Vector2(18, 2), new Vector2(80, 64));
        var value = ui.Label(level.Transform, "Value", "1", UiStyle.LabelSize, Colour.Hex("#FFE36E")).At(Anchor.Right, new Vector2(-14, 2), new Vector2(100, 66));
        value.Alignment = TextAnchor.MiddleCenter;
        var stars = ui.Stars(iconBg.Transform, "Stars", StarCount, StarCount, StarSize);
        // The offset is -(72 + 54 + 6) = -132, which puts the stars under the level pill that
        // hangs over the frame's lower edge.
        stars.SceneObject.Hang(Anchor.Bottom, new Vector2(0, -LevelSize.Y - StarSize - 6), new Vector2(IconSide, StarSize));

        var name = ui.Label(details.Transform, "name", "", UiStyle.TitleSize, Ink, outline: false)
            .At(Anchor.TopLeft, new Vector2(320, -40), NameSize);
        name.Alignment = TextAnchor.MiddleLeft;
        name.SceneObject.AddComponent<LanguageText>();

        // Four lines of 66 take 264 of the 290 units before spacing; a fifth would already need
        // 330.
        var attributes = ui.Node(details.Transform, "Attributes").Hang(Anchor.TopLeft, new Vector2(320, -130), StatsSize);
        var grid = ui.Column(attributes.Transform, "Grid", 6);
        grid.ChildAlignment = TextAnchor.UpperLeft;
        var line = ui.Node(grid.Transform, "Item");
        var element = line.AddComponent<LayoutElement>();
        element.PreferredWidth = LineSize.X;
        element.PreferredHeight = LineSize.Y;
        var lineIcon = ui.Node(line.Transform, "icon");
        // The name of the stat and its number split the line at 310 units, so a long text on one
        // side has no room reserved on the other.
        var desc = ui.Label(lineIcon.Transform, "desc", "", UiStyle.LabelSize, LineInk, outline: false).Fill(0, 0, LineSize.X / 2, 0);
        desc.Alignment = TextAnchor.MiddleLeft;
        desc.SceneObject.AddComponent<LanguageText>();
        var number = ui.Label(lineIcon.Transform, "value", "", UiStyle.LabelSize, Colour.Hex("#2E9E44"), outline: false).Fill(LineSize.X / 2, 0, 0, 0);
        number.Alignment = TextAnchor.MiddleRight;
        // The line is a blank template, left inactive so that it does not show by itself.
        line.SetActive(false);

        // This row and the "Use" row below have the same place and size and are both built active,
        // so they lie on top of each other until one is hidden. Move them together.
        var worn = ui.Node(details.Transform, "Unused").Hang(Anchor.Bottom, new Vector2(0, ActionLift), new Vector2(DetailsSize.X, ActionSize.Y));
        Action(ui, worn.Transform, "RecastBtn", "重铸", ButtonColour.Purple, "Icon_Diamond", -1);
        Action(ui, worn.Transform, "UpgradeBtn", "升级", ButtonColour.Orange, "Icon_Coin", 1);
        var use = ui.Node(details.Transform, "Use").Hang(Anchor.Bottom, new Vector2(0, ActionLift), new Vector2(DetailsSize.X, ActionSize.Y));
        Action(ui, use.Transform, "UseBtn", "穿戴", ButtonColour.Green, null, -1);
        Action(ui, use.Transform, "SellBtn", "出售", ButtonColour.Blue, "Icon_Coin", 1);
    }

    // An action button: its word and, for a paid one, the price beside the currency's picture.
    private static void Action(UiKit ui, Transform parent, string name, string word, ButtonColour colour, string? currency, int side)
    {
        // With side -1 or 1 the centre lands at -230 or 230; each button reaches 210 to either
        // side, which leaves the gap of 40 between the two.
        var image = ui.Panel(parent, name, UiStyle.ButtonSprite(colour))
            .At(Anchor.Centre, new Vector2(side * (ActionSize.X + ActionGap) / 2, 0), ActionSize);
        Press(image);
        // Without a currency the word fills the whole button, and no "currency" or "value" child
        // is made. Code that sets a price must not expect them on such a button.
        if (currency == null)
        {
            ui.Label(image.Transform, "Label", word, UiStyle.ButtonTextSize).Fill(0, 8, 0, 0);
            return;
        }
        ui.Label(image.Transform, "Label", word, UiStyle.ButtonTextSize).At(Anchor.Left, new Vector2(30, 4), new Vector2(150, 90));
        ui.Icon(image.Transform, "currency", currency, PriceIconSize).At(Anchor.Left, new Vector2(190, 2), new Vector2(PriceIconSize, PriceIconSize));
        var price = ui.Label(image.Transform, "value", "0", UiStyle.LabelSize).At(Anchor.Right, new Vector2(-24, 4), new Vector2(150, 70));
        price.Alignment = TextAnchor.MiddleLeft;
    }

    private static void List(UiKit ui, Transform parent)
    {
        var list = ui.Node(parent, "EQList").Hang(Anchor.Top, new Vector2(0, ListDrop), ListSize);
        var iconBg = ui.Panel(list.Transform, "IconBg", UiStyle.CellSprite).At(Anchor.TopLeft, new Vector2(0, 0), new Vector2(WornSide, WornSide));
        iconBg.RaycastTarget = false;
        ui.Icon(iconBg.Transform, "icon", UiStyle.StarOn, WornSide).Fill(14);
        var title = ui.Label(list.Transform, "WornTitle", "当前穿戴", UiStyle.LabelSize, Ink, outline: false)
            .At(Anchor.TopLeft, new Vector2(WornSide + 30, -6), new Vector2(400, 66));
        title.Alignment = TextAnchor.MiddleLeft;
        var hint = ui.Label(list.Transform, "Hint", "点击下方查看详情", UiStyle.SmallestText, LineInk, outline: false)
            .At(Anchor.TopLeft, new Vector2(WornSide + 30, -70), new Vector2(500, 50));
        hint.Alignment = TextAnchor.MiddleLeft;

        // GridDrop is negative, so the height is 680 - 150 = 530 and the scroll area ends level
        // with the list.
        var scroll = ui.Node(list.Transform, "Scroll View").Hang(Anchor.Top, new Vector2(0, GridDrop), new Vector2(ListSize.X, ListSize.Y + GridDrop));
        scroll.AddComponent<RectMask>();
        var hit = scroll.AddComponent<Image>();
        // The image is invisible but still a raycast target, so a drag that starts in the gap
        // between two cells is caught as well.
        hit.Colour = Colour.White.WithAlpha(0f);
        var content = ui.Node(scroll.Transform, "Content");
        var rect = content.RectTransform;
        rect.Pivot = new Vector2(0.5f, 1f);
        // Anchored across the top edge with no height of its own, the content takes its width from
        // the scroll area. The pivot at the top makes it grow downwards.
        rect.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        var layout = content.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CellSide, CellSide);
        layout.Spacing = new Vector2(CellGap, CellGap);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The height follows the rows: ten cells make three rows, 3 * 220 + 2 * 24 = 708, which is
        // more than the 530 visible and scrolls, while two rows take 464 and fit.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cell = Cell(ui, content.Transform);
        var pool = content.AddComponent<UIPool>();
        pool.itemTemplate = cell;
        var grid = scroll.AddComponent<UIGridEx>();
        grid.Content = rect;
        grid.Horizontal = false;
        grid.MovementType = MovementType.Clamped;
        grid.uiPool = pool;
    }

    // One cell of the grid: the framed icon with its stars along the foot.
    private static SceneObject Cell(UiKit ui, Transform parent)
    {
        var cell = ui.Node(parent, "EquipmentItem");
        var item = ui.Node(cell.Transform, "Item");
        var bg = ui.Panel(item.Transform, "bg", UiStyle.CellSprite).Fill();
        // The insets leave a square of 164 by 164 out of 220, with the wider margin of 40 at the
        // foot for the stars.
        ui.Icon(bg.Transform, "icon", UiStyle.StarOn, CellSide).Fill(28, 40, 28, 16);
        var stars = ui.Stars(bg.Transform, "Stars", StarCount, StarCount, CellStarSize);
        stars.SceneObject.Hang(Anchor.Bottom, new Vector2(0, 10), new Vector2(CellSide, CellStarSize));
        // Only the outer node is switched off; "Item" inside stays active, so activating the outer
        // node is enough to show a copy.
        cell.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Turns a panel into a button whose own image takes the tint. Call it once per image, since it
    /// adds its components without checking for existing ones.
    /// </summary>
    private static void Press(Image image)
    {
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        image.SceneObject.AddComponent<ClickSound>();
    }
}
