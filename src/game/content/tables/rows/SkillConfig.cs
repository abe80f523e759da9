namespace Pinebrake.Game;

/// <summary>A skill of the heroine: cost, cooldown, targeting, buff, effect, unlock level and slot group.</summary>
public sealed class SkillConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, SkillConfig> dictionary = new();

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
    public int skillBuff;
    public int condition;
    public string effect = "";
    public string para1 = "";
    public float destroyTime;
    public int unlockLv;
    public float damageBonus;
    public string icon = "";
    public float aniTime;
    public string runeInfor = "";
    public string runeIcon = "";
    public int equipSkill;
    public string sound = "";
    public int group;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static SkillConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, SkillConfig> GetDictionary() => dictionary;
}
