namespace Pinebrake.Game;

/// <summary>An effect kind with its condition and buff.</summary>
public sealed class EffectConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, EffectConfig> dictionary = new();

    public int id;
    public int type;
    public int condition;
    public int buff;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static EffectConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, EffectConfig> GetDictionary() => dictionary;
}
