namespace Pinebrake.Game;

/// <summary>The achievement counters of the live player record.</summary>
/// <remarks>An id that no entry holds changes nothing; one held twice is changed twice.</remarks>
public static class AchieveDataManager
{
    /// <summary>Adds <paramref name="count"/> to every counter with <paramref name="id"/>.</summary>
    public static void SetData(AchieveEnum id, ulong count)
    {
        foreach (var data in Global.PlayerVO.achieveDataList)
        {
            if (data.id == id)
                data.number += count;
        }
    }

    /// <summary>Sets every counter with <paramref name="id"/> to <paramref name="count"/>.</summary>
    public static void SetValue(AchieveEnum id, ulong count)
    {
        foreach (var data in Global.PlayerVO.achieveDataList)
        {
            if (data.id == id)
                data.number = count;
        }
    }

    /// <summary>The first counter with <paramref name="id"/>, or 0.</summary>
    public static ulong GetValue(AchieveEnum id)
    {
        foreach (var data in Global.PlayerVO.achieveDataList)
        {
            if (data.id == id)
                return data.number;
        }
        return 0;
    }
}
