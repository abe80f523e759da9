namespace Pinebrake.Game;

/// <summary>A pet's collectable pieces: quality and picture.</summary>
public sealed class PetModelConfig
{
    /// <summary>The rows by <see cref="PetIds"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, PetModelConfig> dictionary = new();

    public uint PetIds;
    public uint quality;
    public string ModelImage = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static PetModelConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, PetModelConfig> GetDictionary() => dictionary;
}
