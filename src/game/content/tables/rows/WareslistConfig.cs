namespace Pinebrake.Game;

/// <summary>A ware that a reward or a shop hands out: kind, amount, price, icon and text.</summary>
public sealed class WareslistConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, WareslistConfig> dictionary = new();

    public int ID;
    public int Type;
    public string Name = "";
    public int Sum;
    public int Price;
    public string Icon = "";
    public string Info = "";
    public string Weight = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static WareslistConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, WareslistConfig> GetDictionary() => dictionary;
}
