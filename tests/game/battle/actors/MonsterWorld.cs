using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Pinebrake.Tests.Engine.Navigation;

namespace Pinebrake.Tests.Game.Battle.Actors;

/// <summary>A stage for monsters, made as the stage makes them: tables, a heroine, the pooled gear and effects, floating numbers.</summary>
/// <remarks>
/// Game state lives in statics here, so scenarios run on fresh statics. By default the world has its own runtime and makes
/// stand-ins for models, gear and effects; over a runtime with the baked content it takes them all from the asset manager.
/// </remarks>
internal sealed class MonsterWorld : IDisposable
{
    public const uint Melee = 211001;
    public const uint Ranged = 211003;
    public const uint Boss = 212001;

    /// <summary>How many of each pooled object a world starts with.</summary>
    private const int Stock = 20;

    public readonly TestStage Stage;
    public readonly Fighter Heroine;
    public readonly List<string> Sounds = new();
    public readonly List<Actor> Killed = new();

    private readonly EngineFixture? own;
    private readonly Action? step;

    /// <summary>A world of stand-ins on its own runtime.</summary>
    public MonsterWorld(bool ground = false)
        : this(ground, null)
    {
    }

    /// <summary>A world over the running runtime and its baked content, stepped by <paramref name="frame"/>.</summary>
    public MonsterWorld(Action frame)
        : this(false, frame)
    {
    }

    private MonsterWorld(bool ground, Action? frame)
    {
        step = frame;
        if (frame == null)
            own = new EngineFixture();
        Global.PlayerVO = new PlayerVO
        {
            achieveDataList = [new AchieveData { id = AchieveEnum.KILL_ENEMY_NUMBER }, new AchieveData { id = AchieveEnum.KILL_BOSS_NUMBER },
                new AchieveData { id = AchieveEnum.GET_EQ }],
            taskDataList = [new TaskData { id = 5001 }, new TaskData { id = 5002 }],
        };
        Global.normalEnemyRatio = 1f;
        Global.miniBossRatio = 2f;
        Global.bossRatio = 4f;
        ParameterConfig.dictionary["MonsterHpRatio"] = new ParameterConfig { key = "MonsterHpRatio", value = "3" };
        Parameter2Sheet.dictionary[0] = new Parameter2Sheet { key = 0, layerFixInterval = 1000, stageFixInterval = 1000 };
        Row(Melee, "211001", type: "1", attackRange: 2);
        Row(Ranged, "211003", type: "1", attackRange: 6);
        Row(Boss, "212001", type: "3", attackRange: 2, ghosts: [1, 2, 3]);
        foreach (var (id, ghost) in new (uint, uint)[] { (1, 7), (2, 11), (3, 12) })
            BossSkillConfig.dictionary[id] = new BossSkillConfig { ID = id, Ghost = ghost };
        foreach (var (id, name) in new[] { (Monster.DieSound, "die"), (Monster.BossDieSound, "boss") })
            SoundConfig.dictionary[id] = new SoundConfig { id = id, name = name, volume = 1f };
        AudioController.ClipSource = name =>
        {
            Sounds.Add(name);
            return new AudioClip(new float[AudioClip.SampleRate / 10 * AudioClip.Channels], name);
        };
        new SceneObject("AudioController").AddComponent<AudioController>();

        // Floating numbers need the UI root and its layers, not the screens: the layers are made by hand.
        var canvas = new SceneObject("Canvas(UIManager)", rect: true);
        canvas.RectTransform.SizeDelta = new Vector2(1080, 2248);
        UIMgr.root = canvas.RectTransform;
        for (int i = 0; i < UIMgr.layers.Length; i++)
            UIMgr.layers[i] = new SceneObject("Layer" + i, canvas.Transform, rect: true).RectTransform;
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();

        if (ground)
            GridMesh.Load(GridMesh.Make(40, 40), new Vector3(-20, 0, -20));
        Stage = new SceneObject("Map").AddComponent<TestStage>();
        Actor.stage = Stage;
        Formula.stageLevel = () => Stage.level;
        Heroine = Models.OnOwnModel("Hero", Models.Standard()).WithHp(1000);
        Stage.heros.Add(Heroine);

        if (own != null)
            StockStandIns();
        Frame();
    }

    public bool Baked => own == null;

