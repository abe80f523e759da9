namespace Pinebrake.Game;

/// <summary>An outfit piece: kind, star, stat bonuses, look and price.</summary>
public sealed class FashionConfig
{
    /// <summary>The rows by <see cref="FashionId"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, FashionConfig> dictionary = new();

    public uint FashionId;
    public string FashionIcon = "";
    public string FashionName = "";
    public string ShowImg = "";
    public uint FashionType;
    public uint FashionStar;
    public string FashionStat = "";
    public string DesText = "";
    public uint Unlock;
    public float StatBase;
    public uint NameShader;
    public string Particles = "";
    public string ParticlesPara = "";
    public string Model = "";
    public uint Cost;
    public uint EffectNum;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static FashionConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, FashionConfig> GetDictionary() => dictionary;
}
