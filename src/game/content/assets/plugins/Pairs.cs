namespace Pinebrake.Game.Plugins.Stockroom;

/// <summary>The asset-name map as shipped with the program, in stored order.</summary>
public sealed class Pairs
{
    public Pair[] pairs = [];

    public int Length => pairs.Length;

    public Pair this[int index] => pairs[index];
}
