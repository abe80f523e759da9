using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The stage: levels and worlds, waypoints, spawning, kills, bosses, passing, world scenes, death, revive, crazy mode and rebirth.</summary>
/// <remarks>One instance lives on an object of scene "Main" that survives the world scenes; the heroine, the monsters and the pets
/// are its children. Timed steps are delayed calls of its own operations by name.</remarks>
public sealed partial class Map : Component, IPetStage
{
    public const string ObjectName = "Map";

    /// <summary>The path-length penalty per earlier visit of a waypoint.</summary>
    public const float PASS_COUNT_WEIGHT = 20f;

    /// <summary>Levels per world.</summary>
    public const uint LevelsPerWorld = 30;

    /// <summary>Worlds before they repeat.</summary>
    public const uint WorldCount = 4;

    /// <summary>Every third level holds a boss.</summary>
    public const uint BossLevelStep = 3;

    /// <summary>Levels up to this one need <see cref="EarlyKillCount"/> kills, later ones <see cref="LateKillCount"/>.</summary>
    public const uint EarlyLevelsEnd = 19;
    public const uint EarlyKillCount = 10;
    public const uint LateKillCount = 20;

    /// <summary>Experience of an ordinary kill per step of 30 levels.</summary>
    public const float KillExpStep = 3f;

    public const byte OrdinaryLevel = 1;
    public const byte BossLevel = 2;
    public const byte BigBossLevel = 3;

    public const string SceneNamePrefix = "World00";
    public const string PointSetPrefix = "Points";

    /// <summary>The live stage, set when it is created.</summary>
    public static Map? ins;

    [NotStored] public Hero? hero;
    public List<Actor> heros { get; internal set; } = new();
    public List<Actor> monsters { get; } = new();

    private uint _level = 1;
    private uint _killCount;

    /// <summary>The level that the running pass leads to.</summary>
    [NotStored] public uint passTo = 1;

    [NotStored] public List<MonsterSpawnConfig> monsterSpawnList = new();
    [NotStored] public List<MonsterSpawnConfig> bossSpawnList = new();
    [NotStored] public List<MonsterSpawnConfig> boss30SpawnList = new();

    /// <summary>The <c>MonsterConfig</c> id of this level's boss; 0 on an ordinary level.</summary>
    [NotStored] public uint currentBossId;

    [NotStored] public bool bossCalled;
    public Monster? currentBoss { get; set; }

    [NotStored] public List<MonsterPoint> monsterPoints = new();
    [NotStored] public MonsterPoint? sourcePoint;
    [NotStored] public MonsterPoint? destinationPoint;
    [NotStored] public NavMeshMeasurer? measurer;
    [NotStored] public PetManager? manage;
    [NotStored] public SceneObject? cloudLayer;

    /// <summary>Running level while the boss preview is laid out anew.</summary>
    [NotStored] public int layer = 3;

    public event Action? onHeroTransfer;
    public event Action? onDestinationChanged;
    public event Action? OnLayerChanged;

    /// <summary>The current level; writes through to the player record and raises the high mark.</summary>
    public uint level
    {
        get => _level;
        set
        {
            _level = value;
            var record = Global.PlayerVO;
            record.mapLevel = value;
            if (value > record.maxMapLevel)
            {
                AchieveDataManager.SetValue(AchieveEnum.MAXL_EVEL, value);
                record.maxMapLevel = value;
            }
        }
    }

    /// <summary>Kills counted on the current level; writes through to the player record.</summary>
    public uint killCount
    {
        get => _killCount;
        set
        {
            _killCount = value;
            Global.PlayerVO.mapKillCount = value;
        }
    }

    /// <summary>The world number of the current level.</summary>
    public byte scene => GetScene(level);

    /// <summary>3 on a big-boss level, 2 on another boss level, 1 otherwise.</summary>
    public byte levelType => IsBigBossLevel(level) ? BigBossLevel : IsBossLevel(level) ? BossLevel : OrdinaryLevel;

    /// <summary>Kills a level needs: 10 up to level 19, then 20.</summary>
    public static uint KILL_FULL_COUNT => KillFullCountOf(ins?.level ?? 1);

    /// <summary>Kills that level <paramref name="level"/> needs.</summary>
    public static uint KillFullCountOf(uint level) => level > EarlyLevelsEnd ? LateKillCount : EarlyKillCount;

    /// <summary>The world number of a level, 1 to 4; the worlds repeat every 120 levels.</summary>
    public static byte GetScene(uint level) => (byte)((level - 1) / LevelsPerWorld % WorldCount + 1);

    /// <summary>"World00" and the world number of the level.</summary>
    public static string GetSceneName(uint level) => SceneNamePrefix + GetScene(level).ToString(CultureInfo.InvariantCulture);

    /// <summary>The name of a world's waypoint set.</summary>
    public static string GetPointSetName(uint level) => PointSetPrefix + GetScene(level).ToString(CultureInfo.InvariantCulture);

    public static bool IsBossLevel(uint level) => level % BossLevelStep == 0;

    public static bool IsBigBossLevel(uint level) => level % LevelsPerWorld == 0;

    /// <summary>Experience of an ordinary kill on a level: 3 per started 30 levels.</summary>
    public static float KillExp(uint level) => (MathF.Floor((float)level / LevelsPerWorld) + 1) * KillExpStep;

    /// <summary>No boss is called and the heroine is alive.</summary>
    public bool IsCanCallBoss => !bossCalled && hero != null && !hero.isDead;

    public Vector3 destinationPosition => destinationPoint != null ? destinationPoint.Transform.Position : Vector3.Zero;

    protected override void OnCreated()
    {
        ins = this;
        SceneObject.KeepAcrossScenes();
        Actor.stage = this;
        Formula.stageLevel = () => level;
        HudStageLinks.State = () => new BossCallState(level, killCount, KILL_FULL_COUNT, bossCalled, crazyMode, passRunning,
            IsCanCallBoss);
        HudStageLinks.CallBoss = OnHudCallBoss;
        HudStageLinks.CurrentBossId = () => currentBossId;
    }

    protected override void OnDestroyed()
    {
        if (ins != this)
            return;
        ins = null;
        Actor.stage = null;
        Formula.stageLevel = null;
    }

    protected override void OnFrame()
    {
        AdoptRecordProgress();
        if (_crazyMode)
        {
            _crazyTimer += Time.DeltaTime;
            // Closing sends her walking and the main screen back: a pass under way keeps crazy mode on to its commit.
            if (_crazyTimer > _crazyDuration && !_passRunning)
                CloseCrazyMode();
        }
        if (currentLoadRequest != null)
            LoadAtlasProgress(currentLoadRequest.progress);
    }

    /// <summary>The level as decimal text, for reports and notifications.</summary>
    private static string Text(uint value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Send(string name, object? body = null, string? type = null, Action<object?>? callback = null) =>
        GameFacade.Instance.SendNotification(name, body, type, callback);
}
