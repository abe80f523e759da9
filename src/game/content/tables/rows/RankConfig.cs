namespace Pinebrake.Game;

/// <summary>A ranking robot: name, level, pet and head picture.</summary>
public sealed class RankConfig
{
    /// <summary>The rows by <see cref="RobotID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, RankConfig> dictionary = new();

    public uint RobotID;
    public string RobotName = "";
    public string RobotLevel = "";
    public string RobotPet = "";
    public uint RobotHead;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static RankConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, RankConfig> GetDictionary() => dictionary;
}
