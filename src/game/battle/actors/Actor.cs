using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A fighter of the battle world: stats, hit points, status, damage, clip events and its events.</summary>
/// <remarks>The heroine, monsters, pets and summons derive from it; each answers the five abstract getters.</remarks>
public abstract partial class Actor : NavigationObject
{
    /// <summary>Full angle, in degrees, of the default sector test.</summary>
    private const float DefaultSectorAngle = 180f;

    /// <summary>Hit points of an actor that nothing has set up yet.</summary>
    private const float StartingHp = 100f;

    /// <summary>The running stage; set by the stage while it runs, none otherwise.</summary>
    public static IActorStage? stage;

    /// <summary>Raised by the <see cref="HP"/> setter when hit points fell.</summary>
    public event EventHandler? OnHurt;

    /// <summary>Declared for the buff list; the actor itself neither sets nor reads it.</summary>
    public BuffableEntity? buffableEntity;

    /// <summary>The actor this one fights; may be none.</summary>
    public Actor? attackTarget;

    /// <summary>Base stats by stat id.</summary>
    public readonly Dictionary<uint, Property> baseProperties = new();

    /// <summary>Current stats by stat id: the base plus bonuses.</summary>
    public readonly Dictionary<uint, Property> properties = new();

    /// <summary>Current hit points; damage and healing go through <see cref="HP"/>, set-up writes this directly.</summary>
    public float hp = StartingHp;

    public bool isDead;

    public ActorStatus status = ActorStatus.Idle;

    /// <summary>Its health bar, set by the kind of actor that shows one.</summary>
    public HPBar? hpBar;

    /// <summary>The temporary look in force.</summary>
    public ActorMaterial material = ActorMaterial.None;

    /// <summary>Name of the waypoint the heroine was placed on.</summary>
    public string? bornPointName;

    /// <summary>Spawn position; a monster is moved there when it starts.</summary>
    public Vector3 bornPosition;

    public event Action? onUpdated;
    public event Action<float>? onSetAttackDamage;
    public event Action<float, Actor>? onGetAttackDamage;
    public event Action<float>? onSetAbilityPower;
    public event Action<float, Actor>? onGetAbilityPower;
    public event Action? onCrit;

    /// <summary>Never raised: no skill announces its release.</summary>
    public event Action<uint>? onReleaseSkill
    {
        add { }
        remove { }
    }

    // Raised by the passive operations as passives are attached, detached or asked for again.
    public event Action<uint>? onAddElf;
    public event Action<uint>? onRemoveElf;
    public event Action<uint>? onReactivateElf;

    public event Action<Actor>? onDieStart;
    public event Action<Actor>? onDieEnd;

    /// <summary>Never raised: a cast that stops says so through <see cref="StopSingSkill"/> alone.</summary>
    public event Action? onStopSingSkill
    {
        add { }
        remove { }
    }

    public event Action? onStopHoldSkill;

    /// <summary>One-shot: the heroine's next swing is critical.</summary>
    public bool nextAttackCrit;

    /// <summary>One-shot: the next normal damage dealt heals its full amount.</summary>
    public bool nextADSuck;

    /// <summary>One-shot: the next ability damage dealt heals its full amount.</summary>
    public bool nextAPSuck;

    /// <summary>One-shot: the next normal damage received is ignored.</summary>
    public bool defendNextAttackDamge;

    /// <summary>Full angle, in degrees, of <see cref="SectorHitTest"/>.</summary>
    public float sectorAngle = DefaultSectorAngle;

    /// <summary>Declared beside the chosen skill; nothing sets or reads it.</summary>
    public CommonSkillInfo? monsterSkillInfo;

    /// <summary>The pet or monster skill that its fight item chose to cast next.</summary>
    public CommonSkillData? monsterSkillData;

    /// <summary>The actors this one fights.</summary>
    public abstract List<Actor> enemies { get; }

    /// <summary>Asset name of the model.</summary>
    public abstract string modelName { get; }

    /// <summary>World position of the head hang point; projectiles aim at it.</summary>
    public abstract Vector3 headPosition { get; }

    /// <summary>Distance within which it notices an enemy.</summary>
    public abstract float visionRange { get; }

    /// <summary>Distance within which it can hit its target.</summary>
    public abstract float attackRange { get; }

    public override void SetDisplayObject(SceneObject model)
    {
        if (animDispatcher != null)
            animDispatcher.OnEventDispatch -= AnimationEventHandler;
        base.SetDisplayObject(model);
        if (animDispatcher != null)
            animDispatcher.OnEventDispatch += AnimationEventHandler;
    }

    /// <summary>The frame step: the behaviour while alive, then <see cref="onUpdated"/>, which is raised while dead too.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isDead)
            AliveUpdate();
        onUpdated?.Invoke();
    }

    /// <summary>The per-frame behaviour while alive.</summary>
    public virtual void AliveUpdate() { }

    /// <summary>Rebuilds the current stats from the base and the bonuses; buffs and passives call it after a change.</summary>
    public virtual void CalcProperties() { }

    public void DispatchOnCrit() => onCrit?.Invoke();
}
