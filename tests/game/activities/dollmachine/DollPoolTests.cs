using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.DollMachine;

/// <summary>The prize pools on fixture rows: quotas by worth, weighted draws up to the sum, locked dolls lost, the draw limit,
/// broken quota lists, the order by worth, and pools built from empty at each opening.</summary>
public sealed class DollPoolTests
{
    // Worth 1: two open dolls; worth 2: one open, one locked behind floor 50; worth 3: only locked dolls.
    private static readonly (uint Id, uint Worth, uint FreeWeight, uint Lock)[] Rows =
    [
        (11, 1, 10, 0), (12, 1, 10, 0), (21, 2, 5, 0), (22, 2, 5, 50), (31, 3, 1, 50), (32, 3, 1, 60),
    ];

    /// <summary>One fill of the free machine in fresh statics: the list, the errors logged, and the pool sizes after two builds.</summary>
    private static object[] Fill(string sum, string quotas, int reached, bool lockEveryWeighted)
    {
        Rng.Seed(7);
        var errors = new List<string>();
        Log.Logged += (kind, text, _) =>
        {
            if (kind is LogKind.Error or LogKind.Exception)
                errors.Add(text);
        };
        foreach (var (id, worth, weight, level) in Rows)
            DollCraneConfig.dictionary[id] = new DollCraneConfig { DollID = id, DollWorth = worth, DollFreeRatio = weight, DollCostRatio = weight, LevelLock = lockEveryWeighted ? 99 : level };
        ParameterConfig.dictionary["FreePrizeSum"] = new ParameterConfig { key = "FreePrizeSum", value = sum };
        ParameterConfig.dictionary["FreeRare"] = new ParameterConfig { key = "FreeRare", value = quotas };
        Global.PlayerVO = new PlayerVO { maxMapLevel = (uint)reached, dollCrane = new DollCraneVO() };
        Global.PlayerVO.dollCrane.freeDatas.Add(999);

        var mediator = new DollMachineMediator();
        mediator.BuildPools();
        mediator.BuildPools();
        mediator.RefreshFreeDatas();
        var sizes = mediator.PoolSizes;
        return [Global.PlayerVO.dollCrane.freeDatas.ToArray(), errors.ToArray(), new[] { sizes.Worths, sizes.Free, sizes.Purchase }];
    }

    private static (uint[] List, string[] Errors) Run(string sum, string quotas, int reached = 0, bool lockEveryWeighted = false)
    {
        var r = (object[])FreshStatics.Run(typeof(DollPoolTests), nameof(Fill), sum, quotas, reached, lockEveryWeighted)!;
        Assert.Equal([Rows.Length, Rows.Length, Rows.Length], (int[])r[2]);
        return ((uint[])r[0], (string[])r[1]);
    }

    private static uint WorthOf(uint id) => id / 10;

    [Fact]
    public void QuotasComeFirstThenWeightedDrawsFillToTheSumWithUnlockedDollsHighestWorthFirst()
    {
        var (list, errors) = Run("8", "[3,1]");
        Assert.Empty(errors);
        Assert.Equal(8, list.Length);
        Assert.DoesNotContain(999u, list);
        Assert.All(list, id => Assert.Contains(id, new uint[] { 11, 12, 21 }));
        Assert.True(list.Count(id => WorthOf(id) == 1) >= 3);
        Assert.Contains(21u, list);
        Assert.Equal(list.OrderByDescending(WorthOf).Select(WorthOf), list.Select(WorthOf));
    }

    [Fact]
    public void AGroupWhoseDollsAreAllLockedEndsTheFillAfterTheDrawLimitKeepingTheEarlierGroups()
    {
        var (list, errors) = Run("10", "[2,1,1]");
        Assert.Equal([DollMachineMediator.FreeOverflow], errors);
        Assert.Equal(3, list.Length);
        Assert.Equal(21u, list[0]);
        // Reached far enough, the same quotas are met and the weighted draws add the rest.
        var (open, none) = Run("10", "[2,1,1]", reached: 60);
        Assert.Empty(none);
        Assert.Equal(10, open.Length);
        Assert.Equal(3u, WorthOf(open[0]));
    }

    [Fact]
    public void AWeightedPoolOfOnlyLockedDollsStopsAtTheDrawLimit()
    {
        var (list, errors) = Run("5", "[0]", lockEveryWeighted: true);
        Assert.Single(errors);
        Assert.Empty(list);
        var (weighted, overflow) = Run("5", "[0,-1]", lockEveryWeighted: true);
        Assert.Equal([DollMachineMediator.FreeOverflow], overflow);
        Assert.Empty(weighted);
    }

    [Theory]
    [InlineData("[1,0,0,0,1]", 1)] // a worth that no row has: the fill ends there
    [InlineData("0", 0)]           // a list that reads as nothing: no dolls at all
    [InlineData("", 0)]
    public void BrokenQuotasAreLoggedAndKeepWhatWasDrawn(string quotas, int kept)
    {
        var (list, errors) = Run("4", quotas);
        Assert.Single(errors);
        Assert.Equal(kept, list.Length);
    }

    [Fact]
    public void QuotasPastTheSumGiveMoreDollsThanTheSumAndNoWeightedDraw()
    {
        var (list, errors) = Run("2", "[3,1]");
        Assert.Empty(errors);
        Assert.Equal(4, list.Length);
        Assert.Equal(21u, list[0]);
    }
}
