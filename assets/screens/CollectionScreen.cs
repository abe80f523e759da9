/*
 * Builds the collection screen's tree, with CollectionView on the root. Build makes the scrolling
 * column, has Section add the two grids to it, and adds the detail panel last, so that it lies
 * over the list. The grids hold no real entries: each carries one inactive cell as a template, and
 * the detail panel also starts inactive. Column, sections and grids size themselves through layout
 * components, so the scroll length follows from their content.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The collection screen, made to fill the framed host's content area: a scrolling column of two headed grids (owned,
/// catalogue) of fashion-icon cells, and the detail panel over a veil, with the fashion's picture and description.</summary>
public static class CollectionScreen
{
    public const string Name = CollectionView.ViewName;

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);

    // The frame's content area holds the screen; the detail panel's veil dims the frame's card around it.
    private const float CardInset = 22;
    /// <summary>
    /// How far the veil reaches past the screen's own edges on each side. It is passed to Fill as a
    /// negative inset, which grows the rectangle instead of shrinking it.
    /// </summary>
    private const float VeilReach = 16;

    private const int ColumnPadding = 16;
    private const float SectionSpacing = 18;
    private const float HeadingHeight = 84;
    private static readonly Vector2 HeadingPill = new(380, 76);
    /// <summary>
    /// Five cells of 176 with four gaps of 20 make a row 960 wide. A change to the count, cell size
    /// or spacing has to keep that sum within the content area.
    /// </summary>
    private const int Columns = 5;
    private const float CellSize = 176;
    private const float CellSpacing = 20;
    private const float IconInset = 16;

    private static readonly Vector2 PanelSize = new(880, 860);
    private static readonly Vector2 BannerSize = new(640, 150);
    private const float BannerLift = 60;
    private const float HeadDrop = -120;
    private const float HeadSize = 300;
    private const float HeadInset = 26;
    private const float DetailsDrop = -450;
    private static readonly Vector2 DetailsSize = new(740, 330);
    private const float DetailsInset = 24;
    private const string CloseIcon = "Icon_Close";
    private const float CloseSize = 130;
    private const float CloseOut = 36;
    private const string PlaceholderIcon = "Icon_Dress";

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<CollectionView>();

        // The frame's own cream panel is the card's ground.
        var card = ui.Node(root.Transform, "ContentBg");
        var content = ui.Node(card.Transform, "Content");
        content.RectTransform.Fill(CardInset);
        var scrollObject = ui.Node(content.Transform, "Scroll View");
        var scrollView = scrollObject.AddComponent<ScrollRect>();
        // Only vertical dragging is left on, since the column is as wide as the viewport.
        scrollView.Horizontal = false;
        var viewport = ui.Node(scrollObject.Transform, "Viewport");
        // Clips the column to the viewport, as it can grow taller than the visible area.
        viewport.AddComponent<RectMask>();
        var column = ui.Column(viewport.Transform, "Content", SectionSpacing);
        column.ChildAlignment = TextAnchor.UpperCenter;
        // The column sets the width and height of its sections, so a section's height comes from
        // its own layout and not from a size set by hand.
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.Padding = new Padding(0, 0, ColumnPadding, ColumnPadding);
        var rect = column.SceneObject.RectTransform;
        // The pivot and both anchors sit on the top edge, and the anchors span the full width.
        // When the height changes, the column therefore grows downwards and its first heading
        // stays in place.
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SetLayout(new Vector2(0, 1), Vector2.One, Vector2.Zero, Vector2.Zero);
        // Sets the column's height to what its sections ask for. Without it the height would stay
        // at the zero given above, and the scroll view would have no length to scroll.
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scrollView.Viewport = viewport.RectTransform;
        scrollView.Content = rect;

        // Both sections have the same inner names (Title, Grid, Item), so only the section name
        // tells one from the other in a path.
        Section(ui, column.Transform, "AlreadyOwned", "已拥有");
        Section(ui, column.Transform, "NotOwned", "时装图鉴");

        TipsPanel(ui, root.Transform);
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
        // The section controls its children's heights, and this bare node has no content size to
        // report, so the heading's height of 84 must be stated here. The pill is 76 high, which
        // leaves 4 above and below it.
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

        // The grid sizes Item itself, and the visible cell, with its button and click sound, is
        // the child "bg". A copy of Item thus brings the whole cell with it, but has to be
        // activated to be seen.
        var item = ui.Node(grid.Transform, "Item");
        var cell = ui.Panel(item.Transform, "bg", UiStyle.CellSprite);
        var button = cell.SceneObject.AddComponent<Button>();
        button.TargetGraphic = cell;
        button.Transition = SelectableTransition.ColourTint;
        cell.SceneObject.AddComponent<ClickSound>();
        // The size passed is 0 because Fill sets the rectangle: 16 off each side of a 176 cell
        // leaves a picture of 144.
        ui.Icon(cell.Transform, "Icon", PlaceholderIcon, 0).Fill(IconInset);
        item.SetActive(false);
    }

    /// <summary>
    /// Builds the detail panel under one parent node, so that switching that node shows or hides
    /// the veil and the card together.
    /// </summary>
    private static void TipsPanel(UiKit ui, Transform parent)
    {
        var panel = ui.Node(parent, "TipsPanel");
        // Dims the frame's card, rounded as it is.
        var veil = ui.Panel(panel.Transform, "Veil").Fill(-VeilReach);
        veil.Colour = VeilColour;
        var bg = ui.Panel(panel.Transform, "bg").At(Anchor.Centre, Vector2.Zero, PanelSize);

        var banner = ui.Panel(bg.Transform, "Banner", RewardScreen.GoldBanner).At(Anchor.Top, new Vector2(0, BannerLift), BannerSize);
        banner.RaycastTarget = false;
        ui.Label(banner.Transform, "Label", "时装详情", UiStyle.TitleSize).Fill(0, 10, 0, 0);

        // Measured from the card's top, the picture cell runs from 120 to 420 and the details box
        // from 450 to 780, which leaves 80 of the card's 860 below it.
        var head = ui.Panel(bg.Transform, "HeadBg", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, HeadDrop), new Vector2(HeadSize, HeadSize));
        head.RaycastTarget = false;
        ui.Icon(head.Transform, "icon", PlaceholderIcon, 0).Fill(HeadInset);

        var details = ui.Panel(bg.Transform, "Details", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, DetailsDrop), DetailsSize);
        details.RaycastTarget = false;
        var text = ui.Label(details.Transform, "Text", "", UiStyle.LabelSize, UiStyle.Ink, outline: false).Fill(DetailsInset);
        text.Alignment = TextAnchor.MiddleCenter;
        text.SceneObject.AddComponent<LanguageText>();

        ui.HudButton(bg.Transform, "CloseBtn", HudWidgets.Round(ButtonColour.Red), CloseIcon, null, Anchor.TopRight, new Vector2(CloseOut, CloseOut), CloseSize);
        // Hidden only once it is fully built, so the list is what shows first.
        panel.SetActive(false);
    }
}
