using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The one saved player record: currencies, levels, the hero record, counters, tasks, mails, sign-in and doll-machine state.</summary>
/// <remarks>
/// Saved as the JSON of its public fields in declaration order, so the order below is the stored order. Currency changes go
/// through the properties, which notify; everything else is written directly.
/// </remarks>
public sealed partial class PlayerVO
{
    public const int CarnivalDays = 7;
    public const int BossPreviews = 10;

    public bool audio;
    public string name = null!;
    public string? uid;
    public float coin;
    public float diamond;
    public float rebornCoin;
    public List<int> mails = new();
    public int petNumber;
    public int petFightNumber;
    public uint head_Icon = 1;
    public bool sex = true;
    public DataStatisticsVO dataStatistics = null!;
    public List<TaskData> taskDataList = null!;
    public List<AchieveData> achieveDataList = null!;
    public int currentFeed;
    public long adsEndTime;
    public List<uint>? EquipIdList;
    public ulong firstlogintime;
    public bool firstReName = true;
    public uint friendCoin;
    public uint GameId;
    public int hatchNumer;
    public HeroVO hero = null!;
    public bool isFirstOpenShop = true;
    public bool isScore;
    public bool isUpdate;
    public string language = "en";
    public string? Lastlogintime;
    public bool isFirstServerData = true;
    public bool isPlayPetAnim;
    public bool FirstChargePackagel;
    public bool isVip;
    public bool isVipReward;
    public CarnivalState[] carnivalState = new CarnivalState[CarnivalDays];
    public bool isRecharged;
    public float autoUseSkillTime;
    public bool isAutoUseSkill;
    public string? lastSourcePoint;
    public uint scoreLayer = 1;
    public bool loopSound;
    public bool music;
    public DollCraneVO dollCrane = null!;
    public string laseShareTime = "";
    public int dollVoucher;
    public TaskVO task = null!;
    public uint UID_Flag;
    public bool[]? usedBuy;
    public long waresEndTime;
    public List<int>? waresList;
    public List<bool>? skillRedState;
    public int guideStep;
    public uint mapLevel = 1;
    public uint maxMapLevel;
    public uint rebornMaxLevel;
    public bool rebornStatus;
    public uint mapKillCount;
    public bool isFirstGame = true;
    public bool isAutoCallBoss = true;
    public MapBossInfo[] mapBossInfo = new MapBossInfo[BossPreviews];
    public byte rebornNextTag;
    public float rebornRewardCoin;
    public float rebornRewardCoinRatio = 1;
    public List<BoxVO> rebornRewardBoxes = new();
    public List<uint> rebornRewardEggs = new();
    public int rebornNumber;
    public uint lastSaveMapLevel;
    public long startTime;
    public long lastSaveTime;
    public List<RankVO> rankList = new();
    public int RegisterNumber;
    public int registerNumbers;
    public int weekNumber = 1;
    public List<bool> RegisterList = new();
    public bool isRegister;
    public string? LastRegiTime;
    public int weekNum = 1;
    public string lastTimeSign = "";
    public int signNum = 1;
    public int heroLevel = 1;
    public float fashionCoin;

    /// <summary>The save time of the record as it was loaded (0 for a record never saved); the time away is measured from it,
    /// whatever is saved later, and the offline earnings set it to 0 once they are paid.</summary>
    [NotStored]
    public long loadedSaveTime;

    /// <summary>The level of the save as it was loaded: the offline coins are those of its kills.</summary>
    [NotStored]
    public uint loadedSaveMapLevel;

    /// <summary>Coins before the last change of <see cref="Coin"/>.</summary>
    [NotStored]
    public float oldCoin;

    /// <summary>Diamonds before the last change of <see cref="Diamond"/>.</summary>
    [NotStored]
    public float oldDiamond;
}
