namespace Pinebrake.Game;

/// <summary>A condition that a skill checks.</summary>
public sealed class SkillConditionConfig
{
    /// <summary>The rows by <see cref="conditionType"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, SkillConditionConfig> dictionary = new();

    public int conditionType;
    public int conditionValue;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static SkillConditionConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, SkillConditionConfig> GetDictionary() => dictionary;
}
