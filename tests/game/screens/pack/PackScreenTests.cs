using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Screens.Equipment;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Pack;

/// <summary>The pack screen on its baked template over a still heroine: the tabs' red points, identifying, the detail panel from a
/// cell's info button, selling from the panel, a piece joining the open pack, recasting, and cells that come back from the pool
/// with one listener of each kind.</summary>
public sealed class PackScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public PackScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void RedPointsTellOfNewPiecesAndAffordableUpgradesAndIdentifyingOpensTheDetails() =>
        FreshStatics.Run(typeof(PackScreenTests), nameof(RedPoints), baked.App);

    [Fact]
    public void EachOpeningStartsOnTheWeaponsTabWhicheverTabWasLastOn() =>
        FreshStatics.Run(typeof(PackScreenTests), nameof(Tabs), baked.App);

    [Fact]
    public void TheDetailPanelSellsAnUnwornPieceOnceAndRefusesTheWornOne() =>
        FreshStatics.Run(typeof(PackScreenTests), nameof(Selling), baked.App);

    [Fact]
    public void TheDetailPanelOffersARecastOnlyWhileOneCanChangeSomethingAndTakesNothingWithoutEnoughDiamonds() =>
        FreshStatics.Run(typeof(PackScreenTests), nameof(Recasting), baked.App);

    [Fact]
    public void CellsBackFromThePoolHoldToUpgradeAtTheSamePaceAndSwapOnceOnWear() =>
        FreshStatics.Run(typeof(PackScreenTests), nameof(Pooled), baked.App);

    private static PackUI Open(GearWorld world)
    {
        UIMgr.showUI(PackUI.ViewName);
        world.World.Run(0.1);
        return PackUI.ins!;
    }

    private static void Close(GearWorld world)
    {
        world.Tap(PackUI.ins!.Transform.Find("CloseBtn")!.SceneObject);
        world.World.Run(0.1);
    }

    private static PackEqItem CellOf(PackUI pack, EquipmentVO piece) =>
        pack.weaponCells.Concat(pack.armorCells).Concat(pack.ornamentCells).Single(c => c.vo == piece);

    private static (bool Shown, string? Sprite) Point(PackUI pack, int type) =>
        (pack.redPoints[type - 1].SceneObject.ActiveSelf, pack.redPoints[type - 1].Sprite?.Name);

    internal static void RedPoints(string app)
    {
        using var world = new GearWorld(app);
        var armour = world.Add(GearWorld.Armour, 3, identified: false);
        world.Record.Coin = 1;
        var pack = Open(world);

        // Armour: a new piece; weapon and ornament: their worn pieces' upgrades (1 coin) are affordable.
        Assert.Equal((true, PackUI.NewPieceHint), Point(pack, 2));
        Assert.Equal((true, PackUI.UpgradeHint), Point(pack, 1));
        Assert.Equal((true, PackUI.UpgradeHint), Point(pack, 3));
        var cell = CellOf(pack, armour);
        Assert.True(cell.m_IdentifyBtn!.SceneObject.ActiveSelf);
        Assert.False(cell.m_InfoBtn!.SceneObject.ActiveSelf || cell.m_EquipBtn!.SceneObject.ActiveSelf || cell.m_LevelText!.SceneObject.ActiveSelf);

        // Identifying opens the details at once and turns the armour's point to the upgrade hint.
        world.Tap(pack.toggles[1].SceneObject);
        world.Tap(cell.m_IdentifyBtn.SceneObject);
        Assert.True(armour.isIdentify);
        Assert.True(pack.m_EqInfoUI!.SceneObject.ActiveInHierarchy);
        Assert.Same(armour, pack.m_EqInfoUI.data);
        Assert.Equal((true, PackUI.UpgradeHint), Point(pack, 2));
        Assert.True(cell.m_EquipBtn!.SceneObject.ActiveSelf && cell.m_InfoBtn.SceneObject.ActiveSelf);

        // Spending every coin on the new armour's upgrade (9 at level 3) leaves nothing affordable.
        world.Record.Coin = 9;
        world.Tap(pack.m_EqInfoUI.m_UpgradeBtn!.SceneObject);
        Assert.Equal((4u, 0f), (armour.level, world.Record.Coin));
        Assert.False(Point(pack, 1).Shown || Point(pack, 2).Shown || Point(pack, 3).Shown);
    }

    internal static void Tabs(string app)
    {
        using var world = new GearWorld(app);
        var pack = Open(world);
        world.Tap(pack.toggles[2].SceneObject);
        Assert.Equal(2, pack.currentToggle);
        Assert.True(pack.panels[2].ActiveSelf);
        Close(world);

        Open(world);
        // The weapons page shows, and its tab is the one lit, the others dark.
        Assert.Equal([true, false, false, false], pack.panels.Select(p => p.ActiveSelf));
        Assert.Equal([true, false, false, false], pack.toggles.Select(t => t.IsOn));
        Assert.Equal([true, false, false, false], pack.toggles.Select(t => t.Graphic!.Enabled));
    }

    internal static void Selling(string app)
    {
        using var world = new GearWorld(app);
        var spare = world.Add(GearWorld.SecondSword, 25);
        world.Record.Coin = 0;
        var pack = Open(world);
        var panel = pack.m_EqInfoUI!;

        // The worn sword: the sell button is greyed and refuses.
        var worn = pack._currentEquips[0]!;
        world.Tap(worn.m_InfoBtn!.SceneObject);
        Assert.Equal(PackEqInfoUI.WornSellSprite, panel.sellBtnImage!.Sprite?.Name);
        Assert.False(panel.m_EquipBtn!.SceneObject.ActiveSelf);
        world.Tap(panel.sellBtnImage.SceneObject);
        Assert.Equal(0f, world.Record.Coin);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        world.Tap(panel.Transform.Find("Card/CloseBtn")!.SceneObject);
        Assert.False(panel.SceneObject.ActiveInHierarchy);

        // The spare: its passive row, its price; sold, paid once, its cell gone and the panel closed.
        var cell = CellOf(pack, spare);
        world.Tap(cell.m_InfoBtn!.SceneObject);
        Assert.True(panel.m_SpecialItem!.SceneObject.ActiveSelf);
        Assert.Equal("elf_9", panel.m_SpecialItem.tips!.langID);
        Assert.Equal(NumericConversion.Convert(2400), panel.m_SellText!.Value);
        Assert.Equal(spare.subProperties.Length, panel.m_SubPropItems.Count(r => r.SceneObject.ActiveSelf));
        world.Tap(panel.sellBtnImage.SceneObject);
        Assert.Equal(2400f, world.Record.Coin);
        Assert.False(panel.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(spare, world.Record.hero.packEquips);
        Assert.DoesNotContain(pack.weaponCells, c => c.vo == spare);
        Assert.False(cell.SceneObject.ActiveSelf);

        // A piece that joins the pack while it is open gets a cell in its own list, and a new one lights its tab.
        var found = world.Add(GearWorld.Armour, 2, identified: false);
        Assert.Equal(pack.m_ArmorContainer, CellOf(pack, found).Transform.Parent);
        Assert.Equal((true, PackUI.NewPieceHint), Point(pack, 2));
    }

    internal static void Recasting(string app)
    {
        using var world = new GearWorld(app);
        var spare = world.Add(GearWorld.SecondSword, 5);
        foreach (var sub in spare.subProperties)
            (sub.value, sub.ratio, sub.recastIndex) = (sub.min + (sub.max - sub.min) * 0.2f, 0.2f, 0);
        var pack = Open(world);
        var panel = pack.m_EqInfoUI!;
        var recast = panel.m_RecastBtn!.SceneObject;

        // The worn sword has no sub stats: nothing to recast.
        world.Tap(pack._currentEquips[0]!.m_InfoBtn!.SceneObject);
        Assert.False(recast.ActiveSelf);
        world.Tap(panel.Transform.Find("Card/CloseBtn")!.SceneObject);

        // Too few diamonds: nothing moves and nothing is taken.
        world.Tap(CellOf(pack, spare).m_InfoBtn!.SceneObject);
        Assert.True(recast.ActiveInHierarchy);
        world.Record.Diamond = 19;
        world.Tap(recast);
        Assert.Equal(19f, world.Record.Diamond);
        Assert.All(spare.subProperties, s => Assert.Equal(0, s.recastIndex));

        // Enough: each recast is paid once until every sub stat holds the pool's last entry; then the button is gone.
        world.Record.Diamond = 1000;
        int taps = 0;
        for (; taps < 10 && recast.ActiveInHierarchy; taps++)
            world.Tap(recast);
        Assert.InRange(taps, 1, 2);
        Assert.All(spare.subProperties, s => Assert.Equal(2, s.recastIndex));
        Assert.Equal(1000f - spare.RecastDiamond * taps, world.Record.Diamond);
        Assert.Equal(spare.subProperties.Select(s => Global.PropValue2String(s.id, s.value)), panel.m_SubPropItems.Take(2).Select(r => r.m_NumberText!.Value));
    }

    internal static void Pooled(string app)
    {
        using var world = new GearWorld(app);
        var spare = world.Add(GearWorld.SecondSword, 3);
        var sword = world.Worn(1);
        world.Record.Coin = 1_000_000;

        // The pace of a first hold, then the same cells again after the pool took them back twice.
        int first = Hold(world, Open(world), sword);
        Close(world);
        Open(world);
        Close(world);
        var pack = Open(world);
        Assert.Equal(first, Hold(world, pack, sword));
        Assert.InRange(first, 5, 6);

        // The worn cell sits in its slot, whichever list laid it out before.
        var slot = pack.m_CurrentContainers[0].SceneObject.RectTransform;
        var wornCell = pack._currentEquips[0]!;
        Assert.Equal(RectTransformUtility.ScreenRect(slot).Center, RectTransformUtility.ScreenRect(wornCell.SceneObject.RectTransform).Center);

        // A cell's info button opens the details of its piece.
        var cell = CellOf(pack, spare);
        world.Tap(cell.m_InfoBtn!.SceneObject);
        Assert.Same(spare, pack.m_EqInfoUI!.data);
        world.Tap(pack.m_EqInfoUI.Transform.Find("Card/CloseBtn")!.SceneObject);

        // Wearing from the list swaps once: the slot shows the new piece and the cell the old one.
        world.Tap(cell.m_EquipBtn!.SceneObject);
        Assert.Same(spare, world.Hero.weapon);
        Assert.Same(spare, pack._currentEquips[0]!.vo);
        Assert.Same(sword, cell.vo);
        Assert.True(cell.m_EquipBtn.SceneObject.ActiveSelf);
        Assert.False(cell.m_UpgradeBtn!.SceneObject.ActiveSelf);
    }

    // Levels gained by holding the worn piece's upgrade button for a second.
    private static int Hold(GearWorld world, PackUI pack, EquipmentVO piece)
    {
        uint before = piece.level;
        PackRoadTests.HoldOn(world.World.Driver, pack._currentEquips[(int)piece.Type - 1]!.m_UpgradeBtn!.SceneObject, 1);
        return (int)(piece.level - before);
    }
}
