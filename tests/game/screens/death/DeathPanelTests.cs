using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Death;

/// <summary>The death panel's countdown and the revive panel's choices, on the baked templates over a stage with no heroine
/// (so no revive item is held): buying the revive on the spot, too few diamonds, and closing.</summary>
public sealed class DeathPanelTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Dead = "Canvas(UIManager)/Layer3/DeadPanel";
    private const string Countdown = Dead + "/BG/Text";
    private const string Revive = "Canvas(UIManager)/Layer3/RevivePanel";
    private const string UseOrBuy = Revive + "/Frame/useOrBuyBtn";
    private const string Close = Revive + "/Frame/closeBtn";
    private const uint Price = 30;
    private const int SpentCounter = ReviveMediator.DiamondsSpentCounter;

    private readonly StockroomBakedTests.Baked baked;

    public DeathPanelTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TheDeathPanelCountsThreeSecondsDownOnRealTimeAndHidesAtTheFourthTick() =>
        FreshStatics.Run(typeof(DeathPanelTests), nameof(CountsDown), baked.App);

    [Theory]
    [InlineData(100f, false, 70f, true)]
    [InlineData(30f, false, 0f, true)]
    [InlineData(29f, false, 29f, false)]
    [InlineData(100f, true, 100f, false)]
    public void TheRevivePanelBuysARevivalOnTheSpotOrRevivesElsewhere(float diamonds, bool close, float left, bool onTheSpot) =>
        FreshStatics.Run(typeof(DeathPanelTests), nameof(Choice), baked.App, diamonds, close, left, onTheSpot);

    /// <summary>Hears what a revive sends: both send the dark fade; only a revive elsewhere refreshes the progress bar.</summary>
    private sealed class Listener() : Mediator("TestListener")
    {
        public readonly List<string> Heard = new();

        public override IList<string> ListNotificationInterests() =>
            [NotificationConstant.SHOW_DEAD_BLACK, NotificationConstant.REFRESH_PROCESS_BAR];

        public override void HandleNotification(INotification notification) => Heard.Add(notification.Name);
    }

    private static HudWorld Open(string app)
    {
        var world = new HudWorld(app);
        PlayerWorld.Fill(set => set.Items = [new ItemConfig { itemID = ReviveMediator.REVIVE_ITEM_ID, itemName = "ItemName_1", itemDes = "ItemDes_1", itemCost = Price, itemIcon = "Icon-huifu1" }]);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        return world;
    }

    private static bool Shown(HudWorld world, string path) => world.Driver.FindAny(path) is { ActiveInHierarchy: true };

    private static void CountsDown(string app)
    {
        using var world = Open(app);
        world.Send(NotificationConstant.SHOW_DEAD_PANEL_VIEW);
        Assert.True(Shown(world, Dead));
        Assert.Equal("3", world.Driver.Text(Countdown));
        var seen = new List<string>();
        // Half a second off the ticks, so that each reading falls between two of them.
        world.Run(0.5);
        Assert.Equal("3", world.Driver.Text(Countdown));
        for (int second = 1; second <= 3; second++)
        {
            world.Run(1);
            seen.Add(world.Driver.Text(Countdown));
            if (second == 1)
            {
                // A second death notice while the countdown runs keeps that countdown, and the button offers nothing.
                world.Send(NotificationConstant.SHOW_DEAD_PANEL_VIEW);
                world.Driver.Tap(Dead + "/" + DeadPanelView.ResurrectionPath);
                var resurrection = world.Driver.FindAny(Dead + "/" + DeadPanelView.ResurrectionPath)!;
                Assert.False(resurrection.GetComponent<Button>()!.IsInteractable);
                Assert.True(resurrection.GetComponent<Image>()!.Grey);
                Assert.True(Shown(world, Dead));
            }
        }
        Assert.Equal(["2", "1", "0"], seen);
        Assert.True(Shown(world, Dead));
        world.Run(1);
        Assert.False(Shown(world, Dead));
        Assert.Equal("3", world.Driver.Text(Countdown));
    }

    private static void Choice(string app, float diamonds, bool close, float left, bool onTheSpot)
    {
        using var world = Open(app);
        var map = new SceneObject(Map.ObjectName).AddComponent<Map>();
        map.bossCalled = true;
        var listener = new Listener();
        GameFacade.Instance.RegisterMediator(listener);
        var record = Global.PlayerVO;
        record.Diamond = diamonds;
        int spent = record.taskDataList.Single(t => t.id == SpentCounter).number;

        world.Send(NotificationConstant.SHOW_REVIVE_VIEW);
        world.Run(0.1);
        Assert.True(Shown(world, Revive));
        // None held: the price block shows the price, the use block and the count are hidden.
        Assert.True(Shown(world, Revive + "/Frame/costCon"));
        Assert.False(Shown(world, Revive + "/Frame/useCon"));
        Assert.Equal(Price.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Driver.Text(Revive + "/Frame/costCon/Price/costText"));

        world.Driver.Tap(close ? Close : UseOrBuy);

        Assert.False(Shown(world, Revive));
        Assert.Equal(left, record.Diamond);
        Assert.Equal(spent + (int)(diamonds - left), record.taskDataList.Single(t => t.id == SpentCounter).number);
        Assert.Equal([NotificationConstant.SHOW_DEAD_BLACK], listener.Heard.Where(n => n == NotificationConstant.SHOW_DEAD_BLACK));
        Assert.Equal(!onTheSpot, listener.Heard.Contains(NotificationConstant.REFRESH_PROCESS_BAR));
        // Only a revive on the spot keeps the boss fight.
        Assert.Equal(onTheSpot, map.bossCalled);
    }
}
