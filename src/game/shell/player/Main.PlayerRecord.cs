using System.Globalization;
using System.Text.Json;
using Pinebrake.Engine;

namespace Pinebrake.Game;

// The player record's load, new-player build, repair and save.
public partial class Main
{
    private const string DamagedSuffix = ".damaged";
    private const string BossIcon = "Icon-wawa15";
    private const float NewPlayerDiamonds = 100;
    private const uint FirstEgg = 700002;
    private const uint FirstAchieveStar = 1;
    private const int AchieveCounters = 16;
    private static readonly int[] FirstMails = [81021, 81022];
    private static readonly int[] FirstSkills = [501001, 503001];
    private static readonly int[] TaskCounters = [5001, 5002, 5003, 5004, 5005, 5006, 5007, 5008, 5009];
    private static readonly uint[] FirstFashions = [650410, 650420, 650430];

    /// <summary>What went wrong when the record was last loaded, for the start-up to show; null when nothing did.</summary>
    public static SaveReport? LoadReport { get; private set; }

    /// <summary>Raised when a damaged save was found or a save could not be written.</summary>
    public static event Action<SaveReport>? OnSaveReport;

    /// <summary>Reads the saved record; false when there is none.</summary>
    /// <remarks>
    /// A saved text that is not a record is kept under a key of its own, never overwritten, and the record of the last good copy
    /// is read in its place; with no good copy the result is false, so the caller builds a new player. <see cref="LoadReport"/> says which.
    /// </remarks>
    public static bool LoadCacheVO(out PlayerVO? record)
    {
        LoadReport = null;
        record = null;
        var store = Prefs.Store;
        bool fileDamaged = store.DamagedCopy != null;
        var text = LocalCache.GetString(GameConstant.CacheKey);
        string? keptAs = fileDamaged ? Path.GetFileName(store.DamagedCopy) : null;
        if (text.Length > 0 && !TryRead(text, out record))
        {
            var lastGood = store.BackupString(GameConstant.CacheKey);
            if (lastGood is { Length: > 0 })
                TryRead(lastGood, out record);
            keptAs = KeepDamaged(text);
            fileDamaged = true;
        }
        if (fileDamaged)
            Report(new SaveReport(record != null ? SaveReportKind.RestoredLastGood : SaveReportKind.NewPlayer, keptAs), loading: true);
        return record != null;
    }

    /// <summary>Writes <see cref="Global.PlayerVO"/> under the save key and flushes it to the disk.</summary>
    /// <remarks>When the write fails the error is logged and reported, and the save on the disk stays as it was.</remarks>
    public static void SaveCacheVO()
    {
        var record = Global.PlayerVO;
        if (record == null)
            return;
        Log.Info("保存本地数据");
        record.lastSaveMapLevel = record.mapLevel;
        record.lastSaveTime = ShellLinks.Timestamp();
        LocalCache.SetString(GameConstant.CacheKey, JsonRecord.Write(record));
        Flush();
    }

