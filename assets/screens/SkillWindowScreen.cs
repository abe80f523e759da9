/*
 * Builds the skill window's scene tree and hands its components the references they work with.
 * Build makes the frame and list, then the groups, the variant panel, the entries and the
 * variants, in that order because later pieces take references to earlier ones. Entry and Rune
 * each assemble one cell from the small makers RoundButton, Shade and Dot. The entries share one
 * panel and one SkillRuneGroup, and the variants share one entry list, so a single panel serves
 * all six kinds. Panel, shades, red dots and in-use badges start hidden.
 */
using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The skill window, opened from the skill screen: over a veil, a cream frame with one entry per skill kind in three
/// slot groups, and the variant panel that opens under a group with the kind's four variants, each with its buff badge, level
/// and red dot. Every list, button and widget of it is bound here.</summary>
public static class SkillWindowScreen
{
    public const string Name = SkillWindow.TemplateName;
    public const string Bundle = "ui/skillwindow.ab";

    /// <summary>
    /// Two kinds go to each group, so this may not exceed twice GroupCount, or the group index in
    /// Build runs past the list.
    /// </summary>
    private const int KindCount = 6;
    private const int GroupCount = 3;
    private const int VariantCount = 4;

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);
    private static readonly Vector2 FrameSize = new(1010, 1800);
    private const float FrameDrop = -70;
    private static readonly Vector2 TitleSize = new(620, 150);
    private const float TitleRise = 50;
    /// <summary>
    /// The top and bottom insets take 310 of the frame's 1800, which leaves the list 1490 high.
    /// </summary>
    private const float ListTop = 130;
    private const float ListBottom = 180;
    private const float ListSide = 30;
    private const float ListSpacing = 14;
    private static readonly Vector2 CloseSize = new(320, 124);
    private const float CloseLift = 36;

    /// <summary>
    /// With the variant panel showing, the column needs 3 * 290 + 540 + 3 * 14 = 1452 of its 1490,
    /// so only 38 units are spare for a taller group, panel or gap.
    /// </summary>
    private const float GroupHeight = 290;
    /// <summary>
    /// Two entries and their gap are 2 * 450 + 20 = 920 wide, inside the 950 left between the
    /// list's side insets.
    /// </summary>
    private static readonly Vector2 EntrySize = new(450, 260);
    private const float EntryButtonSize = 170;
    private const float EntrySpacing = 20;
    private static readonly Vector2 BadgeSize = new(220, 64);
    private const int EntryNameSize = 42;

    private const float PanelHeight = 540;
    /// <summary>
    /// Four variants and three gaps take 4 * 220 + 3 * 6 = 898 of the same 950.
    /// </summary>
    private static readonly Vector2 RuneSize = new(220, 270);
    private const float RuneButtonSize = 150;
    private const float BuffSize = 64;
    private const float RuneSpacing = 6;
    private const float RunesHeight = 290;
    private const int RuneNameSize = 44;
    private const int RuneDescSize = 34;

    /// <summary>
    /// Shares of the button's side, so one value serves both button sizes: the icon is 112.2 on an
    /// entry's 170 and 99 on a variant's 150.
    /// </summary>
    private const float IconShare = 0.66f;
    private const float LockShare = 0.42f;
    private const float DotSize = 52;
    private const int SmallText = 32;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var window = root.AddComponent<SkillWindow>();
        // The veil holds back taps meant for the screen beneath.
        ui.Veil(root.Transform, "Mask", VeilColour);
        var frame = ui.Panel(root.Transform, "Content").At(Anchor.Centre, new Vector2(0, FrameDrop), FrameSize);
        var title = ui.Panel(frame.Transform, "Title", "Banner_Gold").At(Anchor.Top, new Vector2(0, TitleRise), TitleSize);
        title.RaycastTarget = false;
        ui.Label(title.Transform, "Text", "技能符文", UiStyle.TitleSize).Fill(0, 10, 0, 0);

        var list = ui.Column(frame.Transform, "verLG", ListSpacing).Fill(ListSide, ListBottom, ListSide, ListTop);
        list.ChildAlignment = TextAnchor.UpperCenter;
        list.ChildControlWidth = true;
        // The column has to control heights for the PreferredHeight of the groups and the panel to
        // take effect.
        list.ChildControlHeight = true;
        list.ChildForceExpandWidth = true;

        var groups = new List<Transform>();
        for (int g = 1; g <= GroupCount; g++)
        {
            var group = ui.Panel(list.Transform, "SkillGroup" + g.ToString(CultureInfo.InvariantCulture), UiStyle.CellSprite);
            group.RaycastTarget = false;
            group.SceneObject.AddComponent<LayoutElement>().PreferredHeight = GroupHeight;
            var row = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = EntrySpacing;
            row.ChildAlignment = TextAnchor.MiddleCenter;
            // With no forced expansion the two entries keep their own size and stay together in
            // the middle of the row.
            row.ChildForceExpandWidth = false;
            row.ChildForceExpandHeight = false;
            groups.Add(group.Transform);
        }

        // The panel is a child of the same column as the groups, so while it is active it takes a
        // row of its own instead of covering them.
        var panel = ui.Panel(list.Transform, "RuneGroup", "Frame_Panel");
        panel.RaycastTarget = false;
        panel.SceneObject.AddComponent<LayoutElement>().PreferredHeight = PanelHeight;
        window.RuneGroup = panel.SceneObject;
        // The bottom inset is 540 - 290 = 250 and the top one 10, so the row is 280 high, just
        // above a variant's 270, and the texts get the space below.
        var runes = ui.Row(panel.Transform, "Runes", RuneSpacing).Fill(0, PanelHeight - RunesHeight, 0, 10);
        var group_ = runes.SceneObject.AddComponent<SkillRuneGroup>();
        var runeName = ui.Label(panel.Transform, "RuneName", "", RuneNameSize, UiStyle.Ink, outline: false)
            .At(Anchor.Top, new Vector2(0, -RunesHeight), new Vector2(FrameSize.X - 2 * ListSide - 40, 64));
        // Both text components must be on the group before the variants are made, because Rune
        // reads them from it.
        group_.runeName = runeName.SceneObject.AddComponent<LanguageText>();
        // The offset is 70 lower than the name's, which clears that 64-high line by 6.
        var runeDesc = ui.Label(panel.Transform, "RuneDesc", "", RuneDescSize, UiStyle.Ink, outline: false)
            .At(Anchor.Top, new Vector2(0, -RunesHeight - 70), new Vector2(FrameSize.X - 2 * ListSide - 60, 160));
        runeDesc.HorizontalOverflow = HorizontalWrapMode.Wrap;
        group_.runeDesc = runeDesc.SceneObject.AddComponent<LanguageText>();

        // Integer division pairs the kinds: 1 and 2 give group 0, 3 and 4 group 1, 5 and 6 group
        // 2.
        for (int k = 1; k <= KindCount; k++)
            window.ItemList.Add(Entry(ui, groups[(k - 1) / 2], k, panel.SceneObject, group_, list));
        // Comes after the entries, so the list each variant receives is already full. Places count
        // from 0 here, while kinds count from 1.
        for (int i = 0; i < VariantCount; i++)
            group_.RuneItemList.Add(Rune(ui, runes.Transform, i, group_, window.ItemList));
        // Hidden at the start, so the column first lays out the three groups alone.
        panel.SceneObject.SetActive(false);

        // The listener is bound by method name; nameof turns a rename of the method into a compile
        // error instead of a dead button.
        var close = ui.Button(frame.Transform, "closeBtn", "关闭", window, nameof(SkillWindow.HidePanel), ButtonColour.Blue);
        close.SceneObject.GetComponent<Image>()!.At(Anchor.Bottom, new Vector2(0, CloseLift), CloseSize);
        close.SceneObject.AddComponent<ClickSound>();
        return root;
    }

    // A kind entry: its round button with the lock and red dot, the variant's name, and the level and in-use badges.
    private static SkillWindowItem Entry(UiKit ui, Transform parent, int kind, SceneObject panel, SkillRuneGroup runeGroup, VerticalLayoutGroup list)
    {
        var node = Sized(ui.Node(parent, "Item" + kind.ToString(CultureInfo.InvariantCulture)), EntrySize);
        var entry = node.AddComponent<SkillWindowItem>();
        // The digits are joined, not added: kind 3 becomes "503" and then 503. This equals 500 +
        // kind only for one-digit kinds, as a kind 10 would give 5010.
        entry.id = int.Parse("50" + kind.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        entry.item = panel;
        entry.runeGroup = runeGroup;
        entry.verLG = list;

        var face = RoundButton(ui, node.Transform, "Bg", EntryButtonSize, ButtonColour.Orange, entry, nameof(SkillWindowItem.SelectClick));
        face.At(Anchor.Left, new Vector2(10, 0), new Vector2(EntryButtonSize));
        entry.icon = ui.Icon(face.Transform, "Icon", "SkillIcon50" + kind.ToString(CultureInfo.InvariantCulture), EntryButtonSize * IconShare)
            .At(Anchor.Centre, Vector2.Zero, new Vector2(EntryButtonSize * IconShare));
        // Added after the icon so that it darkens it, and before the red dot so that the dot stays
        // clear of the shade.
        entry.unlock = Shade(ui, face.Transform, "unlock", EntryButtonSize, withLock: true);
        entry.redObj = Dot(ui, face.Transform);

        // Left edge of the text column: 170 + 26 = 196, which leaves the name 450 - 196 = 254
        // before it wraps.
        float side = EntryButtonSize + 26;
        var name = ui.Label(node.Transform, "skillName", "", EntryNameSize, UiStyle.Ink, outline: false)
            .At(Anchor.TopLeft, new Vector2(side, -30), new Vector2(EntrySize.X - side, 130));
        name.Alignment = TextAnchor.MiddleLeft;
        name.HorizontalOverflow = HorizontalWrapMode.Wrap;
        entry.skillName = name.SceneObject.AddComponent<LanguageText>();

        var badge = ui.Panel(node.Transform, "levelImg", HudWidgets.PurplePill).At(Anchor.BottomLeft, new Vector2(side, 40), BadgeSize);
        badge.RaycastTarget = false;
        entry.levelImg = badge;
        entry.levelTxt = ui.Label(badge.Transform, "levelTxt", "", SmallText).Fill(0, 4, 0, 0).SceneObject.AddComponent<LanguageText>();
        // Has the same anchor, offset and size as the level badge, so the two are alternatives for
        // one spot; with both active this one would cover the level.
        var inUse = ui.Panel(node.Transform, "levelImgs", UiStyle.ButtonSprite(ButtonColour.Green)).At(Anchor.BottomLeft, new Vector2(side, 40), BadgeSize);
        inUse.RaycastTarget = false;
        ui.Label(inUse.Transform, "Text", "使用中", SmallText).Fill(0, 4, 0, 0);
        inUse.SceneObject.SetActive(false);
        entry.levelImgs = inUse.SceneObject;
        return entry;
    }

    // A variant: its round button with the veil and red dot, its buff badge, and its level while locked.
    private static SkillRuneItem Rune(UiKit ui, Transform parent, int place, SkillRuneGroup group, List<SkillWindowItem> entries)
    {
        var node = Sized(ui.Node(parent, "Rune" + (place + 1).ToString(CultureInfo.InvariantCulture)), RuneSize);
        var rune = node.AddComponent<SkillRuneItem>();
        // The id counts from 0, but the node and buff sprite names count from 1: place 0 is
        // "Rune1" with "SkillRune1".
        rune.id = place;
        rune.item = entries;
        // The four variants share the panel's single name and description, so a text set through
        // one of them replaces what another showed.
        rune.runeName = group.runeName;
        rune.runeDesc = group.runeDesc;

        var face = RoundButton(ui, node.Transform, "Bg", RuneButtonSize, ButtonColour.Purple, rune, nameof(SkillRuneItem.OnClick));
        face.At(Anchor.Top, new Vector2(0, -16), new Vector2(RuneButtonSize));
        rune.icon = ui.Icon(face.Transform, "Icon", "SkillIcon501", RuneButtonSize * IconShare)
            .At(Anchor.Centre, Vector2.Zero, new Vector2(RuneButtonSize * IconShare));
        rune.unlock = Shade(ui, face.Transform, "unlock", RuneButtonSize, withLock: false);
        // The offset pushes the badge 14 right of and 10 below the button's corner, so it
        // overhangs the round face instead of hiding the icon.
        var buff = ui.Node(face.Transform, "buff").Hang(Anchor.BottomRight, new Vector2(14, -10), new Vector2(BuffSize));
        rune.buffItem = buff.AddComponent<SkillRuneBuff>();
        rune.buffItem.s_icon = ui.Picture(buff.Transform, "icon", "SkillRune" + (place + 1).ToString(CultureInfo.InvariantCulture)).Fill();
        rune.redObj = Dot(ui, face.Transform);
        var level = ui.Label(node.Transform, "runeLevel", "", SmallText, UiStyle.Ink, outline: false).At(Anchor.Bottom, new Vector2(0, 18), new Vector2(RuneSize.X, 56));
        rune.runeLevel = level.SceneObject.AddComponent<LanguageText>();
        return rune;
    }

    // A cell of a layout row: the row places it at this size.
    internal static SceneObject Sized(SceneObject node, Vector2 size)
    {
        // The size is given twice: as the rectangle, for a layout group that leaves child sizes
        // alone, and as the preferred size, for one that controls them.
        node.Hang(Anchor.Centre, Vector2.Zero, size);
        var element = node.AddComponent<LayoutElement>();
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
        return node;
    }

    /// <summary>
    /// Makes the round face and its button on one node, binds the click to the named method of the
    /// target component and adds the click sound. The caller places the returned image, as no
    /// position or size is set here.
    /// </summary>
    private static Image RoundButton(UiKit ui, Transform parent, string name, float size, ButtonColour colour, Component target, string method)
    {
        var face = ui.Panel(parent, name, HudWidgets.Round(colour));
        face.Type = ImageType.Simple;
        var button = face.SceneObject.AddComponent<Button>();
        // The colour tint acts on the target graphic, so without this link a press would give no
        // visual response.
        button.TargetGraphic = face;
        button.Transition = SelectableTransition.ColourTint;
        ui.Bind(button, target, method);
        face.SceneObject.AddComponent<ClickSound>();
        return face;
    }

    // A dark shade over a round button, with a padlock when it stands for a lock; it lets taps through to the button.
    private static SceneObject Shade(UiKit ui, Transform parent, string name, float size, bool withLock)
    {
        var shade = ui.Picture(parent, name, "Skill_Shade").Fill();
        if (withLock)
            ui.Icon(shade.Transform, "LockIcon", "Skill_Lock", size * LockShare).At(Anchor.Centre, Vector2.Zero, new Vector2(size * LockShare));
        // Starts hidden, so a button looks unlocked until its component turns the returned object
        // on.
        shade.SceneObject.SetActive(false);
        return shade.SceneObject;
    }

    /// <summary>
    /// A hidden red dot, 4 units out from the button's top-right corner. It is a Picture, which
    /// takes no raycasts, so the button under it still gets the tap.
    /// </summary>
    private static SceneObject Dot(UiKit ui, Transform parent)
    {
        var dot = ui.Picture(parent, "redObj", "Skill_RedDot").At(Anchor.TopRight, new Vector2(4, 4), new Vector2(DotSize));
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }
}
