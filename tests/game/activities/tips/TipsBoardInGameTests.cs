/*
 * Starts one real fight, puts the hero, the player record and the config tables into chosen
 * states, and checks which badges of the tips board light up and what a tap on each sends. A probe
 * mediator notes the rewards as they are sent, while the real reward screen still presents them
 * and is tapped through by Press. The steps share one running game, so each builds on the levels,
 * coins and flags left by the one before, and the probe's list is cleared before a new count.
 */
using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Tips;

/// <summary>The real game on the shipped content: the tips board shows from the level of "MessageUnlock"; its level, record,
/// ranking, skill and achievement badges each present their news once when tapped; a badge with nothing to give goes off and
/// sends nothing.</summary>
public sealed class TipsBoardInGameTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const double RewardTimeout = 120;

    private readonly StockroomBakedTests.Baked baked;

    public TipsBoardInGameTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void EachBadgePresentsItsNewsOnceAndOnlyWhenThereIsSome()
    {
        // Board adds a name after each group of checks, so the comparison also shows that the run
        // got to its end and in this order. The run changes static state such as Global and the
        // config dictionaries, which is why it goes through FreshStatics.
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(TipsBoardInGameTests), nameof(Board), baked.App));
        Assert.Equal(["hidden below the unlock level", "shown from it", "three levels gained", "one level gained",
            "record level after a rebirth", "later robot of two", "first robot: no next target", "chains end at five or nine",
            "starting skills never new", "nothing to give"], run);
    }

    /// <summary>Hears every reward sent, with what it held when sent.</summary>
    private sealed class Probe() : Mediator("TestTipsProbe")
    {
        /// <summary>
        /// The counts are taken at the moment of sending. Keeping the RewardData itself would show
        /// lists already emptied by the reward screen.
        /// </summary>
        public readonly List<(int Exps, float Coin, int Skills, int Achieves, TipsData? Tips)> Rewards = new();

        public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_REWARD_VIEW];

        public override void HandleNotification(INotification notification)
        {
            var data = (RewardData)notification.Body!;
            Rewards.Add((data.exps.Count, data.coin, data.skills.Count, data.achieves.Count, data.tips));
        }
    }

    /// <summary>
    /// A missing widget counts as not shown, and so does one that is active itself but sits under
    /// an inactive parent.
    /// </summary>
    private static bool Shown(SceneObject? widget) => widget is { ActiveInHierarchy: true };

    /// <summary>
    /// The level is not set directly: the hero gets the experience of that level's row, and the
    /// level follows from it.
    /// </summary>
    private static void Level(Hero hero, uint level) => hero.exp = ExperienceConfig.Get((int)level).experience;

    /// <summary>Taps the badge's button through the real hit test, then takes the reward it sends.</summary>
    private static void Press(GameDriver driver, SceneObject badge)
    {
        // The board packs its lit badges at the next layout: a player taps what the frame shows.
        driver.Step();
        driver.Tap(badge.Transform.Path + "/Btn");
        var policy = new RewardPolicy();
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        // The condition does the tapping itself and reads Presenting only afterwards, so the tap
        // that ends the reward also ends the wait. With no reward on screen the wait is over at
        // once, so a caller must look at the probe to know that something was sent.
        driver.RunUntil(() =>
        {
            if (policy.Choose() is { } tap)
                driver.Tap(tap);
            return !rewards.Presenting;
        }, RewardTimeout, "the badge's reward taken");
    }

    private static string[] Board(string app)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight();
        var hero = map.hero!;
        var record = Global.PlayerVO;
        var tips = UIMgr.getUI(MainView.ViewName)!.SceneObject.GetComponentInChildren<TipsUI>()!;
        // The probe hears each reward before the reward screen, which takes items out of it as it presents them.
        var facade = GameFacade.Instance;
        // The instance is taken out and registered again after the probe, because mediators hear a
        // notification in the order they were registered. Registering only the probe would put it
        // behind the reward screen.
        var rewardScreen = facade.RemoveMediator(RewardMediator.NAME)!;
        var probe = new Probe();
        facade.RegisterMediator(probe);
        facade.RegisterMediator(rewardScreen);
        uint unlock = TipsUI.UnlockLevel;

        Level(hero, unlock - 1);
        driver.Step();
        Assert.False(Shown(tips.tipsObj));
        steps.Add("hidden below the unlock level");
        // The check that follows has no driver step before it: the board must react to the change
        // of experience itself.
        Level(hero, unlock);
        Assert.True(Shown(tips.tipsObj));
        steps.Add("shown from it");

        // The record's heroLevel is the level whose news was last taken. Setting it to the unlock
        // level makes the gap exactly 3, which is the number on the badge and the count of
        // experience entries sent; the tap then moves heroLevel up to the hero's level.
        record.heroLevel = (int)unlock;
        Level(hero, unlock + 3);
        Assert.Equal("3", tips.ExpTxt!.Value);
        Assert.True(Shown(tips.ExpNumObj) && Shown(tips.ExpObj));
        Press(driver, tips.ExpObj!);
        Assert.Equal(3, probe.Rewards.Single().Exps);
        Assert.Equal((int)unlock + 3, record.heroLevel);
        Assert.False(Shown(tips.ExpObj));
        steps.Add("three levels gained");
        Level(hero, unlock + 4);
        Assert.Equal("1", tips.ExpTxt.Value);
        // The text still holds 1, but the number widget is hidden when only a single level is
        // waiting.
        Assert.False(tips.ExpNumObj!.ActiveSelf);
        steps.Add("one level gained");

        // A rebirth started on the floor below this one; the next change of the record lights the badge.
        probe.Rewards.Clear();
        record.rebornStatus = true;
        // One below the current floor is the smallest gap that counts as a new record. Writing
        // these two fields tells the board nothing, so the badge is still off until the coins
        // change.
        record.rebornMaxLevel = map.level - 1;
        Assert.False(Shown(tips.LevelTipsObj));
        record.Coin += 1;
        Assert.True(Shown(tips.LevelTipsObj));
        float ratio = float.Parse(ParameterConfig.Get(TipsUI.RecordGoldRatioKey).value, CultureInfo.InvariantCulture);
        Press(driver, tips.LevelTipsObj!);
        var level = probe.Rewards.Single();
        Assert.Equal(Formula.CoinDrop(Global.GoldRatio, map.level) * ratio, level.Coin);
        Assert.Equal(Language.LanguageStr(TipsUI.LevelTitle), level.Tips!.title);
        // Taking the news also clears rebornStatus, so the badge does not light again for the same
        // rebirth.
        Assert.False(record.rebornStatus || Shown(tips.LevelTipsObj));
        steps.Add("record level after a rebirth");

        // Robots from the highest down: the stage has gone past the last two.
        probe.Rewards.Clear();
        HeadConfig.dictionary[990] = new HeadConfig { HeadID = 990, Image = "Tips_Rank" };
        RankConfig.dictionary[9901] = new RankConfig { RobotID = 9901, RobotName = "高塔", RobotLevel = "500", RobotHead = 990 };
        RankConfig.dictionary[9902] = new RankConfig { RobotID = 9902, RobotName = "松松", RobotLevel = "0", RobotHead = 990 };
        RankConfig.dictionary[9903] = new RankConfig { RobotID = 9903, RobotName = "果果", RobotLevel = "0", RobotHead = 990 };
        // The list runs from the hardest robot to the easiest. Layer 500 is out of reach, while
        // both robots at layer 0 are beaten: the last unpassed one, 9903, is the news, and the
        // entry before it, 9902, is the next target.
        record.rankList = [new RankVO { id = 9901, layer = 500 }, new RankVO { id = 9902, layer = 0 }, new RankVO { id = 9903, layer = 0 }];
        tips.OnLayerChanged();
        Assert.Equal(9903u, tips.rankData!.RobotID);
        Assert.Equal(9902u, tips.nextRankData!.RobotID);
        Press(driver, tips.RankTipsObj!);
        // One tap passes one robot. 9902 is beaten as well but stays open for its own news.
        Assert.Equal([false, false, true], record.rankList.Select(r => r.isPass));
        var rank = probe.Rewards.Single().Tips!;
        Assert.Equal(TipsUI.RankKind, rank.currentType);
        Assert.Contains("果果", rank.desc, StringComparison.Ordinal);
        Assert.Equal(Language.LanguageStr(TipsUI.RankNextDesc, "1", "松松"), rank.nextDesc);
        steps.Add("later robot of two");
        probe.Rewards.Clear();
        // With 9903 already passed, 9902 is the news. It is first in the list, so there is no
        // entry before it to name, and the next title, text and icon must be empty.
        record.rankList = [new RankVO { id = 9902, layer = 0 }, new RankVO { id = 9903, layer = 0, isPass = true }];
        tips.OnLayerChanged();
        Assert.Null(tips.nextRankData);
        Press(driver, tips.RankTipsObj!);
        var first = probe.Rewards.Single().Tips!;
        Assert.Contains("松松", first.desc, StringComparison.Ordinal);
        Assert.True(first is { nextTitle: "", nextDesc: "", nextIcon: "" });
        steps.Add("first robot: no next target");

        // On the board a chain ends at its fifth star, a guide chain at its ninth, whatever the rows say comes next.
        probe.Rewards.Clear();
        // NextStar names a further star even on rows where the chain should end, so an end seen
        // below cannot come from the row. A target of 1 is far below the 1000 kills set later, so
        // each entry has reached it.
        FulfillmentVo Star(uint id, uint star, bool guide, bool open) => new()
        {
            cfg = new AchieveConfig
            {
                AchieveID = id,
                AchieveStar = star,
                NextStar = star + 1,
                AchieveType = (uint)AchieveEnum.KILL_ENEMY_NUMBER,
                AchieveNum = 1,
                UnlockPara = 1,
                TitleText = "Achieve_Kill_Title",
                DesText = "Achieve_Kill_Desc",
                AchieveIcon = "Achieve_Kill",
                AchieveReward = 1,
                GuideAchieve = guide,
            },
            isOpen = open,
        };
        List<FulfillmentVo> chains = [Star(1, 5, false, true), Star(2, 6, false, false), Star(3, 5, true, true), Star(4, 6, true, false),
            Star(5, 9, true, false)];
        Global.HeroVO.achieves = chains;
        AchieveDataManager.SetValue(AchieveEnum.KILL_ENEMY_NUMBER, 1000);
        record.Coin += 1;
        Assert.True(Shown(tips.AchieveObj));
        // The badge counts 2, the open entries 1 and 3, yet the tap pays four. Entries 4 and 5 of
        // the guide chain start closed and are finished by the same tap, while entry 2, the sixth
        // star of a plain chain, stays unfinished.
        Assert.Equal("2", tips.AchieveTxt!.Value);
        Press(driver, tips.AchieveObj!);
        Assert.Equal(4, probe.Rewards.Single().Achieves);
        Assert.Equal([true, false, true, true, true], chains.Select(c => c.isFinish));
        // Only entry 1, a plain fifth star, and entry 5, a guide ninth star, are over. Entry 3 is
        // also a fifth star but belongs to a guide chain, so it goes on.
        Assert.Equal([true, false, false, false, true], chains.Select(c => c.isOver));
        steps.Add("chains end at five or nine");

        // Both flags are cleared on every skill first, so whatever is new afterwards was marked by
        // SkillRedState.
        foreach (var skill in Global.HeroVO.skills)
            skill.isNewSkill = skill.isUseRed = false;
        tips.SkillRedState();
        Assert.All(Global.HeroVO.skills.Where(s => TipsUI.StartingSkills.Contains(s.id)), s => Assert.False(s.isNewSkill));
        var fresh = Global.HeroVO.skills.Where(s => s.isNewSkill).ToList();
        // Without this check an empty list would let the next assertion pass without testing a
        // single skill.
        Assert.NotEmpty(fresh);
        Assert.All(fresh, s => Assert.True(s.cfg!.unlockLv <= hero.level));
        probe.Rewards.Clear();
        Press(driver, tips.SkillTipsObj!);
        Assert.Equal(fresh.Count, probe.Rewards.Single().Skills);
        Assert.DoesNotContain(Global.HeroVO.skills, s => s.isNewSkill);
        steps.Add("starting skills never new");

        // Every badge lit by hand with nothing behind it: a tap turns it off, sends nothing and leaves no screen open.
        probe.Rewards.Clear();
        foreach (var badge in new[] { tips.LevelTipsObj!, tips.RankTipsObj!, tips.SkillTipsObj!, tips.AchieveObj!, tips.ExpObj! })
        {
            badge.SetActive(true);
            driver.Step();
            // The fight goes on during each step and may raise the hero's level. Matching
            // heroLevel right before the tap keeps the experience badge without news.
            record.heroLevel = (int)hero.level;
            driver.Tap(badge.Transform.Path + "/Btn");
            driver.Run(1);
            Assert.False(Shown(badge));
        }
        Assert.Empty(probe.Rewards);
        Assert.False(UIMgr.getUI(RewardView.ViewName) is { SceneObject.ActiveInHierarchy: true });
        steps.Add("nothing to give");
        driver.CheckErrors();
        return steps.ToArray();
    }
}
