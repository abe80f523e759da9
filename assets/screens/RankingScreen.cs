using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The ranking screen, made to fill the framed host's content area: a sunken panel holding one scrolling list of rows,
/// each with its place on a medal, a head, the name and hero level, and the map level at the right.</summary>
public static class RankingScreen
{
    public const string Name = RankingView.ViewName;
    public const string Atlas = "RankingAtlas";

    /// <summary>The head every row shows: the list leaves it as the template has it.</summary>
    public const string GuestHead = "Head_Guest";
    public const string Medal = "Rank_Medal";

    private const float CardInset = 22;
    private const float ListInset = 16;
    private static readonly Colour Sunken = Colour.Hex("#EADBF2");

    private const float RowWidth = 960;
    private const float RowHeight = 172;
    private const float RowSpacing = 14;

    private const float MedalSize = 124;
    private const float MedalLeft = 18;
    private const int RankTextSize = 48;
    private const float HeadSize = 132;
    private const float HeadLeft = 160;
    private const float NameLeft = 314;
    private static readonly Vector2 NameSize = new(400, 70);
    private const float NameLift = 30;
    private static readonly Vector2 LevelSize = new(240, 60);
    private const float LevelDrop = -40;
    private static readonly Vector2 LayerBlockSize = new(220, 140);
    private const float LayerRight = -24;
    private const int LayerTextSize = 52;
    private const float SmallButtonSize = 96;

    private static readonly Colour NameInk = UiStyle.Ink;
    private static readonly Colour LevelInk = Colour.Hex("#6B4A84");

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<RankingView>();

        // The frame's own cream panel is the card's ground; the list sits sunk in it.
        var card = ui.Node(root.Transform, "ContentBg");
        var content = ui.Node(card.Transform, "Content");
        content.RectTransform.Fill(CardInset);
        var sunken = ui.Panel(content.Transform, "Scroll ViewBG", UiStyle.CellSprite);
        sunken.Colour = Sunken;
        sunken.RaycastTarget = false;

        var scroll = ui.Node(sunken.Transform, "Scroll View");
        scroll.RectTransform.Fill(ListInset);
        scroll.AddComponent<RectMask>();
        // Catches drags between the rows.
        var hit = scroll.AddComponent<Image>();
        hit.Colour = Colour.White.WithAlpha(0f);
        var list = ui.Node(scroll.Transform, "Content");
        var rect = list.RectTransform;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        var layout = list.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(RowWidth, RowHeight);
        layout.Spacing = new Vector2(0, RowSpacing);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 1;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var row = Row(ui, list.Transform);
        var pool = list.AddComponent<UIPool>();
        pool.itemTemplate = row;
        var grid = scroll.AddComponent<UIGridEx>();
        grid.Content = rect;
        grid.Horizontal = false;
        // Pulled past its last row, the list makes the next one; a clamped list would never reach past the rows it has.
        grid.MovementType = MovementType.Elastic;
        grid.uiPool = pool;
        return root;
    }

    // One row: the place on a medal, the head, the name over the hero level, and the map level at the right; the friend buttons wait hidden.
    private static SceneObject Row(UiKit ui, Transform parent)
    {
        var cell = ui.Node(parent, RankingView.CellName);
        var item = ui.Node(cell.Transform, "Item");
        var bg = ui.Panel(item.Transform, "bg", RankingItem.OtherBackground).Fill();
        bg.RaycastTarget = false;

        var medal = ui.Icon(bg.Transform, "RankBg", Medal, MedalSize).At(Anchor.Left, new Vector2(MedalLeft, 0), new Vector2(MedalSize, MedalSize));
        ui.Label(medal.Transform, "Text", "1", RankTextSize).Fill(0, 6, 0, 0);

        var head = ui.Node(bg.Transform, "headBG").Hang(Anchor.Left, new Vector2(HeadLeft, 0), new Vector2(HeadSize, HeadSize));
        ui.Icon(head.Transform, "icon", GuestHead, HeadSize).Fill();

        var name = ui.Label(bg.Transform, "name", "", UiStyle.LabelSize, NameInk, outline: false)
            .At(Anchor.Left, new Vector2(NameLeft, NameLift), NameSize);
        name.Alignment = TextAnchor.MiddleLeft;

        var levelTitle = ui.Label(bg.Transform, "levelTitle", "等级", UiStyle.SmallestText + 4, LevelInk, outline: false)
            .At(Anchor.Left, new Vector2(NameLeft, LevelDrop), LevelSize);
        levelTitle.Alignment = TextAnchor.MiddleLeft;
        var level = ui.Label(levelTitle.Transform, "level", "1", UiStyle.LabelSize, Colour.Hex("#E2701E"), outline: false)
            .At(Anchor.Left, new Vector2(84, 0), new Vector2(150, LevelSize.Y));
        level.Alignment = TextAnchor.MiddleLeft;

        var block = ui.Panel(bg.Transform, "LayerBg", HudWidgets.PurplePill).At(Anchor.Right, new Vector2(LayerRight, 0), LayerBlockSize);
        block.RaycastTarget = false;
        ui.Label(block.Transform, "Title", "层数", UiStyle.SmallestText).At(Anchor.Top, new Vector2(0, -8), new Vector2(LayerBlockSize.X, 48));
        // The map level's label stands at the path the cell reads, over the block.
        var layer = ui.Label(bg.Transform, "layer", "1", LayerTextSize, Colour.Hex("#FFE36E"))
            .At(Anchor.Right, new Vector2(LayerRight, -20), new Vector2(LayerBlockSize.X, 80));
        layer.Alignment = TextAnchor.MiddleCenter;

        foreach (var (button, colour, icon) in new[] { ("Add", ButtonColour.Green, "Icon-friend"), ("Gift", ButtonColour.Orange, "Icon_Heart"), ("Received", ButtonColour.Blue, "Icon_Heart") })
        {
            ui.HudButton(bg.Transform, button, HudWidgets.Round(colour), icon, null, Anchor.Right, new Vector2(LayerRight - LayerBlockSize.X - 20, 0), SmallButtonSize)
                .SceneObject.SetActive(false);
        }
        cell.SetActive(false);
        return cell;
    }
}
