using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Crazy;

/// <summary>The real game on the shipped content: crazy mode opened with its item, tapped on the real pad into show time, the
/// show time run out, and a second phase that goes on from the first one's count.</summary>
public sealed class CrazyModeInBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Pad = Layer3 + CrazyModeView.ViewName + "/";
    private const double StartTimeout = 10;
    private const double PhaseTimeout = 200;

    private readonly StockroomBakedTests.Baked baked;

    public CrazyModeInBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void CrazyModeFromItsItemIsTappedIntoShowTimeWhichRunsOutAndTheNextPhaseKeepsTheCount()
    {
        var run = Assert.IsType<string[]>(FreshStatics.Run(typeof(CrazyModeInBattleTests), nameof(Play), baked.App));
        Assert.Equal(["pad up, lamp lit", "60 taps: full bar", "61st tap: show time", "show time over", "lamp dark", "second phase"], run);
    }

    // A note out of the pool, on its UI layer (which a level's cloud curtain may have switched off for the moment).
    private static bool FlyingNote(SceneObject o) =>
        o.Name == Map.BulletAsset && o.ActiveSelf && o.GetComponent<CrazyBullet>() != null && o.Transform.Parent == UIMgr.layers[(int)UILayerType.Layer1];

    private static bool Shown(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    private static string[] Play(string app)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight();
        var hero = map.hero!;
        var crazy = (CrazyModeMediator)GameFacade.Instance.RetrieveMediator(CrazyModeMediator.NAME)!;

        hero.AddItem(Hero.CrazyItem, 2);
        hero.UseItem(Hero.CrazyItem);
        Assert.Equal(1, hero.GetItemCount(Hero.CrazyItem));
        driver.RunUntil(() => map.crazyMode, StartTimeout, "crazy mode");
        var view = crazy.View!;
        Assert.True(Shown(CrazyModeView.ViewName));
        var lamp = view._crazyLight!;
        // She is carried to her first waypoint with the lamp dark; it lights as she lands.
        driver.RunUntil(() => lamp.ActiveSelf, StartTimeout, "the lamp lit");
        Assert.True(lamp.ActiveInHierarchy && view.mask01!.ActiveSelf && !view.mask02!.ActiveSelf);
        Assert.False(lamp.Transform.GetChild(CrazyModeMediator.ShowTimeLightIndex).SceneObject.ActiveSelf);
        Assert.Equal(0f, view.slider!.FillAmount);
        steps.Add("pad up, lamp lit");

        for (int i = 0; i < CrazyTaps.Full; i++)
            driver.Tap(Pad + CrazyModeView.NormalButtonPath);
        Assert.Equal(1f, view.slider.FillAmount);
        Assert.False(map.crazyShowTime);
        steps.Add("60 taps: full bar");

        // Once the notes in flight have landed, the tap that opens the show time still sends one of its own.
        driver.Run(1);
        Assert.DoesNotContain(driver.Runtime.Objects, FlyingNote);
        driver.Tap(Pad + CrazyModeView.NormalButtonPath);
        Assert.True(map.crazyShowTime);
        Assert.Contains(driver.Runtime.Objects, FlyingNote);
        Assert.True(lamp.Transform.GetChild(CrazyModeMediator.ShowTimeLightIndex).SceneObject.ActiveSelf);
        Assert.True(view.showTimeBtn!.ActiveSelf && view.showTimeEffect!.ActiveSelf && !view.normalBtn!.ActiveSelf);
        steps.Add("61st tap: show time");

        // Two taps a second apart: each gives time back, the second less than the first; then nobody taps.
        driver.Run(1);
        driver.Tap(Pad + CrazyModeView.ShowTimeButtonPath);
        float afterFirst = view._showTimer;
        Assert.InRange(afterFirst, 0f, 0.15f);
        driver.Run(1.5);
        float before = view._showTimer;
        driver.Tap(Pad + CrazyModeView.ShowTimeButtonPath);
        Assert.Equal(before - CrazyTaps.GiveBackFactor, view._showTimer, 1);
        driver.RunUntil(() => !map.crazyShowTime, CrazyTaps.ShowDuration + 1, "the show time's end");
        Assert.True(view.normalBtn.ActiveSelf && !view.showTimeBtn.ActiveSelf);
        Assert.Equal(0f, view.slider.FillAmount);
        Assert.False(lamp.Transform.GetChild(CrazyModeMediator.ShowTimeLightIndex).SceneObject.ActiveSelf);
        steps.Add("show time over");

        GameFacade.Instance.SendNotification(NotificationConstant.HIDE_CRAZY_LIGHT);
        Assert.False(lamp.ActiveSelf);
        Assert.True(view.mask02.ActiveSelf && !view.mask01.ActiveSelf);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_CRAZY_LIGHT);
        steps.Add("lamp dark");

        // Ten charging taps, then the phase ends: the pad and its lamp go, the lights' notices do nothing now.
        for (int i = 0; i < 10; i++)
            driver.Tap(Pad + CrazyModeView.NormalButtonPath);
        driver.RunUntil(() => !map.crazyMode, PhaseTimeout, "the end of crazy mode");
        Assert.False(Shown(CrazyModeView.ViewName));
        Assert.False(lamp.Exists);
        bool lit = view.mask01.ActiveSelf;
        GameFacade.Instance.SendNotification(NotificationConstant.HIDE_CRAZY_LIGHT);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_CRAZY_LIGHT);
        Assert.Null(view._crazyLight);
        Assert.Equal(lit, view.mask01.ActiveSelf);
        Assert.Equal(!lit, view.mask02.ActiveSelf);

        driver.RunUntil(() => !map.passRunning, PhaseTimeout, "no pass under way");
        hero.UseItem(Hero.CrazyItem);
        driver.RunUntil(() => map.crazyMode, StartTimeout, "crazy mode again");
        Assert.Equal(0f, view.slider.FillAmount);
        Assert.NotNull(view._crazyLight);
        // A tap with no monster left still counts.
        map.ClearMonsters();
        driver.Tap(Pad + CrazyModeView.NormalButtonPath);
        Assert.Equal(11, view._current);
        for (int i = 0; i < CrazyTaps.Full - 11; i++)
            driver.Tap(Pad + CrazyModeView.NormalButtonPath);
        Assert.False(map.crazyShowTime);
        driver.Tap(Pad + CrazyModeView.NormalButtonPath);
        Assert.True(map.crazyShowTime);
        steps.Add("second phase");
        driver.CheckErrors();
        return steps.ToArray();
    }
}
