namespace Pinebrake.Game;

/// <summary>One local-ranking robot: its id, its level and whether the player has passed it.</summary>
public sealed class RankVO
{
    public uint id;
    public int layer;
    public bool isPass;
}
