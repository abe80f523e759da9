namespace Pinebrake.Game;

/// <summary>An achievement star as the reward screen reads it; not saved.</summary>
public sealed class AchieveVO
{
    public uint id;
    public bool isFinish;
    public bool isOpen;
    public bool isOver;

    public AchieveVO(uint id) => this.id = id;

    public AchieveConfig cfg => AchieveConfig.Get(id);
}
