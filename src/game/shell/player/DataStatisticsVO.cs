namespace Pinebrake.Game;

/// <summary>The statistics records of the player, in the order gathered.</summary>
public sealed class DataStatisticsVO
{
    public List<DataStatisticsInfo> infoList = new();

    public void AddDate(DataStatisticsInfo info) => infoList.Add(info);

    public void Clear() => infoList.Clear();
}
