namespace Pinebrake.Game;

/// <summary>The task-statistics counters of the live player record.</summary>
public static class TaskDataStatistics
{
    /// <summary>Adds <paramref name="count"/> to every counter with <paramref name="id"/>.</summary>
    public static void Gather(int id, int count)
    {
        foreach (var data in Global.PlayerVO.taskDataList)
        {
            if (data.id == id)
                data.number += count;
        }
    }

    /// <summary>Takes <paramref name="count"/> from every counter with <paramref name="id"/>; a counter may go below zero.</summary>
    public static void Resetting(int id, int count)
    {
        foreach (var data in Global.PlayerVO.taskDataList)
        {
            if (data.id == id)
                data.number -= count;
        }
    }
}
