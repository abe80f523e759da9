namespace Pinebrake.Game;

/// <summary>A boss skill: the kind of boss ability to attach, its casting time and parameters.</summary>
public sealed class BossSkillConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, BossSkillConfig> dictionary = new();

    public uint ID;
    public uint Ghost;
    public string Name = "";
    public float singTime;
    public string[] parameters = [];

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static BossSkillConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, BossSkillConfig> GetDictionary() => dictionary;
}
