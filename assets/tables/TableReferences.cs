using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The columns that name rows of other tables, which must exist for the set to bake.</summary>
public static class TableReferences
{
    public static IReadOnlyList<TableReference> All { get; } =
    [
        new(typeof(AchieveConfig), nameof(AchieveConfig.NextStar), typeof(AchieveConfig)),
        new(typeof(AchieveConfig), nameof(AchieveConfig.TitleText), typeof(LanguageConfig)),
        new(typeof(AchieveConfig), nameof(AchieveConfig.DesText), typeof(LanguageConfig)),
        new(typeof(EquipConfig), nameof(EquipConfig.MainStat), typeof(StatusConfig)),
        new(typeof(LoadingNoticeConfig), nameof(LoadingNoticeConfig.languageID), typeof(LanguageConfig)),
        new(typeof(MonsterConfig), nameof(MonsterConfig.skill), typeof(MonsterSkillConfig)),
        new(typeof(MonsterConfig), nameof(MonsterConfig.ghosts), typeof(BossSkillConfig)),
        new(typeof(MonsterSkillConfig), nameof(MonsterSkillConfig.skillBuff), typeof(BuffConfig)),
        new(typeof(MonsterSpawnConfig), nameof(MonsterSpawnConfig.monster1), typeof(MonsterConfig)),
        new(typeof(MonsterSpawnConfig), nameof(MonsterSpawnConfig.monster2), typeof(MonsterConfig)),
        new(typeof(MonsterSpawnConfig), nameof(MonsterSpawnConfig.monster3), typeof(MonsterConfig)),
        new(typeof(MonsterSpawnConfig), nameof(MonsterSpawnConfig.monster4), typeof(MonsterConfig)),
        new(typeof(PetConfig), nameof(PetConfig.skill), typeof(MonsterSkillConfig)),
        new(typeof(RankConfig), nameof(RankConfig.RobotHead), typeof(HeadConfig)),
        new(typeof(SignRewardConfig), nameof(SignRewardConfig.RewardID1), typeof(WareslistConfig)),
        new(typeof(SkillConfig), nameof(SkillConfig.skillBuff), typeof(BuffConfig)),
        new(typeof(StatusConfig), nameof(StatusConfig.name), typeof(LanguageConfig)),
    ];
}
