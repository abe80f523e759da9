/*
 * Builds the reward screen as a tree of nodes and stores the parts that change in the fields of
 * RewardView. The pictures for the different kinds of reward are stacked on one point, the Item
 * node, and start hidden, as do the amount block, the skill texts and the "next" block; whatever
 * shows a reward has to switch on the parts it needs. Picture, AmountIcon and Goal make the
 * repeated pieces.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The reward screen: a dark veil that takes the tap, a gold banner with the title, rays behind the item that pops
/// in, its name and stars, the amount block with the currency pictures, a cream card with the description, the notice's
/// "next" block, and the places the items fly to.</summary>
public static class RewardScreen
{
    public const string Name = RewardView.ViewName;
    public const string Atlas = "RewardAtlas";

    public const string GoldBanner = "Banner_Gold";
    public const string BoxSprite = "Icon_Box";
    public const string ExpSprite = "Icon_Exp";
    public const string RaysSprite = "Reward_Rays";
    public const string CoinSprite = "Icon_Coin";
    public const string DiamondSprite = "Icon_Diamond";
    public const string RebornCoinSprite = "Icon_Star";
    public const string FashionCoinSprite = "Icon-wawa14";
    public const string CatFoodSprite = "Icon-maoliang2";
    public const string ReviveSprite = "Icon-huifu1";
    public const string ArousalSprite = "icon-yinyuejineng";
    public const string DollVoucherSprite = "Icon-duihuanquan";

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.78f);
    private static readonly Colour AmountColour = Colour.Hex("#FFE36E");

    private const float ItemLift = 260;
    private const float RaysSize = 980;
    private const float BannerLift = 760;
    private static readonly Vector2 BannerSize = new(820, 190);
    private const int BannerTextSize = 68;
    private const float BoxSize = 380;
    private const float CellSize = 300;
    private const float CellInset = 34;
    private const float StarSize = 64;
    /// <summary>
    /// Measured from the centre of the cell, not from its edge; Build converts it.
    /// </summary>
    private const float StarsDrop = -196;
    private const float PetSize = 340;
    private const float TipsIconSize = 300;
    private const float AmountIconSize = 300;
    private const float AmountIconLift = 0;
    private const float AmountDrop = -190;
    private static readonly Vector2 AmountSize = new(520, 130);
    private const int AmountTextSize = 72;
    private const float NameDrop = -100;
    private static readonly Vector2 NameSize = new(960, 90);
    private const float SkillNameDrop = -90;
    private const float SkillDescDrop = -170;
    private static readonly Vector2 SkillDescSize = new(900, 70);
    private const float CardDrop = -300;
    private static readonly Vector2 CardSize = new(860, 150);
    private const float NextDrop = -520;
    private static readonly Vector2 NextSize = new(860, 220);
    private const float NextIconSize = 150;
    private const float TakeLift = 200;
    private static readonly Vector2 TakeSize = new(480, 160);
    private const float HintLift = 80;
    private const int HintSize = 36;

    // Where items land: the HUD's bag corner, its skill row and the menu column.
    private const float GoalInset = 140;
    private const float GoalLift = 250;
    private static readonly Vector2 GoalSize = new(40, 40);

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var view = root.AddComponent<RewardView>();

        // Added before the other children, so it lies beneath them and takes the taps they let
        // through. That is why the banner, the cards and the pill are made not to catch touches.
        var veil = ui.Node(root.Transform, "blackBtn").AddComponent<Image>();
        veil.Colour = VeilColour;
        view.blackBtn = veil.SceneObject.AddComponent<Button>();
        view.blackBtn.TargetGraphic = veil;
        // A press leaves the veil's look unchanged; any tint here would flicker over the whole
        // screen.
        view.blackBtn.Transition = SelectableTransition.None;

        // A node of no size, 260 above the centre, that serves as the common origin for everything
        // belonging to the item.
        var item = ui.Node(root.Transform, "Item").Hang(Anchor.Centre, new Vector2(0, ItemLift), Vector2.Zero);
        // The parent has no size, so a negative inset is what gives the rays theirs: 490 outward
        // on each side makes 980.
        var rays = ui.Icon(item.Transform, "effect", RaysSprite, RaysSize).Fill(-RaysSize / 2);
        view.effect = rays.SceneObject;

        var banner = ui.Panel(root.Transform, "Title", GoldBanner).At(Anchor.Centre, new Vector2(0, BannerLift), BannerSize);
        banner.RaycastTarget = false;
        view.titleTxt = ui.Label(banner.Transform, "titleTxt", "恭喜获得", BannerTextSize).Fill(0, 10, 0, 0);

        // The item area itself takes the tap too.
        var hit = ui.Node(item.Transform, "skillBtn").AddComponent<Image>();
        // Invisible, but still a graphic, which the button needs in order to be touched.
        hit.Colour = Colour.White.WithAlpha(0f);
        // At 380 the area is as large as the box picture and covers the smaller cell, pet and tips
        // pictures too.
        hit.SceneObject.Hang(Anchor.Centre, Vector2.Zero, new Vector2(BoxSize, BoxSize));
        view.skillBtn = hit.SceneObject.AddComponent<Button>();
        view.skillBtn.TargetGraphic = hit;
        view.skillBtn.Transition = SelectableTransition.None;

        view.boxIcon = Picture(ui, item.Transform, "boxIcon", BoxSprite, BoxSize);

        var cell = ui.Panel(item.Transform, "equipCon", UiStyle.CellSprite);
        cell.SceneObject.Hang(Anchor.Centre, Vector2.Zero, new Vector2(CellSize, CellSize));
        cell.RaycastTarget = false;
        view.equipCon = cell.SceneObject;
        // The child's name comes from the mediator's constant, so both sides use the same one.
        view.equipIcon = ui.Icon(cell.Transform, RewardMediator.EquipIconChild, UiStyle.StarOn, 0).Fill(CellInset);
        // Turns the drop from the cell's centre into one from its bottom edge: -196 + 300 / 2 =
        // -46, which puts the stars below the cell.
        var stars = ui.Row(cell.Transform, "Stars", 0).At(Anchor.Bottom, new Vector2(0, StarsDrop + CellSize / 2), new Vector2(CellSize, StarSize));
        // Added in order, so view.stars[0] is Star1. The list has to exist on the view already
        // when Build runs.
        for (int i = 0; i < RewardView.StarCount; i++)
            view.stars.Add(ui.Icon(stars.Transform, $"Star{i + 1}", UiStyle.StarOn, StarSize));
        cell.SceneObject.SetActive(false);

        view.petIcon = Picture(ui, item.Transform, "petIcon", UiStyle.StarOn, PetSize);
        view.TipsIcon = Picture(ui, item.Transform, "TipsIcon", UiStyle.StarOn, TipsIconSize);

        // Holds the currency pictures and the amount under them. The block and its pictures are
        // hidden separately, so showing a currency takes two steps: the block itself and the one
        // picture wanted.
        var amount = ui.Node(item.Transform, "rebornCoinCon").Hang(Anchor.Centre, Vector2.Zero, Vector2.Zero);
        view.rebornCoinCon = amount;
        view.rebornCoinImage = AmountIcon(ui, amount.Transform, "rebornCoinImage", RebornCoinSprite);
        view.coinImage = AmountIcon(ui, amount.Transform, "coinImage", CoinSprite);
        view.diamondImage = AmountIcon(ui, amount.Transform, "diamondImage", DiamondSprite);
        view.fashionIcon = AmountIcon(ui, amount.Transform, "fashionIcon", FashionCoinSprite);
        view.catFoodIcon = AmountIcon(ui, amount.Transform, "catFoodIcon", CatFoodSprite);
        view.reviveIcon = AmountIcon(ui, amount.Transform, "reviveIcon", ReviveSprite);
        view.arousalIcon = AmountIcon(ui, amount.Transform, "arousalIcon", ArousalSprite);
        view.DollVoucherIcon = AmountIcon(ui, amount.Transform, "DollVoucherIcon", DollVoucherSprite);
        view.expIcon = AmountIcon(ui, amount.Transform, "expIcon", ExpSprite);
        // Not hidden on its own: it appears with the block, whichever picture is shown above it.
        var pill = ui.Panel(amount.Transform, "AmountPill", HudWidgets.DarkPill).At(Anchor.Centre, new Vector2(0, AmountDrop), AmountSize);
        pill.RaycastTarget = false;
        view.rebornCoinText = ui.Label(pill.Transform, "rebornCoinText", "0", AmountTextSize, AmountColour).Fill(0, 6, 0, 0);
        amount.SetActive(false);

        var texts = ui.Node(root.Transform, "Texts");
        var name = ui.Label(texts.Transform, "nameText", "", UiStyle.TitleSize).At(Anchor.Centre, new Vector2(0, NameDrop), NameSize);
        // The view keeps the LanguageText here, not the label as it does for the skill texts.
        view.nameText = name.SceneObject.AddComponent<LanguageText>();
        // Stands only 10 from nameText with the same size, so the two would overprint if both had
        // words. The skill texts therefore start hidden.
        view.skillName = ui.Label(texts.Transform, "skillName", "", UiStyle.TitleSize).At(Anchor.Centre, new Vector2(0, SkillNameDrop), NameSize);
        view.skillDesc = ui.Label(texts.Transform, "skillDesc", "", UiStyle.LabelSize).At(Anchor.Centre, new Vector2(0, SkillDescDrop), SkillDescSize);
        view.skillName.SceneObject.SetActive(false);
        view.skillDesc.SceneObject.SetActive(false);

        var card = ui.Panel(texts.Transform, "Card").At(Anchor.Centre, new Vector2(0, CardDrop), CardSize);
        card.RaycastTarget = false;
        view.descTxt = ui.Label(card.Transform, "descTxt", "恭喜您获得奖励", UiStyle.LabelSize, UiStyle.Ink, outline: false).Fill(24, 10, 24, 10);

        // Centred at -520 and 220 tall, it begins at -410, leaving 35 below the description card,
        // which ends at -375.
        var next = ui.Panel(texts.Transform, "nextObj").At(Anchor.Centre, new Vector2(0, NextDrop), NextSize);
        next.RaycastTarget = false;
        view.nextObj = next.SceneObject;
        view.nextIcon = ui.Icon(next.Transform, "nextIcon", UiStyle.StarOn, NextIconSize).At(Anchor.Left, new Vector2(40, 0), new Vector2(NextIconSize, NextIconSize));
        // Hung from the right-hand corners with offsets pointing inward, which leaves the left
        // side to the picture.
        view.nextTitleTxt = ui.Label(next.Transform, "nextTitleTxt", "", UiStyle.LabelSize, UiStyle.Ink, outline: false)
            .At(Anchor.TopRight, new Vector2(-30, -30), new Vector2(620, 70));
        view.nextDescTxt = ui.Label(next.Transform, "nextDescTxt", "", UiStyle.SmallestText, UiStyle.Ink, outline: false)
            .At(Anchor.BottomRight, new Vector2(-30, 40), new Vector2(620, 60));
        next.SceneObject.SetActive(false);

        // Unlike the two invisible tap areas, this button has a look of its own, so it is tinted
        // when pressed and has a click sound.
        var take = ui.Panel(root.Transform, "boxBtn", UiStyle.ButtonSprite(ButtonColour.Orange)).At(Anchor.Bottom, new Vector2(0, TakeLift), TakeSize);
        view.boxBtn = take.SceneObject.AddComponent<Button>();
        view.boxBtn.TargetGraphic = take;
        view.boxBtn.Transition = SelectableTransition.ColourTint;
        take.SceneObject.AddComponent<ClickSound>();
        ui.Label(take.Transform, "Label", "领取", UiStyle.ButtonTextSize).Fill(0, 8, 0, 0);
        ui.Label(root.Transform, "Hint", "点击任意处继续", HintSize).At(Anchor.Bottom, new Vector2(0, HintLift), new Vector2(700, 60));

        // The goals are empty nodes that only mark a position. Offsets point into the screen from
        // the anchored edge: down (negative) from the top, up (positive) from the bottom, and
        // negative x from the right. A changed anchor needs its signs checked.
        view.top = Goal(ui, root.Transform, "top", Anchor.Top, new Vector2(0, -GoalInset));
        view.diamonGoal = Goal(ui, root.Transform, "diamonGoal", Anchor.TopRight, new Vector2(-GoalInset, -GoalInset));
        view.equipGoal = Goal(ui, root.Transform, "equipGoal", Anchor.BottomLeft, new Vector2(GoalInset, GoalLift));
        view.PetGoal = Goal(ui, root.Transform, "PetGoal", Anchor.Left, new Vector2(GoalInset, 0));
        view.FashionGoal = Goal(ui, root.Transform, "FashionGoal", Anchor.Left, new Vector2(GoalInset, -GoalLift));
        view.skillGoal = Goal(ui, root.Transform, "skillGoal", Anchor.Bottom, new Vector2(0, GoalLift));
        view.MenuGoal = Goal(ui, root.Transform, "MenuGoal", Anchor.BottomRight, new Vector2(-GoalInset, GoalLift));
        return root;
    }

    // An item picture at the item's centre, hidden until an item shows it.
    private static Image Picture(UiKit ui, Transform parent, string name, string sprite, float size)
    {
        // The size is given twice, to the icon and again to Hang, which centres it on the parent.
        var image = ui.Icon(parent, name, sprite, size);
        image.SceneObject.Hang(Anchor.Centre, Vector2.Zero, new Vector2(size, size));
        image.SceneObject.SetActive(false);
        return image;
    }

    private static Image AmountIcon(UiKit ui, Transform parent, string name, string sprite)
    {
        var image = ui.Icon(parent, name, sprite, AmountIconSize);
        image.SceneObject.Hang(Anchor.Centre, Vector2.Zero, new Vector2(AmountIconSize, AmountIconSize));
        // Set after Hang, which has just placed the picture at the centre. One constant shifts all
        // the currency pictures together; at 0 they stay centred.
        image.SceneObject.RectTransform.AnchoredPosition = new Vector2(0, AmountIconLift);
        image.SceneObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Returns the RectTransform, since the view needs only the place.
    /// </summary>
    private static RectTransform Goal(UiKit ui, Transform parent, string name, Anchor anchor, Vector2 offset) =>
        ui.Node(parent, name).Hang(anchor, offset, GoalSize).RectTransform;
}
