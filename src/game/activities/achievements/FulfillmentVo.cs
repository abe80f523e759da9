namespace Pinebrake.Game;

/// <summary>The saved state of one achievement star, with a copy of its row.</summary>
public sealed class FulfillmentVo
{
    public AchieveConfig cfg = null!;
    public bool isFinish;
    public bool isOpen;
    public bool isOver;
}
