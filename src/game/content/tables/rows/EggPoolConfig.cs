namespace Pinebrake.Game;

/// <summary>The hatching odds of one egg-pool level.</summary>
public sealed class EggPoolConfig
{
    /// <summary>The rows by <see cref="Lvid"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, EggPoolConfig> dictionary = new();

    public uint Lvid;
    public string probability = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static EggPoolConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, EggPoolConfig> GetDictionary() => dictionary;
}
