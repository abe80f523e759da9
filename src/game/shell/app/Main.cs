using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The main component of scene "Main": brings the game's services up, drives the frame callbacks and timers, and saves on quit.</summary>
public partial class Main : Component
{
    /// <summary>Weight of the newest frame time in the smoothed frame time.</summary>
    public const float SmoothingWeight = 0.1f;

    /// <summary>The start's frame rate.</summary>
    public const int TargetFrameRate = 30;

    /// <summary>The language whose column (cn_s) widget texts read.</summary>
    public const string TextLanguage = "cn";

    /// <summary>The guide step every run starts at, whatever was saved.</summary>
    public const int StartGuideStep = 100;

    /// <summary>The log line of <see cref="InitScene"/>.</summary>
    public const string WorldStartsLine = "the world starts";

    /// <summary>The scene that holds the main component; the start loads it once the content is ready.</summary>
    public const string SceneName = "Main";

    /// <summary>The live main component, set when it is created.</summary>
    public static Main? ins;

    /// <summary>What <see cref="InitScene"/> starts: the stage loading the world of the saved level.</summary>
    public static Action? WorldStart = StartStage;

    /// <summary>The smoothed frame time (seconds); starts at 0, so the first frames read low.</summary>
    public float deltaTime;

    /// <summary>The sprite atlases that the screens draw from: backdrops, the common widgets, the icons and the pictures of lettering.</summary>
    public static readonly string[] StartAtlases = ["BgsAtlas", "CommonsAtlas", "IconsAtlas", "TxtsAtlas"];

    protected override void OnCreated() => ins = this;

    /// <summary>Brings the game's services up, in order, and takes the player record.</summary>
    protected override void OnStarted()
    {
        SceneObject.AddComponent<TimeLimited>();
        Runtime.Current.Clock.TargetFrameRate = TargetFrameRate;
        OstraFramework.Start(new OstraFrameworkSettings());
        (GameFacade.Instance.RetrieveProxy(MainProxy.NAME) as MainProxy)?.SetupHUD();
        GameFacade.intiData();
        HandleParameterConfig();
        LoadStartAtlases();

        TakePlayerRecord();
        var record = Global.PlayerVO;
        record.guideStep = StartGuideStep;
        TryFixDataBug();
        // The time away is that of the save just loaded; the saves of this run must not shorten it.
        record.loadedSaveTime = record.lastSaveTime;
        record.loadedSaveMapLevel = record.lastSaveMapLevel;
        record.startTime = TimeUtils.Timestamp();

        Language.GetLocal = Language.LookupFor(TextLanguage);
        foreach (var root in Runtime.Current.Scenes.ActiveScene.RootObjects.ToArray())
            root.KeepAcrossScenes();
        ObjectPool.InitPool();
    }

    /// <summary>The test start's prepared record when there is one (the text is used once), else the saved one, else a new one.</summary>
    private static void TakePlayerRecord()
    {
        if (TestLogin.GMAccount)
        {
            var text = TestLogin.account;
            TestLogin.account = "";
            Global.PlayerVO = JsonRecord.Read<PlayerVO>(text);
            return;
        }
        if (LoadCacheVO(out var saved) && saved != null)
            Global.PlayerVO = saved;
        else
            InitializePlayerVO(ref Global.PlayerVO);
    }

    /// <summary>Loads the start atlases so their sprites are ready; the atlases themselves are not kept here.</summary>
    public static void LoadStartAtlases()
    {
        foreach (var atlas in StartAtlases)
        {
            try
            {
                if (Stockroom.GetAsset<SpriteAtlas>(atlas) == null)
                    Log.Warning($"the start atlas {atlas} cannot be loaded");
            }
            catch (Exception e) when (e is KeyNotFoundException or BundleException or InvalidCastException)
            {
                // A missing atlas only costs its sprites a load later; the start goes on.
                Log.Warning($"the start atlas {atlas} cannot be loaded: {e.Message}");
            }
        }
    }

    protected override void OnFrame() => Step(Time.DeltaTime);

    /// <summary>One frame step: smooths the frame time, then runs the frame callbacks and then the interval timers.</summary>
    public void Step(float frameTime)
    {
        deltaTime += (frameTime - deltaTime) * SmoothingWeight;
        FrameManager.frameRate = 1f / deltaTime;
        FrameManager.Run();
        TimerManager.Run();
    }

    protected override void OnAppQuit()
    {
        Runtime.Current.Clock.TimeScale = 1f;
        if (Global.PlayerVO != null)
        {
            // Coins still flying count before the last save.
            CoinAnimator.ins?.CreditInFlight();
            SaveCacheVO();
        }
    }

    /// <summary>Starts the battle world behind the loading screen.</summary>
    public static void InitScene()
    {
        Log.Info(WorldStartsLine);
        WorldStart?.Invoke();
    }

    /// <summary>The stage of scene "Main" loads the world of the saved level.</summary>
    public static void StartStage()
    {
        if (Map.ins == null)
        {
            Log.Error("there is no stage in scene Main");
            return;
        }
        Map.ins.InitScene();
    }

    /// <summary>Copies the tuning parameters of the parameter table into <see cref="Global"/>.</summary>
    /// <exception cref="KeyNotFoundException">A parameter is missing.</exception>
    /// <exception cref="FormatException">A parameter is not of its form.</exception>
    public static void HandleParameterConfig()
    {
        Global.GoldRatio = ParameterConfig.GetUInt("goldRatio");
        Global.RecastDiamond = ParameterConfig.GetUInt("recastCost");
        Global.ExitFightRecovery = ParameterConfig.GetFloat("baseHpRecovr");
        Global.RecastStrategy = ParseRecastStrategy(ParameterConfig.Get("recastStrategy").value);
        Global.HeroSize = ParameterConfig.GetFloat("heroSize");
        Global.equipmentBaseValue = ParameterConfig.GetFloat("equipmentBaseValue");
        Global.armourRatio = ParameterConfig.GetFloat("armourRatio");
        Global.ornamentsRatio = ParameterConfig.GetFloat("ornamentsRatio");
        var stars = new float[Global.StarCount];
        for (int i = 0; i < stars.Length; i++)
            stars[i] = ParameterConfig.GetFloat("EquipmentRatio" + (i + 1).ToString(CultureInfo.InvariantCulture));
        Global.startRatio = stars;
        Global.normalEnemyRatio = ParameterConfig.GetFloat("normolEnemyRatio");
        Global.miniBossRatio = ParameterConfig.GetFloat("miniEnemyRatio");
        Global.bossRatio = ParameterConfig.GetFloat("bossEnemyRatio");
        Global.CameraLocalPosition = Camera.Main?.Transform.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>A bracketed list of "ratio,weight" pairs split by ';', as a weighted pool in the list's order.</summary>
    /// <exception cref="FormatException">An item is not two numbers.</exception>
    public static RandomPool<float> ParseRecastStrategy(string text)
    {
        var pool = new RandomPool<float>();
        foreach (var item in ConfigUtils.FormatString(text).Split(';'))
        {
            var parts = item.Split(',');
            if (parts.Length != 2)
                throw new FormatException($"recast strategy item \"{item}\" is not a ratio and a weight");
            pool.Add(ConfigItems.ParseFloat(parts[0]), ConfigItems.ParseFloat(parts[1]));
        }
        return pool;
    }
}
