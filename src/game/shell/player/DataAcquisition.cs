/*
 * Packs a code and up to three values into a record appended to the live player's statistics list,
 * so Global.PlayerVO must be set first.
 */
namespace Pinebrake.Game;

/// <summary>Appends statistics records to the live player record.</summary>
public static class DataAcquisition
{
    public static void Gather(uint type, ulong parame_1 = 0, ulong parame_2 = 0, ulong parame_3 = 0) =>
        Global.PlayerVO.dataStatistics.AddDate(new DataStatisticsInfo
        {
            type = type,
            parame_1 = parame_1,
            parame_2 = parame_2,
            parame_3 = parame_3,
        });
}
