/*
 * Builds two separate screens, each with its own view component on the root, and both start with
 * the shared Veil helper so that the card lies over the dimming. They are tied to their views
 * differently. Dead sets no fields on its view and relies on node names, whereas Revive stores the
 * parts directly in the fields of ReviveView. Renaming a node therefore matters most in the first,
 * and leaving out an assignment in the second. Counts, prices and texts set here are only starting
 * values.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The two panels of a death: the death panel's countdown card, and the revive panel with the revive item, its count
/// or price, and the choice between reviving on the spot and reviving elsewhere.</summary>
public static class DeathPanels
{
    public const string DeadName = DeadPanelView.ViewName;
    public const string ReviveName = ReviveView.ViewName;
    public const string SkullSprite = "Skull_Down";
    public const string ReviveItemSprite = "Icon-huifu1";
    public const string DiamondSprite = "Icon_Diamond";
    public const string TitleBanner = "Banner_Red";

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);
    private static readonly Colour CountColour = Colour.Hex("#FFE36E");

    private static readonly Vector2 CardSize = new(760, 700);
    /// <summary>
    /// Raises the cards of both panels above the screen's middle, so a change moves the two
    /// together.
    /// </summary>
    private const float CardLift = 60;
    private static readonly Vector2 BannerSize = new(700, 170);
    private const float BannerDrop = 40;
    private const int BannerTextSize = 64;
    private const float SkullSize = 200;
    private const float SkullDrop = -190;
    private const float BadgeSize = 200;
    private const float BadgeLift = 130;
    private const int CountSize = 120;
    private static readonly Vector2 NoteSize = new(600, 110);
    private const float NoteLift = -390;

    private static readonly Vector2 ReviveCardSize = new(860, 1080);
    private const float ItemCell = 260;
    private const float ItemDrop = -200;
    private const float ItemInset = 24;
    private static readonly Vector2 CountBadge = new(150, 100);
    private const int CountTextSize = 56;
    private static readonly Vector2 DescSize = new(740, 190);
    private const float DescDrop = -480;
    private static readonly Vector2 UseSize = new(560, 170);
    private const float UseLift = 280;
    private static readonly Vector2 NoteLine = new(560, 64);
    private const float NoteDrop = -40;
    private const float PriceIcon = 56;
    private static readonly Vector2 CloseSize = new(420, 130);
    private const float CloseLift = 70;

    /// <summary>The death panel: a skull on a cream card, the seconds left in a dark badge and a note that she revives elsewhere.</summary>
    public static SceneObject Dead(UiKit ui)
    {
        var root = ui.Screen(DeadName);
        root.AddComponent<DeadPanelView>();
        Veil(ui, root.Transform);

        var card = ui.Panel(root.Transform, "BG").At(Anchor.Centre, new Vector2(0, CardLift), CardSize);
        // The offset comes to 40 + 85 - 40 = 85, half the ribbon's height, so the ribbon straddles
        // the card's top edge. The revive panel uses the same sum.
        var banner = ui.Panel(card.Transform, "Title", TitleBanner).At(Anchor.Top, new Vector2(0, BannerDrop + BannerSize.Y / 2 - 40), BannerSize);
        banner.RaycastTarget = false;
        ui.Label(banner.Transform, "Label", "你倒下了", BannerTextSize).Fill(0, 10, 0, 0);
        ui.Icon(card.Transform, "Skull", SkullSprite, SkullSize).At(Anchor.Top, new Vector2(0, SkullDrop), new Vector2(SkullSize, SkullSize));

        // Only the dark ground for the countdown. The number is not its child but a separate label
        // on the card, 6 higher, so moving the badge means moving both; they share BadgeLift and
        // BadgeSize.
        var badge = ui.Panel(card.Transform, "Badge", HudWidgets.DarkPill).At(Anchor.Bottom, new Vector2(0, BadgeLift), new Vector2(BadgeSize, BadgeSize));
        badge.RaycastTarget = false;
        // The countdown's label sits on the card, at the path the panel looks it up by.
        ui.Label(card.Transform, "Text", "3", CountSize, CountColour).At(Anchor.Bottom, new Vector2(0, BadgeLift + 6), new Vector2(BadgeSize, BadgeSize));

        // The note hangs on the root and not on the card, so its offset counts from the screen's
        // centre. The card reaches down to 60 - 350 = -290 and the note's top is at -335, which
        // leaves a gap of 45. Moving the card does not move the note.
        var note = ui.Panel(root.Transform, DeadPanelView.ResurrectionPath, HudWidgets.CreamPill).At(Anchor.Centre, new Vector2(0, NoteLift), NoteSize);
        var button = note.SceneObject.AddComponent<Button>();
        button.TargetGraphic = note;
        // The note can be pressed but gives no sign of it: no tint and, unlike the revive panel's
        // buttons, no click sound.
        button.Transition = SelectableTransition.None;
        ui.Label(note.Transform, "Label", "即将在别处复活", UiStyle.LabelSize, UiStyle.Ink, outline: false).Fill(0, 6, 0, 0);
        return root;
    }

    /// <summary>The revive panel: the revive item in a cell with the count held, its name and text, the price block or the use
    /// block, the green revive button and the purple close.</summary>
    public static SceneObject Revive(UiKit ui)
    {
        var root = ui.Screen(ReviveName);
        var view = root.AddComponent<ReviveView>();
        Veil(ui, root.Transform);

        var card = ui.Panel(root.Transform, "Frame").At(Anchor.Centre, new Vector2(0, CardLift), ReviveCardSize);
        var banner = ui.Panel(card.Transform, "Title", TitleBanner).At(Anchor.Top, new Vector2(0, BannerDrop + BannerSize.Y / 2 - 40), BannerSize);
        banner.RaycastTarget = false;
        var title = ui.Label(banner.Transform, "titleText", "复活药水", BannerTextSize).Fill(0, 10, 0, 0);
        // The view holds the LanguageText and not the label for the title and the description,
        // while the count and the cost are held as plain labels.
        view.titleText = title.SceneObject.AddComponent<LanguageText>();

        var cell = ui.Panel(card.Transform, "Cell", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, ItemDrop), new Vector2(ItemCell, ItemCell));
        cell.RaycastTarget = false;
        // Fill decides the size, so 0 is passed: 24 off each side of the 260 cell leaves 212 for
        // the picture.
        view.itemIcon = ui.Icon(cell.Transform, "itemIcon", ReviveItemSprite, 0).Fill(ItemInset);
        // The count held hangs at the cell's corner; it hides with its label when none is held.
        view.countText = ui.Label(cell.Transform, "countText", "0", CountTextSize, CountColour).At(Anchor.BottomRight, new Vector2(30, -20), CountBadge);

        var desc = ui.Label(card.Transform, "desText", "", UiStyle.LabelSize, UiStyle.Ink, outline: false).At(Anchor.Top, new Vector2(0, DescDrop), DescSize);
        view.desText = desc.SceneObject.AddComponent<LanguageText>();

        var use = ui.Panel(card.Transform, "useOrBuyBtn", UiStyle.ButtonSprite(ButtonColour.Green)).At(Anchor.Bottom, new Vector2(0, UseLift), UseSize);
        // One button serves both using and buying, as its name says, and its label stays the same.
        // What differs between the two cases is the line shown with it, useCon or costCon.
        view.useOrBuyBtn = use.SceneObject.AddComponent<Button>();
        view.useOrBuyBtn.TargetGraphic = use;
        view.useOrBuyBtn.Transition = SelectableTransition.ColourTint;
        use.SceneObject.AddComponent<ClickSound>();
        ui.Label(use.Transform, "Label", "原地复活", UiStyle.ButtonTextSize).Fill(0, 8, 0, 0);

        // This block and costCon take the same place, 280 - 40 = 240 above the card's bottom edge,
        // so only one of them may be active at a time or their texts overlap.
        var useCon = ui.Node(card.Transform, "useCon").Hang(Anchor.Bottom, new Vector2(0, UseLift + NoteDrop), NoteLine);
        ui.Label(useCon.Transform, "Label", "消耗1瓶复活药水", UiStyle.SmallestText, UiStyle.Ink, outline: false).Fill();
        view.useCon = useCon;

        var costCon = ui.Node(card.Transform, "costCon").Hang(Anchor.Bottom, new Vector2(0, UseLift + NoteDrop), NoteLine);
        // The row lines up word, diamond and number with gaps of 8. The two labels get fixed
        // widths of 80 and 120, so with the 56 icon the row needs 272 of the 560 available, and
        // the number has room to grow without pushing its neighbours.
        var price = ui.Row(costCon.Transform, "Price", 8).Fill();
        ui.Label(price.Transform, "Label", "花费", UiStyle.SmallestText, UiStyle.Ink, outline: false).SceneObject.AddComponent<LayoutElement>().PreferredWidth = 80;
        ui.Icon(price.Transform, "Diamond", DiamondSprite, PriceIcon);
        var cost = ui.Label(price.Transform, "costText", "0", UiStyle.SmallestText, UiStyle.Ink, outline: false);
        cost.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 120;
        view.costText = cost;
        view.costCon = costCon;
        // The panel starts in the state where an item is used. Whoever switches to the price has
        // to hide useCon as well as show this block.
        costCon.SetActive(false);

        // Runs from 70 to 200 above the card's bottom edge, which leaves 40 below the use or price
        // line.
        var close = ui.Panel(card.Transform, "closeBtn", UiStyle.ButtonSprite(ButtonColour.Purple)).At(Anchor.Bottom, new Vector2(0, CloseLift), CloseSize);
        view.closeBtn = close.SceneObject.AddComponent<Button>();
        view.closeBtn.TargetGraphic = close;
        view.closeBtn.Transition = SelectableTransition.ColourTint;
        close.SceneObject.AddComponent<ClickSound>();
        ui.Label(close.Transform, "Label", "别处复活", UiStyle.LabelSize).Fill(0, 8, 0, 0);
        return root;
    }

    /// <summary>
    /// Adds a plain dimming image under the given parent. It has to be called before the card is
    /// added, since a later sibling is drawn over an earlier one. No size is set here, so the image
    /// covers whatever area ui.Node gives it.
    /// </summary>
    private static void Veil(UiKit ui, Transform parent)
    {
        var veil = ui.Node(parent, "Veil").AddComponent<Image>();
        veil.Colour = VeilColour;
    }
}
