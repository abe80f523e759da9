/*
 * Checks the auto-cast panel and the buff badge by tapping objects found by scene path and reading
 * back the player record and the components. Each test hands a static scenario and the baked app
 * folder to FreshStatics.Run. A scenario first calls OpenHud, because the record, the panel and
 * the UI layers it goes on to use belong to that running world, and disposes the world when it
 * ends. The panel scenarios go through the HUD's button, while the badge scenario instantiates its
 * own template and listens for the notification with a mediator.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Ui;

/// <summary>The auto-cast panel on the baked HUD, opened by the HUD's auto-cast button, and the buff badge on its baked template.</summary>
public sealed class AutoCastPanelTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Hud = "Canvas(UIManager)/Layer2/MainView/";
    private const string OpenButton = Hud + MainView.AutoSkillPanelPath;
    private const string Panel = Hud + "AutoSkillPanel";
    private const string Offers = Panel + "/Content/Offers/";
    private readonly StockroomBakedTests.Baked baked;

    /// <summary>
    /// xUnit builds this class anew for each test but shares one Baked fixture among them, so a
    /// scenario must not alter the baked folder.
    /// </summary>
    public AutoCastPanelTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// The scenario is passed by type and method name with its arguments, so its parameter list
    /// must match what is passed here; the compiler does not check it.
    /// </summary>
    [Fact]
    public void BuyingPaysAndAddsTheTimeExactlyAtThePriceAndNotEnoughDiamondsCloseThePanelLeavingTheRecordAlone() =>
        FreshStatics.Run(typeof(AutoCastPanelTests), nameof(Buying), baked.App);

    [Fact]
    public void TheSwitchIsOnlyStoredAndMirroredAndTheOffersAreRebuiltFromTheParameterAtEachOpening() =>
        FreshStatics.Run(typeof(AutoCastPanelTests), nameof(SwitchAndOffers), baked.App);

    [Fact]
    public void TheBuffBadgeFillsAsTheBuffRunsThenReportsAndGoesAndItsPanelListsTheStatBonuses() =>
        FreshStatics.Run(typeof(AutoCastPanelTests), nameof(Badge), baked.App);

    /// <summary>
    /// The framework must be started before the notification is sent, and the short run gives the
    /// view frames to settle before the first tap. The caller owns the returned world.
    /// </summary>
    private static HudWorld OpenHud(string app)
    {
        var world = new HudWorld(app);
        OstraFramework.Start();
        world.Send(NotificationConstant.SHOW_MAIN_VIEW);
        world.Run(0.1);
        return world;
    }

    /// <summary>
    /// An object that is missing and one that is inactive both count as not shown.
    /// </summary>
    private static bool Shown(HudWorld world, string path) => world.Driver.FindAny(path) is { ActiveInHierarchy: true };

    private static AutoUseSkillUI PanelOf(HudWorld world) => world.Driver.FindAny(Panel)!.GetComponent<AutoUseSkillUI>()!;

    private static void Buying(string app)
    {
        using var world = OpenHud(app);
        var record = Global.PlayerVO;
        // 28 is the first two prices together, 10 + 18, so the second purchase lands exactly on
        // zero and the third cannot be paid.
        record.Diamond = 28;
        Assert.False(Shown(world, Panel));
        world.Driver.Tap(OpenButton);
        Assert.True(Shown(world, Panel));
        // The line that says nothing casts by itself is up before any offer can be bought.
        Assert.Contains("不会自动施放", world.Driver.Text(Panel + "/Content/Caveat"));

        world.Driver.Tap(Offers + "item0/buyBtn");
        Assert.Equal(18f, record.Diamond);
        Assert.Equal(3600f, record.autoUseSkillTime);
        var ani = world.Driver.FindAny(Offers + "item0")!.GetComponent<AutoUseSkillItem>()!.ani!;
        Assert.True(ani.Enabled);
        world.Run(AutoUseSkillItem.BoughtSeconds + 0.1);
        Assert.False(ani.Enabled);

        // Exactly the price: paid, nothing left.
        world.Driver.Tap(Offers + "item1/buyBtn");
        Assert.Equal(0f, record.Diamond);
        // Time accumulates instead of being replaced: one hour and then two give 10800 seconds.
        Assert.Equal(3600f + 7200f, record.autoUseSkillTime);
        Assert.True(Shown(world, Panel));

        // Short of the price: the panel closes and nothing changes.
        world.Driver.Tap(Offers + "item0/buyBtn");
        Assert.False(Shown(world, Panel));
        Assert.Equal(0f, record.Diamond);
        Assert.Equal(3600f + 7200f, record.autoUseSkillTime);
    }

    private static void SwitchAndOffers(string app)
    {
        using var world = OpenHud(app);
        var record = Global.PlayerVO;
        var hudToggle = world.Driver.FindAny(Hud + MainView.AutoTogglePath)!.GetComponent<Toggle>()!;
        world.Driver.Tap(OpenButton);
        var panel = PanelOf(world);
        Assert.Equal(["1小时", "2小时", "8小时"], panel.items.Select(r => world.Driver.Text(r.Transform.Path + "/timeTxt")));
        Assert.Equal(["10", "18", "60"], panel.items.Select(r => world.Driver.Text(r.Transform.Path + "/priceTxt")));

        world.Driver.Tap(Panel + "/Content/Switch/stateTg");
        Assert.True(record.isAutoUseSkill);
        Assert.True(hudToggle.IsOn);
        world.Driver.Tap(Panel + "/Content/closeBtn");
        Assert.False(Shown(world, Panel));

        // Reopened, the switch comes from the record and the rows are made anew, not added to.
        record.isAutoUseSkill = false;
        // Offers are split by semicolons into seconds and price, inside literal quotes. 1800 /
        // 3600 gives the 0.5 hours expected below; 7200 has no price and yields no row.
        ParameterConfig.dictionary[AutoUseSkillUI.OffersParameter].value = "\"1800,5;7200\"";
        world.Driver.Tap(OpenButton);
        world.Run(0.1);
        Assert.False(panel.stateTg!.IsOn);
        Assert.Single(panel.items);
        Assert.Equal("0.5小时", world.Driver.Text(panel.items[0].Transform.Path + "/timeTxt"));
        // Counts the visible rows in the scene as well as the panel's list, so an old row left on
        // screen would fail even if the list was rebuilt.
        Assert.Single(world.Driver.FindAny(Panel + "/Content/Offers")!.Transform.Children, c => c.SceneObject.ActiveInHierarchy);

        // With no offers parameter it opens with the switch and no rows.
        world.Driver.Tap(Panel + "/Content/closeBtn");
        ParameterConfig.dictionary.Remove(AutoUseSkillUI.OffersParameter);
        record.isAutoUseSkill = true;
        world.Driver.Tap(OpenButton);
        Assert.True(panel.stateTg.IsOn);
        Assert.Empty(panel.items);
    }

    /// <summary>Hears the badge's report.</summary>
    private sealed class Listener() : Mediator("TestBuffListener")
    {
        public readonly List<object?> Heard = new();

        public override IList<string> ListNotificationInterests() => [NotificationConstant.MAINVIEW_BUFF_ID];

        public override void HandleNotification(INotification notification) => Heard.Add(notification.Body);
    }

    private static void Badge(string app)
    {
        using var world = OpenHud(app);
        var listener = new Listener();
        // Registered before the badge is shown, so that no report can be missed.
        GameFacade.Instance.RegisterMediator(listener);
        const int Buff = 990001;
        // The buff lasts one second; its text holds stat id and bonus pairs, so 1002;0.25 is shown
        // as +25%.
        BuffConfig.dictionary[Buff] = new BuffConfig { StatusID = 77, Type = 1, buffTime = 1f, para = "\"1001;0.1,1002;0.25,1032;0.3\"" };
        var obj = Stockroom.Instantiate("BuffDesc");
        obj.Transform.SetParent(UIMgr.layers[(int)UILayerType.Layer2], false);
        var badge = obj.GetComponent<BuffDesc>()!;
        badge.Show(Buff);

        world.Run(0.55);
        // About 0.55 of the second has gone, and the wide range allows for a fill that moves in
        // steps.
        Assert.InRange(badge.TimeBg!.FillAmount, 0.3f, 0.7f);
        world.Driver.Tap(obj.Transform.Path + "/Badge");
        Assert.True(badge.buffDescObj!.ActiveInHierarchy);
        string Stat(uint id) => Language.LanguageStr(StatusConfig.Get(id).name);
        // A bonus of 0.3 reads 30, as the shipped shields give it, not the float's long tail.
        Assert.Equal(Stat(1001) + " +10%," + Stat(1002) + " +25%," + Stat(1032) + " +30%,", badge.buffDescTxt!.text);
        Assert.Empty(listener.Heard);

        // Ten ticks use the second up; the eleventh finds none left.
        world.Run(0.7);
        // At least 0.55 + 0.7 = 1.25 seconds have run, past the eleventh tick at about 1.1.
        // Comparing the whole list also proves that the report came once.
        Assert.Equal([(object)Buff], listener.Heard);
        Assert.False(obj.Exists);
    }
}
