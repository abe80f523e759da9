/*
 * Builds the achievements screen as a tree of scene objects, with sizes and looks fixed here and
 * texts left blank or at a starting value. Build lays the root with its FulfillmentView, then a
 * masked scroll area whose UIGridEx is handed a list rectangle and a UIPool. Cell supplies the
 * pool's template: one inactive row that holds the reward, the claim button and the finished mark
 * at once. No state is kept between calls, but the sizes depend on each other, so a change to one
 * needs its neighbours checked.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The achievements screen, made to fill the framed host's content area: a scrolling column of achievement cells,
/// each with its medal, title, goal, progress bar, and its diamond reward or the claim button.</summary>
public static class FulfillmentScreen
{
    public const string Name = FulfillmentView.ViewName;

    private const float CardInset = 22;
    private static readonly Vector2 CellSize = new(990, 236);
    private const float CellSpacing = 16;
    private const float ListPadding = 8;

    private const float MedalSide = 184;
    private const float MedalLeft = 22;
    private const float MedalInset = 12;
    /// <summary>
    /// The text column starts 26 units past the medal: 22 + 184 + 26 = 232. It is 500 wide and ends
    /// at 732, six units before the side column, which starts at 990 - 22 - 230 = 738.
    /// </summary>
    private const float TextLeft = MedalLeft + MedalSide + 26;
    // A line of text needs about one and a half times its size in height, or it is cut away.
    private static readonly Vector2 TitleSize = new(500, 76);
    private const int TitleTextSize = 48;
    private const float TitleDrop = -14;
    private static readonly Vector2 DescSize = new(500, 58);
    private const int DescTextSize = 34;
    /// <summary>
    /// Down the 236-unit cell the title covers 14 to 90, the goal 88 to 146, and the bar, 62 high
    /// and 24 above the foot, 150 to 212. There is no slack for a taller line.
    /// </summary>
    private const float DescDrop = -88;
    private static readonly Vector2 BarSize = new(500, 62);
    private const float BarLift = 24;

    private static readonly Vector2 SideSize = new(230, 170);
    private const float SideRight = -22;
    private const float DiamondSide = 92;
    private static readonly Vector2 ClaimSize = new(230, 120);
    private const int ClaimTextSize = 48;

    private static readonly Colour DescInk = Colour.Hex("#6B4A84");
    private static readonly Colour DoneGreen = Colour.Hex("#2E9E44");

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<FulfillmentView>();

        // The frame's own cream panel is the card's ground.
        var card = ui.Node(root.Transform, "ContentBg");
        var content = ui.Node(card.Transform, "Content");
        content.RectTransform.Fill(CardInset);
        var back = ui.Node(content.Transform, "Scroll ViewBG");
        var scroll = ui.Node(back.Transform, "Scroll View");
        scroll.AddComponent<RectMask>();
        // The clear image gives the scroll area a graphic of its own to be hit, so that a drag can
        // also begin in the gaps between cells.
        var hit = scroll.AddComponent<Image>();
        hit.Colour = Colour.White.WithAlpha(0f);

        var list = ui.Node(scroll.Transform, "Content");
        var rect = list.RectTransform;
        // With pivot and anchors on the top edge the first cell stays put and the list grows
        // downward; the anchors from 0 to 1 keep it as wide as the scroll area.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        var layout = list.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(0, CellSpacing);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 1;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.Padding = new Padding(0, 0, (int)ListPadding, (int)ListPadding);
        // Takes the list's height from the grid, which would otherwise stay at the zero set above:
        // three cells need 3 × 236 + 2 × 16 = 740 units, before padding.
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var pool = list.AddComponent<UIPool>();
        // The template lives under the list itself, so Cell switches it off before returning it,
        // or it would show as a blank achievement.
        pool.itemTemplate = Cell(ui, list.Transform);
        var grid = scroll.AddComponent<UIGridEx>();
        grid.Content = rect;
        grid.Horizontal = false;
        grid.MovementType = MovementType.Clamped;
        grid.uiPool = pool;
        return root;
    }

    // One achievement: its medal on a cell frame, the title over the goal, the progress bar, and on the right either the
    // reward, the claim button or the mark of a finished chain.
    private static SceneObject Cell(UiKit ui, Transform parent)
    {
        var cell = ui.Node(parent, "FulfillmentItem");
        var template = ui.Panel(cell.Transform, "Template", UiStyle.CellSprite).Fill();
        template.RaycastTarget = false;

        var item = ui.Node(template.Transform, "Item").Hang(Anchor.Left, new Vector2(MedalLeft, 0), new Vector2(MedalSide, MedalSide));
        var frame = ui.Panel(item.Transform, "BG", UiStyle.CellSprite).Fill();
        frame.RaycastTarget = false;
        ui.Icon(frame.Transform, "Icon", "Achieve_Floor", MedalSide).Fill(MedalInset);

        var title = ui.Label(template.Transform, "Name", "", TitleTextSize, UiStyle.Ink, outline: false)
            .At(Anchor.TopLeft, new Vector2(TextLeft, TitleDrop), TitleSize);
        title.Alignment = TextAnchor.MiddleLeft;
        title.SceneObject.AddComponent<LanguageText>();
        var desc = ui.Label(template.Transform, "Desc", "", DescTextSize, DescInk, outline: false)
            .At(Anchor.TopLeft, new Vector2(TextLeft, DescDrop), DescSize);
        desc.Alignment = TextAnchor.MiddleLeft;
        desc.SceneObject.AddComponent<LanguageText>();

        // The bar runs from 0 to 1 and so wants a fraction: 3 of 10 is 0.3. The count itself is
        // the text laid over it.
        var bar = ui.ProgressBar(template.Transform, "sliderBg", 0, 1);
        bar.SceneObject.Hang(Anchor.BottomLeft, new Vector2(TextLeft, BarLift), BarSize);
        ui.Label(bar.Transform, "valueTxt", "0/0", UiStyle.SmallestText).Fill(0, 4, 0, 0);

        // The reward, the claim button and the finished mark hang from the same point and would
        // overlap, so one at a time may be active; the template starts with the reward.
        var reward = ui.Node(template.Transform, "reward").Hang(Anchor.Right, new Vector2(SideRight, 0), SideSize);
        ui.Icon(reward.Transform, "icon", "Icon_Diamond", DiamondSide).At(Anchor.Top, new Vector2(0, -4), new Vector2(DiamondSide, DiamondSide));
        ui.Label(reward.Transform, "value", "0", UiStyle.LabelSize + 4).At(Anchor.Bottom, new Vector2(0, 6), new Vector2(SideSize.X, 64));

        var claim = ui.PlainButton(template.Transform, "GetRewardBtn", "领取", ButtonColour.Green).At(Anchor.Right, new Vector2(SideRight, 0), ClaimSize);
        claim.SceneObject.AddComponent<ClickSound>();
        // The word is reached through the button's child named "Label"; if that child or its Text
        // is not found, the size is left as the kit set it.
        if (claim.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } word)
            word.FontSize = ClaimTextSize;
        claim.SceneObject.SetActive(false);

        var done = ui.Node(template.Transform, "Claimed").Hang(Anchor.Right, new Vector2(SideRight, 0), SideSize);
        ui.Icon(done.Transform, "icon", UiStyle.StarOn, DiamondSide).At(Anchor.Top, new Vector2(0, -4), new Vector2(DiamondSide, DiamondSide));
        ui.Label(done.Transform, "Label", "已完成", UiStyle.LabelSize, DoneGreen, outline: false).At(Anchor.Bottom, new Vector2(0, 6), new Vector2(SideSize.X, 64));
        done.SetActive(false);

        cell.SetActive(false);
        return cell;
    }
}
