/*
 * Checks the static counter classes against the lists of the live player record, and the records
 * that look up their table row by id. Each test boots a player in a folder of its own or starts
 * the world without one, then calls the counters and compares the record's lists. It runs in fresh
 * statics because those classes reach the record through static state.
 */
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>The achievement and task-statistics counters and the statistics list of the live record.</summary>
public sealed class CounterTests
{
    [Fact]
    public void CountersChangeEveryEntryOfTheirIdAndIgnoreUnknownIds() => FreshStatics.Run(typeof(CounterTests), nameof(Counters));

    internal static void Counters()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            var vo = PlayerWorld.Boot();
            Assert.Equal(0ul, AchieveDataManager.GetValue((AchieveEnum)17));
            AchieveDataManager.SetData((AchieveEnum)17, 5);
            // An unknown id reads as 0, and adding to it creates no entry, so the list stays at
            // 16.
            Assert.Equal(16, vo.achieveDataList.Count);

            AchieveDataManager.SetData(AchieveEnum.KILL_BOSS_NUMBER, 2);
            AchieveDataManager.SetData(AchieveEnum.KILL_BOSS_NUMBER, 3);
            AchieveDataManager.SetValue(AchieveEnum.MAXL_EVEL, 40);
            AchieveDataManager.SetValue(AchieveEnum.MAXL_EVEL, 31);
            // SetData adds, so 2 and 3 give 5. SetValue replaces, even with a smaller number, so
            // 40 becomes 31.
            Assert.Equal((5ul, 31ul), (AchieveDataManager.GetValue(AchieveEnum.KILL_BOSS_NUMBER), AchieveDataManager.GetValue(AchieveEnum.MAXL_EVEL)));

            // An id held twice is changed twice; the read gives the first.
            vo.achieveDataList.Add(new AchieveData { id = AchieveEnum.GET_EQ, number = 100 });
            AchieveDataManager.SetData(AchieveEnum.GET_EQ, 1);
            Assert.Equal([1ul, 101ul], vo.achieveDataList.Where(a => a.id == AchieveEnum.GET_EQ).Select(a => a.number));
            Assert.Equal(1ul, AchieveDataManager.GetValue(AchieveEnum.GET_EQ));

            TaskDataStatistics.Gather(5004, 3);
            TaskDataStatistics.Gather(6000, 1);
            TaskDataStatistics.Gather(5001, 4);
            TaskDataStatistics.Resetting(5001, 10);
            // Resetting subtracts and does not stop at zero: 4 - 10 leaves -6.
            Assert.Equal((3, -6), (Number(vo, 5004), Number(vo, 5001)));
            // Gathering for an unknown task adds no entry either, which the count of 12 confirms.
            Assert.DoesNotContain(vo.taskDataList, t => t.id == 6000);
            Assert.Equal(12, vo.taskDataList.Count);

            DataAcquisition.Gather(DataStatisticsType.DataStatisticsType_UsePet, 1010);
            DataAcquisition.Gather(DataStatisticsType.DataStatisticsType_QuickOpenEgg, 1, 2, ulong.MaxValue);
            // Each call appends one entry in call order. Parameters left out are stored as 0, and
            // the largest ulong comes through unchanged.
            Assert.Equal([(12u, 1010ul, 0ul, 0ul), (36u, 1ul, 2ul, ulong.MaxValue)],
                vo.dataStatistics.infoList.Select(i => (i.type, i.parame_1, i.parame_2, i.parame_3)));
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }

    /// <summary>
    /// Single makes the test fail if the task id is missing or held twice, so no wrong entry is
    /// read.
    /// </summary>
    private static int Number(PlayerVO vo, int id) => vo.taskDataList.Single(t => t.id == id).number;

    [Fact]
    public void RecordsFollowTheirTableRows() => FreshStatics.Run(typeof(CounterTests), nameof(Rows));

    internal static void Rows()
    {
        var folder = PlayerWorld.NewFolder();
        PlayerWorld.Start(folder);
        try
        {
            var bonus = new RebornItemVO { id = 3 };
            Assert.Equal((Property.CritOdds, 0.05f), (bonus.PropertyID, bonus.PropertyValue));
            // A bonus id without a row throws, whereas the skill below answers an unknown id with
            // a null cfg.
            Assert.Throws<KeyNotFoundException>(() => new RebornItemVO { id = 4 }.PropertyID);
            Assert.Null(new SkillVO(0).cfg);
            Assert.Equal(501002, new SkillVO(501002).cfg!.id);
        }
        finally
        {
            PlayerWorld.Remove(folder);
        }
    }
}
