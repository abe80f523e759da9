using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Death;

/// <summary>The real game on the shipped content, on a boss floor: her deaths reach the death panel or the revive panel as the
/// fight and her revive items say, and the panels' taps end each death as they promise.</summary>
public sealed class DeathRoadsTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string CallBoss = "Canvas(UIManager)/Layer2/MainView/" + MainView.CallBossPath;
    private const string UseOrBuy = Layer3 + ReviveView.ViewName + "/Frame/useOrBuyBtn";
    private const string Close = Layer3 + ReviveView.ViewName + "/Frame/closeBtn";
    private const uint BossFloor = 3;
    private const double DeathTimeout = 10;

    /// <summary>From her death to the end of the camera's turn, when a panel shows.</summary>
    private const double ToPanel = Map.DeadCameraDelay + Map.DeadCameraSeconds + 0.2;

    private readonly StockroomBakedTests.Baked baked;

    public DeathRoadsTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void EachDeathOnABossFloorEndsThroughThePanelItsFightAndItemsCallFor()
    {
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(DeathRoadsTests), nameof(Deaths), baked.App));
        Assert.Equal(["death panel", "revive on the spot", "revive elsewhere", "death panel in a boss fight"], run);
    }

    private static bool Shown(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    private static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    // Every text the panel shows is laid out into glyphs: a label too small for its font draws nothing.
    private static void Drawn(string view)
    {
        foreach (var text in UIMgr.getUI(view)!.SceneObject.GetComponentsInChildren<Text>())
        {
            if (text.SceneObject.ActiveInHierarchy && text.Value.Length > 0)
                Assert.True(text.LocalMesh.Count > 0, $"{text.SceneObject.Name} \"{text.Value}\" draws nothing");
        }
    }

    private static ItemVO ReviveItems()
    {
        var items = Global.PlayerVO.hero.items;
        var held = items.FirstOrDefault(i => i.id == ReviveMediator.REVIVE_ITEM_ID);
        if (held == null)
        {
            held = new ItemVO { id = ReviveMediator.REVIVE_ITEM_ID };
            items.Add(held);
        }
        return held;
    }

    private static void Call(GameDriver driver, Map map)
    {
        driver.RunUntil(() => map.IsCanCallBoss && driver.FindAny(CallBoss) is { ActiveInHierarchy: true }, DeathTimeout, "the boss call");
        driver.Tap(CallBoss);
        Assert.True(map.bossCalled);
        var notice = Assert.IsType<BossNoticeView>(UIMgr.getUI(BossNoticeView.ViewName));
        driver.Tap(PathOf(notice.closeBtn!.Transform));
    }

    private static void Dies(GameDriver driver, Map map)
    {
        map.hero!.Die(true);
        driver.Run(ToPanel);
    }

    private static void AliveAndWalking(GameDriver driver, Map map) =>
        driver.RunUntil(() => !map.hero!.isDead && map.hero.status == ActorStatus.MoveToDestination, DeathTimeout, "her back on her way");

    private static string[] Deaths(string app)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app);
        // A returning player's record, on the first boss floor with its count full.
        var map = driver.StartFight(() =>
        {
            Global.PlayerVO.mapLevel = BossFloor;
            Global.PlayerVO.mapKillCount = Map.KILL_FULL_COUNT;
        });
        Assert.Equal(BossFloor, map.level);
        var dead = (DeadPanelMediator)GameFacade.Instance.RetrieveMediator(DeadPanelMediator.NAME)!;
        var revive = (ReviveMediator)GameFacade.Instance.RetrieveMediator(ReviveMediator.NAME)!;
        var record = Global.PlayerVO;

        // Outside a boss fight, revive items or not: the death panel counts down, and she is back elsewhere at 3 s.
        ReviveItems().count = 2;
        Dies(driver, map);
        Assert.True(Shown(DeadPanelView.ViewName));
        Assert.False(Shown(ReviveView.ViewName));
        Assert.Equal("3", dead.View!.djs!.Value);
        Drawn(DeadPanelView.ViewName);
        driver.Run(1);
        Assert.Equal("2", dead.View.djs.Value);
        AliveAndWalking(driver, map);
        driver.RunUntil(() => !Shown(DeadPanelView.ViewName), DeathTimeout, "the death panel closing");
        Assert.Equal(2, ReviveItems().count);
        steps.Add("death panel");

        // In a boss fight with two items: the use block with their number; use spends one and keeps the fight.
        Call(driver, map);
        var boss = map.currentBoss;
        Dies(driver, map);
        Assert.True(Shown(ReviveView.ViewName));
        Assert.False(Shown(DeadPanelView.ViewName));
        Assert.True(revive.View!.useCon!.ActiveSelf);
        Assert.False(revive.View.costCon!.ActiveSelf);
        Assert.Equal("2", revive.View.countText!.Value);
        Assert.True(revive.View.countText.SceneObject.ActiveInHierarchy);
        Drawn(ReviveView.ViewName);
        // She stays dead while the panel waits.
        driver.Run(DeathTimeout);
        Assert.True(map.hero!.isDead);
        float diamonds = record.Diamond;
        driver.Tap(UseOrBuy);
        Assert.False(Shown(ReviveView.ViewName));
        AliveAndWalking(driver, map);
        Assert.Equal(1, ReviveItems().count);
        Assert.Equal(diamonds, record.Diamond);
        Assert.True(map.bossCalled);
        Assert.Same(boss, map.currentBoss);
        steps.Add("revive on the spot");

        // Again, now with one: closing revives her elsewhere and drops the boss, whose call is offered again.
        Dies(driver, map);
        Assert.Equal("1", revive.View.countText.Value);
        driver.Tap(Close);
        Assert.False(Shown(ReviveView.ViewName));
        AliveAndWalking(driver, map);
        Assert.False(map.bossCalled);
        Assert.Equal(1, ReviveItems().count);
        steps.Add("revive elsewhere");

        // In a boss fight with none: the death panel, not the revive panel.
        ReviveItems().count = 0;
        Call(driver, map);
        Dies(driver, map);
        Assert.True(Shown(DeadPanelView.ViewName));
        Assert.False(Shown(ReviveView.ViewName));
        AliveAndWalking(driver, map);
        Assert.False(map.bossCalled);
        steps.Add("death panel in a boss fight");
        driver.CheckErrors();
        return steps.ToArray();
    }
}
