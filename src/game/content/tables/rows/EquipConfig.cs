namespace Pinebrake.Game;

/// <summary>An equipment piece: kind, star, stats, look and the ability it lends while worn.</summary>
public sealed class EquipConfig
{
    /// <summary>The rows by <see cref="EquipId"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, EquipConfig> dictionary = new();

    public uint EquipId;
    public string EquipIcon = "";
    public string EquipName = "";
    public uint RandomRatio;
    public uint EquipType;
    public uint EquipStar;
    public string EquipStat = "";
    public uint MainStat;
    public float StatRatio;
    public float StatBase;
    public uint NameShader;
    public string Particles = "";
    public string ParticlesPara = "";
    public string Model = "";
    public float boxBonus;
    public uint elf;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static EquipConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, EquipConfig> GetDictionary() => dictionary;
}
