using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The tips board of the battle HUD: badges for a new record level after a rebirth, a ranking robot overtaken, new
/// skills, achievements ready and hero levels gained. Each badge turns its news into a presentation on the reward screen.</summary>
/// <remarks>The board shows from the hero level of the tuning value "MessageUnlock". A badge pressed with nothing to give goes off
/// and sends nothing.</remarks>
[BundleType]
public sealed partial class TipsUI : Component
{
    public const string UnlockKey = "MessageUnlock";
    public const string RecordGoldRatioKey = "RecordGoldRatio";

    /// <summary>The kind that a robot-overtaken notice presets on the reward screen.</summary>
    public const int RankKind = 7;

    public const string LevelTitle = "NoticeLevel1";
    public const string LevelDesc = "NoticeLevel2";
    public const string RankTitle = "NoticeRank1";
    public const string RankDesc = "NoticeRank2";
    public const string RankNextTitle = "NoticeRank3";
    public const string RankNextDesc = "NoticeRank4";

    /// <summary>Skills that are there from the start and never count as new.</summary>
    public static readonly int[] StartingSkills = [501001, 503001, 505001, 509001];

    /// <summary>The skill that is never presented.</summary>
    public const int HiddenSkill = 509001;

    private const string NoSkills = "0";

    public SceneObject? tipsObj;
    public SceneObject? LevelTipsObj;
    public Text? LevelTxt;
    public SceneObject? RankTipsObj;
    public Text? RankTxt;
    public SceneObject? SkillTipsObj;
    public Text? SkillTxt;
    public SceneObject? AchieveObj;
    public Text? AchieveTxt;
    public SceneObject? ExpObj;
    public Text? ExpTxt;
    public SceneObject? ExpNumObj;

    /// <summary>The robot overtaken last, or null.</summary>
    [NotStored] public RankConfig? rankData;

    /// <summary>The robot to chase next: the one before <see cref="rankData"/> in the ranking; null when the first one was overtaken.</summary>
    [NotStored] public RankConfig? nextRankData;

    private PlayerVO? watchedRecord;
    private Hero? watchedHero;
    private Map? watchedMap;
    private bool started;

    private static uint HeroLevel => Hero.ins?.level ?? 0;

    private static uint MapLevel => Map.ins?.level ?? 0;

    protected override void OnStarted()
    {
        Gate();
        Watch();
        OnDataChanged();
        OnLayerChanged();
        OnExpChange();
        EventManager.Add(Events.UPGRADE_SKILLRED, SkillRedState);
        EventManager.Add(Events.UPGRADE_TIPS, OnDataChanged);
        started = true;
    }

    // The heroine and the stage may be built after the HUD, and again after the world restarts: the board follows the live ones.
    protected override void OnFrame()
    {
        if (watchedRecord != Global.PlayerVO || watchedHero != Hero.ins || watchedMap != Map.ins)
        {
            Watch();
            Gate();
            OnExpChange();
        }
    }

    protected override void OnDestroyed()
    {
        Unwatch();
        if (!started)
            return;
        EventManager.Remove(Events.UPGRADE_SKILLRED, SkillRedState);
        EventManager.Remove(Events.UPGRADE_TIPS, OnDataChanged);
    }

    /// <summary>Shows the board exactly when the hero level is at least "MessageUnlock"; without a heroine it stays hidden.</summary>
    public void Gate() => tipsObj?.SetActive(Hero.ins != null && HeroLevel >= UnlockLevel);

    // Until the heroine is in the world there is nothing for the board to tell.
    private static bool Idle => Hero.ins == null || Global.PlayerVO?.hero == null;

    /// <summary>The hero level from which the board shows.</summary>
    public static uint UnlockLevel => uint.Parse(ParameterConfig.Get(UnlockKey).value, CultureInfo.InvariantCulture);

    /// <summary>After a change of the player record: the record-level badge once the stage passes the level a rebirth started at,
    /// then the achievements.</summary>
    public void OnDataChanged()
    {
        Gate();
        if (Idle)
            return;
        var record = Global.PlayerVO;
        if (record.rebornStatus)
        {
            LevelTxt?.SceneObject.SetActive(false);
            LevelTxt?.Transform.Parent?.SceneObject.SetActive(false);
            if (record.rebornMaxLevel < MapLevel)
                LevelTipsObj?.SetActive(true);
        }
        AchievesData();
    }

