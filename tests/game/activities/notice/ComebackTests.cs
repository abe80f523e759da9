/*
 * Runs the game's start-up twice against one data folder and one embedded server, to check what a
 * player finds after three hours away. The test method prepares the served files, then runs
 * FirstRun and Comeback through FreshStatics.Run, so the second run has to learn of the first from
 * what was saved in the folder. Both begin with Boot, which starts a driver on a chosen clock time
 * and waits for the login screen. Each returns the stage level and kill count, which the test
 * method compares at the end.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Server;
using Pinebrake.Tests.Desktop;
using Pinebrake.Tests.Game.Battle.World;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Notice;

/// <summary>The real start on the baked bundles and the served notice, twice on one data folder: a new player taps in, closes the
/// notice and fights, quits, and starts again three hours later to the earnings on the live stage and the HUD.</summary>
public sealed class ComebackTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Backdrop = "Canvas(UIManager)/Layer3/LoginUI/BG";
    private const string Close = "Canvas(UIManager)/Layer3/" + PublicityView.ViewName + "/" + PublicityView.CloseButtonPath;
    private const string RewardTake = "Canvas(UIManager)/Layer3/RewardPanel/boxBtn";
    private const double StartTimeout = 20;
    /// <summary>
    /// Also the allowance for the first run's length in Comeback's check of the time away, so
    /// raising it loosens that check.
    /// </summary>
    private const double FightTimeout = 120;
    /// <summary>
    /// A fixed clock: the second run starts at this time plus Away, so no real waiting is needed.
    /// </summary>
    private static readonly DateTimeOffset FirstStart = new(2026, 12, 28, 9, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Away = TimeSpan.FromHours(3);

    private readonly StockroomBakedTests.Baked baked;

    public ComebackTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// The order matters: the file list must exist before the served tree is built from the
    /// bundles, and FirstRun must have saved before Comeback starts on the same folder.
    /// </summary>
    [Fact]
    public void SheQuitsAndComesBackHoursLaterToTheOfflineFloorKillsAndCoinsOnce()
    {
        using var temp = new TempFolder();
        var bundles = Path.Combine(baked.App, Stockroom.PackagedFolderName);
        // The baked folder is shared through the class fixture, so the list is written only when
        // it is not there yet.
        if (!File.Exists(Path.Combine(bundles, FileManifest.FileName)))
            FileList.Write(bundles);
        ServedTree.Build(bundles, temp["served"], Application.Version);
        using var server = EmbeddedServer.Start(temp["served"]);
        var data = temp["player"];

        var first = (long[])FreshStatics.Run(typeof(ComebackTests), nameof(FirstRun), baked.App, data, server.BaseUrl, server.TimeUrl)!;
        var back = (long[])FreshStatics.Run(typeof(ComebackTests), nameof(Comeback), baked.App, data, server.BaseUrl, server.TimeUrl)!;
        // The first run quit on floor 1 or 2; three hours of kills stop on the boss floor 3 with its count full.
        Assert.InRange(first[0], 1, 2);
        Assert.Equal([3, 20], back);
    }

    private static GameDriver Boot(string app, string data, string baseUrl, string timeUrl, DateTimeOffset start)
    {
        var driver = new GameDriver(dataFolder: data, packagedFolder: app, start: start);
        driver.Start(runtime =>
        {
            TimeLimited.webUrl = timeUrl;
            Init.Boot(runtime, baseUrl);
        });
        driver.RunUntilPaced(() => UIMgr.getUI(LoginView.ViewName) is { SceneObject.ActiveInHierarchy: true }, StartTimeout, "the login screen");
        return driver;
    }

    /// <summary>
    /// Tests for an active object and not just for a view, because a closed notice stays in
    /// existence, hidden.
    /// </summary>
    private static bool NoticeShown() => UIMgr.getUI(PublicityView.ViewName) is { SceneObject.ActiveInHierarchy: true };

    private static long[] FirstRun(string app, string data, string baseUrl, string timeUrl)
    {
        using var driver = Boot(app, data, baseUrl, timeUrl, FirstStart);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        driver.Tap(Backdrop);
        driver.RunUntilPaced(NoticeShown, StartTimeout, "the launch notice");
        var view = (PublicityView)UIMgr.getUI(PublicityView.ViewName)!;
        Assert.Equal(ServedTree.NoticeText, view.m_contentTxt!.Value);
        // The open notice stops game time; the close must set it going again, or no kill would
        // ever come.
        Assert.Equal(0f, Runtime.Current.Clock.TimeScale);
        driver.Tap(Close);
        Assert.Equal(1f, Runtime.Current.Clock.TimeScale);
        // A new player has no time away: no reward, and she is on her way.
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        Assert.False(rewards.Presenting);
        var map = Map.ins!;
        driver.RunUntil(() => map.killCount > 0, FightTimeout, "her first kill");
        driver.Quit();
        return [map.level, map.killCount];
    }

    private static long[] Comeback(string app, string data, string baseUrl, string timeUrl)
    {
        using var driver = Boot(app, data, baseUrl, timeUrl, FirstStart + Away);
        var record = Global.PlayerVO;
        // In seconds, from the save that was loaded to this start; later saves must not change it.
        long away = record.startTime - record.loadedSaveTime;
        // The first run saved some time after its own start, so the absence is a little under
        // three hours: at least 10800 - 120 - 60 = 10620 seconds and at most 10800.
        Assert.InRange(away, (long)Away.TotalSeconds - (long)FightTimeout - 60, (long)Away.TotalSeconds);
        driver.Tap(Backdrop);
        driver.RunUntilPaced(NoticeShown, StartTimeout, "the launch notice");
        var map = Map.ins!;
        uint level = map.level;
        // The HUD's saves ran while the notice was fetched; the time away is still that of the save loaded.
        Pinebrake.Game.Main.SaveCacheVO();
        Assert.Equal(level, record.mapLevel);

        driver.Tap(Close);
        // Read straight after the close, because the fight goes on and new kills would move both
        // numbers.
        long[] offline = [map.level, map.killCount];
        Assert.True(HudStageLinks.State() is { Offered: true } hud && hud.level == map.level);
        var rewards = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        Assert.True(rewards.Presenting);
        // The first division is between whole numbers and drops the odd seconds: 10790 seconds
        // give 179 minutes, and 179 / 2.4 is about 74.6. The coin drop is taken at the level of
        // the loaded save, not at the level the offline kills reach.
        float expected = away / 60 / 2.4f * ParameterConfig.GetFloat(PublicityMediator.OfflineKillKey) * Formula.CoinDrop(Global.GoldRatio, record.loadedSaveMapLevel);
        Assert.Equal(expected, rewards.coin, 1);

        float coins = record.Coin;
        driver.RunUntil(() => rewards.currentStage == 2, FightTimeout, "the coins waiting for their tap");
        driver.Tap(RewardTake);
        driver.RunUntil(() => !rewards.Presenting, FightTimeout, "the reward's end");
        driver.Run(2);
        // Only a lower bound, since she may earn coins from new kills meanwhile; the 1 leaves room
        // for rounding.
        Assert.True(record.Coin >= coins + expected - 1);
        var status = map.hero!.status;
        Assert.True(status is ActorStatus.MoveToDestination or ActorStatus.MoveToAtkTarget or ActorStatus.Attack, $"she is {status}");

        // Shown again, the same absence pays nothing more.
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_PUBLICCITY_VIEW);
        driver.RunUntilPaced(NoticeShown, StartTimeout, "the notice again");
        driver.Tap(Close);
        Assert.False(rewards.Presenting);
        driver.Quit();
        return offline;
    }

}
