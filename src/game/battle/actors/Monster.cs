using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>An enemy: scales with the stage level, notices and chases the heroine, strikes or shoots, and as a boss casts on being hurt.</summary>
/// <remarks>A component on its model's own object. At the end of its death it hands model, weapon and mask back to the pool and removes itself.</remarks>
public sealed partial class Monster : Actor
{
    public const string WeaponAsset = "320601_weapon01";
    public const string DieEffect = "die_01";
    public const string HitEffect = "hit";
    public const string CastEffect = "magicpet01";
    public const string HealthBarAsset = "MonsterHPBar";

    /// <summary>A config attack range above this makes a ranged monster.</summary>
    public const float RangedAbove = 5f;

    /// <summary>Distance within which a monster notices the heroine.</summary>
    public const float VisionRange = 8f;

    private const int LeftHand = 1;
    private const int RightHand = 2;

    /// <summary>The monster made last; skills stop it.</summary>
    public static Monster? ins;

    public static readonly Quaternion weaponRotation = Rotations.Euler(-90f, 0f, 0f);
    public static readonly Quaternion maskRotation = Rotations.Euler(0f, -90f, 0f);

    public MonsterModelReference? modelRef;

    /// <summary>The body renderer, the one that takes looks.</summary>
    public Renderer[] renderers = [];

    public Material?[] defMats = [];

    /// <summary>The configuration id.</summary>
    public uint id;

    /// <summary>The configuration row, shared by every monster of the id; never written.</summary>
    public MonsterConfig? cfg;

    /// <summary>The buff applied by the immunity skills.</summary>
    public int buffID;

    public SceneObject? mask;
    public SceneObject? weapon;

    /// <summary>Seconds between boss casts.</summary>
    public float _skillCdTime = 10f;

    public float _skillCdTimer;

    /// <summary>Seconds a boss cast takes.</summary>
    public float _skillReleaseTime = 1.5f;

    /// <summary>Index into the config's boss skills of the next cast.</summary>
    public int _nextReleaseSkillIdx;

    public SceneObject? _singEffect;

    /// <summary>Immunity marker written by the immunity skills; the monster itself does not read it.</summary>
    public int damageState;

    /// <summary>The hand that holds the weapon, rolled at the start.</summary>
    private int weaponHand = RightHand;

    /// <summary>Never raised.</summary>
    public event Action? OnBossDie
    {
        add { }
        remove { }
    }

    /// <summary>Set by the stage for the called boss.</summary>
    public bool isBoss { get; set; }

    /// <summary>The heroine: the stage's side of heroes holds her alone.</summary>
    public Actor? hero => stage?.heros is { Count: > 0 } side ? side[0] : null;

    public override string modelName => Config.modelID;

    public override List<Actor> enemies => stage?.heros ?? [];

    public override Vector3 headPosition => modelRef?.m_Head?.Position ?? Transform.Position;

    public override float visionRange => VisionRange;

    public override float attackRange => Config.AttackRange > RangedAbove ? Config.AttackRange : GameConstant.MELEE_RANGE;

    public bool hasSkill => Config.ghosts.Length > 0;

    public bool hasElf => Config.elfs.Length > 0;

    public uint[] _buffIds => Config.elfs;

    public uint[] _skillIds => Config.ghosts;

    /// <summary>Whether the weapon is in the left hand.</summary>
    public bool holdsLeft => weaponHand == LeftHand;

    private MonsterConfig Config => cfg ?? throw new InvalidOperationException(Name + " 还没有初始化");

    private static IActorStage Stage => stage ?? throw new InvalidOperationException("no stage is running");

    protected override void OnCreated()
    {
        base.OnCreated();
        ins = this;
        modelRef = GetComponent<MonsterModelReference>();
        if (modelRef?.m_BodyRenderer is { } body)
        {
            renderers = [body];
            defMats = [modelRef.m_BodyDefaultMaterial];
        }
    }

