namespace Pinebrake.Game;

/// <summary>A playable role's base stats and starting gear.</summary>
public sealed class RoleConfig
{
    /// <summary>The rows by <see cref="RoleID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, RoleConfig> dictionary = new();

    public uint RoleID;
    public string Sex = "";
    public string Job = "";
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
    public uint FirstWeapon;
    public uint FirstArmour;
    public uint FirstOrnament;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static RoleConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, RoleConfig> GetDictionary() => dictionary;
}
