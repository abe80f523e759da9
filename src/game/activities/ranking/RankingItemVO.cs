namespace Pinebrake.Game;

/// <summary>One row of the ranking: the player or a robot, with its hero level, map level and place.</summary>
public sealed class RankingItemVO
{
    public string uid = "";
    public string name = "";

    /// <summary>The hero level.</summary>
    public int level;

    /// <summary>The map level.</summary>
    public int layer;

    public bool isGift;
    public bool isFriend;
    public int head;
    public int type;

    /// <summary>The place in the sorted list, from 1.</summary>
    public int rank;
}
