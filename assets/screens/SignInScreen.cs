/*
 * Builds the weekly sign-in screen and returns its root. Build sets out the heading, hint and foot
 * line, then calls Day once per weekday; Day asks Place for the cell's position and fills it. Each
 * cell carries a SignInItem, and Day hands it the button, icon, texts and the two state overlays,
 * so that the item can change them without searching the tree. Both overlays start hidden, and
 * nothing here decides which days are signed or missed.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The weekly sign-in, made to fill the framed host's content area: a heading, seven day cells (Monday to Thursday
/// above, Friday to Sunday centred below), each with its weekday, the reward's icon, name and amount, the signed seal and the
/// repair tag, and a hint at the foot.</summary>
public static class SignInScreen
{
    public const string Name = SignInView.ViewName;

    public const string SignedSeal = "Mark_Signed";

    private static readonly string[] Weekdays = ["周一", "周二", "周三", "周四", "周五", "周六", "周日"];
    /// <summary>
    /// Place works out both rows from this, but GridSize is fixed: five cells above would need 5 *
    /// 232 + 4 * 20 = 1240, wider than the grid's 1000.
    /// </summary>
    private const int TopRow = 4;

    private const float CardInset = 22;
    private static readonly Vector2 HeadingSize = new(560, 100);
    /// <summary>
    /// This drop, like HintDrop, GridDrop and DayDrop, is already negative and is used as it
    /// stands; RepairDrop is positive and is subtracted.
    /// </summary>
    private const float HeadingDrop = -30;
    private static readonly Vector2 HintSize = new(980, 60);
    private const float HintDrop = -150;

    /// <summary>
    /// The height is exactly two rows and their gap, 2 * 395 + 30 = 820; the top row needs 4 * 232
    /// + 3 * 20 = 988 of the width. Keep it in step with the cell sizes.
    /// </summary>
    private static readonly Vector2 GridSize = new(1000, 820);
    private const float GridDrop = -240;
    private static readonly Vector2 CellSize = new(232, 395);
    private const float CellGap = 20;
    private const float RowGap = 30;

    private static readonly Vector2 DaySize = new(176, 68);
    private const float DayDrop = -16;
    private const float IconSide = 150;
    private const float IconLift = 28;
    private static readonly Vector2 NameSize = new(222, 54);
    private const float NameLift = 96;
    private static readonly Vector2 AmountSize = new(190, 64);
    private const float AmountLift = 22;
    private const float SealSide = 150;
    private const float TagIconSize = 46;
    private static readonly Vector2 RepairSize = new(196, 70);
    private const float RepairDrop = 62;

    private static readonly Vector2 FootSize = new(980, 70);
    private const float FootLift = 40;

    private static readonly Colour SignedVeil = UiStyle.Ink.WithAlpha(0.45f);
    private static readonly Colour NameInk = UiStyle.Ink;
    private static readonly Colour HintInk = Colour.Hex("#6B4A84");

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<SignInView>();
        // The frame's own cream panel is the card's ground.
        var content = ui.Node(root.Transform, "Content");
        var bg = ui.Node(content.Transform, "bg");
        bg.RectTransform.Fill(CardInset);

        var heading = ui.Panel(bg.Transform, "Heading", HudWidgets.PurplePill).At(Anchor.Top, new Vector2(0, HeadingDrop), HeadingSize);
        heading.RaycastTarget = false;
        ui.Label(heading.Transform, "Label", "本周签到好礼", UiStyle.TitleSize).Fill(0, 6, 0, 0);
        // This is display text only: the hour and the diamond rule are not applied here, so the
        // wording must be changed by hand if they change.
        ui.Label(bg.Transform, "Hint", "每天7:00开启新的一天，错过的日子可用钻石补签", UiStyle.SmallestText + 4, HintInk, outline: false)
            .At(Anchor.Top, new Vector2(0, HintDrop), HintSize);

        var grid = ui.Node(bg.Transform, "Grid").Hang(Anchor.Top, new Vector2(0, GridDrop), GridSize);
        for (int day = 0; day < Weekdays.Length; day++)
            Day(ui, grid.Transform, day);

        ui.Label(bg.Transform, "Foot", "每周日签到可领一只可爱宠物！", UiStyle.LabelSize, NameInk, outline: false)
            .At(Anchor.Bottom, new Vector2(0, FootLift), FootSize);
        return root;
    }

    // Where a day's cell sits in the grid: four in the top row, the other three centred below.
    private static Vector2 Place(int day)
    {
        int row = day < TopRow ? 0 : 1;
        int inRow = row == 0 ? TopRow : Weekdays.Length - TopRow;
        int column = row == 0 ? day : day - TopRow;
        float width = inRow * CellSize.X + (inRow - 1) * CellGap;
        // Gives the cell's centre, measured from the middle of the grid. The top row is 988 wide,
        // so its centres are -378, -126, 126 and 378; the lower row is 736 wide, giving -252, 0
        // and 252, with its top at -425.
        float x = -width / 2 + CellSize.X / 2 + column * (CellSize.X + CellGap);
        float y = -row * (CellSize.Y + RowGap);
        return new Vector2(x, y);
    }

    private static void Day(UiKit ui, Transform parent, int day)
    {
        var cell = ui.Panel(parent, "Day" + (day + 1), UiStyle.CellSprite).At(Anchor.Top, Place(day), CellSize);
        var item = cell.SceneObject.AddComponent<SignInItem>();
        // The id counts from 0 for Monday, while the object's name counts from 1: "Day1" has id 0.
        item.id = day;
        var button = cell.SceneObject.AddComponent<Button>();
        button.TargetGraphic = cell;
        button.Transition = SelectableTransition.ColourTint;
        cell.SceneObject.AddComponent<ClickSound>();
        // The handler is bound by name, and nameof makes the compiler catch a renamed method.
        ui.Bind(button, item, nameof(SignInItem.OnClick));
        item.reward_btn = button;

        var pill = ui.Panel(cell.Transform, "DayBg", HudWidgets.PurplePill).At(Anchor.Top, new Vector2(0, DayDrop), DaySize);
        pill.RaycastTarget = false;
        ui.Label(pill.Transform, "Day", Weekdays[day], UiStyle.LabelSize - 4).Fill(0, 4, 0, 0);

        // The icon spans 103 above the cell's centre to 47 below it, which fits between the
        // weekday pill and the name.
        item.icon = ui.Icon(cell.Transform, "Icon", "Icon_Coin", IconSide).At(Anchor.Centre, new Vector2(0, IconLift), new Vector2(IconSide, IconSide));
        var name = ui.Label(cell.Transform, "Name", "", UiStyle.SmallestText, NameInk, outline: false)
            .At(Anchor.Bottom, new Vector2(0, NameLift), NameSize);
        // The item keeps the LanguageText component for the name, but the label itself for the
        // amount.
        item.m_name = name.SceneObject.AddComponent<LanguageText>();
        var amount = ui.Panel(cell.Transform, "AmountBg", HudWidgets.DarkPill).At(Anchor.Bottom, new Vector2(0, AmountLift), AmountSize);
        amount.RaycastTarget = false;
        item.m_num = ui.Label(amount.Transform, "Value", "0", UiStyle.LabelSize - 4).Fill(0, 4, 0, 0);

        // A signed day is dimmed under its seal.
        var signed = ui.Panel(cell.Transform, "Signed", UiStyle.CellSprite).Fill();
        signed.Colour = SignedVeil;
        signed.RaycastTarget = false;
        // Has the icon's place and size, so the seal lands squarely on the reward.
        ui.Icon(signed.Transform, "Seal", SignedSeal, SealSide).At(Anchor.Centre, new Vector2(0, IconLift), new Vector2(SealSide, SealSide));
        ui.Label(signed.Transform, "Label", "已签到", UiStyle.LabelSize).At(Anchor.Bottom, new Vector2(0, AmountLift), AmountSize);
        signed.SceneObject.SetActive(false);
        item.register_Obj = signed.SceneObject;

        // A missed day carries a tag across the foot of its icon: it can still be signed, for diamonds.
        var repair = ui.Panel(cell.Transform, "Repair", UiStyle.ButtonSprite(ButtonColour.Purple)).At(Anchor.Centre, new Vector2(0, IconLift - RepairDrop), RepairSize);
        // The tag is only a mark; a press on it goes to the cell's button, and so to the same
        // OnClick.
        repair.RaycastTarget = false;
        var tag = ui.Row(repair.Transform, "Content", 6).Fill(0, 4, 0, 0);
        ui.Icon(tag.Transform, "Diamond", "Icon_Diamond", TagIconSize);
        // The fixed label width makes the tag's content 46 + 6 + 90 = 142 wide, inside its 196.
        ui.Label(tag.Transform, "Label", "补签", UiStyle.LabelSize - 4).SceneObject.AddComponent<LayoutElement>().PreferredWidth = 90;
        repair.SceneObject.SetActive(false);
        item.repair_Obj = repair.SceneObject;
    }
}
