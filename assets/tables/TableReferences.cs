/*
 * Lists which column of which table holds ids of which other table, as data without any checking
 * of its own. TableSetPacker.CheckReferences walks the list after all tables are read: it fetches
 * the column by reflection, turns each id into text and looks it up in the target's RowOfId. An id
 * that is not there stops the bake with the row and column of the cell that names it. Entries with
 * a condition are skipped for the rows that it rejects.
 */
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The columns that name rows of other tables, which must exist for the set to bake.</summary>
public static class TableReferences
{
    /// <summary>The kind of monster skill that summons a monster.</summary>
    private const int SummonSkill = 2;

    /// <summary>
    /// The order here is the order of checking, so it decides which of several broken references is
    /// reported. Each column must be a public field of its table, and both types must be tables of
    /// the set, or the lookups in CheckReferences fail. The two skillBuff entries of
    /// MonsterSkillConfig have opposite conditions, so each row is held to exactly one target: a
    /// skillBuff of 15 must be an id of MonsterConfig when the type is 2, and of BuffConfig for any
    /// other type.
    /// </summary>
    public static IReadOnlyList<TableReference> All { get; } =
    [
        new(typeof(AchieveConfig), nameof(AchieveConfig.TitleText), typeof(LanguageConfig)),
        new(typeof(AchieveConfig), nameof(AchieveConfig.DesText), typeof(LanguageConfig)),
        new(typeof(BoxConfig), nameof(BoxConfig.boxName), typeof(LanguageConfig)),
        new(typeof(EquipConfig), nameof(EquipConfig.EquipName), typeof(LanguageConfig)),
        new(typeof(EquipConfig), nameof(EquipConfig.MainStat), typeof(StatusConfig)),
        new(typeof(FashionConfig), nameof(FashionConfig.FashionName), typeof(LanguageConfig)),
        new(typeof(FashionConfig), nameof(FashionConfig.DesText), typeof(LanguageConfig)),
        new(typeof(ItemConfig), nameof(ItemConfig.itemName), typeof(LanguageConfig)),
        new(typeof(ItemConfig), nameof(ItemConfig.itemDes), typeof(LanguageConfig)),
        new(typeof(LoadingNoticeConfig), nameof(LoadingNoticeConfig.languageID), typeof(LanguageConfig)),
        new(typeof(MonsterConfig), nameof(MonsterConfig.name), typeof(LanguageConfig)),
        new(typeof(MonsterConfig), nameof(MonsterConfig.skill), typeof(MonsterSkillConfig)),
        new(typeof(MonsterConfig), nameof(MonsterConfig.ghosts), typeof(BossSkillConfig)),
        // A summoning skill names the monster it summons where other skills name their buff.
        new(typeof(MonsterSkillConfig), nameof(MonsterSkillConfig.skillBuff), typeof(BuffConfig), r => ((MonsterSkillConfig)r).type != SummonSkill),
        new(typeof(MonsterSkillConfig), nameof(MonsterSkillConfig.skillBuff), typeof(MonsterConfig), r => ((MonsterSkillConfig)r).type == SummonSkill),
        new(typeof(MonsterSpawnConfig), nameof(MonsterSpawnConfig.monster1), typeof(MonsterConfig)),
        new(typeof(MonsterSpawnConfig), nameof(MonsterSpawnConfig.monster2), typeof(MonsterConfig)),
        new(typeof(MonsterSpawnConfig), nameof(MonsterSpawnConfig.monster3), typeof(MonsterConfig)),
        new(typeof(MonsterSpawnConfig), nameof(MonsterSpawnConfig.monster4), typeof(MonsterConfig)),
        new(typeof(NoticeConfig), nameof(NoticeConfig.text1), typeof(LanguageConfig)),
        new(typeof(PetConfig), nameof(PetConfig.name), typeof(LanguageConfig)),
        new(typeof(PetConfig), nameof(PetConfig.skill), typeof(MonsterSkillConfig)),
        new(typeof(RebornRewardConfig), nameof(RebornRewardConfig.RewardID1), typeof(EggConfig)),
        new(typeof(RebornRewardConfig), nameof(RebornRewardConfig.RewardID2), typeof(BoxConfig)),
        new(typeof(RankConfig), nameof(RankConfig.RobotHead), typeof(HeadConfig)),
        new(typeof(RoleConfig), nameof(RoleConfig.FirstWeapon), typeof(EquipConfig)),
        new(typeof(RoleConfig), nameof(RoleConfig.FirstArmour), typeof(EquipConfig)),
        new(typeof(RoleConfig), nameof(RoleConfig.FirstOrnament), typeof(EquipConfig)),
        new(typeof(SignRewardConfig), nameof(SignRewardConfig.RewardID1), typeof(WareslistConfig)),
        new(typeof(SkillConfig), nameof(SkillConfig.skillBuff), typeof(BuffConfig)),
        new(typeof(StatusConfig), nameof(StatusConfig.name), typeof(LanguageConfig)),
        new(typeof(WareslistConfig), nameof(WareslistConfig.Name), typeof(LanguageConfig)),
        new(typeof(WareslistConfig), nameof(WareslistConfig.Info), typeof(LanguageConfig)),
    ];
}
