namespace Pinebrake.Game;

/// <summary>The total experience the heroine needs for a level.</summary>
public sealed class ExperienceConfig
{
    /// <summary>The rows by <see cref="level"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, ExperienceConfig> dictionary = new();

    public int level;
    public uint experience;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static ExperienceConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, ExperienceConfig> GetDictionary() => dictionary;
}
