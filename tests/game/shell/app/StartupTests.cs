using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Server;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.App;

/// <summary>The whole start on the baked bundles against the embedded server: badge, first-run copy and check, login, and the tap into the world.</summary>
public sealed class StartupTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Backdrop = "Canvas(UIManager)/Layer3/LoginUI/BG";
    private const string UpdateStatus = "Canvas(UIManager)/Layer7/AbLoadingUI/LoadTxt";
    private const double LogoTimeout = 1;
    private const double UpdateTimeout = 5;

    /// <summary>The longest the check may take from the end of the badge to the login screen.</summary>
    private const double LoginLimit = 3;

    private const double WorldTimeout = 5;

    private readonly StockroomBakedTests.Baked baked;

    public StartupTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void AnEmptyDataFolderGoesFromTheBadgeThroughTheCheckToTheLoginAndATapStartsTheWorld()
    {
        var run = FreshStatics.Run(typeof(StartupTests), nameof(StartToWorld), baked.App) as string[];
        Assert.NotNull(run);
        Assert.Equal(["badge", "update", "login", "world"], run![..4]);
        Assert.True(double.Parse(run[4], System.Globalization.CultureInfo.InvariantCulture) <= LoginLimit, $"the login came {run[4]} s after the badge");
    }

    private static string[] StartToWorld(string app)
    {
        var bundles = Path.Combine(app, Stockroom.PackagedFolderName);
        var served = Directory.CreateTempSubdirectory("pinebrake-served-").FullName;
        try
        {
            // The packaged folder carries its list as the desktop build lays it out.
            if (!File.Exists(Path.Combine(bundles, FileManifest.FileName)))
                FileList.Write(bundles);
            ServedTree.Build(bundles, served, Application.Version);
            using var server = EmbeddedServer.Start(served);
            using var driver = new GameDriver(packagedFolder: app);
            int worldStarts = 0;
            driver.Start(runtime =>
            {
                TimeLimited.webUrl = server.TimeUrl;
                Init.Boot(runtime, server.BaseUrl);
                var meadow = Main.WorldStart!;
                Main.WorldStart = () =>
                {
                    worldStarts++;
                    meadow();
                };
            });
            var steps = new List<string>();

            // The check talks to a real server on its worker, so the frames go at the pace of the wall clock, as in the window.

            driver.RunUntilPaced(() => Shown(LogoView.ViewName), LogoTimeout, "the badge");
            Assert.False(File.Exists(Path.Combine(Stockroom.DataPath, FileManifest.FileName)));
            // The check waits behind the badge's gate until the badge's clip has played once.
            var badge = UIMgr.getUI(LogoView.ViewName)!;
            Assert.Equal(PlayerVideo.LogoState, badge.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
            Assert.Same(GameResManagerMediator.Manager, badge.GetComponent<PlayerVideo>()!.gameManage);
            Assert.False(GameResManagerMediator.Manager!.ActiveSelf);
            steps.Add("badge");

            driver.RunUntilPaced(() => Shown(GameResManagerView.ViewName), UpdateTimeout, "the update screen");
            Assert.False(Shown(LogoView.ViewName));
            var manager = (GameResManagerMediator)GameFacade.Instance.RetrieveMediator(GameResManagerMediator.NAME)!;
            Assert.True(manager.update!.NeedsFirstRunCopy);
            steps.Add("update");

            double toLogin = driver.RunUntilPaced(() => Shown(LoginView.ViewName), UpdateTimeout, "the login screen");
            Assert.True(manager.update.Finished, manager.update.Failure);
            Assert.Null(manager.update.Failure);
            Assert.Empty(manager.update.Downloaded);
            Assert.True(File.Exists(Path.Combine(Stockroom.DataPath, FileManifest.FileName)));
            Assert.False(Shown(GameResManagerView.ViewName));
            Assert.Equal(Main.SceneName, Runtime.Current.Scenes.ActiveScene.Name);
            Assert.NotNull(Main.ins);
            Assert.NotNull(Global.PlayerVO);
            Assert.Equal(0.05f, Global.ExitFightRecovery);
            Assert.Equal(Camera.Main!.Transform.LocalPosition, Global.CameraLocalPosition);
            Assert.Equal(0, worldStarts);
            steps.Add("login");

            Assert.NotNull(Map.ins);
            driver.Tap(Backdrop);
            Assert.Equal(1, worldStarts);
            Assert.Equal(Map.GetSceneName(1), Map.ins!.currentSceneName);
            Assert.False(string.IsNullOrEmpty(Global.PlayerVO.uid));
            driver.RunUntilPaced(() => Map.ins.hero != null && Map.ins.monsters.Count > 0, WorldTimeout, "the heroine and the first group in the meadow");
            steps.Add("world");
            steps.Add(toLogin.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
            return steps.ToArray();
        }
        finally
        {
            Directory.Delete(served, recursive: true);
        }
    }

    [Fact]
    public void TheTestStartTakesTheSavedRecordOrThePreparedOneAndEveryStartResetsTheGuide()
    {
        var data = Directory.CreateTempSubdirectory("pinebrake-test-start-").FullName;
        try
        {
            // A new player, saved on a quit while the game is paused; then the saved record; then the prepared one.
            Assert.Equal("new|100|1|3|100|no_such_text|松枝木剑",
                FreshStatics.Run(typeof(StartupTests), nameof(TestStart), baked.App, data, TestLogin.LocalPath, true));
            Assert.Equal("saved|100|1|3|100|no_such_text|松枝木剑",
                FreshStatics.Run(typeof(StartupTests), nameof(TestStart), baked.App, data, TestLogin.LocalPath, false));
            Assert.Equal("松溪旅人|100|126|3|100|no_such_text|松枝木剑|prepared",
                FreshStatics.Run(typeof(StartupTests), nameof(TestStart), baked.App, data, TestLogin.GMPath, false));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void TheReviewStartTakesThePreparedRecordAndReachesTheLoginAfterItsDelay()
    {
        var data = Directory.CreateTempSubdirectory("pinebrake-review-start-").FullName;
        try
        {
            Assert.Equal("松溪旅人|100|prepared", FreshStatics.Run(typeof(StartupTests), nameof(ReviewStart), baked.App, data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Starts the review build's way and reads the record that scene "Main" took once the login shows.</summary>
    private static string ReviewStart(string app, string data)
    {
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app);
        driver.Start(runtime =>
        {
            Init.RegisterBundleTypes();
            Init.Boot(runtime, "", verifyStart: true);
        });
        // Neither the badge nor the test screen: only the delay, then scene "Main" and the login.
        driver.RunUntil(() => driver.SimulatedSeconds > ForVerify.LoadDelay / 2, ForVerify.LoadDelay, "half the delay");
        Assert.False(Shown(LogoView.ViewName) || Shown(TestLogin.ViewName) || Shown(LoginView.ViewName));
        driver.RunUntil(() => Shown(LoginView.ViewName) && Global.PlayerVO != null, ForVerify.LoadDelay + 2, "the login screen");
        Assert.True(driver.SimulatedSeconds >= ForVerify.LoadDelay);
        Assert.Equal("", TestLogin.account);
        return string.Join("|", Global.PlayerVO.name, Global.PlayerVO.guideStep.ToString(System.Globalization.CultureInfo.InvariantCulture),
            TestLogin.GMAccount ? "prepared" : "saved");
    }

    /// <summary>Starts on the test screen, taps <paramref name="button"/>, and reads the record that scene "Main" took.</summary>
    private static string TestStart(string app, string data, string button, bool saveOnPausedQuit)
    {
        const string SavedName = "saved";
        using var driver = new GameDriver(dataFolder: data, packagedFolder: app);
        driver.Start(runtime =>
        {
            Init.RegisterBundleTypes();
            Init.Boot(runtime, "", testStart: true);
        });
        Assert.False(GameResManagerMediator.Manager!.ActiveSelf);
        driver.RunUntil(() => Shown(TestLogin.ViewName) && driver.SimulatedSeconds > GameDriver.FrameSeconds * 2, 1, "the test screen");
        bool hadSave = LocalCache.GetString(GameConstant.CacheKey).Length > 0;
        driver.Tap($"Canvas(UIManager)/Layer5/{TestLogin.ViewName}/{button}");
        driver.RunUntil(() => Shown(LoginView.ViewName) && Global.PlayerVO != null, 2, "the login screen");
        Assert.False(Shown(TestLogin.ViewName));
        // The content check never ran: the test start has no badge to open its gate.
        Assert.False(GameResManagerMediator.Manager.ActiveSelf);

        var record = Global.PlayerVO;
        var name = record.name == "Null" ? "new" : record.name;
        var pool = Global.RecastStrategy.items;
        var facts = new List<string>
        {
            name, record.guideStep.ToString(System.Globalization.CultureInfo.InvariantCulture),
            record.mapLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
            pool.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            pool.Sum(i => i.weight).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Language.GetLocal("no_such_text"), Language.GetLocal("EquipName_11"),
        };
        if (TestLogin.GMAccount)
        {
            Assert.True(hadSave);
            Assert.Equal("", TestLogin.account);
            facts.Add("prepared");
        }
        Assert.Equal(hadSave && !TestLogin.GMAccount, name == SavedName);

        if (saveOnPausedQuit)
        {
            record.name = SavedName;
            record.guideStep = 7;
            Runtime.Current.Clock.TimeScale = 0f;
            driver.Quit();
            Assert.Equal(1f, Runtime.Current.Clock.TimeScale);
            var saved = JsonRecord.Read<PlayerVO>(LocalCache.GetString(GameConstant.CacheKey));
            Assert.Equal((SavedName, 7), (saved.name, saved.guideStep));
        }
        return string.Join("|", facts);
    }

    private static bool Shown(string view) => UIMgr.getUI(view) is { } v && v.SceneObject.Exists && v.SceneObject.ActiveInHierarchy;
}
