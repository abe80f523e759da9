namespace Pinebrake.Game;

/// <summary>A monster: rewards, fighting stats, model, skills, boss skills and abilities.</summary>
public sealed class MonsterConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, MonsterConfig> dictionary = new();

    public uint id;
    public string name = "";
    public byte coinBase;
    public byte tokenBase;
    public byte expBase;
    public byte weaponSide;
    public uint Attack;
    public uint HealthPpint;
    public float HealthRegen;
    public uint SkillAttack;
    public float AttackSpead;
    public float AttackRange;
    public float CritChance;
    public float CriticalDamage;
    public float SplashDamage;
    public float Dodge;
    public float MoveSpeed;
    public string modelID = "";
    public float modelSize;
    public string effectName = "";
    public float effectTime;
    public int atkAnime;
    public string detail1 = "";
    public string detail2 = "";
    public string detail3 = "";
    public string[] skill = [];
    public bool boss;
    public string type = "";
    public string weapon = "";
    public string mask = "";
    public uint[] ghosts = [];
    public uint[] elfs = [];

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static MonsterConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, MonsterConfig> GetDictionary() => dictionary;
}