    /// <summary>Sets the monster up from its configuration row at the stage's level, at full health.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    /// <exception cref="InvalidOperationException">No stage is running.</exception>
    public void Initialize(uint id)
    {
        SetDisplayObject(SceneObject);
        this.id = id;
        var row = cfg = MonsterConfig.Get(id);
        float ratio = row.type switch
        {
            "1" => Global.normalEnemyRatio,
            "2" => Global.miniBossRatio,
            "3" => Global.bossRatio,
            _ => 1f,
        };
        Join2BaseProperties(Property.AttackDamage, Formula.MonsterAttackProperty(row.Attack, Stage.level, ratio));
        Join2BaseProperties(Property.HealthPoint, GetBaseProperty(Property.AttackDamage) * ParameterConfig.GetFloat("MonsterHpRatio") + row.HealthPpint);
        Join2BaseProperties(Property.RecoveryRatio, row.HealthRegen);
        Join2BaseProperties(Property.AbilityPower, row.SkillAttack);
        Join2BaseProperties(Property.AttackSpeed, row.AttackSpead);
        Join2BaseProperties(Property.AttackRange, row.AttackRange);
        Join2BaseProperties(Property.CritOdds, row.CritChance);
        Join2BaseProperties(Property.CritDamage, row.CriticalDamage);
        Join2BaseProperties(Property.SplashDamageRatio, row.SplashDamage);
        Join2BaseProperties(Property.DodgeOdds, row.Dodge);
        Join2BaseProperties(Property.MoveSpeed, row.MoveSpeed);
        RebaseProperties();
        SetScale(row.modelSize);
        if (GetComponent<BuffableEntity>() != null)
            CalcProperties();
        hp = HealthPoint;

        var bar = Stockroom.GetInstance(HealthBarAsset);
        hpBar = bar.GetComponent<HPBar>() ?? throw new InvalidOperationException(HealthBarAsset + " carries no health bar");
        hpBar.SetData(HPBar.FollowingType, this);
        UIMgr.setViewLayer(bar, UILayerType.Layer1);
        bar.Transform.LocalScale = Vector3.One;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Warp(bornPosition);
        SwitchAnimation(AnimationName.Idle01, true);

        weaponHand = Rng.Range(LeftHand, RightHand + 1);
        weapon = Stockroom.GetInstance(WeaponAsset);
        var hand = (holdsLeft ? modelRef?.m_HandL : modelRef?.m_HandR) ?? Transform;
        weapon.Transform.SetParent(hand, false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = weaponRotation;

        mask = Stockroom.GetInstance(MaskAsset(Stage.scene));
        mask.Transform.SetParent(modelRef?.m_Mask ?? Transform, false);
        mask.Transform.LocalPosition = Vector3.Zero;
        mask.Transform.LocalRotation = maskRotation;
        mask.Transform.LocalScale = Vector3.One;

        OnHurt += OnHurtHandler;
        if (isBoss && hasElf)
        {
            foreach (var elf in Config.elfs)
                AddElf(elf);
        }
    }

    /// <summary>The mask every monster of a world wears: "2", the world number, "0000".</summary>
    public static string MaskAsset(byte world) => "2" + world.ToString(System.Globalization.CultureInfo.InvariantCulture) + "0000";

    /// <summary>Rebuilds the current stats from the base, the stat buffs of its own list and its passives, keeping the share of health the monster had.</summary>
    public override void CalcProperties()
    {
        float share = isDead ? 0f : HP / HealthPoint;
        RebaseProperties();
        AddBuffProperties();
        AddElfProperties();
        if (share > 0f)
            HP = share * HealthPoint;
    }

    public override Renderer[] GetRenderers() => renderers;

    public override Material?[] GetDefaultMaterials() => defMats;

    public void ShowDieEffect() => PlaceEffect(DieEffect);

    public void ShowHitEffect() => PlaceEffect(HitEffect);

    /// <summary>Deals <paramref name="attack"/> to this monster as ability damage of its own.</summary>
    public void TakeSkillDamage(float attack) => SetAbilityPower(this, Formula.Damage(attack));

    private void PlaceEffect(string name)
    {
        var effect = Stockroom.GetInstance(name);
        effect.Transform.Position = Transform.Position;
    }
}
