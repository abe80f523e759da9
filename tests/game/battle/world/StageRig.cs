using System.Numerics;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Content.Assets;

namespace Pinebrake.Tests.Game.Battle.World;

/// <summary>A stage on the shipped tables and baked bundles in a fresh runtime: the heroine as a bare record holder, a waypoint set
/// measured by hand, and a recorder of the notifications sent. Run it inside <see cref="FreshStatics"/>.</summary>
internal sealed class StageRig : IDisposable
{
    /// <summary>The world-1 group rows are swapped for this one, which makes no monster: the tests drive the kills.</summary>
    public const ushort EmptyGroupRow = 999;

    public readonly StockroomStage Engine;
    public readonly Map Map;
    public readonly Pinebrake.Game.Hero Hero;
    public readonly Recorder Sent = new();
    public readonly List<MonsterPoint> Points = new();

    public StageRig(string app, int points = 3, float pairDistance = 10f, bool shippedGroups = false)
    {
        Engine = new StockroomStage(app);
        Log.Logged += OnLogged;
        ComponentTypes.RegisterAssembly(typeof(Map).Assembly);
        Stockroom.Start();
        // No screens run here: the recorder stands where they listen.
        foreach (var (name, _) in GameFacade.Mediators)
            GameFacade.Instance.RemoveMediator(name);
        Deserializer.Deserialize(TableSetPacker.Pack(Path.Combine(Program.SourceRoot(), "tables")));
        Main.HandleParameterConfig();
        AddEquipmentRows();
        if (!shippedGroups)
            EmptyGroups();

        Global.PlayerVO = NewRecord(); GameFacade.Instance.RegisterMediator(Sent);

        Map = new SceneObject(Map.ObjectName).AddComponent<Map>();
        Hero = new SceneObject(Map.HeroObjectName).AddComponent<Pinebrake.Game.Hero>();
        Hero.SetVO(Global.PlayerVO.hero);
        Hero.Join2BaseProperties(Property.HealthPoint, 100f);
        Hero.RebaseProperties();
        Hero.HP = Hero.HealthPoint;
        Map.hero = Hero;
        Map.heros = [Hero];
        Hero.onDieStart += Map.OnHeroDieStart;
        Map.currentSceneName = Map.GetSceneName(1);

        var set = new SceneObject(Map.GetPointSetName(1));
        var measurer = set.AddComponent<NavMeshMeasurer>();
        for (int i = 0; i < points; i++)
        {
            var o = new SceneObject(((char)('A' + i)).ToString(), set.Transform);
            o.Transform.Position = new Vector3(i * pairDistance, 0f, 0f);
            var p = o.AddComponent<MonsterPoint>();
            p.name = o.Name;
            Points.Add(p);
        }
        for (int i = 0; i < points; i++)
            for (int j = i + 1; j < points; j++)
                measurer.datas.Add(new MeasureData(Points[i].Transform.Position, Points[j].Transform.Position, pairDistance));
        Map.monsterPoints = Points.ToList();
        Map.measurer = measurer;
        Map.SetMonsterSpawnList();
    }

    /// <summary>A new player's record, as the game builds it, with an empty pack.</summary>
    public static PlayerVO NewRecord()
    {
        // The builder hands out piece uids from the live record, so it builds in place.
        Main.InitializePlayerVO(ref Global.PlayerVO);
        var record = Global.PlayerVO;
        record.guideStep = Main.StartGuideStep;
        record.hero.packEquips.Clear();
        return record;
    }

    /// <summary>Swaps the group rows for one that makes no monster.</summary>
    private static void EmptyGroups()
    {
        foreach (var id in MonsterSpawnConfig.dictionary.Where(p => p.Value.type == Map.GroupRow).Select(p => p.Key).ToList())
            MonsterSpawnConfig.dictionary.Remove(id);
        MonsterSpawnConfig.dictionary[EmptyGroupRow] = new MonsterSpawnConfig
        {
            id = EmptyGroupRow,
            type = Map.GroupRow,
            sence1 = true,
            sence2 = true,
            sence3 = true,
            sence4 = true,
            minFloor = 1,
            maxFloor = short.MaxValue,
        };
    }

