namespace Pinebrake.Game;

/// <summary>A condition that an effect checks.</summary>
public sealed class EffectConditionConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, EffectConditionConfig> dictionary = new();

    public int id;
    public int conditionType;
    public int conditionValue;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static EffectConditionConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, EffectConditionConfig> GetDictionary() => dictionary;
}
