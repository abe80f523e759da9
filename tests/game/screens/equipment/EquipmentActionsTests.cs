/*
 * Checks the gear actions directly on a booted player record, without a screen. Each public test
 * runs a static body by name through FreshStatics.Run, and the body gets its own record from the
 * shared helper before making any piece. Balances are set to the exact price or one below it, so
 * the returned refusal, the balance left and the task counters together pin down what was charged.
 * Refusals are checked for side effects as well as for their result.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Equipment;

/// <summary>The one upgrade, recast and sale that both gear screens call: what each charges, pays and counts, and what it refuses
/// without taking anything.</summary>
public sealed class EquipmentActionsTests
{
    /// <summary>
    /// Columns are level, upgrade price and sale price. A sale pays the upgrade price of the level
    /// below: level 21 sells for 2000, which is what level 20 pays to go up. Rows 19 and 20 sit on
    /// either side of a jump in the price, from 19 x 19 = 361 to 20 x 100 = 2000; level 1 has no
    /// level below and sells for 1.
    /// </summary>
    [Theory]
    [InlineData(1u, 1u, 1u)]
    [InlineData(19u, 361u, 324u)]
    [InlineData(20u, 2000u, 361u)]
    [InlineData(21u, 2100u, 2000u)]
    [InlineData(25u, 2500u, 2400u)]
    [InlineData(100u, 22769u, 21735u)]
    public void AnUpgradeChargesItsPriceAndASaleOfThatLevelPaysThePriceThatReachedIt(uint level, uint upgrade, uint sale) =>
        FreshStatics.Run(typeof(EquipmentActionsTests), nameof(Prices), level, upgrade, sale);

    [Fact]
    public void UpgradesAreRefusedBelowThePriceAndTakeExactlyThePrice() =>
        FreshStatics.Run(typeof(EquipmentActionsTests), nameof(Upgrades));

    [Fact]
    public void ARecastThatCanChangeNothingTakesNoDiamonds() => FreshStatics.Run(typeof(EquipmentActionsTests), nameof(Recasts));

    [Fact]
    public void APieceIsSoldOnceAndAWornOneNever() => FreshStatics.Run(typeof(EquipmentActionsTests), nameof(Sales));

    /// <summary>
    /// Call it first in a body: it starts the player world in a new folder and returns the record
    /// that the actions then charge and pay.
    /// </summary>
    private static PlayerVO Record()
    {
        PlayerWorld.Start(PlayerWorld.NewFolder());
        return PlayerWorld.Boot();
    }

    /// <summary>
    /// Throws when the id is missing or listed twice, so a lost counter fails the test instead of
    /// reading as zero.
    /// </summary>
    private static int Counter(PlayerVO record, int id) => record.taskDataList.Single(t => t.id == id).number;

    internal static void Prices(uint level, uint upgrade, uint sale)
    {
        var record = Record();
        var piece = new EquipmentVO(PlayerWorld.Weapon, level);
        record.hero.packEquips.Add(piece);
        // Holding exactly the price tests it from both sides: a higher price would be refused, and
        // a lower one would leave coins behind.
        record.Coin = upgrade;
        Assert.Equal(EquipmentRefusal.None, EquipmentActions.Upgrade(piece));
        Assert.Equal((0f, level + 1), (record.Coin, piece.level));

        // A second piece is needed because the first has already gone up a level. The balance is 0
        // by now, so the coins after the sale are the sale price itself.
        var sold = new EquipmentVO(PlayerWorld.Weapon, level);
        record.hero.packEquips.Add(sold);
        Assert.Equal(EquipmentRefusal.None, EquipmentActions.Sell(sold));
        Assert.Equal(sale, record.Coin);
    }

    internal static void Upgrades()
    {
        var record = Record();
        // This piece is never put in the pack, and the upgrade still goes through; a sale, by
        // contrast, requires the piece to be there.
        var piece = new EquipmentVO(PlayerWorld.Weapon, 24);
        int changes = 0;
        piece.OnDataChanged += () => changes++;
        int spent = Counter(record, EquipmentActions.UpgradeCoinsCounter);
        int done = Counter(record, EquipmentActions.UpgradesCounter);
        ulong achieved = AchieveDataManager.GetValue(AchieveEnum.UPGRADES_EQ_NUMBER);

        // One coin below the level 24 price of 24 x 100 = 2400. The refusal must leave coins,
        // level and both counters alone and raise no change event.
        record.Coin = 2399;
        Assert.Equal(EquipmentRefusal.NotEnoughCoins, EquipmentActions.Upgrade(piece));
        Assert.Equal((2399f, 24u, 0), (record.Coin, piece.level, changes));
        Assert.Equal((spent, done), (Counter(record, EquipmentActions.UpgradeCoinsCounter), Counter(record, EquipmentActions.UpgradesCounter)));

        float before = piece.mainProperty.value;
        record.Coin = 2400;
        Assert.Equal(EquipmentRefusal.None, EquipmentActions.Upgrade(piece));
        Assert.Equal((0f, 25u, 1), (record.Coin, piece.level, changes));
        Assert.True(piece.mainProperty.value > before);
        // The two counters measure different things: this one grows by the coins paid, the next by
        // one for each upgrade.
        Assert.Equal(spent + 2400, Counter(record, EquipmentActions.UpgradeCoinsCounter));
        Assert.Equal(done + 1, Counter(record, EquipmentActions.UpgradesCounter));
        Assert.Equal(achieved + 1, AchieveDataManager.GetValue(AchieveEnum.UPGRADES_EQ_NUMBER));
    }

    internal static void Recasts()
    {
        var record = Record();
        int spent = Counter(record, EquipmentActions.RecastDiamondsCounter);
        record.Diamond = 100;

        // Full, no sub stats, and a sub stat below its max on the pool's last entry: nothing could change, nothing is taken.
        var full = new EquipmentVO(PlayerWorld.Weapon, 1);
        foreach (var sub in full.subProperties)
            (sub.value, sub.ratio, sub.recastIndex) = (sub.max, 1f, 2);
        var bare = new EquipmentVO(PlayerWorld.Ornament, 1);
        // Being below the maximum is not enough to allow a recast: this stat is one short of it,
        // but its index is already at the last entry.
        var stuck = new EquipmentVO(PlayerWorld.Armour, 1);
        (stuck.subProperties[0].value, stuck.subProperties[0].recastIndex) = (stuck.subProperties[0].max - 1, 2);
        foreach (var piece in new[] { full, bare, stuck })
        {
            int changes = 0;
            piece.OnDataChanged += () => changes++;
            Assert.False(piece.CanRecast);
            Assert.Equal(EquipmentRefusal.NothingToRecast, EquipmentActions.Recast(piece));
            Assert.Equal(0, changes);
        }
        Assert.Equal(100f, record.Diamond);

        // A piece that can move: too few diamonds changes nothing; enough takes the price once and moves every stat on.
        var open = new EquipmentVO(PlayerWorld.Weapon, 1);
        // Puts each stat a fifth of the way up its range, with a matching ratio and the first pool
        // index; a range of 100 to 200 would give 120.
        foreach (var sub in open.subProperties)
            (sub.value, sub.ratio, sub.recastIndex) = (sub.min + (sub.max - sub.min) * 0.2f, 0.2f, 0);
        record.Diamond = 19;
        Assert.Equal(EquipmentRefusal.NotEnoughDiamonds, EquipmentActions.Recast(open));
        Assert.All(open.subProperties, s => Assert.Equal(0, s.recastIndex));
        record.Diamond = 20;
        Assert.Equal(EquipmentRefusal.None, EquipmentActions.Recast(open));
        // The price of 20 covers the whole piece, however many sub stats move on.
        Assert.Equal(0f, record.Diamond);
        Assert.All(open.subProperties, s => Assert.True(s.recastIndex > 0));
        // The counter was read before the refused attempts, so a rise of exactly 20 also shows
        // that none of them was counted.
        Assert.Equal(spent + 20, Counter(record, EquipmentActions.RecastDiamondsCounter));
    }

    internal static void Sales()
    {
        var record = Record();
        var errors = new List<string>();
        // Attached after the record has booted, so the list holds only errors logged from here on.
        Log.Logged += (kind, text, _) =>
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        };
        var piece = new EquipmentVO(PlayerWorld.Weapon, 25);
        record.hero.packEquips.Add(piece);
        record.Coin = 0;

        Assert.Equal(EquipmentRefusal.None, EquipmentActions.Sell(piece));
        Assert.Equal(2400f, record.Coin);
        Assert.DoesNotContain(piece, record.hero.packEquips);
        // A second sale of the same piece (a stale button, a second screen) pays nothing.
        Assert.Equal(EquipmentRefusal.NotInPack, EquipmentActions.Sell(piece));
        Assert.Equal(2400f, record.Coin);
        // Exactly one error is expected, naming the piece's uid: the successful sale logs none and
        // the repeated one logs this.
        Assert.Equal(["找不到装备：" + piece.uid], errors);

        var worn = record.hero.packEquips.First(p => p.isOn);
        int count = record.hero.packEquips.Count;
        Assert.Equal(EquipmentRefusal.Worn, EquipmentActions.Sell(worn));
        Assert.Equal((2400f, count), (record.Coin, record.hero.packEquips.Count));
    }
}
