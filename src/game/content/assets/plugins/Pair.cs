namespace Pinebrake.Game.Plugins.Stockroom;

/// <summary>One entry of the asset-name map: an asset and its bundle (for a sprite, its atlas).</summary>
public sealed class Pair
{
    public string name = "";
    public string path = "";
}
