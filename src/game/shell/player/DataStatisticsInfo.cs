namespace Pinebrake.Game;

/// <summary>One statistics record: a <see cref="DataStatisticsType"/> code and three values.</summary>
public sealed class DataStatisticsInfo
{
    public uint type;
    public ulong parame_1;
    public ulong parame_2;
    public ulong parame_3;
}
