using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A fighting pet: it follows the heroine on a slot of her ring, hunts monsters within its reach and strikes or shoots with a share of her attack.</summary>
public sealed partial class Pet : Actor
{
    /// <summary>Reach within which the melee pet's swing counts, as a fighter.</summary>
    public const float PetAttackRange = 1.5f;

    /// <summary>Sight within which it notices a monster.</summary>
    public const float PetVisionRange = 3f;

    /// <summary>A pet whose hunting radius is at most this fights in melee; beyond it, it shoots.</summary>
    public const float MeleeReach = 3f;

    /// <summary>How far from the heroine a pet lands when it warps to her.</summary>
    public const float WarpRadius = 2f;

    /// <summary>How near the heroine's target must be to her for the pet to walk on with her rather than follow its slot.</summary>
    public const float HeroTargetReach = 3f;

    /// <summary>Seconds between two moves toward its slot.</summary>
    public const float PathInterval = 0.5f;

    private const int AvoidancePriority = 51;
    private const float AngularSpeed = 360f;
    private const float Acceleration = 60f;
    private const string StrikeSound = "1012";
    private const string ParameterAttackRatio = "petAttackRatio";
    private const int NoSlot = -1;

    /// <summary>The pet whose creation ran last.</summary>
    public static Pet? ins;

    public PetConfig petCfg = null!;
    public MonsterModelReference? modelRef;

    /// <summary>The monster it found in range last.</summary>
    public Actor? enemy;

    /// <summary>Its slot on the heroine's ring; -1 for none.</summary>
    public int slot = NoSlot;

    /// <summary>Seconds gathered since its last move toward its slot.</summary>
    public float pathTime;

    /// <summary>Filled by its skill trigger with the monster touched; nothing here reads it.</summary>
    public readonly List<Monster> monsterList = new();

    private static readonly List<Actor> NoEnemies = new();

    /// <summary>The stage whose events it follows, so that it can leave them when it goes.</summary>
    private IPetStage? followed;

    public override List<Actor> enemies => Actor.stage?.monsters ?? NoEnemies;

    public override string modelName => petCfg.modelID;

    public override Vector3 headPosition => modelRef?.m_Head?.Position ?? Transform.Position;

    public override float visionRange => PetVisionRange;

    public override float attackRange => PetAttackRange;

    private bool IsMelee => petCfg.atkRange <= MeleeReach;

    private static bool HeroStopped => Hero.ins != null && Hero.ins.petStopAnim;

    protected override void OnCreated()
    {
        base.OnCreated();
        ins = this;
        modelRef = GetComponent<MonsterModelReference>();
    }

