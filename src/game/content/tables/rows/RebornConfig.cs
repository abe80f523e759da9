namespace Pinebrake.Game;

/// <summary>A rebirth item: the stat it raises, its value per level and its cost.</summary>
public sealed class RebornConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, RebornConfig> dictionary = new();

    public uint ID;
    public uint Level;
    public uint Attribute;
    public float Value;
    public uint Cost;
    public uint Priority;
    public string Icon = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static RebornConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, RebornConfig> GetDictionary() => dictionary;
}
