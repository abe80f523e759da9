namespace Pinebrake.Game;

/// <summary>A pack item: kind, name, price, icon and whether it can be used.</summary>
public sealed class ItemConfig
{
    /// <summary>The rows by <see cref="itemID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, ItemConfig> dictionary = new();

    public uint itemID;
    public uint itemType;
    public string itemName = "";
    public string itemDes = "";
    public uint itemCost;
    public string itemIcon = "";
    public bool useType;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static ItemConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, ItemConfig> GetDictionary() => dictionary;
}
