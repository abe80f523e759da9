/*
 * Plays the achievements screen in the real game through a driver that fights, taps and runs time.
 * Each fact starts its scenario methods by name through FreshStatics, handing over strings and
 * getting back the names of the steps passed; a step is named only after its assertions held. One
 * fact claims a star earned in a fight and then starts the game again on the same data folder, the
 * other swaps in a hand-made list of stars and claims them with one press. Both open the screen
 * with OpenByTaps, tap through the payouts with TakeRewards and count messages with a Probe.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Achievements;

/// <summary>The real game on the shipped content: a goal reached by playing is claimed on the achievements screen by taps, its
/// diamonds arrive once and stay after a restart; one press pays every ready star once, in list order, with the last star of a
/// chain and a chain cut short at the end of the list among them; the screen lists and draws each chain as it stands.</summary>
public sealed class AchievementsInGameTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Character = Layer3 + PlayerView.ViewName + "/";
    private const string Frame = Layer3 + UIBackground.ViewName + "/";
    /// <summary>
    /// The first two stars of the kill chain in the shipped content: claiming the first has to
    /// bring the second onto the list.
    /// </summary>
    private const uint FirstKillStar = 101301;
    private const uint SecondKillStar = 101302;
    private const double PlayTimeout = 400;
    private const double RewardTimeout = 120;

    /// <summary>Diamonds arrive in ten pieces of a tenth each, so the sum is off in the last bits of a float.</summary>
    private const float DiamondPrecision = 0.001f;

    private readonly StockroomBakedTests.Baked baked;

    public AchievementsInGameTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void AGoalReachedByPlayingIsClaimedByTapsAndPaidOnceAlsoAfterARestart()
    {
        // Both runs work on this folder. The second reads the save and the expected sum the first
        // left there, so their order is fixed and the folder goes only after both.
        var folder = Directory.CreateTempSubdirectory("pinebrake-achieve-").FullName;
        try
        {
            var first = Assert.IsType<string[]>(FreshStatics.Run(typeof(AchievementsInGameTests), nameof(ClaimByTaps), baked.App, folder));
            Assert.Equal(["goal reached", "shown ready", "one reward a star", "paid once", "next star listed"], first);
            var second = Assert.IsType<string[]>(FreshStatics.Run(typeof(AchievementsInGameTests), nameof(AfterRestart), baked.App, folder));
            Assert.Equal(["diamonds kept", "stars kept", "not claimable again"], second);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void OnePressPaysEveryReadyStarOnceInListOrder()
    {
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(AchievementsInGameTests), nameof(OnePress), baked.App));
        Assert.Equal(["listed", "last star claimable from its cell", "paid in list order", "host reopened each time", "chains ended"], run);
    }

    /// <summary>Hears what a claim sends. The reward screen takes its items out of a reward as it presents them, so only the
    /// messages are counted here.</summary>
    internal sealed class Probe() : Mediator("TestAchieveProbe")
    {
        public readonly List<RewardData> Rewards = new();
        public int Reopened;

        /// <summary>
        /// Only these two messages reach HandleNotification, which is why its second branch needs
        /// no check of the name.
        /// </summary>
        public override IList<string> ListNotificationInterests() =>
            [NotificationConstant.SHOW_REWARD_VIEW, NotificationConstant.SHOW_UIBACKGROUND_VIEW];

        public override void HandleNotification(INotification notification)
        {
            if (notification.Name == NotificationConstant.SHOW_REWARD_VIEW)
                Rewards.Add((RewardData)notification.Body!);
            else if (notification.Body is UIBackgroundData { uiType: UITYPE.FULFILLMENT })
                Reopened++;
        }
    }

    /// <summary>
    /// Packaged content comes from the baked app folder, saves go to the data folder. OnePress
    /// passes null for the latter, as it has nothing to keep for a later run.
    /// </summary>
    private static GameDriver Fight(string app, string? folder)
    {
        var driver = new GameDriver(dataFolder: folder, packagedFolder: app);
        driver.StartFight();
        return driver;
    }

    /// <summary>
    /// Null while the view is missing or hidden, so callers can poll it as well as demand it.
    /// </summary>
    private static FulfillmentView? Screen() => UIMgr.getUI(FulfillmentView.ViewName) is FulfillmentView { SceneObject.ActiveInHierarchy: true } v ? v : null;

    /// <summary>The cells on show, top to bottom.</summary>
    internal static List<FulfillmentItem> Cells(FulfillmentView view) =>
        view.fulfillmentGrid!.Content!.Transform.Children.Select(c => c.SceneObject)
            .Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<FulfillmentItem>()!).ToList();

    /// <summary>
    /// A widget that is null counts as not shown.
    /// </summary>
    private static bool Shown(SceneObject? widget) => widget is { ActiveInHierarchy: true };

    /// <summary>From the HUD: the character screen, then its achievements button.</summary>
    private static FulfillmentView OpenByTaps(GameDriver driver)
    {
        var hud = (MainView)UIMgr.getUI(MainView.ViewName)!;
        driver.Tap(hud.bagBtn!.Transform.Path);
        driver.Run(0.5);
        driver.Tap(Character + PlayerView.FulfillmentPath);
        driver.Run(0.5);
        // Half a second after the second tap the screen has to be up; otherwise the test stops
        // here rather than on a null view later.
        return Screen() ?? throw new Xunit.Sdk.XunitException("the achievements screen did not open");
    }

    /// <summary>Taps the reward screen through until no reward is left and the achievements screen shows again.</summary>
    /// <returns>The achievements presented, in order.</returns>
    private static List<uint> TakeRewards(GameDriver driver)
    {
        var policy = new RewardPolicy();
        var presented = new List<uint>();
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        driver.RunUntil(() =>
        {
            // The condition is polled many times while one reward is up, so an id is added only
            // when it differs from the last one: polls seeing 9001, 9001, 9002 give 9001, 9002.
            // The same star paid twice in a row would look like one here, so the callers also
            // compare the probe's count.
            if (rewards.currentAchieve is { } shown && (presented.Count == 0 || presented[^1] != shown.cfg.AchieveID))
                presented.Add(shown.cfg.AchieveID);
            if (policy.Choose() is { } tap)
                driver.Tap(tap);
            // Both halves are needed: between two rewards the achievements screen may be up or the
            // reward screen idle, but only the two together end the wait.
            return GameFacade.Instance.RetrieveMediator(RewardMediator.NAME) is RewardMediator { Presenting: false } && Screen() != null;
        }, RewardTimeout, "every reward taken and the achievements screen back");
        return presented;
    }

    private static string[] ClaimByTaps(string app, string folder)
    {
        var steps = new List<string>();
        using var driver = Fight(app, folder);
        // The goal is earned by fighting, not set, so this waits on the live counter for up to
        // PlayTimeout.
        driver.RunUntil(() => AchieveDataManager.GetValue(AchieveEnum.KILL_ENEMY_NUMBER) >= AchieveConfig.Get(FirstKillStar).AchieveNum,
            PlayTimeout, "the first goal of the kill chain");
        steps.Add("goal reached");

        var view = OpenByTaps(driver);
        var kill = Cells(view).Single(c => c.fulfillmentVo!.cfg.AchieveID == FirstKillStar);
        Assert.True(Shown(kill.m_FinishObj));
        Assert.False(Shown(kill.m_RewardObj));
        // Each text is set and fits its label: a line too tall for its box is not drawn at all.
        foreach (var (label, expected) in new[] { (kill.m_Title!, "怪物猎人"), (kill.m_Desc!, "累计击败20只怪物") })
        {
            var text = label.SceneObject.GetComponent<Text>()!;
            Assert.Equal(expected, text.Value);
            // Exactly one line must be laid out; an empty Lines would mean that the text, though
            // set, does not show.
            Assert.Single(text.Lines);
        }
        steps.Add("shown ready");

        // Registered before the tap, so that it hears the first reward as well.
        var probe = new Probe();
        GameFacade.Instance.RegisterMediator(probe);
        var record = Global.PlayerVO;
        float before = record.Diamond;
        // Taken before the tap and turned into a list at once, because the claim changes the flags
        // the filter reads.
        var ready = Global.HeroVO.achieves.Where(e => FulfillmentRules.Claimable(e, Hero.ins!.level)).ToList();
        driver.Tap(kill.m_FinishObj!.Transform.Path);
        var claimed = Global.HeroVO.achieves.Where(e => e.isFinish).ToList();
        Assert.Contains(claimed, e => e.cfg.AchieveID == FirstKillStar);
        // The claimed stars may outnumber the ready ones: paying a star opens the next of its
        // chain, which is paid in the same press if its goal is already reached. So ready has to
        // be contained in claimed, not equal to it.
        Assert.Superset(ready.Select(e => e.cfg.AchieveID).ToHashSet(), claimed.Select(e => e.cfg.AchieveID).ToHashSet());
        var presented = TakeRewards(driver);
        // Order counts here: the rewards come up in the order of the achieves list.
        Assert.Equal(claimed.Select(e => e.cfg.AchieveID), presented);
        Assert.Equal(claimed.Count, probe.Rewards.Count);
        steps.Add("one reward a star");
        Assert.Equal(before + claimed.Sum(e => e.cfg.AchieveReward), record.Diamond, DiamondPrecision);
        Assert.Equal(claimed.Count, probe.Reopened);
        steps.Add("paid once");

        var listed = Cells(Screen()!).Select(c => c.fulfillmentVo!.cfg.AchieveID).ToList();
        Assert.DoesNotContain(FirstKillStar, listed);
        Assert.Contains(SecondKillStar, listed);
        steps.Add("next star listed");
        GameFacade.Instance.RemoveMediator(probe.MediatorName);
        driver.Tap(Frame + UIBackground.CloseBtnPath);
        driver.Quit();
        // Written after Quit, from the record still held, so it is the sum the save should
        // contain. The invariant culture keeps the decimal point the same for the reader in the
        // second run.
        File.WriteAllText(Path.Combine(folder, "expected-diamonds"), record.Diamond.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return steps.ToArray();
    }

    private static string[] AfterRestart(string app, string folder)
    {
        var steps = new List<string>();
        float expected = float.Parse(File.ReadAllText(Path.Combine(folder, "expected-diamonds")), System.Globalization.CultureInfo.InvariantCulture);
        using var driver = Fight(app, folder);
        // Compared without a tolerance, unlike the sums after a payout: a float written as text
        // and parsed again gives the same value, and the save must do as well.
        Assert.Equal(expected, Global.PlayerVO.Diamond);
        steps.Add("diamonds kept");
        var achieves = Global.HeroVO.achieves;
        var first = achieves.Single(e => e.cfg.AchieveID == FirstKillStar);
        // A claimed star is finished and closed; the next star of the chain took over as the open
        // one.
        Assert.True(first is { isFinish: true, isOpen: false });
        Assert.True(achieves.Single(e => e.cfg.AchieveID == SecondKillStar).isOpen);
        steps.Add("stars kept");
        var probe = new Probe();
        GameFacade.Instance.RegisterMediator(probe);
        var view = OpenByTaps(driver);
        Assert.DoesNotContain(Cells(view), c => c.fulfillmentVo!.cfg.AchieveID == FirstKillStar);
        // Each cell that offers a claim must be backed by a star the rules call claimable, so a
        // paid star cannot come back under another cell.
        foreach (var cell in Cells(view).Where(c => Shown(c.m_FinishObj)))
            Assert.True(FulfillmentRules.Claimable(achieves.Single(e => e.cfg.AchieveID == cell.fulfillmentVo!.cfg.AchieveID), Hero.ins!.level));
        // The probe was there before the screen opened, so this also shows that opening it pays
        // nothing.
        Assert.Empty(probe.Rewards);
        steps.Add("not claimable again");
        return steps.ToArray();
    }

    /// <summary>
    /// Builds one star of a chain. A next of 0 marks the last star, and only star 1 starts out
    /// open, so later stars wait until the one before them is paid. The texts and the icon are the
    /// same for all, as the test tells stars apart by id.
    /// </summary>
    private static FulfillmentVo Star(uint id, AchieveEnum counter, uint star, uint next, float goal, int reward, uint unlock = 1) => new()
    {
        cfg = new AchieveConfig
        {
            AchieveID = id,
            AchieveStar = star,
            NextStar = next,
            AchieveType = (uint)counter,
            AchieveNum = goal,
            UnlockPara = unlock,
            TitleText = "Achieve_Kill_Title",
            DesText = "Achieve_Kill_Desc",
            AchieveIcon = "Achieve_Kill",
            AchieveReward = reward,
        },
        isOpen = star == 1,
    };

    private static string[] OnePress(string app)
    {
        var steps = new List<string>();
        using var driver = Fight(app, null);
        var kills = AchieveEnum.KILL_ENEMY_NUMBER;
        // A chain already over: closed, finished and with no reward, so it must be listed as
        // claimed and never paid.
        var board = Star(9006, kills, 1, 2, 1, 0);
        board.isOpen = false;
        board.isFinish = board.isOver = true;
        List<FulfillmentVo> list =
        [
            Star(9001, kills, 1, 2, 1, 5),
            Star(9002, kills, 2, 0, 2, 7),
            // A chain of one star, reached: its last star.
            Star(9003, AchieveEnum.GET_GLOD, 1, 0, 1, 11),
            // Reached, but not for her level.
            Star(9004, kills, 1, 2, 1, 13, unlock: 99),
            Star(9005, AchieveEnum.CONSUME_DIAMOND, 1, 2, 5000, 17),
            Star(9015, AchieveEnum.CONSUME_DIAMOND, 2, 0, 10000, 17),
            // Ended on the tips board before its last star, and the star it would have opened.
            board,
            Star(9016, kills, 2, 0, 2, 23),
            // A star that should go on, last in the list.
            Star(9007, kills, 1, 2, 1, 19),
        ];
        Global.HeroVO.achieves = list;
        // 1000 kills pass every kill goal in the list, which are 1 and 2, so whatever stays unpaid
        // is held back by level or by not being open. The 1200 diamonds spent fall short of the
        // goal of 5000.
        AchieveDataManager.SetValue(kills, 1000);
        AchieveDataManager.SetValue(AchieveEnum.GET_GLOD, 1_000_000);
        AchieveDataManager.SetValue(AchieveEnum.CONSUME_DIAMOND, 1200);

        var view = OpenByTaps(driver);
        var cells = Cells(view);
        // One cell a chain: 9002, 9015 and 9016 are not open yet, and 9004 asks for level 99. 9006
        // is listed although closed, because its chain is over.
        Assert.Equal([9001u, 9003, 9005, 9006, 9007], cells.Select(c => c.fulfillmentVo!.cfg.AchieveID));
        var progress = cells[2];
        // 1200 of 5000 is 0.24, while the label shows whole thousands, so 1200 reads 1K.
        Assert.Equal(0.24f, progress.m_slider!.Value, 3);
        Assert.Equal("1K/5K", progress.m_sliderValuel!.Value);
        Assert.True(Shown(progress.m_RewardObj) && !Shown(progress.m_FinishObj));
        var ended = cells[3];
        Assert.False(Shown(ended.m_FinishObj) || Shown(ended.m_RewardObj));
        Assert.True(Shown(ended.m_ClaimedObj));
        steps.Add("listed");

        var last = cells[1];
        Assert.True(Shown(last.m_FinishObj));
        steps.Add("last star claimable from its cell");

        var probe = new Probe();
        GameFacade.Instance.RegisterMediator(probe);
        float before = Global.PlayerVO.Diamond;
        driver.Tap(last.m_FinishObj!.Transform.Path);
        // The tap is on the cell of 9003, yet payment starts at the top of the list. 9001 opens
        // 9002, whose goal of 2 is reached too, so it is paid next; 9004 fails on level, 9005 on
        // its goal, and 9016 was never opened.
        Assert.Equal([9001u, 9002, 9003, 9007], TakeRewards(driver));
        Assert.Equal(4, probe.Rewards.Count);
        // The four rewards add up to 42; 13, 17 and 23 belong to stars that must not be paid.
        Assert.Equal(before + 5 + 7 + 11 + 19, Global.PlayerVO.Diamond, DiamondPrecision);
        steps.Add("paid in list order");
        Assert.Equal(4, probe.Reopened);
        steps.Add("host reopened each time");

        Assert.True(list[3] is { isOpen: true, isFinish: false });
        // These are 9002, 9003 and 9007. The first two have no next star; 9007 names one, but
        // nothing follows it in the list, so its chain must end as well.
        Assert.All(new[] { list[1], list[2], list[8] }, e => Assert.True(e is { isFinish: true, isOver: true, isOpen: false }));
        Assert.False(list[7].isOpen);
        var after = Cells(Screen()!);
        // 9002 has taken the place of 9001, and chains that are over keep their cell, now marked
        // as claimed.
        Assert.Equal([9002u, 9003, 9005, 9006, 9007], after.Select(c => c.fulfillmentVo!.cfg.AchieveID));
        Assert.All(after.Where(c => c.fulfillmentVo!.isOver), c => Assert.True(Shown(c.m_ClaimedObj) && !Shown(c.m_FinishObj)));
        steps.Add("chains ended");
        driver.CheckErrors();
        return steps.ToArray();
    }
}
