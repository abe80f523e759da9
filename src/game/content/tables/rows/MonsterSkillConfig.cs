namespace Pinebrake.Game;

/// <summary>A skill of a pet or monster: cost, cooldown, targeting, buff and effect.</summary>
public sealed class MonsterSkillConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, MonsterSkillConfig> dictionary = new();

    public int id;
    public int type;
    public string name = "";
    public float consume;
    public float cd;
    public int fightType;
    public string animationType = "";
    public int targetType;
    public int targetCount;
    public int rangeType;
    public int range;
    public float minAttackRange;
    public float maxAttackRange;
    public int skillBuff;
    public int skillBoss;
    public string effect = "";
    public string para1 = "";
    public float destroyTime;
    public float damageBonus;
    public string icon = "";
    public float aniTime;
    public string sound = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static MonsterSkillConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, MonsterSkillConfig> GetDictionary() => dictionary;
}
