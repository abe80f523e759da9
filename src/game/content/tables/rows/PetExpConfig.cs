namespace Pinebrake.Game;

/// <summary>The feed and growth of the three pet bands at one pet level.</summary>
public sealed class PetExpConfig
{
    /// <summary>The rows by <see cref="PetLevel"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, PetExpConfig> dictionary = new();

    public int PetLevel;
    public int PetFeed1;
    public float PetMature1;
    public int PetFeed2;
    public float PetMature2;
    public int PetFeed3;
    public float PetMature3;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static PetExpConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, PetExpConfig> GetDictionary() => dictionary;
}