    /// <summary>Builds the record of a new player and stores it through <paramref name="record"/> (the caller passes the live one).</summary>
    public static void InitializePlayerVO(ref PlayerVO record)
    {
        var vo = new PlayerVO { coin = 0, name = "Null", diamond = NewPlayerDiamonds };
        vo.mapBossInfo = new MapBossInfo[PlayerVO.BossPreviews];
        vo.carnivalState = new CarnivalState[PlayerVO.CarnivalDays];
        vo.dollCrane = new DollCraneVO();
        vo.task = new TaskVO { taskList = new() };
        vo.dataStatistics = new DataStatisticsVO { infoList = new() };
        vo.taskDataList = new();
        vo.hero = new HeroVO
        {
            packGoods = new(),
            boxes = new(),
            rebornItems = new(),
            eggPools = new(),
            packFashions = new(),
            unlockFashions = new(),
            eggs = new(),
            petPice = new(),
            exp = 0,
        };
        vo.achieveDataList = new();
        // From here on the live record is the new one: the uids, counters and default gear below go to it.
        record = vo;

        foreach (var row in RankConfig.GetDictionary().Values)
            vo.rankList.Add(new RankVO { id = row.RobotID, layer = int.Parse(row.RobotLevel, NumberStyles.Integer, CultureInfo.InvariantCulture), isPass = false });
        vo.ResetDefaultEquips();
        vo.mapBossInfo = NewBossPreviews();
        for (int i = 0; i < PlayerVO.CarnivalDays; i++)
            vo.carnivalState[i] = new CarnivalState();

        vo.hero.pets = new();
        foreach (var id in PetConfig.GetDictionary().Keys)
            vo.hero.pets.Add(new PetVO(id));
        foreach (var pet in vo.hero.pets)
        {
            if (pet.id % 10 == 0)
                pet.unlock = true;
        }
        foreach (var row in PetModelConfig.GetDictionary().Values)
            vo.hero.petPice.Add(new PetPieceVO { id = row.PetIds, count = 0 });
        vo.hero.eggs = [new EggVO(FirstEgg)];

        vo.hero.achieves = new();
        foreach (var row in AchieveConfig.GetDictionary().Values)
            vo.hero.achieves.Add(new FulfillmentVo { cfg = row });
        foreach (var entry in vo.hero.achieves)
        {
            if (entry.cfg.AchieveStar == FirstAchieveStar)
                entry.isOpen = true;
        }
        vo.mails = [.. FirstMails];

        var skills = SkillConfig.GetDictionary();
        vo.hero.skills = new SkillVO[skills.Count];
        var taskData = new List<TaskData>();
        int slot = 0;
        foreach (var (key, row) in skills)
        {
            taskData.Add(new TaskData { id = row.id, number = 0 });
            vo.hero.skills[slot++] = new SkillVO(key) { isOn = FirstSkills.Contains(key) };
        }
        foreach (var id in TaskCounters)
            taskData.Add(new TaskData { id = id, number = 0 });
        vo.taskDataList = taskData;

        vo.achieveDataList = new();
        for (int id = 1; id <= AchieveCounters; id++)
            vo.achieveDataList.Add(new AchieveData { id = (AchieveEnum)id, number = 0 });
        AchieveDataManager.SetValue(AchieveEnum.ARRIVE_LEVEL, 1);

        var fashions = FirstFashions.Select(id => new FashionVO { id = id, isOn = true }).ToList();
        foreach (var fashion in fashions)
            vo.hero.unlockFashions.Add(fashion.id);
        vo.hero.packFashions.AddRange(fashions);
    }

    /// <summary>Repairs the live record at every start: boss previews when they are missing, and fresh carnival days.</summary>
    public static void TryFixDataBug()
    {
        var vo = Global.PlayerVO;
        if (vo.mapBossInfo == null || vo.mapBossInfo.Length == 0 || vo.mapBossInfo[0] == null)
            vo.mapBossInfo = NewBossPreviews();
        if (vo.carnivalState == null || vo.carnivalState.Length < PlayerVO.CarnivalDays)
            vo.carnivalState = new CarnivalState[PlayerVO.CarnivalDays];
        for (int i = 0; i < PlayerVO.CarnivalDays; i++)
            vo.carnivalState[i] = new CarnivalState();
    }

    private static MapBossInfo[] NewBossPreviews()
    {
        var previews = new MapBossInfo[PlayerVO.BossPreviews];
        for (int i = 0; i < previews.Length; i++)
            previews[i] = new MapBossInfo { id = 0, img = BossIcon, level = (int)Map.BossLevelStep * (i + 1) };
        return previews;
    }

    private static bool TryRead(string text, out PlayerVO? record)
    {
        try
        {
            record = JsonRecord.Read<PlayerVO>(text);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidCastException or OverflowException or MissingMethodException)
        {
            Log.Warning($"本地数据无法读取: {e.Message}");
            record = null;
            return false;
        }
    }

    /// <summary>Keeps a damaged save under a key of its own that no save writes.</summary>
    /// <remarks>
    /// It reaches the disk with the next save. Until then the files stay as they are, so a run that ends before it saves
    /// finds the same damage and the same last good copy next time.
    /// </remarks>
    private static string KeepDamaged(string text)
    {
        var key = GameConstant.CacheKey + DamagedSuffix;
        for (int n = 1; LocalCache.Contains(key); n++)
            key = $"{GameConstant.CacheKey}{DamagedSuffix}.{n}";
        LocalCache.SetString(key, text);
        return key;
    }

    private static void Flush()
    {
        try
        {
            LocalCache.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"保存本地数据失败: {e.Message}");
            Report(new SaveReport(SaveReportKind.WriteFailed, null), loading: false);
        }
    }

    /// <summary>Remembers a load's report, tells the listeners, and shows the player a toast once the screens are up.</summary>
    private static void Report(SaveReport report, bool loading)
    {
        if (loading)
            LoadReport = report;
        OnSaveReport?.Invoke(report);
        if (UIMgr.instance == null)
            return;
        try
        {
            TipsMessage.Show(report.Message);
        }
        catch (InvalidOperationException e)
        {
            // The save matters more than the toast: a missing toast view is logged and the game goes on.
            Log.Warning($"{report.Message}: {e.Message}");
        }
    }
}
