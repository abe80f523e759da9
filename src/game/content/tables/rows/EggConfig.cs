namespace Pinebrake.Game;

/// <summary>A pet egg: feed, pieces, hatching time and what it may hatch.</summary>
public sealed class EggConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, EggConfig> dictionary = new();

    public uint id;
    public string name = "";
    public string icon = "";
    public uint feed;
    public int piece;
    public int costTime;
    public string probability = "";
    public string model = "";
    public uint detail;
    public bool isPetOnly;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static EggConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, EggConfig> GetDictionary() => dictionary;
}
