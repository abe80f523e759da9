namespace Pinebrake.Game;

/// <summary>A stat by id: its display kind and the text id of its name.</summary>
public sealed class StatusConfig
{
    /// <summary>The rows by <see cref="StatusID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, StatusConfig> dictionary = new();

    public uint StatusID;
    public uint Type;
    public string name = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static StatusConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, StatusConfig> GetDictionary() => dictionary;
}
