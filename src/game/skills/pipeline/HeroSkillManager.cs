namespace Pinebrake.Game;

/// <summary>Launches the heroine's skills: makes a fresh kind object for the row's type, plays its sound and runs it.</summary>
public static class HeroSkillManager
{
    /// <summary>The kinds by <see cref="SkillConfig.type"/>; a type without an entry casts nothing.</summary>
    public static readonly Dictionary<int, Func<HeroBaseSkillItem>> Kinds = new()
    {
        [SkillTypeEnum.THREEBATTER] = static () => new ThreeBatterSkillItem(),
        [SkillTypeEnum.HIT] = static () => new HitSkillItem(),
        [SkillTypeEnum.SHIELD] = static () => new ShieldSkillItem(),
        [SkillTypeEnum.FLAAHHIT] = static () => new FlashHitSkillItem(),
        [SkillTypeEnum.CATRAIN] = static () => new CatRainSkillItem(),
        [SkillTypeEnum.TURNED] = static () => new TurnedSkillItem(),
    };

    /// <summary>The last item launched with auto set.</summary>
    public static HeroBaseSkillItem? currentSkillItem;

    /// <summary>Casts <paramref name="roleSkillData"/>; a row of unknown type returns at once, with no sound and no callback.</summary>
    /// <returns>The cast, or none for an unknown type.</returns>
    public static HeroBaseSkillItem? Execute(SkillVO roleSkillData, BaseFightItem sourceItem, BaseFightItem targetItem,
        List<BaseFightItem>? sourceList, List<Actor>? targetList, Action<HeroBaseSkillItem>? callback, bool auto = true)
    {
        var cfg = roleSkillData.cfg;
        if (cfg == null || !Kinds.TryGetValue(cfg.type, out var make))
            return null;
        var item = make();
        if (auto)
            currentSkillItem = item;
        item.Init(roleSkillData);
        item.Execute(sourceItem, targetItem, sourceList, targetList, callback);
        return item;
    }
}