    /// <summary>Counts the achievements ready to claim; any lights the badge, with the count.</summary>
    public void AchievesData()
    {
        if (Idle)
            return;
        int count = 0;
        uint level = HeroLevel;
        foreach (var entry in FulfillmentRules.Entries)
        {
            if (!FulfillmentRules.Claimable(entry, level))
                continue;
            count++;
            AchieveObj?.SetActive(true);
        }
        if (AchieveTxt != null)
        {
            AchieveTxt.SceneObject.SetActive(count > 0);
            // The count's holder goes with it, so that a badge lit with nothing left to claim shows no empty pill.
            AchieveTxt.Transform.Parent?.SceneObject.SetActive(count > 0);
            AchieveTxt.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>After a passed level: the last robot in ranking order that the stage has gone past and that is not yet marked
    /// passed lights the ranking badge; the robot before it is the next to chase.</summary>
    public void OnLayerChanged()
    {
        Gate();
        if (Idle)
            return;
        var list = Global.PlayerVO.rankList;
        uint level = MapLevel;
        for (int i = 0; i < list.Count; i++)
        {
            var robot = list[i];
            if (robot.isPass || robot.layer >= level)
                continue;
            rankData = RankConfig.Get(robot.id);
            // The first robot of the ranking has none before it: nothing is left to chase.
            nextRankData = i > 0 ? RankConfig.Get(list[i - 1].id) : null;
            RankTxt?.SceneObject.SetActive(false);
            RankTxt?.Transform.Parent?.SceneObject.SetActive(false);
            RankTipsObj?.SetActive(true);
        }
        AchievesData();
    }

    public void OnExpChanged(uint level)
    {
        Gate();
        OnExpChange();
    }

    /// <summary>Shows the hero levels gained since the last presentation, and marks the skills unlocked on the way as new.</summary>
    public void OnExpChange()
    {
        if (Idle)
            return;
        int gained = LevelsGained;
        ExpNumObj?.SetActive(gained > 1);
        if (ExpTxt != null)
            ExpTxt.Value = gained.ToString(CultureInfo.InvariantCulture);
        SkillRedState();
        EventManager.Dispatch(Events.UPGRADE_SKILLRED);
    }

    private static int LevelsGained => Hero.ins == null ? 0 : (int)Hero.ins.level - Global.PlayerVO.heroLevel;

    /// <summary>Marks as new every skill that the hero level has unlocked and that was never marked or looked at; the starting
    /// skills are marked as seen instead.</summary>
    public void SkillRedState()
    {
        if (Idle)
            return;
        uint level = HeroLevel;
        foreach (var skill in Global.HeroVO.skills)
        {
            if (skill.isNewSkill || skill.isUseRed || skill.cfg is not { } cfg || cfg.unlockLv > level)
                continue;
            skill.isNewSkill = !StartingSkills.Contains(skill.id);
        }
        if (SkillTxt != null)
            SkillTxt.Value = NoSkills;
    }

    private void Watch()
    {
        Unwatch();
        watchedRecord = Global.PlayerVO;
        watchedHero = Hero.ins;
        watchedMap = Map.ins;
        if (watchedRecord != null)
            watchedRecord.OnDataChanged += OnDataChanged;
        if (watchedHero != null)
            watchedHero.onLevelChanged += OnExpChanged;
        if (watchedMap != null)
            watchedMap.OnLayerChanged += OnLayerChanged;
    }

    private void Unwatch()
    {
        if (watchedRecord != null)
            watchedRecord.OnDataChanged -= OnDataChanged;
        if (watchedHero != null)
            watchedHero.onLevelChanged -= OnExpChanged;
        if (watchedMap != null)
            watchedMap.OnLayerChanged -= OnLayerChanged;
        watchedRecord = null;
        watchedHero = null;
        watchedMap = null;
    }
}
