using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Reborn;

/// <summary>The real game on the shipped content: the HUD's rebirth button is refused with its toast while she is dead, passing a
/// floor, in crazy mode and in a boss fight; a confirmation taken while the battle changed under it is refused too; accepted,
/// it runs a rebirth back to floor 1.</summary>
public sealed class RebornConfirmationTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Hud = "Canvas(UIManager)/Layer2/MainView/";
    private const string Notice = "Canvas(UIManager)/Layer7/" + NoticeView.ViewName + "/NormalPanel/Card/";
    private const uint StartFloor = 2;
    // A fraction, so that the confirmation is seen to promise the whole part, as the reward screen shows it.
    private const float Gathered = 567.7f;
    private const double StartTimeout = 10;
    private const double StepTimeout = 120;

    private readonly StockroomBakedTests.Baked baked;

    public RebornConfirmationTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TheRebirthIsRefusedInEachBusyStateAndOnceConfirmedRunsBackToFloorOne()
    {
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(RebornConfirmationTests), nameof(Play), baked.App));
        Assert.Equal(["dead", "crazy mode", "passing a floor", "boss fight", "stale confirmation", "reborn"], run);
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    private static bool Shown(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    private static string LastToast() => TipsMessage.msg?.showLabels.FirstOrDefault()?.Value ?? "";

    /// <summary>The rebirth button's notification, refused: the toast says why, no confirmation opens and no rebirth starts.</summary>
    private static void Refused(Map map, string toast)
    {
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_REBORN_VIEW);
        Assert.Equal(toast, LastToast());
        Assert.False(Shown(NoticeView.ViewName));
        Assert.False(map.callReborn);
    }

    private static void Walking(GameDriver driver, Map map) =>
        driver.RunUntil(() => !map.hero!.isDead && !map.passRunning && !map.crazyMode && !map.crazyCountingDown
            && map.hero.status == ActorStatus.MoveToDestination, StepTimeout, "her back on her way");

    private static string[] Play(string app)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight(() => Global.PlayerVO.mapLevel = StartFloor);
        var record = Global.PlayerVO;

        map.hero!.Die(true);
        Refused(map, RebornMediator.DeadToast);
        Walking(driver, map);
        steps.Add("dead");

        Assert.True(map.OpenCrazyMode());
        Refused(map, RebornMediator.CrazyToast);
        driver.RunUntil(() => map.crazyMode, StartTimeout, "crazy mode");
        Refused(map, RebornMediator.CrazyToast);
        map.CloseCrazyMode();
        Walking(driver, map);
        steps.Add("crazy mode");

        map.killCount = Map.KILL_FULL_COUNT - 1;
        driver.RunUntil(() => map.passRunning, StepTimeout, "a floor passing");
        Refused(map, RebornMediator.PassToast);
        Walking(driver, map);
        steps.Add("passing a floor");

        // A boss floor with its count full: the boss is called, then she falls and the fight is dropped.
        driver.RunUntil(() => Map.IsBossLevel(map.level), StepTimeout * 5, "a boss floor");
        map.killCount = Map.KILL_FULL_COUNT;
        GameFacade.Instance.SendNotification(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
        driver.RunUntil(() => map.IsCanCallBoss && driver.FindAny(Hud + MainView.CallBossPath) is { ActiveInHierarchy: true }, StepTimeout, "the boss call");
        driver.Tap(Hud + MainView.CallBossPath);
        Assert.True(map.bossCalled);
        var bossNotice = Assert.IsType<BossNoticeView>(UIMgr.getUI(BossNoticeView.ViewName));
        driver.Tap(PathOf(bossNotice.closeBtn!.Transform));
        Refused(map, RebornMediator.BossToast);
        map.hero.Die(true);
        Walking(driver, map);
        Assert.False(map.bossCalled);
        steps.Add("boss fight");

        // The confirmation is up while the battle goes on: she falls before it is taken, and taking it is refused.
        driver.Tap(Hud + MainView.ReincarnationPath);
        Assert.True(Shown(NoticeView.ViewName));
        map.hero.Die(true);
        driver.Tap(Notice + "Action");
        Assert.Equal(RebornMediator.DeadToast, LastToast());
        Assert.False(map.callReborn);
        Assert.False(Shown(NoticeView.ViewName));
        Walking(driver, map);
        steps.Add("stale confirmation");

        record.rebornRewardCoin = Gathered;
        uint floor = map.level;
        driver.Tap(Hud + MainView.ReincarnationPath);
        var notice = Assert.IsType<NoticeView>(UIMgr.getUI(NoticeView.ViewName));
        var panel = notice.NormalPanel!;
        Assert.Equal("转生", driver.Text(Notice + "Title/Label"));
        Assert.Contains("567转生币", panel.desc_NoticeDetail!.text);
        Assert.Contains("金币清零", panel.desc_NoticeDetail.text);
        Assert.Equal("确认转生", panel.btn_txt!.text);
        Assert.True(panel.itemObj!.ActiveSelf);
        Assert.False(panel.costIcon!.SceneObject.ActiveSelf);
        driver.Tap(Notice + "Action");
        Assert.True(map.callReborn);
        Assert.False(Shown(NoticeView.ViewName));
        Assert.Equal(floor, record.rebornMaxLevel);
        driver.RunUntil(() => !map.callReborn, StepTimeout, "the rebirth's payout");
        Assert.Equal(1u, map.level);
        Assert.Equal(0f, record.rebornRewardCoin);
        Assert.True(record.rebornStatus);
        steps.Add("reborn");
        driver.CheckErrors();
        return steps.ToArray();
    }
}
