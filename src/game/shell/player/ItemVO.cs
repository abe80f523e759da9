namespace Pinebrake.Game;

/// <summary>A consumable item of the pack and how many are held.</summary>
public sealed class ItemVO
{
    public uint id;
    public int count;

    public ItemConfig cfg => ItemConfig.Get(id);
}
