/*
 * Pins the balance formulas to exact numbers: upgrade and sell prices, coin and pet-food drops,
 * main stats and rebirth corrections. The price and drop tests call Formula directly with plain
 * arguments. The main-stat and rebirth tests also depend on static state, so each hands a static
 * method, by type and name, to FreshStatics.Run, and that method sets up what it needs before it
 * asserts.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Battle;

/// <summary>The balance formulas at the levels where their curves bend, and at the ends of their number ranges.</summary>
public sealed class FormulaTests
{
    /// <summary>
    /// The curve changes shape twice in these rows. Up to level 19 the price is the level squared
    /// (19 gives 361), from 20 to 84 it is 100 per level (84 gives 8400), and from 85 it climbs
    /// faster.
    /// </summary>
    [Theory]
    [InlineData(0u, 1u)]
    [InlineData(1u, 1u)]
    [InlineData(2u, 4u)]
    [InlineData(19u, 361u)]
    [InlineData(20u, 2000u)]
    [InlineData(21u, 2100u)]
    [InlineData(84u, 8400u)]
    [InlineData(85u, 9096u)]
    [InlineData(100u, 22769u)]
    [InlineData(2000u, 246373840u)]
    // The cubic term outgrows 32 bits: the price stops at the largest value instead of wrapping to a small one.
    [InlineData(6000u, uint.MaxValue)]
    [InlineData(uint.MaxValue, uint.MaxValue)]
    public void UpgradePrices(uint level, uint price) => Assert.Equal(price, Formula.EqUpgradeCoin(1, level));

    /// <summary>
    /// Selling at level n returns the upgrade price of level n - 1: level 20 gives 19 squared, 361,
    /// and level 21 gives the 2000 paid at level 20. Level 0 had no upgrade and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u)]
    [InlineData(1u, 1u)]
    [InlineData(2u, 1u)]
    [InlineData(20u, 361u)]
    [InlineData(21u, 2000u)]
    [InlineData(uint.MaxValue, uint.MaxValue)]
    public void SellPricesAreThePriceOfTheUpgradeThatReachedTheLevel(uint level, uint price) =>
        Assert.Equal(price, Formula.EqSellCoin(1, level));

    [Fact]
    public void UpgradePricesNeverFallAsTheLevelRises()
    {
        // Starting from 0 lets the first price pass. The comparison allows equal neighbours
        // because levels 0 and 1 both cost 1 and the capped prices repeat.
        uint last = 0;
        for (uint level = 0; level < 10000; level++)
        {
            uint price = Formula.EqUpgradeCoin(1, level);
            Assert.True(price >= last, $"level {level}: {price} after {last}");
            last = price;
        }
    }

    /// <summary>
    /// The expected values fit base * level + level³ / 650: for base 10 and level 30 that is 300 +
    /// 27000 / 650 = 341.538.
    /// </summary>
    [Theory]
    [InlineData(10u, 30u, 341.538f)]
    [InlineData(10u, 1u, 10.0015f)]
    [InlineData(10u, 0u, 0f)]
    public void CoinDrops(uint baseDrop, uint level, float coins) => Assert.Equal(coins, Formula.CoinDrop(baseDrop, level), 0.002f);

    [Fact]
    public void ACoinDropDoesNotWrapWhenBaseTimesLevelOutgrows32Bits() =>
        Assert.True(Formula.CoinDrop(uint.MaxValue, 2) >= uint.MaxValue);

    [Theory]
    [InlineData(0u, 29u, 1, 2)]
    [InlineData(30u, 59u, 1, 3)]
    [InlineData(480u, 480u, 1, 18)]
    [InlineData(510u, 900u, 1, 18)]
    public void PetFoodGrowsWithTheLevelAndStopsAt18(uint fromLevel, uint toLevel, int least, int most)
    {
        // The drop is random, so the test collects the distinct amounts over many passes. Fewer
        // passes would make it likelier that a possible amount is missed and the test fails by
        // chance.
        var seen = new HashSet<float>();
        for (int i = 0; i < 400; i++)
        {
            for (uint level = fromLevel; level <= toLevel; level += 30)
                seen.Add(Formula.FeedDrop(level));
        }
        // Equality with the full range checks both ways: no amount falls outside it and each
        // amount inside it turned up. The upper end is level / 30 + 2, so level 480 gives 18,
        // where it stays.
        Assert.Equal(Enumerable.Range(least, most - least + 1).Select(n => (float)n), seen.Order());
    }

    [Fact]
    public void MainStatsFollowTheLevelStarAndKind() => FreshStatics.Run(typeof(FormulaTests), nameof(MainStats));

    internal static void MainStats()
    {
        Global.startRatio = [1, 2, 3, 4, 5];
        Global.armourRatio = 2;
        Global.ornamentsRatio = 0.5f;
        // Before the factors, the stat is base * level + level³ / 650 + level; base 10 at level 10
        // gives 100 + 1.538 + 10 = 111.538.
        Assert.Equal(11.0015f, Formula.WeaponMainPropery(10, 1, 0, 1), 0.0002f);
        Assert.Equal(111.538f, Formula.WeaponMainPropery(10, 10, 0, 1), 0.002f);
        Assert.Equal(2638.46f, Formula.WeaponMainPropery(10, 100, 0, 1), 0.01f);
        Assert.Equal(0f, Formula.WeaponMainPropery(10, 0, 0, 1));
        // The third argument indexes startRatio, so 4 picks the factor 5, and the last argument
        // multiplies the result. With five ratios, index 5 throws below.
        Assert.Equal(111.538f * 5 * 1.5f, Formula.WeaponMainPropery(10, 10, 4, 1.5f), 0.01f);
        Assert.Equal(111.538f * 2, Formula.ArmorMainProperty(10, 10, 0, 1), 0.002f);
        Assert.Equal(111.538f * 0.5f, Formula.OrnamentMainProperty(10, 10, 0, 1), 0.002f);
        Assert.Throws<IndexOutOfRangeException>(() => Formula.WeaponMainPropery(10, 1, 5, 1));

        // The kind picks the factor; an unknown kind counts as a weapon.
        foreach (var (type, factor) in new[] { (1u, 1f), (2u, 2f), (3u, 0.5f), (7u, 1f) })
            Assert.Equal(111.538f * factor, EquipmentVO.MainValue(new EquipConfig { EquipType = type, boxBonus = 1 }, 10, 10), 0.002f);
    }

    [Fact]
    public void RebirthCorrectionsStepEveryInterval() => FreshStatics.Run(typeof(FormulaTests), nameof(RebirthCorrections));

    internal static void RebirthCorrections()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        var errors = new List<string>();
        Log.Logged += (kind, text, _) =>
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        };
        // Row 0: level fix 0.1 + 0.05 and week fix 0.2 per 30 levels.
        Assert.Equal(0.15f, Formula.LevelFix(59), 0.00001f);
        // The level is divided by 30 in whole steps: 59 counts as one interval and 60 as two,
        // which doubles both corrections.
        Assert.Equal(0.30f, Formula.LevelFix(60), 0.00001f);
        Assert.Equal(0.2f, Formula.WeekFix(59), 0.00001f);
        Assert.Equal(0.4f, Formula.WeekFix(60), 0.00001f);

        // With no stage running the correction is 1, and the failure is logged.
        Assert.Equal(1f, Formula.RebornFix());
        Assert.StartsWith("转生修正系数计算出错\n", Assert.Single(errors));
        // The monster stat multiplies by the rebirth correction, so it falls back to 1 and logs
        // again, which is the second error counted below.
        Assert.Equal(1f * ((1 * 2f + 1 / 650f + 1) * 3f), Formula.MonsterAttackProperty(2, 1, 3), 0.0001f);
        Assert.Equal(2, errors.Count);

        Formula.stageLevel = () => 60;
        Assert.Equal(1 + 0.30f + 0.4f, Formula.RebornFix(), 0.00001f);
        Assert.Equal(2, errors.Count);
    }
}