    /// <summary>Equipment rows of the shipped id scheme (prefix of type and line, then the star) where the table lacks them.</summary>
    public static void AddEquipmentRows()
    {
        foreach (uint type in new uint[] { 1, 2, 3 })
            for (uint line = 1; line <= 4; line++)
                for (uint star = 0; star <= 4; star++)
                {
                    uint id = 601000 + type * 100 + line * 10 + star;
                    EquipConfig.dictionary.TryAdd(id, new EquipConfig
                    {
                        EquipId = id,
                        EquipType = type,
                        EquipStar = star,
                        MainStat = Property.AttackDamage,
                        StatRatio = 1,
                        StatBase = 10,
                        boxBonus = 1,
                    });
                }
    }

    /// <summary>Gives the heroine a bare health bar, shown, so that the stage's hiding and showing it can be seen.</summary>
    public HPBar GiveHpBar()
    {
        var bar = new SceneObject("HeroHpBar", rect: true).AddComponent<HPBar>();
        Hero.hpBar = bar;
        return bar;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Ceiling(seconds * 30); i++)
            Engine.Frame();
    }

    /// <summary>The warnings and notes the game logged.</summary>
    public IReadOnlyList<string> Notes => Engine.Infos;

    /// <summary>Puts the heroine on <paramref name="point"/> as a transfer does, without drawing a random start.</summary>
    public void TransferTo(MonsterPoint point)
    {
        Map.sourcePoint = point;
        Map.ClearPointPassCount();
        Map.destinationPoint = Map.GetNextMonsterPoint(point, 0f);
    }

    /// <summary>Each error logged, with where it came from.</summary>
    public readonly List<string> ErrorsWithPlace = new();

    /// <summary>Fails with every error logged so far.</summary>
    public void NoErrors() => Xunit.Assert.True(ErrorsWithPlace.Count == 0, string.Join(Environment.NewLine, ErrorsWithPlace));

    private void OnLogged(LogKind kind, string text, string stack)
    {
        if (kind is LogKind.Error or LogKind.Exception)
            ErrorsWithPlace.Add(text + " @ " + string.Join(" / ", stack.Split('\n').Take(4).Select(l => l.Trim())));
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        Engine.Dispose();
    }

    /// <summary>Records every notification the stage sends, with the stage's boss-call state at that moment.</summary>
    internal sealed class Recorder() : Mediator("StageRecorder")
    {
        public readonly List<string> Names = new();
        public readonly List<BossCallState?> States = new();
        public Action<INotification>? OnNotice;
        public object? LastBody;

        public override IList<string> ListNotificationInterests() =>
        [
            NotificationConstant.REFRESH_MAIN_VIEW_DATA, NotificationConstant.SHOW_MAIN_VIEW, NotificationConstant.HIDE_MAIN_VIEW,
            NotificationConstant.PASS_LEVEL, NotificationConstant.SHOW_REWARD_VIEW, NotificationConstant.SHOW_DEAD_PANEL_VIEW,
            NotificationConstant.SHOW_REVIVE_VIEW, NotificationConstant.SHOW_DEAD_BLACK, NotificationConstant.SHOW_CRAZY_MODE_VIEW,
            NotificationConstant.HIDE_CRAZY_MODE_VIEW, NotificationConstant.HIDE_DEAD_PANEL_VIEW,
        ];

        public override void HandleNotification(INotification notification)
        {
            Names.Add(notification.Name);
            LastBody = notification.Body;
            States.Add(HudStageLinks.State());
            OnNotice?.Invoke(notification);
        }

        public int Count(string name) => Names.Count(n => n == name);
    }
}
