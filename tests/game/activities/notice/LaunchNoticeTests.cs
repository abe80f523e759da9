/*
 * Checks how an absence turns into kills, levels and coins, and how the launch notice delays that
 * payment. One theory calls the level arithmetic directly; the other tests run a scenario in fresh
 * statics. A scenario opens a HUD world with Open, shapes the player record with Loaded, raises
 * the notification with Send, and collects the coins with TakeRewards. Expected coins come from
 * HourOfCoins, which holds only for the level, kill rate and gold ratio that Open and Loaded set
 * up.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Server;
using Pinebrake.Tests.Desktop;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Notice;

/// <summary>The launch notice and the offline earnings on the baked templates, with the reward screen and the top bar up and the
/// notice served by the embedded server: the absence of the loaded save is paid once, whatever is saved meanwhile; a notice that
/// cannot be had counts as none; a notice holds the game still until it is closed.</summary>
public sealed class LaunchNoticeTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Notice = "Canvas(UIManager)/Layer3/" + PublicityView.ViewName;
    private const string Close = Notice + "/" + PublicityView.CloseButtonPath;
    private const string RewardTake = "Canvas(UIManager)/Layer3/RewardPanel/boxBtn";
    /// <summary>
    /// In seconds, like the timestamps of the record.
    /// </summary>
    private const long HourAway = 3600;
    private const uint GoldRatio = 10;
    /// <summary>
    /// Must equal the "2" that Open puts into the parameters, since the expected coins are worked
    /// out from this constant and the game reads the parameter.
    /// </summary>
    private const float OfflineKill = 2;
    private const double StepTimeout = 10;

    private readonly StockroomBakedTests.Baked baked;

    public LaunchNoticeTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// The kills given include those already made on the level. From level 4, 45 kills pass levels
    /// 4 and 5 for 40 and leave 5 on level 6. From level 5, 65 kills pass one level and stop on 6,
    /// where the count is held at 20 and the rest is lost. The boss levels met here are 3 and 6,
    /// and exactly 20 kills move on with a count of 0.
    /// </summary>
    [Theory]
    [InlineData(4u, 45u, 6u, 5u)]
    [InlineData(4u, 25u, 5u, 5u)]
    [InlineData(5u, 65u, 6u, 20u)]
    [InlineData(6u, 50u, 6u, 20u)]
    [InlineData(7u, 19u, 7u, 19u)]
    [InlineData(1u, 40u, 3u, 0u)]
    [InlineData(1u, 100u, 3u, 20u)]
    [InlineData(4u, 20u, 5u, 0u)]
    public void OfflineKillsPassALevelEachTwentyAndStopOnTheNextBossLevel(uint level, uint kills, uint newLevel, uint newCount)
    {
        Assert.Equal(newLevel, PublicityMediator.OfflineMapLevel(level, kills, out uint count));
        Assert.Equal(newCount, count);
    }

    [Fact]
    public void TheAbsenceOfTheLoadedSaveIsPaidOnceEvenWithASaveInBetween() =>
        FreshStatics.Run(typeof(LaunchNoticeTests), nameof(PaidOnce), baked.App);

    [Fact]
    public void NoAbsenceNoSaveOrTheGuideStillOnPayNothingAndLeaveTheRecordAlone() =>
        FreshStatics.Run(typeof(LaunchNoticeTests), nameof(NothingEarned), baked.App);

    [Fact]
    public void ANoticeThatCannotBeFetchedOrReadCountsAsNoneAndTheEarningsArePaid() =>
        FreshStatics.Run(typeof(LaunchNoticeTests), nameof(Unreadable), baked.App);

    [Fact]
    public void AReadableNoticeHoldsTheGameStillUntilItIsClosedThenTheEarningsArePaid() =>
        FreshStatics.Run(typeof(LaunchNoticeTests), nameof(Readable), baked.App);

    private static HudWorld Open(string app)
    {
        var world = new HudWorld(app);
        // The offline kill rate is added to the parameters already there, so the other settings of
        // the world stay in force.
        PlayerWorld.Fill(set => set.Parameters = [.. set.Parameters!, new ParameterConfig { key = PublicityMediator.OfflineKillKey, value = "2" }]);
        Global.GoldRatio = GoldRatio;
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        world.Send(NotificationConstant.SHOW_TOP_HEAD_VIEW);
        world.Run(0.1);
        return world;
    }

    // A record as the start leaves it after loading a save made an hour before, on level 4 with 5 kills.
    private static PlayerVO Loaded(long away = HourAway, int guideStep = Pinebrake.Game.Main.StartGuideStep)
    {
        // Changes the one global record instead of making a new one. Coins therefore carry over
        // from case to case, and callers read the balance before they send.
        var record = Global.PlayerVO;
        record.startTime = TimeUtils.Timestamp();
        // Zero stands for a record that was never saved, not for a save made this very second.
        record.lastSaveTime = away == 0 ? 0 : record.startTime - away;
        record.mapLevel = 4;
        record.lastSaveMapLevel = 4;
        record.mapKillCount = 5;
        record.guideStep = guideStep;
        // The payment goes by these two copies. The lastSave fields move forward with each save,
        // so an absence measured from them would shrink to nothing once the HUD had saved.
        record.loadedSaveTime = record.lastSaveTime;
        record.loadedSaveMapLevel = record.lastSaveMapLevel;
        return record;
    }

    private static RewardMediator Rewards() => Assert.IsType<RewardMediator>(GameFacade.Instance.RetrieveMediator(RewardMediator.NAME));

    // Taps through every reward on screen and lets the coins land; answers how many rewards there were.
    private static int TakeRewards(HudWorld world)
    {
        var screen = Rewards();
        int rewards = 0;
        while (screen.Presenting)
        {
            rewards++;
            // Noted before the tap, so that the wait below can tell this reward's end from the
            // next one's start.
            int waiting = screen.Waiting;
            world.Driver.RunUntil(() => screen.currentStage == 2, StepTimeout, "the reward waiting for its tap");
            world.Driver.Tap(RewardTake);
            // A reward is over when the screen closes or when the queue behind it gets shorter;
            // with several queued, the screen stays up between them and the first condition alone
            // would not see the change.
            world.Driver.RunUntil(() => !screen.Presenting || screen.Waiting < waiting, StepTimeout, "the reward's end");
        }
        // Coins are still on their way when the screen goes, so the balance is read only after
        // this pause.
        world.Run(1.5);
        return rewards;
    }

    /// <summary>
    /// 60 minutes / 2.4 = 25, times 2 kills = 50 coin drops, each at level 4, the level of the
    /// loaded save. The level reached offline plays no part.
    /// </summary>
    private static float HourOfCoins() => 60 / 2.4f * OfflineKill * Formula.CoinDrop(GoldRatio, 4);

    private static void Send(HudWorld world) => world.Send(NotificationConstant.SHOW_PUBLICCITY_VIEW);

    private static void PaidOnce(string app)
    {
        using var world = Open(app);
        var record = Loaded();
        record.autoUseSkillTime = 4000;
        float coins = record.Coin;
        // The HUD saves every few seconds; a save before the notice is done must not cut the absence short.
        Pinebrake.Game.Main.SaveCacheVO();
        // Proves that the save above really moved the save time past the start; without that, the
        // scenario would not test anything.
        Assert.True(record.lastSaveTime >= record.startTime);

        Send(world);
        // 60 minutes × 2 kills on top of the 5: 125 kills from level 4 pass 5 and stop on boss level 6 with its count full.
        Assert.Equal((6u, 20u), (record.mapLevel, record.mapKillCount));
        // The bought auto-cast time runs down while she is away: 4000 - 3600 = 400 seconds.
        Assert.Equal(400f, record.autoUseSkillTime);
        Assert.Equal(1, TakeRewards(world));
        Assert.Equal(coins + HourOfCoins(), record.Coin, 1);

        // Shown again (or closed twice), the same absence pays nothing more.
        Send(world);
        // A save between two sends must not bring the paid absence back.
        Pinebrake.Game.Main.SaveCacheVO();
        Send(world);
        Assert.Equal(0, TakeRewards(world));
        Assert.Equal((6u, 20u), (record.mapLevel, record.mapKillCount));
        Assert.Equal(400f, record.autoUseSkillTime);
        Assert.Equal(coins + HourOfCoins(), record.Coin, 1);
    }

    private static void NothingEarned(string app)
    {
        using var world = Open(app);
        // The first two cases use a guide step of 100, so that only the absence can be the reason
        // for no payment; the last has a full hour away and fails on the guide step alone.
        foreach (var (away, guide, what) in new[] { (60L, 100, "a minute away"), (0L, 100, "never saved"), (HourAway, 9, "the guide on") })
        {
            var record = Loaded(away, guide);
            // Chosen above 60, so that a minute wrongly taken off would show as 40.
            record.autoUseSkillTime = 100;
            float coins = record.Coin;
            Send(world);
            Assert.True((4u, 5u, 100f) == (record.mapLevel, record.mapKillCount, record.autoUseSkillTime), what);
            Assert.True(TakeRewards(world) == 0, what);
            Assert.Equal(coins, record.Coin);
        }

        // A bought auto-cast time under a minute is left alone; a longer one loses the time away.
        var last = Loaded();
        last.autoUseSkillTime = 30;
        Send(world);
        Assert.Equal(30f, last.autoUseSkillTime);
        // The untouched auto-cast time does not stop the payment: the hour away still brings its
        // one reward.
        Assert.Equal(1, TakeRewards(world));
    }

    private static void Unreadable(string app)
    {
        using var world = Open(app);
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, ServedTree.GameResRoot, ServedTree.NoticeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var server = EmbeddedServer.Start(temp.Path);
        // A null text means that the file is deleted. The last two cases have a readable notice
        // but an address that cannot give it, so there the fetch fails and not the reading.
        var cases = new (string? Text, string Base, string What)[]
        {
            (null, server.BaseUrl, "no notice file"),
            ("公告", server.BaseUrl, "not JSON"),
            ("[\"content\"]", server.BaseUrl, "not an object"),
            ("{\"text\":\"公告\"}", server.BaseUrl, "no content"),
            ("{\"content\":\"\"}", server.BaseUrl, "empty content"),
            ("{\"content\":\"公告\"}", "http://127.0.0.1:1", "no server"),
            ("{\"content\":\"公告\"}", "", "no resource address"),
        };
        foreach (var (text, address, what) in cases)
        {
            if (text == null)
                File.Delete(file);
            else
                File.WriteAllText(file, text);
            AppConst.ResourceBase = address;
            // Setting the record back also makes the absence payable again after the previous case
            // used it up, and returns the level to 4 for the wait below.
            var record = Loaded();
            float coins = record.Coin;
            Send(world);
            // There is no notice to wait for, so the level leaving 4 is the sign that the fetch
            // has failed and the earnings have been applied.
            world.Driver.RunUntilPaced(() => record.mapLevel != 4, StepTimeout, what + ": the earnings");
            // The view must never have been made, which is stricter than being hidden; one left
            // over from an earlier case would show here too.
            Assert.True(UIMgr.getUI(PublicityView.ViewName) == null, what);
            Assert.Equal(1f, Runtime.Current.Clock.TimeScale);
            Assert.True((6u, 20u) == (record.mapLevel, record.mapKillCount), what);
            Assert.True(TakeRewards(world) == 1, what);
            Assert.Equal(coins + HourOfCoins(), record.Coin, 1);
        }
    }

    private static void Readable(string app)
    {
        using var world = Open(app);
        using var temp = new TempFolder();
        var file = Path.Combine(temp.Path, ServedTree.GameResRoot, ServedTree.NoticeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var lines = string.Join("\n", Enumerable.Range(1, 30).Select(i => $"第{i}条：她会自己前进和战斗。"));
        // The serializer writes the line breaks and Chinese characters as escapes, so the
        // comparison with the shown text below also covers their decoding.
        File.WriteAllText(file, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["content"] = lines }));
        using var server = EmbeddedServer.Start(temp.Path);
        AppConst.ResourceBase = server.BaseUrl;
        var record = Loaded();
        float coins = record.Coin;

        Send(world);
        world.Driver.RunUntilPaced(() => UIMgr.getUI(PublicityView.ViewName) is { SceneObject.ActiveInHierarchy: true }, StepTimeout, "the notice");
        var view = Assert.IsType<PublicityView>(UIMgr.getUI(PublicityView.ViewName));
        Assert.Equal(lines, view.m_contentTxt!.Value);
        Assert.Equal(0f, Runtime.Current.Clock.TimeScale);
        // Gives an early payment a second in which to show itself while game time stands still.
        world.Run(1);
        // Nothing is paid while the notice is up; its lines are longer than the cell, so they scroll.
        Assert.Equal((4u, 5u), (record.mapLevel, record.mapKillCount));
        Assert.False(Rewards().Presenting);
        var scroll = world.Driver.FindAny(Notice + "/Content/Scroll View")!.GetComponent<ScrollRect>()!;
        Assert.True(scroll.Content!.Rect.Height > scroll.Viewport!.Rect.Height);

        world.Driver.Tap(Close);
        Assert.Equal(1f, Runtime.Current.Clock.TimeScale);
        Assert.False(view.SceneObject.ActiveInHierarchy);
        // Closing hides the view but keeps its object, so a test for a notice on screen has to ask
        // whether it is active.
        Assert.True(view.SceneObject.Exists);
        // Read straight after the tap, with no further wait: closing the notice is what applies
        // the kills.
        Assert.Equal((6u, 20u), (record.mapLevel, record.mapKillCount));
        Assert.Equal(1, TakeRewards(world));
        Assert.Equal(coins + HourOfCoins(), record.Coin, 1);
    }

}
