using System.Globalization;

namespace Pinebrake.Game;

public sealed partial class TipsUI
{
    /// <summary>The record level after a rebirth: a coin reward of the current level's drop times "RecordGoldRatio".</summary>
    public void OnLevel()
    {
        var record = Global.PlayerVO;
        LevelTipsObj?.SetActive(false);
        if (!record.rebornStatus || Map.ins is not { } map)
            return;
        float ratio = float.Parse(ParameterConfig.Get(RecordGoldRatioKey).value, CultureInfo.InvariantCulture);
        var reward = new RewardData
        {
            tips = new TipsData { title = Language.LanguageStr(LevelTitle), desc = Language.LanguageStr(LevelDesc), currentType = TipsData.NoKind },
            coin = Formula.CoinDrop(Global.GoldRatio, map.level) * ratio,
        };
        Send(reward);
        record.rebornStatus = false;
    }

    /// <summary>The robot overtaken: marked passed, and shown with the next robot to chase when there is one.</summary>
    public void OnRank()
    {
        RankTipsObj?.SetActive(false);
        if (rankData is not { } robot)
            return;
        foreach (var entry in Global.PlayerVO.rankList)
        {
            if (entry.id == robot.RobotID)
                entry.isPass = true;
        }
        var tips = new TipsData
        {
            title = Language.LanguageStr(RankTitle),
            desc = Language.LanguageStr(RankDesc, robot.RobotName),
            icon = HeadConfig.Get(robot.RobotHead).Image,
            currentType = RankKind,
        };
        if (nextRankData is { } next)
        {
            tips.nextTitle = Language.LanguageStr(RankNextTitle);
            int nextLevel = int.Parse(next.RobotLevel, CultureInfo.InvariantCulture) + 1;
            tips.nextDesc = Language.LanguageStr(RankNextDesc, nextLevel.ToString(CultureInfo.InvariantCulture), next.RobotName);
            tips.nextIcon = HeadConfig.Get(next.RobotHead).Image;
        }
        rankData = null;
        nextRankData = null;
        Send(new RewardData { tips = tips });
    }

    /// <summary>The skills marked new that the hero level has unlocked, each presented once.</summary>
    public void OnSkill()
    {
        SkillTipsObj?.SetActive(false);
        var reward = new RewardData();
        uint level = HeroLevel;
        foreach (var skill in Global.HeroVO.skills)
        {
            if (!skill.isNewSkill || skill.cfg is not { } cfg || cfg.unlockLv > level || skill.id == HiddenSkill)
                continue;
            reward.skills.Add(skill);
            skill.isNewSkill = false;
        }
        if (reward.skills.Count > 0)
            Send(reward);
    }

    /// <summary>Claims every achievement ready, in record order, into one reward. On this board a chain ends at its fifth star,
    /// a guide chain at its ninth.</summary>
    public void OnAchieve()
    {
        AchieveObj?.SetActive(false);
        var entries = FulfillmentRules.Entries;
        var reward = new RewardData();
        uint level = HeroLevel;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!FulfillmentRules.Claimable(entry, level))
                continue;
            uint lastStar = entry.cfg.GuideAchieve ? LastGuideStar : LastStar;
            FulfillmentRules.Claim(entries, i, entry.cfg.AchieveStar == lastStar);
            reward.achieves.Add(entry);
        }
        AchievesData();
        if (reward.achieves.Count == 0)
            return;
        Send(reward);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_ACHIEVE_TIPS);
    }

    /// <summary>The hero levels gained since the last presentation, one entry each; they count as presented from now on.</summary>
    public void OnExp()
    {
        ExpObj?.SetActive(false);
        int gained = LevelsGained;
        if (gained <= 0)
            return;
        var reward = new RewardData();
        for (int i = 0; i < gained; i++)
            reward.exps.Add(i);
        Global.PlayerVO.heroLevel += gained;
        Send(reward);
    }

    private const uint LastStar = 5;
    private const uint LastGuideStar = 9;

    private static void Send(RewardData reward) =>
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_REWARD_VIEW, reward);
}
