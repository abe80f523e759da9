/*
 * Drives the battle HUD on the baked screens through HudWorld, with the fight replaced by a Stage
 * whose state each test sets by hand. A test creates its Stage, calls Open to show the HUD, then
 * changes stage.State and sends a notification to make the HUD read it. Boss calls are recorded by
 * the Stage, and messages to other screens by the Listener. The same HudStageLinks delegates serve
 * each scenario, so they are set before the HUD opens.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Main;

/// <summary>The main battle HUD on the baked screens: when it offers a boss call, when it refuses one, what a call opens, the
/// level-pass banner and the top bar it brings.</summary>
public sealed class MainHudTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// Ends with a slash so child paths can be appended; the HUD object itself is reached by
    /// trimming it.
    /// </summary>
    private const string Hud = "Canvas(UIManager)/Layer2/MainView/";
    private const string CallBoss = Hud + "Center/Right/callBossBtn";
    private const string CloseNotice = "Canvas(UIManager)/Layer3/BossNotice/closeBtn";
    private readonly StockroomBakedTests.Baked baked;

    public MainHudTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// Both the level and the kills must qualify. Level 3 with 10 of 10 kills is offered and 9 of
    /// 10 is not; level 21 needs its full 20; level 4 is refused even with 50 kills against 10. The
    /// last two rows repeat the first with a boss already called and with a pass running.
    /// </summary>
    [Theory]
    [InlineData(3u, 10u, 10u, false, false, true)]
    [InlineData(3u, 9u, 10u, false, false, false)]
    [InlineData(21u, 10u, 20u, false, false, false)]
    [InlineData(21u, 20u, 20u, false, false, true)]
    [InlineData(30u, 20u, 20u, false, false, true)]
    [InlineData(4u, 50u, 10u, false, false, false)]
    [InlineData(3u, 10u, 10u, true, false, false)]
    [InlineData(3u, 10u, 10u, false, true, false)]
    public void TheCallBossButtonIsOfferedOnAFullBossLevelWithNoBossCalledAndNoPassUnderWay(uint level, uint kills, uint full,
        bool called, bool passing, bool offered) =>
        FreshStatics.Run(typeof(MainHudTests), nameof(Offer), baked.App, level, kills, full, called, passing, offered);

    [Fact]
    public void ATapCallsTheBossAndShowsTheNoticeWhichItsButtonCloses() =>
        FreshStatics.Run(typeof(MainHudTests), nameof(Call), baked.App);

    [Fact]
    public void TheNoticeFilmsTheBossFarAwayAndItsCloseTakesThePreviewAwayEvenWhenTheBossCannotBeHad() =>
        FreshStatics.Run(typeof(MainHudTests), nameof(Preview), baked.App);

    [Fact]
    public void NoBossIsCalledWhileAPassRunsNotEvenByCrazyModeOrTheCallNotification() =>
        FreshStatics.Run(typeof(MainHudTests), nameof(RefusedDuringPass), baked.App);

    [Fact]
    public void APassedLevelShowsTheFloorAndTheBannerForTwoSecondsTheFirstShowAsksForTheNoticeOnceAndTheMenuButtonsSendTheirScreens() =>
        FreshStatics.Run(typeof(MainHudTests), nameof(Banner), baked.App);

    [Fact]
    public void TheNoticeComponentFilmsTheBossWhenShownAndItsCloseTakesThePreviewAndItselfAway() =>
        FreshStatics.Run(typeof(MainHudTests), nameof(NoticeComponent), baked.App);

    [Fact]
    public void EveryShowAndTheSignTimeNotificationRollTheSignInDaysOver() =>
        FreshStatics.Run(typeof(MainHudTests), nameof(SignInRollOver), baked.App);

    /// <summary>
    /// Stands in for the fight. The HUD reads State through a delegate on each query, so assigning
    /// a new value takes effect at its next read. A call is only recorded and leaves State
    /// unchanged, so a test must set any later state itself.
    /// </summary>
    private sealed class Stage
    {
        public BossCallState State;
        /// <summary>Each call made on the stage, by whether crazy mode was on.</summary>
        public readonly List<bool> Calls = new();

        public Stage(BossCallState state)
        {
            State = state;
            HudStageLinks.State = () => State;
            // Keeps the crazy mode flag as it was at the moment of the call, which tells a tapped
            // call (false) from an automatic one (true).
            HudStageLinks.CallBoss = () => Calls.Add(State.crazyMode);
        }
    }

    /// <summary>Counts the notifications that screens not in the game yet would hear.</summary>
    private sealed class Listener() : Mediator("TestListener")
    {
        /// <summary>
        /// Names in order of arrival with repeats kept, so tests can compare the whole list or
        /// count one name.
        /// </summary>
        public readonly List<string> Heard = new();

        /// <summary>The framed-host requests heard, in order.</summary>
        public readonly List<UIBackgroundData?> Hosted = new();

        /// <summary>
        /// The facade delivers only the names listed here. Adding one can break the test that
        /// expects an exact list after the first show.
        /// </summary>
        public override IList<string> ListNotificationInterests() =>
            [NotificationConstant.SHOW_PUBLICCITY_VIEW, NotificationConstant.SHOW_BOSS_NOTICE_VIEW, NotificationConstant.SHOW_PLAYER_VIEW,
             NotificationConstant.SHOW_UIBACKGROUND_VIEW];

        public override void HandleNotification(INotification notification)
        {
            Heard.Add(notification.Name);
            // A body of another type is stored as null, so the request still counts as an entry.
            if (notification.Name == NotificationConstant.SHOW_UIBACKGROUND_VIEW)
                Hosted.Add(notification.Body as UIBackgroundData);
        }
    }

    /// <summary>
    /// Opens the HUD and hands the world to the caller, who must dispose it. The listener is
    /// registered before the show because the first show already sends a message that one test
    /// checks.
    /// </summary>
    private static (HudWorld World, Listener Listener) Open(string app, Stage stage)
    {
        var world = new HudWorld(app);
        var listener = new Listener();
        GameFacade.Instance.RegisterMediator(listener);
        world.Send(NotificationConstant.SHOW_MAIN_VIEW);
        world.Run(0.1);
        return (world, listener);
    }

    /// <summary>
    /// False both for an object that does not exist and for one that is hidden, itself or through a
    /// parent.
    /// </summary>
    private static bool Shown(HudWorld world, string path) => world.Driver.FindAny(path) is { ActiveInHierarchy: true };

    private static void Offer(string app, uint level, uint kills, uint full, bool called, bool passing, bool offered)
    {
        // The arguments run level, kills, kills needed, boss called, crazy mode, pass running; the
        // last is the opposite of boss called.
        var stage = new Stage(new BossCallState(level, kills, full, called, false, passing, !called));
        var (world, _) = Open(app, stage);
        using (world)
        {
            Assert.Equal(offered, Shown(world, CallBoss));
            // A refresh on the same state must give the same answer as the first show.
            world.Send(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
            Assert.Equal(offered, Shown(world, CallBoss));
            if (!offered)
                Assert.Throws<PlaytestFailure>(() => world.Driver.Tap(CallBoss));
            // Nothing is tapped successfully here, so an offer on its own must not call the boss.
            Assert.Empty(stage.Calls);
        }
    }

    /// <summary>
    /// Follows three calls in one world: a tap that brings the notice, a tap while a preview
    /// exists, and an automatic call in crazy mode. Calls grows from one entry to three, and the
    /// earlier entries are compared again each time.
    /// </summary>
    private static void Call(string app)
    {
        var stage = new Stage(new BossCallState(3, 10, 10, false, false, false, true));
        var (world, listener) = Open(app, stage);
        using (world)
        {
            world.Driver.Tap(CallBoss);
            Assert.Equal([false], stage.Calls);
            // The stage still reports no boss called, so it is the HUD that withdraws the button
            // after the tap.
            Assert.False(Shown(world, CallBoss));
            Assert.Contains(NotificationConstant.SHOW_BOSS_NOTICE_VIEW, listener.Heard);
            // The request is heard at once, but the notice is given time to open before it is
            // looked for.
            world.Run(0.1);
            Assert.True(Shown(world, "Canvas(UIManager)/Layer3/BossNotice"));
            // While it is up, the HUD under its clear window takes no tap.
            Assert.Throws<PlaytestFailure>(() => world.Driver.Tap(Hud + "Center/Left/emailBtn"));

            world.Driver.Tap(CloseNotice);
            Assert.False(Shown(world, "Canvas(UIManager)/Layer3/BossNotice"));

            // With a model preview open, a call shows no notice.
            stage.State = new BossCallState(6, 10, 10, false, false, false, true);
            // The fresh level 6 state brings the button back for a second tap.
            world.Send(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
            // An empty object with the preview's name is enough to count as an open preview.
            new SceneObject(EggRendering.PreviewName);
            // Taken before the tap, so the later comparisons show that no further notice was
            // requested.
            int notices = listener.Heard.Count(h => h == NotificationConstant.SHOW_BOSS_NOTICE_VIEW);
            world.Driver.Tap(CallBoss);
            Assert.Equal([false, false], stage.Calls);
            Assert.Equal(notices, listener.Heard.Count(h => h == NotificationConstant.SHOW_BOSS_NOTICE_VIEW));

            // In crazy mode a full boss level calls at once, without a tap and without a notice.
            stage.State = new BossCallState(9, 10, 10, false, true, false, true);
            world.Send(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
            // No frame is run in between: the refresh itself makes the call.
            Assert.Equal([false, false, true], stage.Calls);
            Assert.Equal(notices, listener.Heard.Count(h => h == NotificationConstant.SHOW_BOSS_NOTICE_VIEW));
        }
    }

    /// <summary>
    /// Opens the notice first with a boss that has no config row, then twice with a model shown by
    /// hand. The two rounds check that a closed preview is fully gone and that the next show makes
    /// exactly one new one.
    /// </summary>
    private static void Preview(string app)
    {
        var stage = new Stage(new BossCallState(3, 10, 10, false, false, false, true));
        var (world, _) = Open(app, stage);
        using (world)
        {
            // A boss without a row, on the notice's first show, still leaves a notice that closes.
            HudStageLinks.CurrentBossId = () => 424242;
            // The message is declared as expected before the tap that provokes it.
            world.Driver.Expect("MonsterConfig has no row 424242");
            world.Driver.Tap(CallBoss);
            world.Run(0.1);
            Assert.True(Shown(world, "Canvas(UIManager)/Layer3/BossNotice"));
            world.Driver.Tap(CloseNotice);
            Assert.False(Shown(world, "Canvas(UIManager)/Layer3/BossNotice"));
            // Drops the boss without a row, so the rounds below depend only on the model they show
            // themselves.
            HudStageLinks.CurrentBossId = () => null;

            for (int round = 0; round < 2; round++)
            {
                world.Send(NotificationConstant.SHOW_BOSS_NOTICE_VIEW);
                var view = Assert.IsType<BossNoticeView>(UIMgr.getUI(BossNoticeView.ViewName));
                // Called directly with a model name, which leaves the boss lookup out of this
                // part.
                view.redering!.ShowEggModel(true, "212001", false, 1);
                world.Run(0.1);
                // Objects already being destroyed can still be among the roots, so they are left
                // out before exactly one preview is required.
                var preview = Assert.Single(Runtime.Current.Scenes.ActiveScene.RootObjects, o => o.Name == EggRendering.PreviewName && !o.IsDestroying);
                // The preview stands 10000 units up, far from the fight, so that its camera films
                // the model alone.
                Assert.Equal(new System.Numerics.Vector3(0, 10000, 0), preview.Transform.Position);
                var camera = preview.GetComponentInChildren<Camera>()!;
                Assert.Equal(1f, camera.Depth);
                Assert.True(camera.Orthographic);
                // Compared to three decimal places.
                Assert.Equal(2.43f, camera.OrthographicSize, 3);
                // The filmed copy must carry neither the monster's model reference nor its
                // animation event dispatcher.
                Assert.Empty(preview.GetComponentsInChildren<MonsterModelReference>());
                Assert.Empty(preview.GetComponentsInChildren<AnimationEventDispatcher>());
                world.Driver.Tap(CloseNotice);
                // Lets the destruction finish, since the next check asks whether the object still
                // exists.
                world.Run(0.1);
                Assert.DoesNotContain(Runtime.Current.Scenes.ActiveScene.RootObjects, o => o.Name == EggRendering.PreviewName && o.Exists);
            }

        }
    }

    /// <summary>
    /// Tries each route to a boss call while a pass runs: the button, the call notification, and
    /// crazy mode on both show and refresh. The level and kills would allow a call throughout, so
    /// only the running pass can be what stops it.
    /// </summary>
    private static void RefusedDuringPass(string app)
    {
        var stage = new Stage(new BossCallState(3, 10, 10, false, false, false, true));
        var (world, _) = Open(app, stage);
        using (world)
        {
            Assert.True(Shown(world, CallBoss));
            // A pass starts: the offer goes, and neither the notification nor crazy mode's commit makes a call.
            stage.State = stage.State with { passRunning = true };
            world.Send(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
            Assert.False(Shown(world, CallBoss));
            world.Send(NotificationConstant.CALL_BOSS);
            // The copy keeps passRunning set, so crazy mode and the pass are on together.
            stage.State = stage.State with { crazyMode = true };
            world.Send(NotificationConstant.SHOW_MAIN_VIEW);
            world.Send(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
            Assert.Empty(stage.Calls);

            // The pass committed on a new level: nothing to call there yet.
            stage.State = new BossCallState(4, 0, 10, false, true, false, true);
            world.Send(NotificationConstant.SHOW_MAIN_VIEW);
            // Crazy mode is still on and the pass is over, but level 4 with 0 of 10 kills gives it
            // nothing to call.
            Assert.Empty(stage.Calls);
        }
    }

    /// <summary>
    /// Walks one world through the first show, two level passes, a hide and second show, and then
    /// the menu buttons. The order matters, as later checks count messages gathered since the
    /// start.
    /// </summary>
    private static void Banner(string app)
    {
        var stage = new Stage(new BossCallState(2, 0, 10, false, false, false, true));
        var (world, listener) = Open(app, stage);
        using (world)
        {
            // The exact list shows that the first show sends one publicity request and none of the
            // other names listened for.
            Assert.Equal([NotificationConstant.SHOW_PUBLICCITY_VIEW], listener.Heard);
            Assert.True(Shown(world, "Canvas(UIManager)/Layer7/TopHeadView"));
            // The HUD switches Layer1 along with itself: on here, off after the hide below.
            Assert.True(UIMgr.layers[(int)UILayerType.Layer1]!.SceneObject.ActiveSelf);

            stage.State = stage.State with { level = 3 };
            world.Send(NotificationConstant.PASS_LEVEL, "3");
            Assert.Equal("第3层", world.Driver.Text(Hud + "Center/Layer/Text"));
            Assert.True(Shown(world, Hud + "LayerPanel"));
            // Leaves the banner half a second of its two before the next level is passed.
            world.Run(1.5);
            // A level passed while the banner is up does not give it its two seconds again.
            stage.State = stage.State with { level = 4 };
            world.Send(NotificationConstant.PASS_LEVEL, "4");
            Assert.Equal("第4层", world.Driver.Text(Hud + "Center/Layer/Text"));
            world.Run(0.8);
            // By now 2.3 seconds have gone since the first pass and 0.8 since the second. Had the
            // second restarted the time, the banner would stay up until 3.5.
            Assert.False(Shown(world, Hud + "LayerPanel"));

            world.Send(NotificationConstant.HIDE_MAIN_VIEW);
            Assert.False(Shown(world, Hud.TrimEnd('/')));
            Assert.False(UIMgr.layers[(int)UILayerType.Layer1]!.SceneObject.ActiveSelf);
            world.Send(NotificationConstant.SHOW_MAIN_VIEW);
            Assert.True(Shown(world, Hud.TrimEnd('/')));
            // Still one request after the second show, so it belongs to the first show only.
            Assert.Single(listener.Heard, h => h == NotificationConstant.SHOW_PUBLICCITY_VIEW);

            world.Driver.Tap(Hud + "Bottom/BagBtn");
            Assert.Contains(NotificationConstant.SHOW_PLAYER_VIEW, listener.Heard);
            // The character screen covers the HUD; its fight button brings the HUD back.
            world.Driver.Tap("Canvas(UIManager)/Layer3/" + PlayerView.ViewName + "/" + PlayerView.FightPath);

            // The sign-in and mail buttons ask the framed host for their sub-screen, with its title and icon; the frame's close
            // brings the HUD back each time.
            const string CloseFrame = "Canvas(UIManager)/Layer3/" + UIBackground.ViewName + "/" + UIBackground.CloseBtnPath;
            // The button at the task path is the one that asks for the sign-in screen.
            world.Driver.Tap(Hud + MainView.TaskPath);
            world.Driver.Tap(CloseFrame);
            world.Driver.Tap(Hud + MainView.EmailPath);
            world.Driver.Tap(CloseFrame);
            // Requires exactly two hosted requests in tap order, so the bag button must not have
            // gone through the framed host.
            Assert.Collection(listener.Hosted,
                sign => Assert.Equal((UITYPE.SIGNIN, "签到", "UI_Zhujiemian_Icon08"), (sign!.uiType, sign.title, sign.icon)),
                mail => Assert.Equal((UITYPE.MAIL, "邮箱", "UI_youjian_Icon01"), (mail!.uiType, mail.title, mail.icon)));
        }
    }

    /// <summary>
    /// Checks the weekly roll-over on the player's record: a first show, a return after two weeks,
    /// and another show on the same day.
    /// </summary>
    private static void SignInRollOver(string app)
    {
        var stage = new Stage(new BossCallState(2, 0, 10, false, false, false, true));
        var (world, _) = Open(app, stage);
        using (world)
        {
            // The first show stamps a new record's day and lays out the week's seven unsigned days.
            var record = Global.PlayerVO;
            Assert.False(string.IsNullOrEmpty(record.LastRegiTime));
            Assert.Equal(SignInDay.DaysInWeek, record.RegisterList.Count);
            Assert.DoesNotContain(true, record.RegisterList);
            // Kept as a baseline, because only the change in week number matters.
            int week = record.weekNumber;

            // Two weeks away: the notification alone moves to a new week and clears the days signed in the old one.
            var now = Runtime.Current.Host.Clock.GetLocalNow().DateTime;
            // Fourteen days back lands in an earlier week whatever today's weekday is. The stamp
            // is written in the record's own format with the invariant culture, so that it can be
            // read back on any machine.
            string old = now.AddDays(-14).ToString(SignInDay.StampFormat, System.Globalization.CultureInfo.InvariantCulture);
            record.LastRegiTime = old;
            record.RegisterList[0] = true;
            record.isRegister = true;
            world.Send(NotificationConstant.GET_SIGN_TIME_UPDATE);
            // The number goes up by one although two weeks have passed, so it counts roll-overs
            // and not elapsed weeks.
            Assert.Equal(week + 1, record.weekNumber);
            Assert.NotEqual(old, record.LastRegiTime);
            Assert.False(record.isRegister);
            Assert.DoesNotContain(true, record.RegisterList);

            // A day signed today stays signed through the next show.
            record.RegisterList[SignInDay.Weekday(SignInDay.DayOf(now)) - 1] = true;
            // A hide and a show make a second show on the same day, which must find the stamp
            // current and leave the week alone.
            world.Send(NotificationConstant.HIDE_MAIN_VIEW);
            world.Send(NotificationConstant.SHOW_MAIN_VIEW);
            Assert.Equal(week + 1, record.weekNumber);
            // Exactly one day is signed: today's was kept and none were added.
            Assert.Single(record.RegisterList, signed => signed);
        }
    }

    /// <summary>
    /// Tests the BossNotice component on a bare object, without the notice screen or its button.
    /// </summary>
    private static void NoticeComponent(string app)
    {
        var stage = new Stage(new BossCallState(3, 10, 10, false, false, false, true));
        var (world, _) = Open(app, stage);
        using (world)
        {
            const uint boss = 212001;
            // Showing the boss looks up its row for the model, so the row is added before the
            // notice is activated.
            MonsterConfig.dictionary[boss] = new MonsterConfig { id = boss, modelID = "212001", name = "boss_212001" };
            HudStageLinks.CurrentBossId = () => boss;
            var holder = new SceneObject("NoticeHolder");
            // Kept inactive while the components are attached, so redering is already set when the
            // notice is first shown.
            holder.SetActive(false);
            var notice = holder.AddComponent<BossNotice>();
            notice.redering = holder.AddComponent<EggRendering>();
            holder.SetActive(true);
            world.Run(0.1);
            Assert.Contains(Runtime.Current.Scenes.ActiveScene.RootObjects, o => o.Name == EggRendering.PreviewName && !o.IsDestroying);

            notice.CloseUI();
            world.Run(0.1);
            Assert.DoesNotContain(Runtime.Current.Scenes.ActiveScene.RootObjects, o => o.Name == EggRendering.PreviewName && o.Exists);
            // Closing destroys the notice's own object as well as the preview, so a holder that is
            // merely hidden would fail here.
            Assert.False(holder.Exists);
        }
    }
}
