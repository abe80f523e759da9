using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The tips board of the battle HUD: round badges in two columns down the right edge, under the box badge and clear of
/// the skill buttons. Only the lit badges take a place, packed from the top right.</summary>
public static class TipsBoard
{
    public const string BoardName = "TipsBoard";

    private const float BoardRight = -30;
    private const float BoardDrop = 1050;
    private static readonly Vector2 BoardSize = new(300, 600);
    private const float BadgeSide = 128;
    private static readonly Vector2 CellSize = new(BadgeSide, BadgeSide + 44);
    private static readonly Vector2 CellGap = new(24, 14);
    private const int Columns = 2;
    private static readonly Vector2 CountSize = new(70, 60);
    private const int CountTextSize = UiStyle.SmallestText + 4;
    private const string CountPill = "Tips_Count";

    public static TipsUI Build(UiKit ui, Transform parent)
    {
        var tips = ui.Node(parent, "TipsUI").AddComponent<TipsUI>();
        var board = ui.Node(tips.Transform, BoardName).Hang(Anchor.TopRight, new Vector2(BoardRight, -BoardDrop), BoardSize);
        var grid = board.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = CellGap;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.StartCorner = GridCorner.UpperRight;
        grid.ChildAlignment = TextAnchor.UpperRight;
        tips.tipsObj = board;

        var level = Badge(ui, board.Transform, tips, "LevelTips", ButtonColour.Orange, "Tips_Record", "新纪录", nameof(TipsUI.OnLevel));
        tips.LevelTipsObj = level;
        tips.LevelTxt = Mark(ui, level.Transform, "LevelTxt", "!");
        level.SetActive(false);

        var rank = Badge(ui, board.Transform, tips, "RankTips", ButtonColour.Blue, "Tips_Rank", "超越", nameof(TipsUI.OnRank));
        tips.RankTipsObj = rank;
        tips.RankTxt = Mark(ui, rank.Transform, "RankTxt", "!");
        rank.SetActive(false);

        var achieve = Badge(ui, board.Transform, tips, "AchieveTips", ButtonColour.Red, "Tips_Achieve", "成就", nameof(TipsUI.OnAchieve));
        tips.AchieveObj = achieve;
        Count(ui, achieve.Transform, "AchieveNum", "AchieveTxt", out var achieveText);
        tips.AchieveTxt = achieveText;
        achieve.SetActive(false);

        // The skill and level badges show as they are here until pressed.
        var skill = Badge(ui, board.Transform, tips, "SkillTips", ButtonColour.Purple, "Tips_Skill", "新技能", nameof(TipsUI.OnSkill));
        tips.SkillTipsObj = skill;
        var skillCount = Count(ui, skill.Transform, "SkillNum", "SkillTxt", out var skillText);
        tips.SkillTxt = skillText;
        skillCount.SetActive(false);

        var exp = Badge(ui, board.Transform, tips, "ExpTips", ButtonColour.Green, RewardScreen.ExpSprite, "升级", nameof(TipsUI.OnExp));
        tips.ExpObj = exp;
        tips.ExpNumObj = Count(ui, exp.Transform, "ExpNum", "ExpTxt", out var expText);
        tips.ExpTxt = expText;
        tips.ExpNumObj.SetActive(false);
        return tips;
    }

    // A round badge with its picture and word, in a cell of the board; a press runs the board's action.
    private static SceneObject Badge(UiKit ui, Transform parent, TipsUI tips, string name, ButtonColour colour, string icon, string word, string action)
    {
        var cell = ui.Node(parent, name);
        var button = ui.HudButton(cell.Transform, "Btn", HudWidgets.Round(colour), icon, word, Anchor.Top, Vector2.Zero, BadgeSide,
            UiStyle.SmallestText + 2);
        ui.Bind(button, tips, action);
        return cell;
    }

    // A red pill at the badge's top-left corner with a mark in it.
    private static Text Mark(UiKit ui, Transform badge, string name, string value)
    {
        var pill = ui.Panel(badge, name + "Bg", CountPill).At(Anchor.TopLeft, new Vector2(-14, 12), CountSize);
        pill.RaycastTarget = false;
        return ui.Label(pill.Transform, name, value, CountTextSize).Fill(0, 2, 0, 0);
    }

    // A red pill at the badge's top-left corner holding a count.
    private static SceneObject Count(UiKit ui, Transform badge, string name, string textName, out Text text)
    {
        var pill = ui.Panel(badge, name, CountPill).At(Anchor.TopLeft, new Vector2(-14, 12), CountSize);
        pill.RaycastTarget = false;
        text = ui.Label(pill.Transform, textName, "0", CountTextSize).Fill(0, 2, 0, 0);
        return pill.SceneObject;
    }
}
