/*
 * Builds the pack screen's tree and fills in the fields of PackUI and its helper components as it
 * goes. Build lays out the pages, Tabs the toggles, EquipmentCell and ItemCell one switched-off
 * cell of each kind, and InfoPanel the detail panel; the smaller helpers do the repeated placing
 * and wiring. PackUI's lists are filled by position, so toggles and panels must be added in the
 * order of TabNames, with the item page last. The pass that adds click sounds has to come at the
 * end, when the buttons it looks for exist.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The pack screen: an opaque backdrop under the top bar, the title, four tabs (weapons, armour, ornaments with their red
/// points, and items), on each equipment page the worn piece in its gold slot over a scrolling list of the others, the item list,
/// the close button, and the detail panel over a veil.</summary>
public static class PackScreen
{
    public const string Name = PackUI.ViewName;
    public const string Bundle = "ui/packui.ab";
    public const string PackIcon = "Icon_Pack";

    private const int StarCount = 4;

    /// <summary>A label's box is this many times its text size high: the font's ascent and descent need the room.</summary>
    private const float LineShare = 1.6f;
    private const int SubStatRows = 4;
    /// <summary>
    /// The order fixes the indexes of the tabs and the pages. The last entry is the item tab: loops
    /// that stop at Length - 1 cover only the three equipment kinds, so a new kind goes before it
    /// and also needs a worn title and a case in Build's switch.
    /// </summary>
    private static readonly string[] TabNames = ["武器", "盔甲", "饰品", "道具"];

    private static readonly Colour Backdrop = Colour.Hex("#E9D8F2");
    private static readonly Colour Ink = UiStyle.Ink;
    private static readonly Colour SoftInk = Colour.Hex("#6B4A84");
    private static readonly Colour Gain = Colour.Hex("#2E9E44");
    private static readonly Colour Veil = UiStyle.Ink.WithAlpha(0.72f);

    // Under the top bar: the title, the tabs, then the pages down to the close button.
    private const float TitleDrop = -285;
    private static readonly Vector2 TitleSize = new(520, 130);
    private const float TabsDrop = -430;
    private static readonly Vector2 TabSize = new(240, 110);
    private const float TabGap = 12;
    private const float HintSize = 58;
    private const float PagesDrop = -540;
    /// <summary>
    /// The pages end 2040 units down and the close button's top is 156 above the bottom edge, so
    /// the two stay apart on a screen higher than 2196 units.
    /// </summary>
    private static readonly Vector2 PagesSize = new(1040, 1500);
    private static readonly Vector2 CloseSize = new(380, 116);
    private const float CloseLift = 40;

    private static readonly Vector2 CellSize = new(960, 190);
    private const float CellIconSide = 150;
    private const float CellStarSize = 34;
    private static readonly Vector2 CellButtonSize = new(260, 112);

    /// <summary>An item's use button is narrower, so that a description of fifteen signs fits in its one line.</summary>
    private static readonly Vector2 UseButtonSize = new(220, 112);
    private const float TextLeft = 190;
    private const float ButtonInset = 24;
    private const float TextToButtonGap = 16;
    private const float InfoSide = 96;
    private const float ListGap = 16;
    private const float WornDrop = -70;
    /// <summary>
    /// The worn cell covers 70 to 260 units, the list's caption 280 to 346, and the list starts 14
    /// below that.
    /// </summary>
    private const float ListDrop = -360;

    private static readonly Vector2 InfoPanelSize = new(980, 1560);
    private const float InfoIconSide = 230;
    private const float InfoStarSize = 46;
    private static readonly Vector2 SubRowSize = new(880, 100);
    private const float SubRowsDrop = -420;
    /// <summary>
    /// Rows of 100 units leave gaps of 12, and start at 420, 532, 644 and 756.
    /// </summary>
    private const float SubRowStep = 112;

    /// <summary>High enough for a passive's text in two lines.</summary>
    private const float SpecialRowHeight = 160;
    private static readonly Vector2 InfoButtonSize = new(420, 124);

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var pack = root.AddComponent<PackUI>();
        var back = root.AddComponent<Image>();
        back.Colour = Backdrop;

        var title = ui.Panel(root.Transform, "Title", "Banner_Gold").At(Anchor.Top, new Vector2(0, TitleDrop), TitleSize);
        title.RaycastTarget = false;
        ui.Label(title.Transform, "Text", "背包", UiStyle.TitleSize).Fill(0, 10, 0, 0);

        var pages = ui.Panel(root.Transform, "Pages").At(Anchor.Top, new Vector2(0, PagesDrop), PagesSize);
        Tabs(ui, root.Transform, pack);
        // The two cells hang on the root, switched off, and belong to no page; PackUI holds them
        // by these two fields.
        pack.m_EquipmentItem = EquipmentCell(ui, root.Transform);
        pack.m_Item = ItemCell(ui, root.Transform);
        string[] wornTitles = ["穿戴中的武器", "穿戴中的盔甲", "穿戴中的饰品"];
        for (int i = 0; i < TabNames.Length - 1; i++)
        {
            var page = ui.Node(pages.Transform, $"Page{i + 1}");
            Caption(ui, page.Transform, "WornTitle", wornTitles[i], -10);
            // Centred on its own origin: a cell put at the slot's local zero fills it.
            var slot = ui.Node(page.Transform, "Worn");
            slot.RectTransform.Pivot = Anchor.Centre.Point;
            // The pivot is in the middle, so the centre has to lie half a cell under the slot's
            // top: -70 - 95 = -165.
            slot.RectTransform.SetLayout(Anchor.Top.Point, Anchor.Top.Point, new Vector2(0, WornDrop - CellSize.Y / 2), CellSize);
            pack.m_CurrentContainers.Add(slot.Transform);
            Caption(ui, page.Transform, "ListTitle", "背包中", WornDrop - CellSize.Y - 20);
            pack.panels.Add(page);
            var list = List(ui, page.Transform, ListDrop);
            // The third kind falls to the default case; a further kind without a case of its own
            // would overwrite the ornaments' list.
            switch (i)
            {
                case 0: pack.m_WeaponContainer = list; break;
                case 1: pack.m_ArmorContainer = list; break;
                default: pack.m_OrnamentContainer = list; break;
            }
        }
        // Stands apart from the loop because it has no worn slot or captions. Added after it, the
        // page gets index 3, the same as the last toggle.
        var items = ui.Node(pages.Transform, "Page4");
        pack.panels.Add(items);
        // With no caption above it the list starts 30 units down and is 1440 high, against 1110 on
        // the equipment pages.
        pack.m_ItemContainer = List(ui, items.Transform, -30);

        var close = ui.Button(root.Transform, "CloseBtn", "关闭", pack, nameof(PackUI.Close), ButtonColour.Red);
        // The lift is measured from the screen's bottom edge to the pivot, so the pivot moves to
        // the button's own bottom edge first.
        close.SceneObject.RectTransform.Pivot = Anchor.Bottom.Point;
        close.SceneObject.RectTransform.SetLayout(Anchor.Bottom.Point, Anchor.Bottom.Point, new Vector2(0, CloseLift), CloseSize);

        pack.m_EqInfoUI = InfoPanel(ui, root.Transform);
        // Every button answers a press with a click.
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            // Inactive objects are searched too, because the cells and the detail panel are
            // already switched off. The check keeps buttons made by Press, which have their click
            // sound, from getting a second one.
            if (button.SceneObject.GetComponent<ClickSound>() == null)
                button.SceneObject.AddComponent<ClickSound>();
        }
        return root;
    }

    private static void Tabs(UiKit ui, Transform parent, PackUI pack)
    {
        var row = ui.Node(parent, "Tabs").Hang(Anchor.Top, new Vector2(0, TabsDrop), new Vector2(PagesSize.X, TabSize.Y));
        var group = row.AddComponent<ToggleGroup>();
        // Four tabs and three gaps come to 996 units, so centring the row leaves 22 on each side:
        // the tabs start at 22, 274, 526 and 778.
        float width = TabNames.Length * TabSize.X + (TabNames.Length - 1) * TabGap;
        for (int i = 0; i < TabNames.Length; i++)
        {
            var off = ui.Panel(row.Transform, $"Tab{i + 1}", "Tab_Off")
                .At(Anchor.Left, new Vector2((PagesSize.X - width) / 2 + i * (TabSize.X + TabGap), 0), TabSize);
            var on = ui.Panel(off.Transform, "On", "Tab_On").Fill();
            on.RaycastTarget = false;
            ui.Label(off.Transform, "Label", TabNames[i], UiStyle.LabelSize + 4).Fill(0, 4, 0, 0);
            var toggle = off.SceneObject.AddComponent<Toggle>();
            toggle.TargetGraphic = off;
            toggle.Graphic = on;
            toggle.Group = group;
            // Tabs are toggles, not buttons, so Build's final pass would not give them a sound.
            off.SceneObject.AddComponent<ClickSound>();
            pack.toggles.Add(toggle);
            // The item tab gets no red point, so redPoints has one entry fewer than toggles.
            if (i >= TabNames.Length - 1)
                continue;
            var hint = ui.Icon(off.Transform, "RedPoint", PackUI.NewPieceHint, HintSize)
                .At(Anchor.TopRight, new Vector2(10, 14), new Vector2(HintSize, HintSize));
            hint.SceneObject.SetActive(false);
            pack.redPoints.Add(hint);
        }
    }

    private static void Caption(UiKit ui, Transform parent, string name, string text, float drop)
    {
        var label = ui.Label(parent, name, text, UiStyle.LabelSize, Ink, outline: false).At(Anchor.TopLeft, new Vector2(50, drop), new Vector2(600, 66));
        label.Alignment = TextAnchor.MiddleLeft;
    }

    // A clipped vertical list; its content, which grows with its cells, is the container the cells go in.
    private static Transform List(UiKit ui, Transform parent, float drop)
    {
        // The drop is negative, so adding it shortens the view, which ends 30 units above the
        // page's bottom: 1500 - 360 - 30 = 1110.
        var view = ui.Node(parent, "List").Hang(Anchor.Top, new Vector2(0, drop), new Vector2(CellSize.X + 20, PagesSize.Y + drop - 30));
        view.AddComponent<RectMask>();
        // Fully transparent, but it gives the view a surface on which a drag that starts between
        // two cells can land.
        var hit = view.AddComponent<Image>();
        hit.Colour = Colour.White.WithAlpha(0f);
        var content = ui.Column(view.Transform, "Content", ListGap);
        content.ChildAlignment = TextAnchor.UpperCenter;
        content.Padding = new Padding(0, 0, 6, 6);
        var rect = content.SceneObject.RectTransform;
        // Pivot and anchors sit on the top edge, so added cells make the content grow downward
        // while its top stays put.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        // The height follows the cells: three take 602 units (3 * 190 + 2 * 16) besides the
        // padding.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = rect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        return content.Transform;
    }

    private static SceneObject CellRoot(UiKit ui, Transform parent, string name)
    {
        var cell = ui.Node(parent, name).Hang(Anchor.Centre, Vector2.Zero, CellSize);
        // The rect's size serves a cell placed by hand, as in a worn slot; the layout element
        // repeats it for a list, whose height is worked out from preferred sizes.
        var element = cell.AddComponent<LayoutElement>();
        element.PreferredWidth = CellSize.X;
        element.PreferredHeight = CellSize.Y;
        ui.Panel(cell.Transform, "bg", UiStyle.CellSprite).Fill();
        return cell;
    }

    private static SceneObject EquipmentCell(UiKit ui, Transform parent)
    {
        var obj = CellRoot(ui, parent, "PackEqItem");
        var cell = obj.AddComponent<PackEqItem>();
        var worn = ui.Panel(obj.Transform, "OnBg", "Frame_Worn").Fill(-4);
        worn.RaycastTarget = false;
        cell.m_OnBg = worn.SceneObject;
        var frame = ui.Panel(obj.Transform, "IconBg", UiStyle.CellSprite).At(Anchor.Left, new Vector2(20, 0), new Vector2(CellIconSide, CellIconSide));
        frame.RaycastTarget = false;
        // The insets run left, bottom, right, top. They leave a square of 114 units moved 8 up,
        // which keeps the icon clear of the stars that reach 26 units into the frame.
        cell.m_Icon = ui.Icon(frame.Transform, "Icon", UiStyle.StarOn, CellIconSide).Fill(18, 26, 18, 10);
        var stars = ui.Stars(frame.Transform, "Stars", StarCount, StarCount, CellStarSize);
        stars.SceneObject.Hang(Anchor.Bottom, new Vector2(0, -8), new Vector2(CellIconSide, CellStarSize));
        // The list keeps the order of the star children. Each child has to carry an Image, or a
        // null would go into the list unnoticed.
        cell.m_Stars.AddRange(stars.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()!));

        var name = Left(ui, obj.Transform, "Name", UiStyle.LabelSize + 4, Ink, 190, -20, 420);
        cell.m_NameText = name.SceneObject.AddComponent<LanguageText>();
        cell.m_LevelText = Left(ui, obj.Transform, "Level", UiStyle.SmallestText + 2, SoftInk, 190, -76, 300);
        cell.m_PropertyIcon = ui.Icon(obj.Transform, "PropertyIcon", "Icon-attack", 52).At(Anchor.TopLeft, new Vector2(190, -124), new Vector2(52, 52));
        cell.m_PropertyValueText = Left(ui, obj.Transform, "PropertyValue", UiStyle.LabelSize, Gain, 252, -122, 300);

        // Identify, equip and upgrade share one place at the cell's right edge, so they would
        // cover one another if shown together.
        cell.m_IdentifyBtn = ui.Button(obj.Transform, "IdentifyBtn", "鉴定", cell, nameof(PackEqItem.OnClickIdentifyBtn), ButtonColour.Blue, "Icon_Magnifier", 60);
        Right(cell.m_IdentifyBtn, -24, new Vector2(300, CellButtonSize.Y));
        cell.m_EquipBtn = ui.Button(obj.Transform, "EquipBtn", "穿戴", cell, nameof(PackEqItem.OnClickEquipBtn), ButtonColour.Green);
        Right(cell.m_EquipBtn, -24, CellButtonSize);
        cell.m_UpgradeBtn = PriceButton(ui, obj.Transform, "UpgradeBtn", "升级", ButtonColour.Orange, "Icon_Coin", cell, nameof(PackEqItem.OnClickUpgradeBtn), out cell.m_CoinText);
        Right(cell.m_UpgradeBtn, -24, CellButtonSize);
        cell.m_UpgradeBtn.SceneObject.AddComponent<LongPressButton>();

        // A button of 260 units ends 284 from the right edge, and this one starts at 310, which
        // leaves 26 between them.
        var info = ui.Panel(obj.Transform, "InfoBtn", "Icon_Info").At(Anchor.Right, new Vector2(-CellButtonSize.X - 50, 0), new Vector2(InfoSide, InfoSide));
        info.Type = ImageType.Simple;
        cell.m_InfoBtn = Press(info);
        ui.Bind(cell.m_InfoBtn, cell, nameof(PackEqItem.OnClickInfoBtn));
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject ItemCell(UiKit ui, Transform parent)
    {
        var obj = CellRoot(ui, parent, "PackItemCell");
        var cell = obj.AddComponent<PackItemCell>();
        var frame = ui.Panel(obj.Transform, "IconBg", UiStyle.CellSprite).At(Anchor.Left, new Vector2(20, 0), new Vector2(CellIconSide, CellIconSide));
        frame.RaycastTarget = false;
        cell.icon = ui.Icon(frame.Transform, "Icon", UiStyle.StarOn, CellIconSide).Fill(18);
        cell.nameText = Left(ui, obj.Transform, "Name", UiStyle.LabelSize + 4, Ink, 190, -20, 420).SceneObject.AddComponent<LanguageText>();
        // The room left beside the button: 960 - 190 - 24 - 220 - 16 = 510 units. Wider text would
        // run under the button.
        float descWidth = CellSize.X - TextLeft - ButtonInset - UseButtonSize.X - TextToButtonGap;
        cell.desText = Left(ui, obj.Transform, "Desc", UiStyle.SmallestText, SoftInk, TextLeft, -80, descWidth).SceneObject.AddComponent<LanguageText>();
        cell.numText = Left(ui, obj.Transform, "Count", UiStyle.LabelSize, Gain, 190, -126, 200);
        cell.useBtn = ui.Button(obj.Transform, "UseBtn", "使用", cell, nameof(PackItemCell.OnClickUse), ButtonColour.Green);
        Right(cell.useBtn, -ButtonInset, UseButtonSize);
        obj.SetActive(false);
        return obj;
    }

    private static PackEqInfoUI InfoPanel(UiKit ui, Transform parent)
    {
        var holder = ui.Node(parent, "EqInfo");
        var info = holder.AddComponent<PackEqInfoUI>();
        // The veil and the component share the holder, so switching the holder off at the end
        // hides veil, card and buttons at once.
        var veil = holder.AddComponent<Image>();
        veil.Colour = Veil;
        var card = ui.Panel(holder.Transform, "Card").At(Anchor.Centre, new Vector2(0, -90), InfoPanelSize);
        var close = ui.Panel(card.Transform, "CloseBtn", "Icon_Close").At(Anchor.TopRight, new Vector2(20, 20), new Vector2(110, 110));
        close.Type = ImageType.Simple;
        ui.Bind(Press(close), info, nameof(PackEqInfoUI.OnClickClose));

        var frame = ui.Panel(card.Transform, "IconBg", UiStyle.CellSprite).At(Anchor.TopLeft, new Vector2(40, -50), new Vector2(InfoIconSide, InfoIconSide));
        frame.RaycastTarget = false;
        info.m_Icon = ui.Icon(frame.Transform, "Icon", UiStyle.StarOn, InfoIconSide).Fill(24);
        var stars = ui.Stars(card.Transform, "Stars", StarCount, StarCount, InfoStarSize);
        // The icon's frame ends 280 units down (50 + 230) and the stars begin 10 below it.
        stars.SceneObject.Hang(Anchor.TopLeft, new Vector2(40, -(60 + InfoIconSide)), new Vector2(InfoIconSide, InfoStarSize));
        info.m_Stars.AddRange(stars.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()!));

        info.m_NameText = Left(ui, card.Transform, "Name", UiStyle.TitleSize, Ink, 300, -50, 600).SceneObject.AddComponent<LanguageText>();
        info.typeImage = ui.Icon(card.Transform, "TypeIcon", "Icon-attack", 60).At(Anchor.TopLeft, new Vector2(300, -140), new Vector2(60, 60));
        info.m_TypeText = Left(ui, card.Transform, "Type", UiStyle.LabelSize, SoftInk, 370, -140, 180);
        info.m_LevelText = Left(ui, card.Transform, "Level", UiStyle.LabelSize, SoftInk, 560, -140, 320);
        Left(ui, card.Transform, "MainTitle", UiStyle.LabelSize, SoftInk, 300, -220, 200).Value = "主属性";
        info.m_MainPropText = Left(ui, card.Transform, "MainValue", UiStyle.TitleSize, Gain, 500, -214, 380);
        Left(ui, card.Transform, "SubTitle", UiStyle.LabelSize, Ink, 50, SubRowsDrop + 70, 400).Value = "附加属性";

        for (int i = 0; i < SubStatRows; i++)
            info.m_SubPropItems.Add(SubRow(ui, card.Transform, i));

        // Follows the last row: 420 + 4 * 112 + 20 puts its top at 888 units, and one more row
        // would move it down by 112.
        var special = ui.Panel(card.Transform, "Special", HudWidgets.CreamPill)
            .At(Anchor.Top, new Vector2(0, SubRowsDrop - SubStatRows * SubRowStep - 20), new Vector2(SubRowSize.X, SpecialRowHeight));
        special.RaycastTarget = false;
        info.m_SpecialItem = special.SceneObject.AddComponent<PackEqSpecialItem>();
        var tips = ui.Label(special.Transform, "tips", "", UiStyle.SmallestText + 2, Colour.Hex("#8A4FE0"), outline: false).Fill(30, 6, 30, 6);
        info.m_SpecialItem.tips = tips.SceneObject.AddComponent<LanguageText>();

        info.m_EquipBtn = ui.Button(card.Transform, "EquipBtn", "穿戴", info, nameof(PackEqInfoUI.OnClickEquipBtn), ButtonColour.Green);
        Place(info.m_EquipBtn, -1, 200);
        var sell = PriceButton(ui, card.Transform, "SellBtn", "出售", ButtonColour.Blue, "Icon_Coin", info, nameof(PackEqInfoUI.OnClickSellBtn), out info.m_SellText);
        Place(sell, 1, 200);
        info.sellBtnImage = sell.SceneObject.GetComponent<Image>();
        info.m_RecastBtn = PriceButton(ui, card.Transform, "RecastBtn", "重铸", ButtonColour.Purple, "Icon_Diamond", info, nameof(PackEqInfoUI.OnClickRecast), out info.m_RecastText);
        Place(info.m_RecastBtn, -1, 50);
        info.m_UpgradeBtn = PriceButton(ui, card.Transform, "UpgradeBtn", "升级", ButtonColour.Orange, "Icon_Coin", info, nameof(PackEqInfoUI.OnClickUpgradeBtn), out info.m_UpgradeText);
        Place(info.m_UpgradeBtn, 1, 50);
        info.m_UpgradeBtn.SceneObject.AddComponent<LongPressButton>();
        holder.SetActive(false);
        return info;
    }

    private static PackEqSubPropItem SubRow(UiKit ui, Transform parent, int index)
    {
        var row = ui.Panel(parent, $"SubProp{index + 1}", HudWidgets.CreamPill)
            .At(Anchor.Top, new Vector2(0, SubRowsDrop - index * SubRowStep), SubRowSize);
        row.RaycastTarget = false;
        var item = row.SceneObject.AddComponent<PackEqSubPropItem>();
        item.m_Icon = ui.Icon(row.Transform, "Icon", UiStyle.StarOn, 50).At(Anchor.Left, new Vector2(24, 0), new Vector2(50, 50));
        item.m_NameText = Left(ui, row.Transform, "Name", UiStyle.LabelSize, Ink, 90, -8, 300).SceneObject.AddComponent<LanguageText>();
        var number = ui.Label(row.Transform, "Number", "", UiStyle.LabelSize, Gain, outline: false).At(Anchor.TopRight, new Vector2(-30, -4), new Vector2(220, 64));
        number.Alignment = TextAnchor.MiddleRight;
        item.m_NumberText = number;

        var bar = ui.Node(row.Transform, "Ratio").Hang(Anchor.Bottom, new Vector2(60, 12), new Vector2(660, 22));
        ui.Panel(bar.Transform, "Back", HudWidgets.BarBack).Fill().RaycastTarget = false;
        var fillArea = ui.Node(bar.Transform, "Fill Area");
        var fill = ui.Panel(fillArea.Transform, "Fill", "Bar_Sub_Part").Fill();
        fill.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        // The bar only displays a ratio from 0 to 1, so the player cannot drag it.
        slider.Interactable = false;
        slider.FillRect = fill.SceneObject.RectTransform;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        item.m_RatioSlider = slider;
        item.m_SliderImage = fill;
        // The fill's sprite as built is kept as the look of a bar that is not full, to go with the
        // full one below.
        item.m_NoFullSprite = fill.Sprite;
        // This picture serves only to get hold of the full bar's sprite for m_FullSprite; it is
        // switched off as soon as that is taken.
        var full = ui.Icon(row.Transform, "FullLook", "Bar_Sub_Full", 1);
        item.m_FullSprite = full.Sprite;
        full.SceneObject.SetActive(false);
        return item;
    }

    // A button with its word and a price beside the currency's picture; the price label is handed back.
    private static Button PriceButton(UiKit ui, Transform parent, string name, string word, ButtonColour colour, string currency,
        Component target, string method, out Text? price)
    {
        var image = ui.Panel(parent, name, UiStyle.ButtonSprite(colour));
        var button = Press(image);
        ui.Bind(button, target, method);
        ui.Label(image.Transform, "Label", word, UiStyle.LabelSize).At(Anchor.Top, new Vector2(0, 2), new Vector2(240, UiStyle.LabelSize * LineShare));
        // Measured from the middle, the picture spans -76 to -36 and the price -28 to 112, which
        // fits the half width of 130 of the narrower buttons.
        ui.Icon(image.Transform, "Currency", currency, 40).At(Anchor.Bottom, new Vector2(-56, 14), new Vector2(40, 40));
        var value = ui.Label(image.Transform, "value", "0", UiStyle.SmallestText + 2).At(Anchor.Bottom, new Vector2(42, 4), new Vector2(140, (UiStyle.SmallestText + 2) * LineShare));
        value.Alignment = TextAnchor.MiddleLeft;
        // Written straight to the caller's field, such as m_CoinText or m_SellText, so no lookup
        // by name is needed.
        price = value;
        return button;
    }

    /// <summary>
    /// Offsets count from the parent's top left corner, so y is negative to go down. The text
    /// starts empty; callers set its Value or hand the label to a component.
    /// </summary>
    private static Text Left(UiKit ui, Transform parent, string name, int size, Colour colour, float x, float y, float width)
    {
        var label = ui.Label(parent, name, "", size, colour, outline: false).At(Anchor.TopLeft, new Vector2(x, y), new Vector2(width, size * LineShare));
        label.Alignment = TextAnchor.MiddleLeft;
        return label;
    }

    private static void Right(Button button, float x, Vector2 size)
    {
        var rect = button.SceneObject.RectTransform;
        // With the pivot on the right edge, x is the distance of that edge from the parent's, so
        // -24 lies 24 units inside, and a wider button grows to the left.
        rect.Pivot = Anchor.Right.Point;
        rect.SetLayout(Anchor.Right.Point, Anchor.Right.Point, new Vector2(x, 0), size);
    }

    private static void Place(Button button, int side, float lift)
    {
        var rect = button.SceneObject.RectTransform;
        rect.Pivot = Anchor.Bottom.Point;
        // The centres lie 230 units either side of the middle (210 + 20), which leaves 40 between
        // the buttons. Lifts of 50 and 200 make two rows 26 apart, since a button is 124 high.
        rect.SetLayout(Anchor.Bottom.Point, Anchor.Bottom.Point, new Vector2(side * (InfoButtonSize.X / 2 + 20), lift), InfoButtonSize);
    }

    private static Button Press(Image image)
    {
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColourTint;
        image.SceneObject.AddComponent<ClickSound>();
        return button;
    }
}
