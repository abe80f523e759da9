/*
 * Moves the rows of one SerializableSet into the static dictionaries that the row classes search
 * in their Get methods. OstraFramework.Start fetches the set, calls Deserialize and then unloads
 * the set's bundle, so a lookup made before this has run finds no row. Each statement joins a
 * table, its array, a key selector and the array's name, and ConfigTables.Fill does the checking
 * and adding. The dictionaries are shared by the whole program and are not cleared here first.
 */
namespace Pinebrake.Game;

/// <summary>Fills every configuration table from the packed set.</summary>
public static class Deserializer
{
    /// <summary>Files each row of each array under its key, table after table in the set's order.</summary>
    /// <remarks>
    /// Rows are neither copied nor converted. A missing array or a repeated key stops the load where it stands:
    /// the tables before it are complete and the ones after it stay empty, so loading twice fails too.
    /// </remarks>
    /// <exception cref="InvalidDataException">An array is missing, holds a null row or repeats a key.</exception>
    public static void Deserialize(SerializableSet set)
    {
        // Rejects a null set before any table is touched, so this failure leaves the tables as
        // they were.
        ArgumentNullException.ThrowIfNull(set);
        // The nameof text serves only error messages. If rows 0 and 3 both had AchieveID 1001,
        // rows 0 to 2 would be filed and the load would stop with "Achieves[3]: the key 1001 is
        // used twice".
        ConfigTables.Fill(AchieveConfig.dictionary, set.Achieves, static r => r.AchieveID, nameof(set.Achieves));
        ConfigTables.Fill(BossSkillConfig.dictionary, set.BossSkills, static r => r.ID, nameof(set.BossSkills));
        // Null and empty arrays differ: an empty one leaves its table empty and the load goes on,
        // while a null Boxs throws "the table set has no Boxs" with the two tables above already
        // filled.
        ConfigTables.Fill(BoxConfig.dictionary, set.Boxs, static r => r.boxId, nameof(set.Boxs));
        // The selector's result must match the table's key type: StatusID is an int here, while
        // the three tables above use uint keys.
        ConfigTables.Fill(BuffConfig.dictionary, set.Buffs, static r => r.StatusID, nameof(set.Buffs));
        // Keyed by Day, so the table holds at most one row for a day.
        ConfigTables.Fill(CarnivalConfig.dictionary, set.Carnivals, static r => r.Day, nameof(set.Carnivals));
        ConfigTables.Fill(DailyTaskConfig.dictionary, set.DailyTasks, static r => r.ID, nameof(set.DailyTasks));
        ConfigTables.Fill(DialogConfig.dictionary, set.Dialogs, static r => r.DialogID, nameof(set.Dialogs));
        ConfigTables.Fill(DollCraneConfig.dictionary, set.DollCranes, static r => r.DollID, nameof(set.DollCranes));
        ConfigTables.Fill(EffectConfig.dictionary, set.Effects, static r => r.id, nameof(set.Effects));
        ConfigTables.Fill(EffectConditionConfig.dictionary, set.EffectConditions, static r => r.id, nameof(set.EffectConditions));
        ConfigTables.Fill(EggConfig.dictionary, set.Eggs, static r => r.id, nameof(set.Eggs));
        ConfigTables.Fill(EggPoolConfig.dictionary, set.EggPools, static r => r.Lvid, nameof(set.EggPools));
        ConfigTables.Fill(EquipConfig.dictionary, set.Equips, static r => r.EquipId, nameof(set.Equips));
        // The level stored in the row is the key, not the row's position in the array.
        ConfigTables.Fill(ExperienceConfig.dictionary, set.Experiences, static r => r.level, nameof(set.Experiences));
        ConfigTables.Fill(FarmConfig.dictionary, set.Farms, static r => r.ID, nameof(set.Farms));
        ConfigTables.Fill(FashionConfig.dictionary, set.Fashions, static r => r.FashionId, nameof(set.Fashions));
        ConfigTables.Fill(GardenConfig.dictionary, set.Gardens, static r => r.ID, nameof(set.Gardens));
        ConfigTables.Fill(GardenPlusConfig.dictionary, set.GardenPluss, static r => r.ID, nameof(set.GardenPluss));
        ConfigTables.Fill(GemsParkConfig.dictionary, set.GemsParks, static r => r.PetID, nameof(set.GemsParks));
        ConfigTables.Fill(GiftConfig.dictionary, set.Gifts, static r => r.GiftID, nameof(set.Gifts));
        ConfigTables.Fill(HeadConfig.dictionary, set.Heads, static r => r.HeadID, nameof(set.Heads));
        ConfigTables.Fill(ItemConfig.dictionary, set.Items, static r => r.itemID, nameof(set.Items));
        ConfigTables.Fill(LanguageConfig.dictionary, set.Languages, static r => r.ID, nameof(set.Languages));
        ConfigTables.Fill(LoadingNoticeConfig.dictionary, set.LoadingNotices, static r => r.id, nameof(set.LoadingNotices));
        ConfigTables.Fill(MaillistConfig.dictionary, set.Maillists, static r => r.Type, nameof(set.Maillists));
        ConfigTables.Fill(MapConfig.dictionary, set.Maps, static r => r.MapID, nameof(set.Maps));
        ConfigTables.Fill(MonsterConfig.dictionary, set.Monsters, static r => r.id, nameof(set.Monsters));
        ConfigTables.Fill(MonsterSkillConfig.dictionary, set.MonsterSkills, static r => r.id, nameof(set.MonsterSkills));
        ConfigTables.Fill(MonsterSpawnConfig.dictionary, set.MonsterSpawns, static r => r.id, nameof(set.MonsterSpawns));
        ConfigTables.Fill(NameConfig.dictionary, set.Names, static r => r.ID, nameof(set.Names));
        ConfigTables.Fill(NoticeConfig.dictionary, set.Notices, static r => r.id, nameof(set.Notices));
        ConfigTables.Fill(ObjSpawnConfig.dictionary, set.ObjSpawns, static r => r.id, nameof(set.ObjSpawns));
        ConfigTables.Fill(PacksConfig.dictionary, set.Packss, static r => r.Day, nameof(set.Packss));
        // Only the key is checked here. The value stays text, so a malformed number loads without
        // error and throws FormatException later, when GetFloat, GetInt or GetUInt reads it.
        ConfigTables.Fill(ParameterConfig.dictionary, set.Parameters, static r => r.key, nameof(set.Parameters));
        // A separate dictionary from the one above, so the same key may occur in both; uniqueness
        // is required only within one table.
        ConfigTables.Fill(Parameter2Sheet.dictionary, set.Parameter2s, static r => r.key, nameof(set.Parameter2s));
        ConfigTables.Fill(PetConfig.dictionary, set.Pets, static r => r.id, nameof(set.Pets));
        ConfigTables.Fill(PetExpConfig.dictionary, set.PetExps, static r => r.PetLevel, nameof(set.PetExps));
        // The whole PetIds value is one key; nothing here splits it into separate ids.
        ConfigTables.Fill(PetModelConfig.dictionary, set.PetModels, static r => r.PetIds, nameof(set.PetModels));
        ConfigTables.Fill(QuestConfig.dictionary, set.Quests, static r => r.id, nameof(set.Quests));
        ConfigTables.Fill(RankConfig.dictionary, set.Ranks, static r => r.RobotID, nameof(set.Ranks));
        ConfigTables.Fill(RebornConfig.dictionary, set.Reborns, static r => r.ID, nameof(set.Reborns));
        ConfigTables.Fill(RebornRewardConfig.dictionary, set.RebornRewards, static r => r.tag, nameof(set.RebornRewards));
        ConfigTables.Fill(RechargeConfig.dictionary, set.Recharges, static r => r.ID, nameof(set.Recharges));
        ConfigTables.Fill(RoleConfig.dictionary, set.Roles, static r => r.RoleID, nameof(set.Roles));
        // Filed by scrore1, so two rows with an equal scrore1 stop the load even when their other
        // fields differ.
        ConfigTables.Fill(ServerDDSConfig.dictionary, set.ServerDDSs, static r => r.scrore1, nameof(set.ServerDDSs));
        ConfigTables.Fill(ServerDDSRWConfig.dictionary, set.ServerDDSRWs, static r => r.petID, nameof(set.ServerDDSRWs));
        ConfigTables.Fill(ServerMailConfig.dictionary, set.ServerMails, static r => r.ID, nameof(set.ServerMails));
        ConfigTables.Fill(SignRewardConfig.dictionary, set.SignRewards, static r => r.id, nameof(set.SignRewards));
        ConfigTables.Fill(SkillConfig.dictionary, set.Skills, static r => r.id, nameof(set.Skills));
        // One row per conditionType; a second row of the same type counts as a repeated key.
        ConfigTables.Fill(SkillConditionConfig.dictionary, set.SkillConditions, static r => r.conditionType, nameof(set.SkillConditions));
        ConfigTables.Fill(SoundConfig.dictionary, set.Sounds, static r => r.id, nameof(set.Sounds));
        ConfigTables.Fill(StatusConfig.dictionary, set.Statuss, static r => r.StatusID, nameof(set.Statuss));
        ConfigTables.Fill(TasklistConfig.dictionary, set.Tasklists, static r => r.ID, nameof(set.Tasklists));
        ConfigTables.Fill(TaskRewardConfig.dictionary, set.TaskRewards, static r => r.ID, nameof(set.TaskRewards));
        ConfigTables.Fill(WaresConfig.dictionary, set.Waress, static r => r.ID, nameof(set.Waress));
        // Once this last call returns, every table is filled and OstraFramework.Start goes on to
        // unload the bundle; an exception from any call here skips that unload.
        ConfigTables.Fill(WareslistConfig.dictionary, set.Wareslists, static r => r.ID, nameof(set.Wareslists));
    }
}
