/*
 * Builds the character screen as a tree of scene objects and returns its root, which carries a
 * PlayerView. Build adds the pieces in drawing order: backdrop, title card, equipment panel with
 * the figure and two slot columns, function buttons, bottom bar, and last the rename panel, which
 * therefore covers the rest when shown. The private methods hang their children on the transform
 * they are given, and Build keeps no state between calls. Sizes and drops are fixed numbers that
 * lean on each other, so moving one piece means checking its neighbours.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The character screen: under the top bar a cream card with her head, name, guild and three stats; below it her
/// equipment down the left, her fashions down the right and her turning figure on a stand between them; the skill, collection
/// and pet buttons; the bar of screens at the bottom with the fight button; and the rename panel, folded away.</summary>
public static class PlayerScreen
{
    public const string Name = PlayerView.ViewName;
    public const string EmptySlot = "Slot_Empty";

    private const float TitleDrop = 280;
    private static readonly Vector2 TitleSize = new(1040, 350);
    private const float HeadSize = 200;
    private const float HeadInset = 26;
    private static readonly Vector2 NameSize = new(760, 84);
    private const float NameLeft = 250;
    private const int NameTextSize = 48;
    private const float RenameSize = 92;
    /// <summary>
    /// Share of the rename button that lies over the head. 26 + 200 - 92 × 0.75 gives an offset of
    /// 157, so the button runs from 157 to 249 and stops 1 short of the name at 250; a smaller
    /// share would push it into the name.
    /// </summary>
    private const float RenameOverlap = 0.75f;
    private const float GuildDrop = 124;
    private const float GuildIcon = 64;
    private const int GuildTextSize = 36;
    private static readonly Vector2 StatSize = new(320, 96);
    /// <summary>
    /// Wider than the 320 of a stat by 14, the gap between two; three stats span 2 × 334 + 320 =
    /// 988 of the card's 1040.
    /// </summary>
    private const float StatStep = 334;
    private const float StatLift = 22;
    private const float StatIcon = 80;

    /// <summary>
    /// The pieces are stacked by hand: the title card ends at 280 + 350 = 630, this panel runs from
    /// 650 to 1650, and the function row starts at 1670, with gaps of 20. A changed height has to
    /// be carried into the drops below it.
    /// </summary>
    private const float PanelDrop = 650;
    private static readonly Vector2 PanelSize = new(1080, 1000);
    private const float SlotSize = 200;
    /// <summary>
    /// Holds the 200 cell, its name of 56 with a gap of 4, and 60 to spare. Three slots drop by 10,
    /// 330 and 650, so the last name ends at 910 inside the 1000-high panel.
    /// </summary>
    private const float SlotStep = 320;
    private const float SlotSide = 40;
    private const float SlotInset = 30;
    private static readonly Vector2 SlotNameSize = new(280, 56);
    private static readonly Vector2 SlotValueSize = new(170, 52);
    private const float SlotValueLift = 10;
    private const int SlotTextSize = 34;
    private static readonly Vector2 FigureArea = new(560, 1000);
    private static readonly Vector2 StandSize = new(460, 150);
    private const float StandLift = 40;
    /// <summary>
    /// Lies between the stand's lower edge at 40 and its top at 190, so the feet come down on the
    /// stand.
    /// </summary>
    private const float FeetLift = 90;
    private const float FigureScale = 330;
    private const float FigureTurn = 200;
    private const float SettingSize = 110;

    private const float FunctionDrop = 1670;
    private const float FunctionSize = 170;
    private const float FunctionStep = 310;

    private static readonly Vector2 BarSize = new(1080, 300);
    private const float BarButton = 150;
    private const float FightButton = 180;
    /// <summary>
    /// Six buttons at this step have centres from -440 to 440; with 150-wide ends the row takes
    /// 1030 of the 1080 bar. The 180-wide fight button still clears its neighbours by 176 - 90 - 75
    /// = 11.
    /// </summary>
    private const float BarStep = 176;
    private const float BarLift = 70;

    private static readonly Vector2 CardSize = new(860, 600);
    private static readonly Vector2 CardBanner = new(640, 140);
    private static readonly Vector2 InputSize = new(720, 120);
    private const int InputTextSize = 40;
    private const float InputInset = 32;
    private static readonly Vector2 SubmitSize = new(380, 150);

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.7f);
    private static readonly Colour GreyedOut = new(0.55f, 0.55f, 0.6f, 1f);

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<PlayerView>();
        ui.Backdrop(root.Transform, "Backdrop", FrameScreen.Backdrop);
        TitleCard(ui, root.Transform);

        var content = ui.Node(root.Transform, "ContentBg");
        var panel = ui.Node(content.Transform, "EQPanel").Hang(Anchor.Top, new Vector2(0, -PanelDrop), PanelSize);
        // The figure first, so that the slots and their names draw over a hair tip or a blade that reaches them.
        Figure(ui, panel.Transform);
        Slots(ui, panel.Transform, "EQGrid", Anchor.TopLeft, SlotSide, ["武器", "护甲", "饰品"]);
        Slots(ui, panel.Transform, "FashionGrid", Anchor.TopRight, -SlotSide, ["时装武器", "时装", "发型"]);
        // Half the figure area, 280, less half the button, 55, puts the button's centre at 225, so
        // its right edge meets that of the area.
        ui.HudButton(panel.Transform, "SettingBtn", HudWidgets.Round(ButtonColour.Purple), "Icon_Gear", null,
            Anchor.Top, new Vector2(FigureArea.X / 2 - SettingSize / 2, -10), SettingSize);

        var function = ui.Node(content.Transform, "Function").Hang(Anchor.Top, new Vector2(0, -FunctionDrop), new Vector2(PanelSize.X, FunctionSize));
        FunctionButton(ui, function.Transform, "Skill", ButtonColour.Purple, "UI_Zhujiemian_Icon18", "技能", -1);
        FunctionButton(ui, function.Transform, "Storage", ButtonColour.Blue, "UI_Zhujiemian_Icon17", "收藏", 0);
        FunctionButton(ui, function.Transform, "Pet", ButtonColour.Green, "Icon_Paw", "宠物", 1);

        BottomBar(ui, content.Transform);
        RenamePanel(ui, root.Transform);
        return root;
    }

    private static void TitleCard(UiKit ui, Transform parent)
    {
        var card = ui.Panel(parent, "Titlebg").At(Anchor.Top, new Vector2(0, -TitleDrop), TitleSize);
        var head = ui.Panel(card.Transform, "HeadBg", UiStyle.CellSprite).At(Anchor.TopLeft, new Vector2(HeadInset, -HeadInset), new Vector2(HeadSize, HeadSize));
        head.RaycastTarget = false;
        ui.Icon(head.Transform, "icon", "Head_Heroine", HeadSize).Fill(12);

        // A name of any length stays on its one line: what does not fit is cut off at the card's edge.
        card.SceneObject.AddComponent<RectMask>();
        // The mask just added clips the card's other children too, so nothing hung on the card can
        // show past its edge.
        var name = ui.Label(card.Transform, "PlayerName", "", NameTextSize).At(Anchor.TopLeft, new Vector2(NameLeft, -HeadInset), NameSize);
        name.Alignment = TextAnchor.MiddleLeft;
        name.HorizontalOverflow = HorizontalWrapMode.Overflow;
        name.VerticalOverflow = VerticalWrapMode.Truncate;
        // The rename button is a badge on the head's corner, clear of the name however long it runs.
        float badge = HeadInset + HeadSize - RenameSize * RenameOverlap;
        ui.HudButton(card.Transform, "ChangeNameBtn", HudWidgets.Round(ButtonColour.Blue), "Icon_Pencil", null,
            Anchor.TopLeft, new Vector2(badge, -badge), RenameSize);

        var guild = ui.Node(card.Transform, "AllianceBg").Hang(Anchor.TopLeft, new Vector2(NameLeft, -GuildDrop), new Vector2(GuildIcon, GuildIcon));
        ui.Icon(guild.Transform, "icon", "Icon_Guild", GuildIcon).Fill();
        var alliance = ui.Label(card.Transform, "AllianceName", "", GuildTextSize, UiStyle.Ink, outline: false)
            .At(Anchor.TopLeft, new Vector2(NameLeft + GuildIcon + 14, -GuildDrop), new Vector2(NameSize.X - GuildIcon - 14, GuildIcon));
        alliance.Alignment = TextAnchor.MiddleLeft;
        alliance.VerticalOverflow = VerticalWrapMode.Truncate;

        var stats = ui.Node(card.Transform, "AttributePanel").Hang(Anchor.Bottom, new Vector2(0, StatLift), new Vector2(TitleSize.X, StatSize.Y));
        Stat(ui, stats.Transform, "Attack", "Icon_Sword", -1);
        Stat(ui, stats.Transform, "Skill", "Icon_Lightning", 0);
        Stat(ui, stats.Transform, "HP", "Icon_Heart", 1);
    }

    private static void Stat(UiKit ui, Transform parent, string name, string icon, int column)
    {
        var stat = ui.Node(parent, name).Hang(Anchor.Centre, new Vector2(column * StatStep, 0), StatSize);
        // The pill starts at 80 × 0.4 = 32, so the 80-wide icon, added later, covers its left end;
        // the value's text begins at 80, where the icon stops.
        var pill = ui.Panel(stat.Transform, "bg", HudWidgets.DarkPill).Fill(StatIcon * 0.4f, 8, 0, 8);
        pill.RaycastTarget = false;
        ui.Icon(stat.Transform, "icon", icon, StatIcon).At(Anchor.Left, Vector2.Zero, new Vector2(StatIcon, StatIcon));
        ui.Label(stat.Transform, "ValueTxt", "0", UiStyle.LabelSize).Fill(StatIcon, 0, 12, 0);
    }

    // Three slots in a column: a cell with the piece's icon and its main value, and its name under it.
    private static void Slots(UiKit ui, Transform parent, string name, Anchor side, float x, string[] kinds)
    {
        // A column on the right needs a negative x to move into the panel. The width of 280 is the
        // cell with 40 to spare on each side, the same as a slot name's width.
        var grid = ui.Node(parent, name).Hang(side, new Vector2(x, 0), new Vector2(SlotSize + 80, PanelSize.Y));
        for (int i = 0; i < kinds.Length; i++)
        {
            var cell = ui.Panel(grid.Transform, $"Slot{i + 1}", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, -i * SlotStep - 10), new Vector2(SlotSize, SlotSize));
            var button = cell.SceneObject.AddComponent<Button>();
            button.TargetGraphic = cell;
            button.Transition = SelectableTransition.ColourTint;
            cell.SceneObject.AddComponent<ClickSound>();
            ui.Icon(cell.Transform, PlayerView.SlotIconPath, EmptySlot, SlotSize).Fill(SlotInset, SlotInset + SlotValueLift + 20, SlotInset, SlotInset - 10);
            ui.Label(cell.Transform, PlayerView.SlotNamePath, kinds[i], SlotTextSize).At(Anchor.Bottom, new Vector2(0, -SlotNameSize.Y - 4), SlotNameSize);
            var value = ui.Panel(cell.Transform, "AttackBg", HudWidgets.DarkPill).At(Anchor.Bottom, new Vector2(0, SlotValueLift), SlotValueSize);
            value.RaycastTarget = false;
            ui.Label(value.Transform, "Value", "", UiStyle.SmallestText).Fill();
        }
    }

    // The drag area, clear but taking the pointer, with the stand and the figure's feet at its bottom.
    private static void Figure(UiKit ui, Transform parent)
    {
        var area = ui.Node(parent, "PlayerModel").Hang(Anchor.Top, Vector2.Zero, FigureArea);
        // A bare node has no graphic for the pointer to hit, so an image is added with its alpha
        // at 0; removing it as invisible would end dragging on the figure.
        var hit = area.AddComponent<Image>();
        hit.Colour = Colour.White.WithAlpha(0f);
        ui.Picture(area.Transform, "Stand", "Figure_Stand").At(Anchor.Bottom, new Vector2(0, StandLift), StandSize);
        // The node has no size, so the model stands on a single point. It is scaled by 330 on all
        // three axes, and 200 degrees about the vertical axis is 20 past a half turn.
        var figure = ui.Node(area.Transform, "FashionModel").Hang(Anchor.Bottom, new Vector2(0, FeetLift), Vector2.Zero);
        figure.AddComponent<FashionModel>();
        figure.Transform.LocalScale = new Vector3(FigureScale);
        figure.Transform.LocalEulerAngles = new Vector3(0, FigureTurn, 0);
    }

    private static void FunctionButton(UiKit ui, Transform parent, string name, ButtonColour colour, string icon, string label, int column)
    {
        var node = ui.Node(parent, name).Hang(Anchor.Centre, new Vector2(column * FunctionStep, 0), new Vector2(FunctionSize, FunctionSize));
        ui.HudButton(node.Transform, "Image", UiStyle.ButtonSprite(colour), icon, label, Anchor.Centre, Vector2.Zero, FunctionSize, sliced: true);
    }

    // The bar of screens; the fight button stands out in red, and the shop, not open yet, is greyed out and takes no tap.
    private static void BottomBar(UiKit ui, Transform parent)
    {
        var bottom = ui.Node(parent, "BottomPanel");
        // Sunk 40 below the bottom edge, so 260 of its 300 height shows.
        var bg = ui.Panel(bottom.Transform, "Bg", HudWidgets.PurplePill).At(Anchor.Bottom, new Vector2(0, -40), BarSize);
        bg.RaycastTarget = false;
        var dark = ui.Node(bg.Transform, "Dark");
        (string Name, string Icon, string Label, ButtonColour Colour)[] buttons =
        [
            ("Player", "Head_Heroine", "角色", ButtonColour.Orange),
            ("Fulfillment", "UI_juese_Icon02", "成就", ButtonColour.Orange),
            ("Shop", "Icon_Shop", "商店", ButtonColour.Green),
            ("Fight", "Icon_Fight", "战斗", ButtonColour.Red),
            ("Friend", "UI_paihang_Icon01", "排行", ButtonColour.Blue),
            ("Doll", "Icon_Doll", "娃娃机", ButtonColour.Purple),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            // Fight and Shop are picked out by name here and below, so a renamed entry loses its
            // larger size or its greying without an error.
            float size = b.Name == "Fight" ? FightButton : BarButton;
            // The float divisor matters: six buttons have their middle at 2.5, and a whole-number
            // 2 would shift the row 88 to the right.
            float x = (i - (buttons.Length - 1) / 2f) * BarStep;
            // Adding 40 cancels the bar's sinking, so an ordinary button stands 110 up in the bar
            // and 70 above the screen's edge. The fight button drops by (180 - 150) / 2 = 15 to
            // 95, which keeps its centre at 185, level with the 110 + 75 of the others.
            var button = ui.HudButton(dark.Transform, b.Name, UiStyle.ButtonSprite(b.Colour), b.Icon, b.Label,
                Anchor.Bottom, new Vector2(x, BarLift + 40 - (size - BarButton) / 2), size, sliced: true);
            if (b.Name == "Shop")
                GreyOut(button);
        }
    }

    /// <summary>
    /// Greys the button through its disabled colour and the icon directly, as the icon is an image
    /// of its own. A button without a child called icon, or with no Image on it, skips that last
    /// step. The icon's grey is not tied to Interactable: switching the button on again leaves it
    /// until its colour is set.
    /// </summary>
    private static void GreyOut(Button button)
    {
        button.Interactable = false;
        var colours = button.Colours;
        colours.Disabled = GreyedOut;
        button.Colours = colours;
        if (button.Transform.Find("icon")?.SceneObject.GetComponent<Image>() is { } icon)
            icon.Colour = GreyedOut;
    }

    private static void RenamePanel(UiKit ui, Transform parent)
    {
        var panel = ui.Node(parent, "ChangeName");
        // Built before the card so that the card lies over it, and made a button so that a tap
        // beside the card has something to land on. With no transition, a press leaves the veil's
        // colour alone.
        var veil = ui.Veil(panel.Transform, "black", VeilColour);
        var close = veil.SceneObject.AddComponent<Button>();
        close.TargetGraphic = veil;
        close.Transition = SelectableTransition.None;

        var card = ui.Panel(panel.Transform, "bg").At(Anchor.Centre, new Vector2(0, 100), CardSize);
        // Lifted by half its own height, 70, so the banner straddles the card's top edge.
        var banner = ui.Panel(card.Transform, "Title", "Banner_Gold").At(Anchor.Top, new Vector2(0, CardBanner.Y / 2), CardBanner);
        banner.RaycastTarget = false;
        ui.Label(banner.Transform, "Label", "修改昵称", UiStyle.TitleSize).Fill(0, 10, 0, 0);

        var field = ui.Panel(card.Transform, "InputField", UiStyle.PillSprite).At(Anchor.Centre, new Vector2(0, 30), InputSize);
        var input = field.SceneObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        field.SceneObject.AddComponent<RectMask>();
        var placeholder = ui.Label(field.Transform, "Placeholder", "请输入新的昵称", InputTextSize).Fill(InputInset, 0, InputInset, 0);
        placeholder.Alignment = TextAnchor.MiddleLeft;
        // Same insets as the placeholder, so typed text starts where the hint stood. Overflow
        // keeps a long name on one line, and the field's mask cuts it at the field's edge, not at
        // the 656-wide text box.
        var typed = ui.Label(field.Transform, "Text", "", InputTextSize).Fill(InputInset, 0, InputInset, 0);
        typed.Alignment = TextAnchor.MiddleLeft;
        typed.HorizontalOverflow = HorizontalWrapMode.Overflow;
        typed.VerticalOverflow = VerticalWrapMode.Truncate;
        input.TextComponent = typed;
        input.Placeholder = placeholder;

        var submit = ui.PlainButton(card.Transform, "submitBtn", "确定", ButtonColour.Green).At(Anchor.Bottom, new Vector2(0, 60), SubmitSize);
        submit.SceneObject.AddComponent<ClickSound>();
        panel.SetActive(false);
    }
}
