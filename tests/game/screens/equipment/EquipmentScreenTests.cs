using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Equipment;

/// <summary>The equipment screen on its baked template, opened as the character screen opens it: the actions a worn and an unworn
/// piece offer, wearing, selling, the upgrade's and the recast's refusals, and a fashion list.</summary>
public sealed class EquipmentScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public EquipmentScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void AWornPieceOffersUpgradeAndRecastAndAnotherIsWornOrSoldFromTheGrid() =>
        FreshStatics.Run(typeof(EquipmentScreenTests), nameof(WearAndSell), baked.App);

    [Fact]
    public void UpgradesAndRecastsAreRefusedAsTheyShouldBe() =>
        FreshStatics.Run(typeof(EquipmentScreenTests), nameof(Refusals), baked.App);

    [Fact]
    public void AFashionListOffersOnlyWearingAnUnwornFashion() =>
        FreshStatics.Run(typeof(EquipmentScreenTests), nameof(Fashions), baked.App);

    private static EquipmentView Open(GearWorld world, IEnumerable<EqDatasItem> items, string type = EquipmentMediator.EquipmentList)
    {
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_EQUIPMENT_VIEW, items.ToList(), type);
        world.World.Run(0.1);
        return (EquipmentView)UIMgr.getUI(EquipmentView.ViewName)!;
    }

    private static List<EqDatasItem> Slot(GearWorld world, uint type) =>
        world.Record.hero.packEquips.Where(p => p.Type == type).Select(p => new EqDatasItem { type = 0, equipmentVO = p }).ToList();

    private static EquipmentItem Cell(EquipmentView view, EquipmentVO piece) =>
        view.m_eqItemGrid!.Content!.Children.Select(c => c.SceneObject.GetComponent<EquipmentItem>()!).Single(c => c.itemVo?.equipmentVO == piece);

    private static bool Shown(EquipmentView view, string path) => view.Detail(path) is { ActiveInHierarchy: true };

    private static string Text(EquipmentView view, string path) => view.Detail<Text>(path)!.Value;

    private static string Coins(uint amount) => NumericConversion.Convert(amount);

    internal static void WearAndSell(string app)
    {
        using var world = new GearWorld(app);
        var worn = world.Worn(1);
        var spare = world.Add(GearWorld.SecondSword, 25);
        var other = world.Add(GearWorld.SecondSword, 3);
        world.Add(GearWorld.Armour, 4);
        var view = Open(world, Slot(world, 1));

        // Shown: the grid of the slot, the worn piece's details, and the character screen told to hide its content.
        Assert.Equal(3, view.m_eqItemGrid!.Content!.ChildCount);
        Assert.Equal(EquipmentMediator.HideContent, world.Heard.Heard.First(h => h.Name == NotificationConstant.HIDE_PLAYER_CONTENT_VIEW).Body);
        Assert.Same(worn, Assert.IsType<EqDatasItem>(world.Heard.Heard.Single(h => h.Name == NotificationConstant.CHANGE_EQ_OR_FASHION_DATA).Body).equipmentVO);
        Assert.True(Shown(view, EquipmentView.WornGroupPath));
        Assert.False(Shown(view, EquipmentView.UnwornGroupPath));
        Assert.Equal(Coins(worn.UpgradeCoin), Text(view, EquipmentView.UpgradePricePath));
        // No sub stats: nothing to recast.
        Assert.False(Shown(view, EquipmentView.RecastPath));

        // An unworn piece: wear and sell, its sell price, and one stat line per sub stat.
        world.Tap(Cell(view, spare).SceneObject);
        Assert.False(Shown(view, EquipmentView.WornGroupPath));
        Assert.True(Shown(view, EquipmentView.WearPath) && Shown(view, EquipmentView.SellPath));
        Assert.Equal(Coins(2400), Text(view, EquipmentView.SellPricePath));
        Assert.Equal("25", view.m_LevelObj!.Transform.Find(EquipmentView.LevelValuePath)!.SceneObject.GetComponent<Text>()!.Value);
        var mediator = (EquipmentMediator)GameFacade.Instance.RetrieveMediator(EquipmentMediator.NAME)!;
        Assert.Equal(spare.subProperties.Select(s => Global.PropValue2String(s.id, s.value)),
            mediator.cacheItem.Select(l => l.Transform.Find(EquipmentView.LineValuePath)!.SceneObject.GetComponent<Text>()!.Value));
        Assert.Equal(2, view.m_Stars.Count(s => s.ActiveSelf));

        // Wearing it swaps the slot and shows its worn actions.
        world.Tap(view.Detail(EquipmentView.WearPath)!);
        Assert.Same(spare, world.Hero.weapon);
        Assert.False(worn.isOn);
        Assert.True(Shown(view, EquipmentView.WornGroupPath));
        Assert.True(Shown(view, EquipmentView.RecastPath));

        // Selling the other: paid once, the grid loses it, the worn piece's details come back; the armour stays.
        world.Tap(Cell(view, other).SceneObject);
        world.Record.Coin = 0;
        int refreshes = world.Heard.Count(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
        world.Tap(view.Detail(EquipmentView.SellPath)!);
        Assert.Equal(other.SellCoin, world.Record.Coin);
        Assert.DoesNotContain(other, world.Record.hero.packEquips);
        Assert.Equal(2, view.m_eqItemGrid.Content.ChildCount);
        Assert.True(Shown(view, EquipmentView.WornGroupPath));
        Assert.True(world.Heard.Count(NotificationConstant.REFRESH_TOP_HEAD_VIEW) > refreshes);
        Assert.Equal(5, world.Record.hero.packEquips.Count);

        // Closing shows the character screen's content again.
        world.Tap(view.m_Close!.SceneObject);
        Assert.False(view.SceneObject.ActiveInHierarchy);
        Assert.Equal(EquipmentMediator.ShowContent, world.Heard.Heard.Last(h => h.Name == NotificationConstant.HIDE_PLAYER_CONTENT_VIEW).Body);
    }

    internal static void Refusals(string app)
    {
        using var world = new GearWorld(app);
        var piece = world.Add(GearWorld.SecondSword, 24);
        world.Hero.Equip(piece, true);
        var view = Open(world, Slot(world, 1));
        var upgrade = view.Detail(EquipmentView.UpgradePath)!;

        // One coin short: a toast and nothing else; exactly the price: it goes up and the labels follow.
        world.Record.Coin = 2399;
        world.Tap(upgrade);
        Assert.Equal((24u, 2399f), (piece.level, world.Record.Coin));
        Assert.Contains(EquipmentMediator.NotEnoughCoins, world.Toasts());
        world.Record.Coin = 2400;
        int based = world.Heard.Count(NotificationConstant.REFRESH_PLAYER_BASE_VALUE);
        world.Tap(upgrade);
        Assert.Equal((25u, 0f), (piece.level, world.Record.Coin));
        Assert.True(world.Heard.Count(NotificationConstant.REFRESH_PLAYER_BASE_VALUE) > based);
        Assert.Equal("25", view.m_LevelObj!.Transform.Find(EquipmentView.LevelValuePath)!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal(Coins(piece.UpgradeCoin), Text(view, EquipmentView.UpgradePricePath));

        // Too few diamonds: no change and no toast.
        foreach (var sub in piece.subProperties)
            (sub.value, sub.ratio, sub.recastIndex) = (sub.min, 0.2f, 0);
        GameFacade.Instance.SendNotification(NotificationConstant.LOOK_EQUIPMENT_EQ_DETAILS, new EqDatasItem { equipmentVO = piece });
        world.World.Run(0.1);
        var recast = view.Detail(EquipmentView.RecastPath)!;
        Assert.True(recast.ActiveInHierarchy);
        int toasts = world.Toasts().Length;
        world.Record.Diamond = 19;
        world.Tap(recast);
        Assert.All(piece.subProperties, s => Assert.Equal(0, s.recastIndex));
        Assert.Equal((19f, toasts), (world.Record.Diamond, world.Toasts().Length));

        // Enough: each recast is paid once, until every sub stat holds the pool's last entry and the button goes.
        world.Record.Diamond = 1000;
        int taps = 0;
        for (; taps < 10 && recast.ActiveInHierarchy; taps++)
            world.Tap(recast);
        Assert.InRange(taps, 1, 2);
        Assert.All(piece.subProperties, s => Assert.Equal(2, s.recastIndex));
        Assert.False(recast.ActiveInHierarchy);
        Assert.Equal(1000f - 20 * taps, world.Record.Diamond);
    }

    internal static void Fashions(string app)
    {
        using var world = new GearWorld(app);
        var dress = new FashionVO { id = GearWorld.Dress, isOn = true };
        var other = new FashionVO { id = GearWorld.OtherDress };
        world.Record.hero.packFashions.AddRange([dress, other]);
        var items = new[] { dress, other }.Select(f => new EqDatasItem { type = 1, fashionVO = f }).ToList();
        var view = Open(world, items, EquipmentMediator.FashionList);

        // The worn dress: no level, no action; its one stat line.
        Assert.False(view.m_LevelObj!.ActiveSelf);
        Assert.False(Shown(view, EquipmentView.WornGroupPath) || Shown(view, EquipmentView.UnwornGroupPath));
        var mediator = (EquipmentMediator)GameFacade.Instance.RetrieveMediator(EquipmentMediator.NAME)!;
        Assert.Equal(["+80.0"], mediator.cacheItem.Select(l => l.Transform.Find(EquipmentView.LineValuePath)!.SceneObject.GetComponent<Text>()!.Value));

        // The other: only a wear button, and no stat lines for its empty stat text; wearing it tells the character screen.
        GameFacade.Instance.SendNotification(NotificationConstant.LOOK_EQUIPMENT_FASHION_DETAILS, items[1]);
        world.World.Run(0.1);
        Assert.Empty(mediator.cacheItem);
        Assert.True(Shown(view, EquipmentView.WearPath));
        Assert.False(Shown(view, EquipmentView.SellPath));
        int changes = world.Heard.Count(NotificationConstant.CHANGE_EQ_OR_FASHION_DATA);
        world.Tap(view.Detail(EquipmentView.WearPath)!);
        Assert.False(Shown(view, EquipmentView.UnwornGroupPath));
        Assert.Equal(changes + 1, world.Heard.Count(NotificationConstant.CHANGE_EQ_OR_FASHION_DATA));
        Assert.Same(items[1], world.Heard.Heard.Last(h => h.Name == NotificationConstant.CHANGE_EQ_OR_FASHION_DATA).Body);
    }
}
