/*
 * Builds the purchase pop-up as a tree of scene objects and returns its root, with the view
 * component already on it. Build lays out the veil, then the card and everything that hangs on it,
 * and calls PriceButton once for each of the two buttons. No listener or reference is wired here,
 * so the link to BuyPopWindwosView is the node names, some of them taken from its constants. Texts
 * start empty or as "0", apart from the video button's fixed label.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The shop-ware purchase pop-up: a veil, a cream card under a gold ribbon with the ware's name, the ware in its cell
/// with its count and name, its description, and the buy button with its price beside the video button; a round close button
/// at the card's corner.</summary>
public static class BuyPopScreen
{
    public const string Name = BuyPopWindwosView.ViewName;

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.7f);
    private static readonly Vector2 CardSize = new(880, 1040);
    private static readonly Vector2 BannerSize = new(700, 150);
    private const float CloseSize = 120;
    /// <summary>
    /// Measured down from the card's top edge, the cell runs from 150 to 410, its name from 420 to
    /// 490, and the description starts at 490. Changing one of these sizes or drops means checking
    /// the others.
    /// </summary>
    private const float CellSize = 260;
    private const float CellDrop = 150;
    private const float CellInset = 30;
    private static readonly Vector2 CountSize = new(130, 64);
    private static readonly Vector2 ItemNameSize = new(560, 70);
    private static readonly Vector2 DescSize = new(760, 200);
    private const float DescLift = 10;
    private const int DescTextSize = 38;
    private static readonly Vector2 ButtonSize = new(360, 150);
    private const float ButtonLift = 60;
    /// <summary>
    /// Distance of each button's centre from the card's middle. With buttons 360 wide, offsets of
    /// -200 and 200 leave 40 between them.
    /// </summary>
    private const float ButtonGap = 200;
    private const float PriceIcon = 64;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<BuyPopWindwosView>();
        ui.Veil(root.Transform, "Veil", VeilColour);

        var card = ui.Panel(root.Transform, "Content").At(Anchor.Centre, Vector2.Zero, CardSize);
        var banner = ui.Panel(card.Transform, "Banner", "Banner_Gold").At(Anchor.Top, new Vector2(0, BannerSize.Y / 2), BannerSize);
        banner.RaycastTarget = false;
        // The title is a child of the card, not of the ribbon, so moving the ribbon does not carry
        // it along. Both use BannerSize for their offset, with the text 10 lower.
        var title = ui.Label(card.Transform, "TitleTxt", "", UiStyle.TitleSize).At(Anchor.Top, new Vector2(0, BannerSize.Y / 2 - 10), BannerSize);
        title.SceneObject.AddComponent<LanguageText>();

        var close = ui.HudButton(card.Transform, "Close", HudWidgets.Round(ButtonColour.Red), "Icon_Close", null,
            Anchor.TopRight, new Vector2(CloseSize / 3, CloseSize / 3), CloseSize);

        var cell = ui.Panel(card.Transform, "ItemBg", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, -CellDrop), new Vector2(CellSize, CellSize));
        cell.RaycastTarget = false;
        ui.Icon(cell.Transform, BuyPopWindwosView.IconPath, "Icon-diamond", CellSize).Fill(CellInset);
        var count = ui.Panel(cell.Transform, "CountBg", HudWidgets.DarkPill).At(Anchor.BottomRight, new Vector2(10, -10), CountSize);
        count.RaycastTarget = false;
        ui.Label(count.Transform, "CountTxt", "0", UiStyle.SmallestText + 4).Fill();
        // The name belongs to the cell but hangs below it: the offset is its own height of 70 plus
        // a gap of 10.
        var itemName = ui.Label(cell.Transform, BuyPopWindwosView.NamePath, "", UiStyle.LabelSize, UiStyle.Ink, outline: false)
            .At(Anchor.Bottom, new Vector2(0, -ItemNameSize.Y - 10), ItemNameSize);
        itemName.SceneObject.AddComponent<LanguageText>();

        var desc = ui.Label(card.Transform, "DescTxt", "", DescTextSize, UiStyle.Ink, outline: false).At(Anchor.Centre, new Vector2(0, -DescLift - 60), DescSize);
        desc.HorizontalOverflow = HorizontalWrapMode.Wrap;
        desc.SceneObject.AddComponent<LanguageText>();

        var buy = PriceButton(ui, card.Transform, "BuyBtn", ButtonColour.Green, "Icon-diamond", "0", -ButtonGap);
        // PriceButton gives both buttons children called "Label" and "Icon". The buy button's pair
        // is renamed to the view's paths, so the lookups must use the generic names first, and a
        // changed name in PriceButton would make these lines throw.
        buy.Transform.Find("Label")!.SceneObject.Name = BuyPopWindwosView.PricePath;
        buy.Transform.Find("Icon")!.SceneObject.Name = BuyPopWindwosView.PriceIconPath;
        PriceButton(ui, card.Transform, "VedioBtn", ButtonColour.Purple, "Icon_Video", "看视频", ButtonGap);
        return root;
    }

    // A glossy button with a mark at its left and an outlined label beside it, bound by the pop-up's code.
    private static Button PriceButton(UiKit ui, Transform parent, string name, ButtonColour colour, string icon, string label, float x)
    {
        var image = ui.Panel(parent, name, UiStyle.ButtonSprite(colour)).At(Anchor.Bottom, new Vector2(x, ButtonLift), ButtonSize);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        image.SceneObject.AddComponent<ClickSound>();
        ui.Icon(image.Transform, "Icon", icon, PriceIcon).At(Anchor.Left, new Vector2(30, 4), new Vector2(PriceIcon, PriceIcon));
        // The left inset of 94 is the icon's offset of 30 plus its width of 64, which keeps the
        // label clear of the mark.
        ui.Label(image.Transform, "Label", label, UiStyle.ButtonTextSize - 8).Fill(30 + PriceIcon, 8, 20, 0);
        return button;
    }
}