    /// <summary>Tunes its agent, follows the stage's moves of the heroine and lands next to her.</summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        if (navMeshAgent == null)
            return;
        navMeshAgent.ObstacleAvoidance = AvoidanceQuality.None;
        navMeshAgent.AvoidancePriority = AvoidancePriority;
        navMeshAgent.AngularSpeed = AngularSpeed;
        navMeshAgent.Acceleration = Acceleration;
        navMeshAgent.Speed = petCfg.MoveSpeed;
        if (Actor.stage is IPetStage stage)
        {
            followed = stage;
            stage.onHeroTransfer += OnHeroTransfer;
            stage.onDestinationChanged += OnDestinationChanged;
        }
        OnHeroTransfer();
    }

    /// <summary>A pet sent to rest leaves the stage's events, so that the stage no longer reaches it.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (followed == null)
            return;
        followed.onHeroTransfer -= OnHeroTransfer;
        followed.onDestinationChanged -= OnDestinationChanged;
        followed = null;
    }

    /// <summary>Sets the pet up from its row: its own object shows its clips, its hunting radius, and it heads for the heroine.</summary>
    public void Initialize(PetConfig cfg)
    {
        SetDisplayObject(SceneObject);
        petCfg = cfg;
        Join2BaseProperties(Property.AttackRange, cfg.atkRange);
        SwitchStatus(ActorStatus.MoveToDestination);
        if (GetComponent<SlotManager>() is { } ownRing)
            ownRing.DestroySelf();
        if (Hero.ins != null)
            SlotFollow(Hero.ins.SceneObject, NoSlot);
    }

    private void OnHeroTransfer()
    {
        if (Hero.ins != null && Actor.stage is IPetStage stage)
            Warp(stage.RandomPosition(Hero.ins.Transform.Position, WarpRadius));
    }

    private void OnDestinationChanged()
    {
        if (!HeroStopped)
            DoMoveDestination();
    }

    public override void AliveUpdate()
    {
        base.AliveUpdate();
        if (HeroStopped)
        {
            StandIdle();
            return;
        }
        switch (status)
        {
            case ActorStatus.Idle:
                DoMoveDestination();
                break;
            case ActorStatus.MoveToDestination:
                if (MonsterInRange() is { } found)
                {
                    enemy = found;
                    AttackEnemy();
                }
                else if (Hero.ins is { } hero && hero.attackTarget is { } heroTarget
                    && Vector3.Distance(heroTarget.Transform.Position, hero.Transform.Position) <= HeroTargetReach)
                {
                    DoMoveDestination();
                }
                else if (Hero.ins != null)
                {
                    SlotFollow(Hero.ins.SceneObject, 0);
                }
                break;
            case ActorStatus.MoveToAtkTarget:
                if (CheckTargetInAttackRange())
                    AttackEnemy();
                break;
            case ActorStatus.Attack:
                if (attackTarget == null || !attackTarget.Exists)
                {
                    DoMoveDestination();
                }
                else
                {
                    StopMove();
                    AttackEnemy();
                }
                break;
        }
    }

    private void AttackEnemy()
    {
        attackTarget = enemy;
        Attack();
    }

    /// <summary>Faces the monster in range at once and plays its attack clip; nothing when none is in range.</summary>
    public override void Attack()
    {
        var monster = MonsterInRange();
        if (monster == null)
            return;
        RotationTo(monster.Transform.Position);
        SwitchStatus(ActorStatus.Attack);
        SwitchAnimation(TempChangeAnimationName(petCfg.atkAnime), true);
    }

    /// <summary>The attack clip of an attack-animation code.</summary>
    public static string TempChangeAnimationName(int id) => id switch
    {
        19 => AnimationName.Attack01R,
        20 => AnimationName.Magic01L,
        21 => AnimationName.Magic01R,
        _ => AnimationName.Attack01L,
    };

    /// <summary>A melee strike on the monster in range; a dead or missing one clears the target.</summary>
    public override void KeyAttack()
    {
        base.KeyAttack();
        AudioController.Instance?.AudioPlay(StrikeSound);
        var monster = MonsterInRange();
        if (monster == null || monster.isDead)
        {
            attackTarget = null;
            return;
        }
        SetAttackDamage(monster, HitDamage());
    }

    public override void OnAttackOver() => DoMoveDestination();

    public override void AnimationEventHandler(object? source, AnimationEventArgs args)
    {
        if (HeroStopped)
        {
            StandIdle();
            return;
        }
        base.AnimationEventHandler(source, args);
        if (IsMelee)
        {
            // Every event of a melee clip strikes once more, so an attack frame strikes twice.
            KeyAttack();
            return;
        }
        if (!TryParseEvent(args.EventType, out var evt))
            return;
        switch (evt)
        {
            case AnimationEvent.PetMagicOver:
                if (attackTarget != null && !attackTarget.isDead)
                    RotationTo(attackTarget.Transform.Position);
                else
                    StandIdle();
                break;
            case AnimationEvent.PetMagic01L:
                Shoot(modelRef?.m_HandL);
                break;
            case AnimationEvent.PetMagic01R:
                Shoot(modelRef?.m_HandR);
                break;
        }
    }

    /// <summary>A shot at its target from a hand's hang point (or its own position), dealing its hit on arrival.</summary>
    private void Shoot(Transform? hand)
    {
        if (attackTarget == null)
            return;
        var shot = Stockroom.GetInstance(BulletMover.AssetName);
        // The template may be the bare effect: the mover then joins it, and stays with it in the pool.
        var bullet = shot.GetComponent<BulletMover>() ?? shot.AddComponent<BulletMover>();
        bullet.Emit(this, attackTarget, hand?.Position ?? Transform.Position, HitDamage());
    }

    public override void SwitchStatus(ActorStatus status) => base.SwitchStatus(status);

    /// <summary>The damage of one hit: its share of the heroine's attack by its level and quality; 0 for a quality outside 1 to 3.</summary>
    public float HitDamage()
    {
        int level = Global.HeroVO.pets.Find(p => p.id == petCfg.id)?.level ?? 0;
        float ratio = petCfg.quality switch
        {
            1 => ParameterConfig.GetFloat(ParameterAttackRatio) + PetExpConfig.Get(level).PetMature1 * (level - 1),
            2 => ParameterConfig.GetFloat(ParameterAttackRatio) + PetExpConfig.Get(level).PetMature2 * (level - 1),
            3 => ParameterConfig.GetFloat(ParameterAttackRatio) + PetExpConfig.Get(level).PetMature3 * (level - 1),
            _ => 0f,
        };
        return Formula.Damage(ratio * (Hero.ins?.AttackDamage ?? 0f));
    }

    /// <summary>The first monster of the stage that exists and stands within its hunting radius.</summary>
    private Actor? MonsterInRange()
    {
        float reach = AttackRange;
        foreach (var monster in enemies)
        {
            if (monster.Exists && Vector3.Distance(monster.Transform.Position, Transform.Position) < reach)
                return monster;
        }
        return null;
    }

    private void StandIdle()
    {
        SwitchStatus(ActorStatus.Idle);
        SwitchAnimation(AnimationName.Idle01, true);
    }
}
