namespace Pinebrake.Game;

/// <summary>A pet: costs, stats, skills, model and how it unlocks.</summary>
public sealed class PetConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, PetConfig> dictionary = new();

    public uint id;
    public string name = "";
    public string icon = "";
    public int upgradeCost;
    public byte sence;
    public string[] detailAnime = [];
    public uint nextLevel;
    public string skillDetails = "";
    public byte atkRange;
    public uint feedCost;
    public byte atkCoefficient;
    public int atkAnime;
    public byte star;
    public string property = "";
    public string[] skill = [];
    public byte achieve;
    public string modelID = "";
    public float modelSize;
    public string effectName = "";
    public float effectTime;
    public uint animeWidth;
    public uint animeHeight;
    public uint achieveNum;
    public string unlockDetail = "";
    public float modelUISize;
    public byte quality;
    public float MoveSpeed;
    public string petHead = "";
    public string weapon = "";
    public byte weaponSide;
    public uint PetGroup;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static PetConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, PetConfig> GetDictionary() => dictionary;
}
