namespace Pinebrake.Game;

/// <summary>A shop ware: its list, kind and weight.</summary>
public sealed class WaresConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, WaresConfig> dictionary = new();

    public int ID;
    public int ShopList;
    public int WaresType;
    public int IsRandom;
    public string Weight = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static WaresConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, WaresConfig> GetDictionary() => dictionary;
}
