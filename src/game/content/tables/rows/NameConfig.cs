namespace Pinebrake.Game;

/// <summary>A name that a new player may be given.</summary>
public sealed class NameConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, NameConfig> dictionary = new();

    public uint ID;
    public string NameText = "";
    public uint NameType;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static NameConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, NameConfig> GetDictionary() => dictionary;
}
