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
    private const string UpdateStatus = "Canvas(UIManager)/Layer4/AbLoadingUI/LoadTxt";
    private const double LogoTimeout = 1;
    private const double UpdateTimeout = 5;

    /// <summary>The longest the check may take from the end of the badge to the login screen.</summary>
    private const double LoginLimit = 3;

    private const double WorldTimeout = 5;

    // The equipment table ships without rows, so the new player's starting gear cannot be built yet; the start goes on
    // past that and this is the one error the run may log.
    private const string MissingEquipment = "EquipConfig has no row";

    // Without that gear the new record has no pack, so the heroine cannot be built either.
    private const string HeroWithoutPack = "^NullReferenceException";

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
            driver.Expect(MissingEquipment);
            driver.Expect(HeroWithoutPack);
            driver.Start(runtime =>
            {
                TimeLimited.webUrl = server.TimeUrl;
                Init.Boot(runtime, server.BaseUrl);
            });
            var steps = new List<string>();

            var pace = System.Diagnostics.Stopwatch.StartNew();
            double began = driver.SimulatedSeconds;
            // The check talks to a real server on its worker, so the frames go at the pace of the wall clock, as in the window.
            double Paced(Func<bool> condition, double timeout, string what) => driver.RunUntil(() =>
            {
                var ahead = driver.SimulatedSeconds - began - pace.Elapsed.TotalSeconds;
                if (ahead > 0)
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
                return condition();
            }, timeout, what);

            Paced(() => Shown(LogoView.ViewName), LogoTimeout, "the badge");
            Assert.False(File.Exists(Path.Combine(Stockroom.DataPath, FileManifest.FileName)));
            steps.Add("badge");

            Paced(() => Shown(UpdateView.ViewName), UpdateTimeout, "the update screen");
            Assert.False(Shown(LogoView.ViewName));
            var manager = Assert.Single(Runtime.Current.Scenes.PersistentScene.RootObjects, r => r.Name == GameManager.ObjectName)
                .GetComponent<GameManager>()!;
            Assert.True(manager.update!.NeedsFirstRunCopy);
            steps.Add("update");

            double toLogin = Paced(() => Shown(LoginView.ViewName), UpdateTimeout, "the login screen");
            Assert.True(manager.update.Finished, manager.update.Failure);
            Assert.Null(manager.update.Failure);
            Assert.Empty(manager.update.Downloaded);
            Assert.True(File.Exists(Path.Combine(Stockroom.DataPath, FileManifest.FileName)));
            Assert.False(Shown(UpdateView.ViewName));
            Assert.Equal(GameManager.MainScene, Runtime.Current.Scenes.ActiveScene.Name);
            Assert.NotNull(Main.ins);
            Assert.NotNull(Global.PlayerVO);
            Assert.Equal(0.05f, Global.ExitFightRecovery);
            Assert.NotNull(Map.ins);
            Assert.Null(Map.ins!.hero);
            steps.Add("login");

            driver.Tap(Backdrop);
            Assert.Equal(Map.GetSceneName(1), Map.ins.currentSceneName);
            Assert.False(string.IsNullOrEmpty(Global.PlayerVO.uid));
            Paced(() => Runtime.Current.Scenes.GetByName(Map.GetSceneName(1)) != null && Map.ins.monsterPoints.Count > 0, WorldTimeout,
                "the meadow with its waypoints");
            steps.Add("world");
            steps.Add(toLogin.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
            return steps.ToArray();
        }
        finally
        {
            Directory.Delete(served, recursive: true);
        }
    }

    private static bool Shown(string view) => UIMgr.getUI(view) is { } v && v.SceneObject.Exists && v.SceneObject.ActiveInHierarchy;
}
