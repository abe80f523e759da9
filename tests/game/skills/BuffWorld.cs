using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>A small battle for buffs and passives: a stage with bare monsters and a bare heroine, each with a buff list, on a stepped clock that also drives the interval timers.</summary>
/// <remarks>Make it only inside fresh statics: tables, timers, the pool and the heroine's single instance are statics.</remarks>
internal sealed class BuffWorld : IDisposable
{
    /// <summary>One frame, exact in binary so that sums of frame time land on their marks.</summary>
    public const double Step = 0.125;

    public readonly EngineFixture Engine = new();
    public readonly BattleStage Stage = new();

    public BuffWorld()
    {
        Stage.Transform = new SceneObject("Stage").Transform;
        Actor.stage = Stage;
        Global.PlayerVO = new PlayerVO { taskDataList = new(), achieveDataList = new() };
    }

    /// <summary>Files a buff row.</summary>
    public static BuffConfig Row(int id, int type, string para = "", float time = 2f, int shader = 0, uint target = 1)
    {
        var row = new BuffConfig { StatusID = id, Type = type, para = para, name = "buff" + id, buffTime = time, shader = shader, target = target };
        BuffConfig.dictionary[id] = row;
        return row;
    }

    /// <summary>A monster on the stage at <paramref name="position"/> with <paramref name="hp"/> full hit points and attack 10, a buff list, and no config behind it.</summary>
    public Monster Monster(Vector3 position, float hp = 100f, bool buffs = true)
    {
        // Its weapon and mask come from the pool when it starts, its death effect when it dies.
        ObjectPool.global.Push(new SceneObject(Pinebrake.Game.Monster.WeaponAsset));
        ObjectPool.global.Push(new SceneObject(Pinebrake.Game.Monster.DieEffect));
        ObjectPool.global.Push(new SceneObject(Pinebrake.Game.Monster.MaskAsset(Stage.scene)));
        var obj = new SceneObject("Monster", Stage.Transform);
        obj.Transform.Position = position;
        var monster = obj.AddComponent<Monster>();
        if (buffs)
            obj.AddComponent<BuffableEntity>();
        monster.cfg = new MonsterConfig { id = 1, modelID = "Monster", elfs = [], ghosts = [], type = "1" };
        monster.bornPosition = position;
        monster.Join2BaseProperties(Property.HealthPoint, hp);
        monster.Join2BaseProperties(Property.AttackDamage, 10f);
        monster.RebaseProperties();
        monster.hp = hp;
        Stage.monsters.Add(monster);
        return monster;
    }

    /// <summary>A plain fighter on the stage's monster list at <paramref name="position"/>, with <paramref name="hp"/> full hit points, attack 10 and a buff list.</summary>
    public Bare Bare(Vector3 position, float hp = 100f)
    {
        var obj = new SceneObject("Bare", Stage.Transform);
        obj.Transform.Position = position;
        var bare = obj.AddComponent<Bare>();
        obj.AddComponent<BuffableEntity>();
        bare.Join2BaseProperties(Property.HealthPoint, hp);
        bare.Join2BaseProperties(Property.AttackDamage, 10f);
        bare.RebaseProperties();
        bare.hp = hp;
        Stage.monsters.Add(bare);
        return bare;
    }

    /// <summary>The heroine, bare: base attack 100 and <paramref name="hp"/> hit points, a buff list, standing far from the monsters and not on their side list.</summary>
    public Hero Hero(float hp = 1000f)
    {
        var obj = new SceneObject("Hero", Stage.Transform);
        obj.Transform.Position = new Vector3(100f, 0f, 100f);
        var hero = obj.AddComponent<Hero>();
        obj.AddComponent<BuffableEntity>();
        hero.SetVO(new HeroVO { rebornItems = new() });
        hero.ExitFightRecovery = false;
        hero.Join2BaseProperties(Property.HealthPoint, hp);
        hero.Join2BaseProperties(Property.AttackDamage, 100f);
        hero.RebaseProperties();
        hero.hp = hp;
        return hero;
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time, then the interval timers, as the game's frame step does.</summary>
    public void Run(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += Step)
        {
            Engine.Frame(Step);
            TimerManager.Run((float)Time.RealtimeSinceStartup);
        }
    }

    public void Dispose()
    {
        Actor.stage = null;
        Engine.Dispose();
    }

    /// <summary>The stage as fighters see it.</summary>
    internal sealed class BattleStage : IActorStage
    {
        public uint level => 1;

        public byte scene => 1;

        public Monster? currentBoss => null;

        public List<Actor> heros { get; } = new();

        public List<Actor> monsters { get; } = new();

        public Transform Transform { get; set; } = null!;

        public Vector3 destinationPosition => Vector3.Zero;
    }
}
