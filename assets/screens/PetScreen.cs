/*
 * Builds the pets screen as a tree of scene objects and returns its root, which carries a PetView.
 * Build makes the scrolling column first, calling Section for each of its three groups, then calls
 * DetailPanel, whose veil and card come later among the root's children and so lie over the
 * column. DetailPanel uses StatLine and Button for its repeated pieces. The cell templates, stat
 * lines, tip, rest button and the whole detail panel are left inactive here. The class holds only
 * fixed values, so nothing carries over from one Build to the next.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The pets screen, made to fill the framed host's content area: a scrolling column of three headed grids (fighting, resting, catalogue) of
/// head-icon cells, and the detail panel over a veil, with the head, the stat lines, the hint and the buttons.</summary>
public static class PetScreen
{
    public const string Name = PetView.ViewName;

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);
    private static readonly Colour ValueColour = Colour.Hex("#2F8F46");

    // The frame's content area holds the screen; the detail panel's veil dims the frame's card around it.
    private const float CardInset = 22;
    /// <summary>
    /// Passed to Fill as a negative inset, so the veil runs 16 past its parent on each side.
    /// </summary>
    private const float VeilReach = 16;

    private const int ColumnPadding = 16;
    private const float SectionSpacing = 18;
    private const float HeadingHeight = 84;
    private static readonly Vector2 HeadingPill = new(380, 76);
    /// <summary>
    /// Five cells of 176 with four gaps of 20 make a row 960 wide; a change to these numbers must
    /// still fit the content area less its insets of 22.
    /// </summary>
    private const int Columns = 5;
    private const float CellSize = 176;
    private const float CellSpacing = 20;
    private const float IconInset = 16;

    private static readonly Vector2 PanelSize = new(880, 1190);
    private const float HeadLift = -60;
    private const float HeadSize = 300;
    private const float HeadInset = 22;
    private static readonly Vector2 BannerSize = new(640, 150);
    private const float BannerLift = 60;
    private const float DetailsDrop = -450;
    /// <summary>
    /// Room for four lines: 4 × 80 plus three gaps of 14 is 362. From a drop of 450 the box ends at
    /// 812, 18 above the tip's 830, so a further line needs 94 more here and a lower tip.
    /// </summary>
    private static readonly Vector2 DetailsSize = new(740, 362);
    private const float LineHeight = 80;
    private const float LineSpacing = 14;
    private const float ValueWidth = 260;
    private const float TipsDrop = -830;
    private static readonly Vector2 TipsSize = new(760, 100);
    private const float ButtonLift = 70;
    private static readonly Vector2 ButtonSize = new(400, 150);
    private const string CloseIcon = "Icon_Close";
    private const float CloseSize = 130;
    private const float CloseOut = 36;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<PetView>();

        // The frame's own cream panel is the card's ground.
        var card = ui.Node(root.Transform, "ContentBg");
        var content = ui.Node(card.Transform, "Content");
        content.RectTransform.Fill(CardInset);
        var scrollObject = ui.Node(content.Transform, "Scroll View");
        var scrollView = scrollObject.AddComponent<ScrollRect>();
        scrollView.Horizontal = false;
        var viewport = ui.Node(scrollObject.Transform, "Viewport");
        viewport.AddComponent<RectMask>();
        var column = ui.Column(viewport.Transform, "Content", SectionSpacing);
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.Padding = new Padding(0, 0, ColumnPadding, ColumnPadding);
        var rect = column.SceneObject.RectTransform;
        // With its anchors along the viewport's top edge and its pivot at the top, the column
        // takes the viewport's width and grows downwards as the fitter sets its height. A centred
        // pivot would make it grow both ways and push the first heading out of the top.
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SetLayout(new Vector2(0, 1), Vector2.One, Vector2.Zero, Vector2.Zero);
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scrollView.Viewport = viewport.RectTransform;
        scrollView.Content = rect;

        Section(ui, column.Transform, "Battle", "出战中");
        Section(ui, column.Transform, "AlreadyOwned", "休息中");
        Section(ui, column.Transform, "NotOwned", "宠物图鉴");

        DetailPanel(ui, root.Transform);
        return root;
    }

    // A heading on a purple pill over a grid of five cells a row; the cell template waits inactive in the grid.
    private static void Section(UiKit ui, Transform parent, string name, string heading)
    {
        var section = ui.Column(parent, name, 8);
        section.ChildAlignment = TextAnchor.UpperCenter;
        section.ChildControlWidth = true;
        section.ChildControlHeight = true;
        section.ChildForceExpandWidth = true;

        var title = ui.Node(section.Transform, "Title");
        // States the height the column must keep for the title: 84 leaves 4 above and below the
        // 76-high pill.
        title.AddComponent<LayoutElement>().PreferredHeight = HeadingHeight;
        var pill = ui.Panel(title.Transform, "Pill", HudWidgets.PurplePill).At(Anchor.Centre, Vector2.Zero, HeadingPill);
        pill.RaycastTarget = false;
        ui.Label(pill.Transform, "Label", heading, UiStyle.LabelSize).Fill(0, 4, 0, 0);

        var grid = ui.Node(section.Transform, "Grid").AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellSize, CellSize);
        grid.Spacing = new Vector2(CellSpacing, CellSpacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // An empty grid keeps one row's room, so that its heading does not sit on the next one.
        grid.SceneObject.AddComponent<LayoutElement>().MinHeight = CellSize;

        var item = ui.Node(grid.Transform, "Item");
        var cell = ui.Panel(item.Transform, "bg", UiStyle.CellSprite);
        var button = cell.SceneObject.AddComponent<Button>();
        button.TargetGraphic = cell;
        button.Transition = SelectableTransition.ColourTint;
        cell.SceneObject.AddComponent<ClickSound>();
        ui.Icon(cell.Transform, "Icon", UiStyle.StarOn, 0).Fill(IconInset);
        // Switched off once its children are built. It is the grid's one child here, so the grid
        // starts with no visible cell and falls back on the minimum height above.
        item.SetActive(false);
    }

    private static void DetailPanel(UiKit ui, Transform parent)
    {
        var panel = ui.Node(parent, PetView.FightPanelPath);
        // Dims the frame's card, rounded as it is.
        var veil = ui.Panel(panel.Transform, "Veil").Fill(-VeilReach);
        veil.Colour = VeilColour;
        var bg = ui.Panel(panel.Transform, "bg").At(Anchor.Centre, Vector2.Zero, PanelSize);

        var banner = ui.Panel(bg.Transform, "Banner", RewardScreen.GoldBanner).At(Anchor.Top, new Vector2(0, BannerLift), BannerSize);
        banner.RaycastTarget = false;
        ui.Label(banner.Transform, "Label", "宠物详情", UiStyle.TitleSize).Fill(0, 10, 0, 0);

        // Measured from the panel's top edge: -60 less the banner's lift of 60 puts the head 120
        // down, so raising BannerLift lowers the head by as much.
        var head = ui.Panel(bg.Transform, "HeadBg", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, HeadLift - BannerLift), new Vector2(HeadSize, HeadSize));
        head.RaycastTarget = false;
        ui.Icon(head.Transform, "icon", UiStyle.StarOn, 0).Fill(HeadInset);

        var details = ui.Column(bg.Transform, "Details", LineSpacing).At(Anchor.Top, new Vector2(0, DetailsDrop), DetailsSize);
        details.ChildAlignment = TextAnchor.UpperCenter;
        details.ChildControlWidth = true;
        details.ChildControlHeight = true;
        details.ChildForceExpandWidth = true;
        for (int i = 1; i <= PetView.LineCount; i++)
            StatLine(ui, details.Transform, PetView.LinePrefix + i);

        var tips = ui.Label(bg.Transform, "Tips", "获得这只宠物后，它就能出战啦", UiStyle.LabelSize, UiStyle.Ink, outline: false)
            .At(Anchor.Top, new Vector2(0, TipsDrop), TipsSize);
        tips.SceneObject.SetActive(false);

        Button(ui, bg.Transform, "FightBtn", "出战", ButtonColour.Green);
        // Both buttons get the same place from Button, so one of the two has to be inactive at any
        // time; the fight button is the one that starts shown.
        Button(ui, bg.Transform, "RestBtn", "休息", ButtonColour.Orange).SceneObject.SetActive(false);
        ui.HudButton(bg.Transform, "CloseBtn", HudWidgets.Round(ButtonColour.Red), CloseIcon, null, Anchor.TopRight, new Vector2(CloseOut, CloseOut), CloseSize);
        panel.SetActive(false);
    }

    // The stat's name at the left in ink, its value at the right in green; hidden until a pet fills it.
    private static void StatLine(UiKit ui, Transform parent, string name)
    {
        var label = ui.Label(parent, name, "", UiStyle.LabelSize, UiStyle.Ink, outline: false);
        label.Alignment = TextAnchor.MiddleLeft;
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = LineHeight;
        label.SceneObject.AddComponent<LanguageText>();
        // The value is a child of the name's label, so the line is hidden as one and the column
        // measures a single 80-high element. It takes the right 260 of the 740 width, leaving 480
        // for the name.
        var value = ui.Label(label.Transform, PetView.LineValuePath, "", UiStyle.LabelSize, ValueColour, outline: false)
            .At(Anchor.Right, Vector2.Zero, new Vector2(ValueWidth, LineHeight));
        value.Alignment = TextAnchor.MiddleRight;
        label.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Shares its name with the Button type: a call means this method, while the type argument of
    /// AddComponent still means the type. The place is fixed, 70 up from the panel's bottom edge,
    /// so two buttons shown together would cover each other.
    /// </summary>
    private static Button Button(UiKit ui, Transform parent, string name, string label, ButtonColour colour)
    {
        var button = ui.PlainButton(parent, name, label, colour).At(Anchor.Bottom, new Vector2(0, ButtonLift), ButtonSize);
        button.SceneObject.AddComponent<ClickSound>();
        return button;
    }
}
