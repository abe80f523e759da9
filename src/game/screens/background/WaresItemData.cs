namespace Pinebrake.Game;

/// <summary>A shop ware as the purchase pop-up shows it: the ware's row and the row of what it holds.</summary>
public sealed class WaresItemData
{
    public WaresConfig? waresCfg;
    public WareslistConfig? wareslistConfig;
}
