/*
 * Drives two panels built by hand from scene objects, with no baked template for the panels
 * themselves. Each public test only hands the name and arguments of a static body to
 * FreshStatics.Run, and that body makes a HudWorld, shows a panel and runs the world for set times
 * before checking. The revive body also needs an item row, a player record, a map and a listening
 * mediator in place before its panel is shown, because the outcome is read back from all of them.
 */
using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Death.Legacy;

/// <summary>The older death and revive panels as scene components: the death panel restarts its animation and goes after 2.9 s;
/// the revive panel makes the revive screen's choices over a stage with no heroine (so no revive item is held) and then goes.</summary>
public sealed class OlderDeathPanelsTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// The rows of the revive test depend on this price: 100 diamonds leave 70 after buying, and 29
    /// is one short.
    /// </summary>
    private const uint Price = 30;
    private const string Shown = "shown";
    private const string Other = "other";

    private readonly StockroomBakedTests.Baked baked;

    public OlderDeathPanelsTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TheDeathPanelRestartsItsAnimationEachTimeItShowsAndRemovesItselfAfterItsTime() =>
        FreshStatics.Run(typeof(OlderDeathPanelsTests), nameof(Dead), baked.App);

    /// <summary>
    /// Columns are the diamonds held, whether the close button is pressed, the diamonds left, and
    /// whether the revival happens on the spot. Only the first row buys; being one diamond short
    /// and closing with plenty both end in a revive elsewhere at no cost.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 70f, true)]
    [InlineData(29f, false, 29f, false)]
    [InlineData(100f, true, 100f, false)]
    public void TheRevivePanelBuysARevivalOnTheSpotOrRevivesElsewhereAndRemovesItself(float diamonds, bool close, float left, bool onTheSpot) =>
        FreshStatics.Run(typeof(OlderDeathPanelsTests), nameof(Revive), baked.App, diamonds, close, left, onTheSpot);

    /// <summary>
    /// Keeps the name of each progress bar refresh it receives, so the test can tell a revive
    /// elsewhere from a bought one.
    /// </summary>
    private sealed class Listener() : Mediator("TestListener")
    {
        public readonly List<string> Heard = new();

        public override IList<string> ListNotificationInterests() => [NotificationConstant.REFRESH_PROCESS_BAR];

        public override void HandleNotification(INotification notification) => Heard.Add(notification.Name);
    }

    private static void Dead(string app)
    {
        using var world = new HudWorld(app);
        var root = new SceneObject("DeadPanel");
        // Kept inactive until the animator child and the panel are in place, so the activation
        // below is the first showing of a complete panel.
        root.SetActive(false);
        var animator = new SceneObject("Anim", root.Transform).AddComponent<Animator>();
        animator.States = [new AnimatorState { Name = Shown }, new AnimatorState { Name = Other }];
        animator.DefaultState = Shown;
        root.AddComponent<DeadPanel>();
        root.SetActive(true);
        world.Run(1);
        // Moves the animator off its default state; otherwise finding the default after the second
        // showing would prove nothing.
        animator.Play(Other);

        // Shown again, it starts its animation over; the removal that the first showing asked for still comes.
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(Shown, animator.GetCurrentStateInfo().Name);
        // With 2.9 s on show this stops at 1 + 1.7 = 2.7 s, just before the removal. The next 0.4
        // s reach 3.1 s after the first showing but only 2.1 s after the second, so a countdown
        // restarted by the second showing would fail the last check.
        world.Run(DeadPanel.ShownSeconds - 1 - 0.2);
        Assert.True(root.Exists);
        world.Run(0.4);
        Assert.False(root.Exists);
    }

    /// <summary>
    /// Returns the panel still inactive, with its widgets assigned; the caller activates it once
    /// the record is ready.
    /// </summary>
    private static RevivePanel Build()
    {
        var root = new SceneObject("RevivePanel", rect: true) { Layer = Layers.UI };
        root.SetActive(false);
        var panel = root.AddComponent<RevivePanel>();
        SceneObject Widget(string name) => new(name, root.Transform, rect: true) { Layer = Layers.UI };
        panel.titleText = Widget("titleText").AddComponent<LanguageText>();
        panel.desText = Widget("desText").AddComponent<LanguageText>();
        panel.itemIcon = Widget("itemIcon").AddComponent<Image>();
        panel.countText = Widget("countText").AddComponent<Text>();
        panel.costCon = Widget("costCon");
        panel.costText = Widget("costText").AddComponent<Text>();
        panel.useCon = Widget("useCon");
        panel.useOrBuyBtn = Widget("useOrBuyBtn").AddComponent<Button>();
        panel.closeBtn = Widget("closeBtn").AddComponent<Button>();
        return panel;
    }

    private static void Revive(string app, float diamonds, bool close, float left, bool onTheSpot)
    {
        using var world = new HudWorld(app);
        PlayerWorld.Fill(set => set.Items = [new ItemConfig { itemID = ReviveMediator.REVIVE_ITEM_ID, itemName = "ItemName_1", itemDes = "ItemDes_1", itemCost = Price, itemIcon = "Icon-huifu1" }]);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        var map = new SceneObject(Map.ObjectName).AddComponent<Map>();
        // Starts as true so that a revive elsewhere has something to clear.
        map.bossCalled = true;
        var listener = new Listener();
        GameFacade.Instance.RegisterMediator(listener);
        var record = Global.PlayerVO;
        record.Diamond = diamonds;
        // The counter is compared with this starting value. Single throws if the record has no
        // such task entry or more than one.
        int spent = record.taskDataList.Single(t => t.id == ReviveMediator.DiamondsSpentCounter).number;

        var panel = Build();
        panel.SceneObject.SetActive(true);
        world.Run(0.1);
        // None held: the price block shows with the price; the use block and the count are hidden.
        Assert.True(panel.costCon!.ActiveSelf);
        Assert.False(panel.useCon!.ActiveSelf);
        Assert.False(panel.countText!.SceneObject.ActiveSelf);
        Assert.Equal(Price.ToString(CultureInfo.InvariantCulture), panel.costText!.Value);
        Assert.Equal("ItemName_1", panel.titleText!.langID);

        (close ? panel.closeBtn : panel.useOrBuyBtn)!.OnClick.Invoke();
        world.Run(0.1);

        Assert.False(panel.SceneObject.Exists);
        Assert.Equal(left, record.Diamond);
        // The counter must grow by exactly what was paid: 100 - 70 = 30 in the buying row, 0 in
        // the other two.
        Assert.Equal(spent + (int)(diamonds - left), record.taskDataList.Single(t => t.id == ReviveMediator.DiamondsSpentCounter).number);
        // Only a revive elsewhere refreshes the progress bar and drops the boss fight.
        Assert.Equal(!onTheSpot, listener.Heard.Contains(NotificationConstant.REFRESH_PROCESS_BAR));
        Assert.Equal(onTheSpot, map.bossCalled);
    }
}
