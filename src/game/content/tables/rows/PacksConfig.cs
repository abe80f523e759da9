namespace Pinebrake.Game;

/// <summary>A daily sale pack with its wares and prices.</summary>
public sealed class PacksConfig
{
    /// <summary>The rows by <see cref="Day"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, PacksConfig> dictionary = new();

    public int Day;
    public string Wareslist = "";
    public int OldPrice;
    public int NewPrice;
    public string Name = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static PacksConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, PacksConfig> GetDictionary() => dictionary;
}
