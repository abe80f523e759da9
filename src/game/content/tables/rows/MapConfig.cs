namespace Pinebrake.Game;

/// <summary>A map of the world list with its level range.</summary>
public sealed class MapConfig
{
    /// <summary>The rows by <see cref="MapID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, MapConfig> dictionary = new();

    public uint MapID;
    public string MapItemImg = "";
    public string MapLevel = "";
    public uint MaxLevel;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static MapConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, MapConfig> GetDictionary() => dictionary;
}
