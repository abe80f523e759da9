/*
 * Checks that setting a currency on the player record reports the right things in the right order.
 * Set boots a player, brings the property to its first value, starts listening, makes the second
 * change, and returns everything heard as one string with bars between. The theory compares that
 * string with its table row, running each row in fresh statics. A last test covers the stored old
 * values and the reading of negative counts.
 */
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>What a currency set reports: analytics, achievement counters, the top-bar refresh and the change event, in order.</summary>
public sealed class CurrencyTests
{
    /// <summary>Each set from one value to the next, and what it must report.</summary>
    public static TheoryData<string, float, float, string> Sets => new()
    {
        { nameof(PlayerVO.Coin), 100, 150, "buy 获得金币 50|send REFRESH_TOP_HEAD_VIEW|changed|GET_GLOD 50" },
        { nameof(PlayerVO.Coin), 150, 99.5f, "buy 消耗金币 50|send REFRESH_TOP_HEAD_VIEW|changed|GET_GLOD 0" },
        { nameof(PlayerVO.Coin), 150, 150, "buy 消耗金币 0|send REFRESH_TOP_HEAD_VIEW|changed|GET_GLOD 0" },
        { nameof(PlayerVO.Diamond), 100, 90, "buy 消耗钻石 10|send REFRESH_TOP_HEAD_VIEW|changed|CONSUME_DIAMOND 0" },
        { nameof(PlayerVO.Diamond), 90, 95, "buy 获得钻石 5|send REFRESH_TOP_HEAD_VIEW|changed|CONSUME_DIAMOND 5" },
        { nameof(PlayerVO.RebornCoin), 10, 25, "send REFRESH_TOP_HEAD_VIEW|changed|GET_REBORN 15|CONSUME_REBORN_NUMBER 0" },
        { nameof(PlayerVO.RebornCoin), 25, 5, "send REFRESH_TOP_HEAD_VIEW|changed|GET_REBORN 0|CONSUME_REBORN_NUMBER 20" },
        { nameof(PlayerVO.DollVoucher), 1, 2, "changed|send REFRESH_TOP_HEAD_VIEW" },
        { nameof(PlayerVO.PetNumber), 3, 3, "event PET_REFRESH|changed|GET_PET_NUMBER 1" },
        { nameof(PlayerVO.FashionCoin), 0, 4, "send REFRESH_TOP_HEAD_VIEW|changed" },
        { nameof(PlayerVO.CurrentFeed), 0, 4, "changed" },
    };

    /// <summary>
    /// The rows fix some edges: setting an equal coin value counts as spending 0, a drop of 50.5 is
    /// reported as 50, and PetNumber raises its counter by 1 even when 3 is set to 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sets))]
    public void ASetReportsInItsOrder(string property, float from, float to, string expected) =>
        Assert.Equal(expected, FreshStatics.Run(typeof(CurrencyTests), nameof(Set), property, from, to));

    /// <summary>Sets <paramref name="property"/> from <paramref name="from"/> to <paramref name="to"/> and lists what it reported, then the counters it feeds.</summary>
    internal static string Set(string property, float from, float to)
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            var vo = PlayerWorld.Boot();
            var prop = typeof(PlayerVO).GetProperty(property)!;
            // Reflection does not narrow a float to an int, so int properties need a boxed int.
            // The cast to object matters: without it the conditional would turn the int back into
            // a float.
            object Value(float v) => prop.PropertyType == typeof(int) ? (int)v : (object)v;
            // The first set happens before anyone listens and before the counters are copied, so
            // only the second one shows in the result.
            prop.SetValue(vo, Value(from));
            var before = vo.achieveDataList.ToDictionary(a => a.id, a => a.number);

            var seen = new Heard().Lines;
            // Adds to the same list as the other reports, which is what makes their relative order
            // visible.
            vo.OnDataChanged += () => seen.Add("changed");
            prop.SetValue(vo, Value(to));

            Assert.Equal(Value(to), prop.GetValue(vo));
            var fed = property switch
            {
                nameof(PlayerVO.Coin) => [AchieveEnum.GET_GLOD],
                nameof(PlayerVO.Diamond) => [AchieveEnum.CONSUME_DIAMOND],
                nameof(PlayerVO.RebornCoin) => [AchieveEnum.GET_REBORN, AchieveEnum.CONSUME_REBORN_NUMBER],
                nameof(PlayerVO.PetNumber) => [AchieveEnum.GET_PET_NUMBER],
                _ => Array.Empty<AchieveEnum>(),
            };
            // Counter changes are added after the set has finished, so they stand last and say
            // nothing about when the counter moved. Coin from 100 to 150 gives "GET_GLOD 50".
            foreach (var id in fed)
                seen.Add($"{id} {AchieveDataManager.GetValue(id) - before[id]}");
            // No other counter moves.
            Assert.All(vo.achieveDataList.Where(a => !fed.Contains(a.id)), a => Assert.Equal(before[a.id], a.number));
            return string.Join("|", seen);
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    [Fact]
    public void OldValuesAreKeptAndNegativeCountsReadAsZero() => FreshStatics.Run(typeof(CurrencyTests), nameof(OldAndNegative));

    internal static void OldAndNegative()
    {
        var vo = new PlayerVO { achieveDataList = new() };
        // The setters feed the counters of the global record, so one must be in place. Its counter
        // list is empty, so there is no entry for them to change.
        Global.PlayerVO = vo;
        vo.coin = 7;
        // The lower-case member was written directly; only the property setter copies the previous
        // value, here 7, to oldCoin.
        vo.Coin = 3;
        vo.diamond = 40;
        vo.Diamond = 45;
        Assert.Equal((7f, 40f), (vo.oldCoin, vo.oldDiamond));
        vo.petNumber = -2;
        vo.petFightNumber = -1;
        vo.hatchNumer = -5;
        // The members hold negative numbers, and the properties turn them into 0 on reading.
        Assert.Equal((0, 0, 0), (vo.PetNumber, vo.PetFightNumber, vo.HatchNumer));
    }
}
