/*
 * Builds the battle HUD as a tree of objects in code and returns its root, which carries MainView.
 * Build lays out the centre, the bottom and the level banner, while BoxBadge, MenuButton and
 * SkillButton place the repeated or larger parts from the layout constants. The skill parts take
 * their names from MainView's path constants, so the tree and the view agree on them. Several
 * parts are created switched off and wait to be shown. The auto toggle must exist before
 * AutoSkillPanel is built, and that panel before the button that opens it is bound.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The main battle HUD: the floor under the top bar, the menu down the left, the call-boss button on the right,
/// the tips board under the box badge, the character button and the three skill buttons at the bottom over the world-chat bar, and the level-pass banner.</summary>
public static class MainScreen
{
    public const string Name = MainView.ViewName;
    public const string Bundle = "ui/mainview.ab";
    public const string SwordIcon = "Icon_Sword";
    public const string ShieldIcon = "Icon_Shield";
    public const string LightningIcon = "Icon_Lightning";

    // The top bar takes the screen's top 270 units; the floor hangs just under it.
    private const float FloorDrop = 262;
    private static readonly Vector2 FloorSize = new(330, 100);
    private const int FloorTextSize = 52;

    private const float MenuLeft = 34;
    private const float MenuTop = 420;
    /// <summary>
    /// Measured from one button's top to the next. With 140-unit buttons it leaves 56 units between
    /// them: row 0 lies 420 units down, row 1 616 and row 4 1204.
    /// </summary>
    private const float MenuStep = 196;
    private const float MenuSize = 140;
    // Below the share button, which takes the column's fourth place.
    private const int PackRow = 4;

    private const float BossRight = -36;
    private const float BossDrop = 560;
    private const float BossSize = 190;
    private const float BoxGap = 70;
    private const float BoxBadgeSize = 150;
    private static readonly Vector2 BoxCountSize = new(84, 66);

    private const float BottomLift = 150;
    private const float BagLeft = 44;
    private const float BagSize = 196;
    /// <summary>
    /// Offsets of the button centres from the middle of the bottom edge. They are 230 units apart,
    /// so buttons of 200 units leave gaps of 30.
    /// </summary>
    private static readonly float[] SkillCentres = [-40, 190, 420];
    private const float SkillSize = 200;
    private const int SkillNameSize = 36;
    private const int CdNumberSize = 64;

    private const float AutoLift = 400;
    private const float AutoSize = 96;
    private static readonly Vector2 AutoPanelSize = new(150, 70);

    private static readonly Vector2 ChatSize = new(1020, 72);
    /// <summary>
    /// The chat bar's top comes to 92 units (20 + 72), which stays under the skill name strips that
    /// begin at 110 (150 - 40).
    /// </summary>
    private const float ChatLift = 20;
    private const float ChatInset = 36;
    private const int ChatTextSize = 34;

    private const float BannerLift = 430;
    // Narrow enough to clear the menu down the left.
    private static readonly Vector2 BannerSize = new(700, 160);
    private const int BannerTextSize = 60;

    private static readonly Colour CdShade = UiStyle.Ink.WithAlpha(0.6f);

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<MainView>();

        var centre = ui.Node(root.Transform, "Center");
        var floor = ui.Panel(centre.Transform, "Layer", HudWidgets.CreamPill).At(Anchor.Top, new Vector2(0, -FloorDrop), FloorSize);
        floor.RaycastTarget = false;
        // Fill's insets run left, bottom, right, top, so the 6 raises only the bottom edge and
        // moves the middle of the text box 3 units up.
        ui.Label(floor.Transform, "Text", "第1层", FloorTextSize, UiStyle.Ink, outline: false).Fill(0, 6, 0, 0);

        var left = ui.Node(centre.Transform, "Left");
        MenuButton(ui, left.Transform, "reincarnationBtn", ButtonColour.Purple, "Icon_Star", "转生", 0);
        MenuButton(ui, left.Transform, "tasktBtn", ButtonColour.Red, "Icon_SignIn", "签到", 1);
        MenuButton(ui, left.Transform, "emailBtn", ButtonColour.Blue, "Icon_Mail", "邮箱", 2);
        MenuButton(ui, left.Transform, "packBtn", ButtonColour.Green, PackScreen.PackIcon, "背包", PackRow);

        var right = ui.Node(centre.Transform, "Right");
        var boss = ui.HudButton(right.Transform, "callBossBtn", HudWidgets.Round(ButtonColour.Red), "Icon_Boss", "挑战首领",
            Anchor.TopRight, new Vector2(BossRight, -BossDrop), BossSize);
        boss.SceneObject.SetActive(false);
        BoxBadge(ui, right.Transform);
        TipsBoard.Build(ui, right.Transform);

        var bottom = ui.Node(root.Transform, "Bottom");
        ui.HudButton(bottom.Transform, "BagBtn", UiStyle.ButtonSprite(ButtonColour.Green), "Head_Heroine", "角色",
            Anchor.BottomLeft, new Vector2(BagLeft, BottomLift), BagSize, sliced: true);
        // Share hangs under Bottom but is placed by the same row formula, 1008 units down (420 + 3
        // * 196), in the gap between rows 2 and 4. That holds only while Bottom and Left cover the
        // same area.
        MenuButton(ui, bottom.Transform, "ShareBtn", ButtonColour.Orange, "Icon_Share", "分享", 3);

        var skills = ui.Node(bottom.Transform, "Skill");
        SkillButton(ui, skills.Transform, "skill1Btn", ButtonColour.Orange, SwordIcon, SkillCentres[0]);
        SkillButton(ui, skills.Transform, "skill2Btn", ButtonColour.Blue, ShieldIcon, SkillCentres[1]);
        SkillButton(ui, skills.Transform, "skill3Btn", ButtonColour.Purple, LightningIcon, SkillCentres[2]);

        var auto = ui.Panel(skills.Transform, "autoToggle", HudWidgets.Round(ButtonColour.Green))
            .At(Anchor.BottomRight, new Vector2(-40, AutoLift), new Vector2(AutoSize, AutoSize));
        auto.Type = ImageType.Simple;
        var toggle = auto.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = auto;
        ui.Icon(auto.Transform, "icon", "Icon_Auto", AutoSize * 0.6f).At(Anchor.Centre, Vector2.Zero, new Vector2(AutoSize * 0.6f, AutoSize * 0.6f));
        // Switched on, a gold ring goes round it.
        var check = ui.Panel(auto.Transform, "Checkmark", "Ring_Exp").Fill(-6);
        check.Type = ImageType.Simple;
        check.RaycastTarget = false;
        toggle.Graphic = check;
        auto.SceneObject.AddComponent<ClickSound>();
        // The lift adds half the height difference, (96 - 70) / 2 = 13, so the pill is level with
        // the middle of the toggle. Its right edge is 150 units in, 14 beyond the toggle's left
        // edge at 136.
        var panel = ui.HudButton(skills.Transform, "autoSkillPanelBtn", HudWidgets.PurplePill, null, null,
            Anchor.BottomRight, new Vector2(-150, AutoLift + (AutoSize - AutoPanelSize.Y) / 2), AutoPanelSize.X, sliced: true);
        // HudButton is given one number for its size, so the pill's real width and height are set
        // afterwards.
        panel.SceneObject.RectTransform.SizeDelta = AutoPanelSize;
        ui.Label(panel.Transform, "Label", "自动", UiStyle.SmallestText + 2).Fill();

        var chat = ui.Panel(bottom.Transform, "chatBtn", HudWidgets.DarkPill).At(Anchor.Bottom, new Vector2(0, ChatLift), ChatSize);
        var chatButton = chat.SceneObject.AddComponent<Button>();
        chatButton.TargetGraphic = chat;
        chatButton.Transition = SelectableTransition.ColourTint;
        var chatText = ui.Label(chat.Transform, "Text", "世界聊天", ChatTextSize).Fill(ChatInset, 0, ChatInset, 0);
        chatText.Alignment = TextAnchor.MiddleLeft;

        var banner = ui.Node(root.Transform, "LayerPanel").Hang(Anchor.Centre, new Vector2(0, BannerLift), BannerSize);
        var ribbon = ui.Panel(banner.Transform, "bg", "Banner_Gold").Fill();
        ribbon.RaycastTarget = false;
        var value = ui.Label(ribbon.Transform, "ValueTxt", "", BannerTextSize).Fill(0, 8, 0, 0);
        value.SceneObject.AddComponent<LanguageText>();
        banner.SetActive(false);

        var autoPanel = AutoSkillPanel.Build(ui, root.Transform, toggle);
        ui.Bind(panel, autoPanel, nameof(AutoUseSkillUI.Open));
        return root;
    }

    // The box badge under the boss button: a gold button with the box and the number of boxes held.
    private static void BoxBadge(UiKit ui, Transform parent)
    {
        // BoxTips sits on the outer node rather than on the badge, so switching the badge off
        // leaves the component's own object on.
        var tips = ui.Node(parent, "BoxTips").AddComponent<BoxTips>();
        // The badge hangs 820 units down: the boss button's 560, its size of 190 and a gap of 70.
        // Moving or resizing the boss button by its constants moves the badge with it.
        var badge = ui.HudButton(tips.Transform, "Badge", HudWidgets.Round(ButtonColour.Orange), RewardScreen.BoxSprite, "宝箱",
            Anchor.TopRight, new Vector2(BossRight, -(BossDrop + BossSize + BoxGap)), BoxBadgeSize);
        ui.Bind(badge, tips, nameof(BoxTips.OnClick));
        var count = ui.Panel(badge.Transform, "Count", HudWidgets.DarkPill).At(Anchor.TopLeft, new Vector2(-20, 16), BoxCountSize);
        count.RaycastTarget = false;
        tips.m_NumText = ui.Label(count.Transform, "m_NumText", "0", UiStyle.SmallestText + 2).Fill(0, 2, 0, 0);
        tips.m_Badge = badge.SceneObject;
        badge.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Rows count from 0 at the top. Positions are measured from the parent's top left corner,
    /// hence the minus sign for going down.
    /// </summary>
    private static void MenuButton(UiKit ui, Transform parent, string name, ButtonColour colour, string icon, string label, int row) =>
        ui.HudButton(parent, name, UiStyle.ButtonSprite(colour), icon, label, Anchor.TopLeft,
            new Vector2(MenuLeft, -(MenuTop + row * MenuStep)), MenuSize, sliced: true);

    // A skill button: its icon, the cooldown shade with its count-down, the refresh flash, and its name underneath.
    private static void SkillButton(UiKit ui, Transform parent, string name, ButtonColour colour, string icon, float centre)
    {
        var button = ui.HudButton(parent, name, HudWidgets.Round(colour), icon, null, Anchor.Bottom,
            new Vector2(centre, BottomLift), SkillSize);
        // The icon is looked up by the name HudButton gave it. If that name and SkillIconPath part
        // ways, Find yields nothing and the build fails here.
        var iconObject = button.Transform.Find(MainView.SkillIconPath)!.SceneObject;
        iconObject.SetActive(false);

        // The button's own round face, darkened, so the shade keeps to the button's outline.
        var shade = ui.Panel(button.Transform, MainView.SkillCdPath, HudWidgets.Round(colour));
        shade.Colour = CdShade;
        shade.Type = ImageType.Filled;
        // The shade can be uncovered as a sweep round the centre, by changing its fill amount.
        shade.FillMethod = FillMethod.Radial360;
        shade.RaycastTarget = false;
        shade.SceneObject.RectTransform.Stretch();
        ui.Label(shade.Transform, "CD_Num", "", CdNumberSize).Fill();
        shade.SceneObject.SetActive(false);

        // An inset of -8 makes the ring 216 units across, so that it shows around the 200-unit
        // face.
        var flash = ui.Panel(button.Transform, MainView.SkillCdRefreshPath, "Ring_Exp").Fill(-8);
        flash.Type = ImageType.Simple;
        flash.RaycastTarget = false;
        flash.SceneObject.SetActive(false);

        var nameBg = ui.Node(button.Transform, "NameBg").Hang(Anchor.Bottom, new Vector2(0, -40), new Vector2(SkillSize + 60, 56));
        ui.Label(nameBg.Transform, "SkillName", "", SkillNameSize).Fill().SceneObject.AddComponent<LanguageText>();
    }
}
