namespace Pinebrake.Game;

/// <summary>One enclosure line of a mail.</summary>
public sealed class RewardItemData
{
    public int type;
    public int id;
    public int count;
}
