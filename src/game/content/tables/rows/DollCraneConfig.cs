namespace Pinebrake.Game;

/// <summary>A prize of the doll machine: kind, odds, worth and picture.</summary>
public sealed class DollCraneConfig
{
    /// <summary>The rows by <see cref="DollID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, DollCraneConfig> dictionary = new();

    public uint DollID;
    public uint DollType;
    public uint DollFreeRatio;
    public uint DollCostRatio;
    public uint DollWorth;
    public string DollImage = "";
    public float FreeCatchRatio;
    public float CostCatchRatio;
    public string DollPara = "";
    public uint LevelLock;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static DollCraneConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, DollCraneConfig> GetDictionary() => dictionary;
}
