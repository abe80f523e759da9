namespace Pinebrake.Game;

/// <summary>The gem-park rewards of a pet.</summary>
public sealed class GemsParkConfig
{
    /// <summary>The rows by <see cref="PetID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, GemsParkConfig> dictionary = new();

    public uint PetID;
    public uint reward2;
    public uint reward3;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static GemsParkConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, GemsParkConfig> GetDictionary() => dictionary;
}
