using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Launches pet and monster skills: logs the cast, makes a fresh kind object for the row's type, plays its sound and runs it.</summary>
public static class CommonSkillManager
{
    /// <summary>The kinds by <see cref="MonsterSkillConfig.type"/>; a type without an entry casts nothing after its log line.</summary>
    public static readonly Dictionary<int, Func<CommonBaseSkillItem>> Kinds = new()
    {
        [CommonSkillTypeEnum.AVATAR_SHIELD] = () => new AvatarShieldSkillItem(),
        [CommonSkillTypeEnum.SUMMON] = () => new SummonSkillItem(),
        [CommonSkillTypeEnum.MAGIC_SHIEL] = () => new MagicShieldSkillItem(),
        [CommonSkillTypeEnum.MAGIC_IMMUNE] = () => new MagicImmuneSkillItem(),
        [CommonSkillTypeEnum.PHYSICS_IMMUNE] = () => new PhysicsImmuneSkillItem(),
        [CommonSkillTypeEnum.LIFE_IMMUNE] = () => new LifeImmuneSkillItem(),
        [CommonSkillTypeEnum.SPELL_DAMAGE] = () => new SpellDamageSkillItem(),
        [CommonSkillTypeEnum.SPELL_GROUP_DAMAGE] = () => new SpellGroupDamageSkillItemSkillItem(),
        [CommonSkillTypeEnum.SPELL_GROUP_DOT_DAMAGE] = () => new SpellGroupDotDamageSkillItem(),
        [CommonSkillTypeEnum.SPELL_GROUP_DOT_DAMAGE_DIZZY] = () => new SpellGroupDotDamageDizzySkillItem(),
        [CommonSkillTypeEnum.LIFE_RECOVER] = () => new LifeRecoverSkillItem(),
        [CommonSkillTypeEnum.SPELL_GROUP_DAMAGE_ME] = () => new CommonBaseSkillItem(),
    };

    /// <summary>Nothing sets or reads it.</summary>
    public static Actor? source;

    /// <summary>The last item launched with auto set.</summary>
    public static CommonBaseSkillItem? currentSkillItem;

    /// <summary>Set by <see cref="Pause"/>; nothing reads it.</summary>
    public static bool IsPause;

    /// <summary>Casts <paramref name="SkillData"/> from <paramref name="sourceItem"/>.</summary>
    /// <returns>The cast, or none for an unknown type.</returns>
    public static CommonBaseSkillItem? Execute(CommonSkillData SkillData, CommonFightItem sourceItem, SceneObject? targetItem,
        List<Monster>? sourceList, List<Actor>? targetList, Action<CommonBaseSkillItem>? callback, bool auto = true)
    {
        var row = SkillData.skillConfig;
        string type = row.type.ToString(CultureInfo.InvariantCulture);
        Log.Info(sourceItem.Name + "释放了技能 -> " + type + "    技能ID:->" + row.id.ToString(CultureInfo.InvariantCulture)
            + "   技能类别：->" + type);
        if (!Kinds.TryGetValue(row.type, out var make))
            return null;
        var item = make();
        if (auto)
            currentSkillItem = item;
        item.Init(SkillData);
        item.Execute(sourceItem, targetItem, sourceList, targetList, callback);
        return item;
    }

    /// <summary>Marks the launcher paused and passes the pause to the latest cast, whose kinds all ignore it.</summary>
    public static void Pause(Action? callback)
    {
        IsPause = true;
        currentSkillItem?.Pause(callback);
    }
}
