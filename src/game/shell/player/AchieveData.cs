namespace Pinebrake.Game;

/// <summary>One achievement counter.</summary>
public sealed class AchieveData
{
    public AchieveEnum id;
    public ulong number;
}