    public void Frame()
    {
        if (own != null)
            own.Frame();
        else
            step!();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    private static void StockStandIns()
    {
        foreach (var name in new[] { Monster.WeaponAsset, Monster.MaskAsset(1), Monster.HitEffect, Monster.DieEffect, Monster.CastEffect })
            Pool(name, _ => { });
        for (int i = 0; i < Stock; i++)
        {
            var bar = new SceneObject(Monster.HealthBarAsset, rect: true);
            bar.AddComponent<HPBar>();
            ObjectPool.global.Push(bar);
        }
        // Half the shots carry their mover already, as a template may; the others are the bare effect.
        int shots = 0;
        Pool(BulletMover.AssetName, o =>
        {
            if (shots++ % 2 == 0)
                o.AddComponent<BulletMover>();
        });
    }

    public static void Row(uint id, string model, string type, float attackRange, uint[]? ghosts = null) =>
        MonsterConfig.dictionary[id] = new MonsterConfig
        {
            id = id,
            modelID = model,
            type = type,
            Attack = 100,
            HealthPpint = 50,
            AttackRange = attackRange,
            modelSize = 1.5f,
            ghosts = ghosts ?? [],
        };

    /// <summary>A monster made as the stage makes one, at <paramref name="at"/>; it starts on the next frame.</summary>
    public Monster Spawn(uint id, Vector3 at, bool boss = false, bool agent = false, bool loopingCast = true)
    {
        var row = MonsterConfig.Get(id);
        var model = Baked ? Stockroom.GetInstance(row.modelID) : StandIn(row, agent, loopingCast);
        model.Transform.SetParent(Stage.Transform, false);
        model.Transform.Position = at;
        var monster = model.AddComponent<Monster>();
        monster.Initialize(id);
        monster.onDieEnd += Killed.Add;
        monster.bornPosition = at;
        if (model.GetComponent<SlotManager>() == null)
            model.AddComponent<SlotManager>();
        Stage.monsters.Add(monster);
        if (boss)
        {
            monster.isBoss = true;
            Stage.currentBoss = monster;
        }
        return monster;
    }

    private static SceneObject StandIn(MonsterConfig row, bool agent, bool loopingCast)
    {
        var clips = new List<AnimationClip>(Models.Standard())
        {
            Models.Clip(AnimationName.Attack01L, 0.6f, (0.3f, nameof(AnimationEvent.AttackFrame_01)), (0.6f, nameof(AnimationEvent.AttackOver))),
            Models.Clip(AnimationName.Attack01R, 0.6f, (0.3f, nameof(AnimationEvent.AttackFrame_01)), (0.6f, nameof(AnimationEvent.AttackOver))),
            Models.Clip(AnimationName.SingSkill01, 1f),
        };
        foreach (var (clip, evt) in new[] { (AnimationName.Magic01L, AnimationEvent.PetMagic01L), (AnimationName.Magic01R, AnimationEvent.PetMagic01R) })
        {
            var magic = Models.Clip(clip, 1f, (0.4f, evt.ToString()), (1f, nameof(AnimationEvent.PetMagicOver)));
            magic.Wrap = loopingCast ? ClipWrap.Loop : ClipWrap.Once;
            clips.Add(magic);
        }
        var model = Models.Model(row.modelID, clips.ToArray());
        foreach (var point in new[] { "Head_FX01", "weapon_handL_01", "weapon_handR_01", "Mask_Reference01" })
            new SceneObject(point, model.Transform).Transform.LocalPosition = new Vector3(0, 1, 0);
        model.AddComponent<MonsterModelReference>().AutoAppoint();
        if (agent)
        {
            var nav = model.AddComponent<NavAgent>();
            nav.Acceleration = 60f;
            nav.Speed = 3f;
        }
        return model;
    }

    /// <summary>The floating texts shown so far, in order.</summary>
    public List<string> Numbers() =>
        UIMgr.layers[(int)UILayerType.Layer6]!.Children.Select(c => c.SceneObject.GetComponent<HUDText>()?.text?.Value ?? "").ToList();

    public int Pooled(string name) => ObjectPool.global[name].Count(o => !o.ActiveSelf);

    private static void Pool(string name, Action<SceneObject> fit)
    {
        for (int i = 0; i < Stock; i++)
        {
            var o = new SceneObject(name);
            fit(o);
            ObjectPool.global.Push(o);
        }
    }

    /// <summary>Ends the world; an error logged on the way, and not taken off by the test, fails it.</summary>
    public void Dispose()
    {
        Actor.stage = null;
        if (own == null)
            return;
        own.Dispose();
        Xunit.Assert.Empty(own.Errors);
    }

    /// <summary>What monsters read of the stage, set by the test.</summary>
    internal sealed class TestStage : Component, IActorStage
    {
        public uint level { get; set; } = 1;

        public byte scene { get; set; } = 1;

        public Monster? currentBoss { get; set; }

        public List<Actor> heros { get; } = new();

        public List<Actor> monsters { get; } = new();

        public Vector3 destinationPosition { get; set; }
    }
}
