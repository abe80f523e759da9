using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Every configuration table packed as one data asset: one array of rows per table, in loading order.</summary>
/// <remarks>An array that the stored set lacks stays null, and loading fails when it reaches it.</remarks>
public sealed class SerializableSet
{
    /// <summary>The asset that holds the set.</summary>
    public const string AssetName = "SerializableSet";

    /// <summary>The bundle that holds the set.</summary>
    public const string BundleName = "base/config.ab";

    public AchieveConfig[]? Achieves;
    public BossSkillConfig[]? BossSkills;
    public BoxConfig[]? Boxs;
    public BuffConfig[]? Buffs;
    public CarnivalConfig[]? Carnivals;
    public DailyTaskConfig[]? DailyTasks;
    public DialogConfig[]? Dialogs;
    public DollCraneConfig[]? DollCranes;
    public EffectConfig[]? Effects;
    public EffectConditionConfig[]? EffectConditions;
    public EggConfig[]? Eggs;
    public EggPoolConfig[]? EggPools;
    public EquipConfig[]? Equips;
    public ExperienceConfig[]? Experiences;
    public FarmConfig[]? Farms;
    public FashionConfig[]? Fashions;
    public GardenConfig[]? Gardens;
    public GardenPlusConfig[]? GardenPluss;
    public GemsParkConfig[]? GemsParks;
    public GiftConfig[]? Gifts;
    public HeadConfig[]? Heads;
    public ItemConfig[]? Items;
    public LanguageConfig[]? Languages;
    public LoadingNoticeConfig[]? LoadingNotices;
    public MaillistConfig[]? Maillists;
    public MapConfig[]? Maps;
    public MonsterConfig[]? Monsters;
    public MonsterSkillConfig[]? MonsterSkills;
    public MonsterSpawnConfig[]? MonsterSpawns;
    public NameConfig[]? Names;
    public NoticeConfig[]? Notices;
    public ObjSpawnConfig[]? ObjSpawns;
    public PacksConfig[]? Packss;
    public ParameterConfig[]? Parameters;
    public Parameter2Sheet[]? Parameter2s;
    public PetConfig[]? Pets;
    public PetExpConfig[]? PetExps;
    public PetModelConfig[]? PetModels;
    public QuestConfig[]? Quests;
    public RankConfig[]? Ranks;
    public RebornConfig[]? Reborns;
    public RebornRewardConfig[]? RebornRewards;
    public RechargeConfig[]? Recharges;
    public RoleConfig[]? Roles;
    public ServerDDSConfig[]? ServerDDSs;
    public ServerDDSRWConfig[]? ServerDDSRWs;
    public ServerMailConfig[]? ServerMails;
    public SignRewardConfig[]? SignRewards;
    public SkillConfig[]? Skills;
    public SkillConditionConfig[]? SkillConditions;
    public SoundConfig[]? Sounds;
    public StatusConfig[]? Statuss;
    public TasklistConfig[]? Tasklists;
    public TaskRewardConfig[]? TaskRewards;
    public WaresConfig[]? Waress;
    public WareslistConfig[]? Wareslists;

    /// <summary>Reads a set from its stored JSON.</summary>
    public static SerializableSet FromJson(string json) => JsonRecord.Read<SerializableSet>(json);
}
