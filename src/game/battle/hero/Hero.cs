using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The heroine: the one actor that fights on her own, built from her record, with her gear, fashions, skill slots, pets and level.</summary>
public sealed partial class Hero : Actor
{
    /// <summary>How long the revive effect shows (s).</summary>
    public const float REVIVE_EFFECT_DURATION = 0.7f;

    /// <summary>The stage's wait after the revive clip starts (s).</summary>
    public const float REVIVE_ANIMATION_DURATION = 0.667f;

    /// <summary>Local rotation of the weapon model in the right hand.</summary>
    public static readonly Quaternion WEAPOPN_ROTATION = Rotations.Euler(-90f, 0f, 0f);

    /// <summary>World rotation of the tutorial pose and of crazy mode's opening.</summary>
    public static readonly Quaternion WIN_ROTATION = Rotations.Euler(0f, -135f, 0f);

    /// <summary>Name of the child that holds the weapon's swing effects and the set effects.</summary>
    public const string EffectContainerName = "EffectContainer";

    /// <summary>Sight within which she notices a monster.</summary>
    public const float VisionRange = 3f;

    private const int LookSlots = 3;
    private const int WeaponLook = 0;
    private const int BodyLook = 1;
    private const int HairLook = 2;

    /// <summary>The one heroine, set when she is created.</summary>
    public static Hero? ins;

    public delegate void PackEquipmentHandler(EquipmentVO equipment);

    public delegate void SkillHandler(int index, SkillVO skill);

    public delegate void PetHandler(PetVO pet);

    public HeroBaseModelReference? baseModelRef;
    public HeroModelReference? modelRef;
    public HeroSkin? m_Skin;
    public SceneObject? bodyGO;
    public SceneObject? hairGO;
    public SceneObject? weaponGO;
    public SceneObject? _fashionEffectBox;
    public SceneObject? modelEffect;
    public SceneObject? moveEffect;
    public SceneObject? attackEffect01;
    public SceneObject? attackEffect02;
    public SceneObject? attackEffect03;
    public string attackEffectName04 = "";

    /// <summary>The skill being cast; the battle skill button sets it before each cast.</summary>
    public SkillVO? currentSkillVO;

    /// <summary>Read by her fight item; nothing sets it.</summary>
    public SkillVO? EquSkillVO;

    /// <summary>The older run-time record of her skill; nothing sets it.</summary>
    public HeroSkillData? roleSkillData;

    /// <summary>The older list of her skill rows; nothing sets it.</summary>
    public HeroSkillInfo? roleConfig;

    /// <summary>Effect objects of the running skills; <see cref="StopSkill"/> ends them.</summary>
    public readonly List<SceneObject> skillObj = new();

    /// <summary><see cref="MagicDamage"/> deals damage unless this is 1; nothing changes it.</summary>
    public int damageState;

    public SceneObject? exitFightRecoveryEffect;
    public SceneObject? recoveryEffect;
    public SceneObject? passLevelEffect01;
    public SceneObject? passLevelEffect02;
    public SceneObject? reviveEffect;

    /// <summary>Index 0 weapon, 1 body, 2 hair.</summary>
    public readonly Renderer?[] renderers = new Renderer?[LookSlots];

    /// <summary>The default material of each of <see cref="renderers"/>.</summary>
    public readonly Material?[] defMaterials = new Material?[LookSlots];

    private static readonly List<Actor> NoEnemies = new();

    private bool exitFightRecovery = true;

    /// <summary>Her record, handed over by <see cref="SetVO"/> before <see cref="Initialize"/>.</summary>
    public HeroVO VO => vo;

    public HeroSkin? Skin => m_Skin;

    /// <summary>Out-of-fight regeneration; its effect shows while it is on.</summary>
    public bool ExitFightRecovery
    {
        get => exitFightRecovery;
        set
        {
            exitFightRecovery = value;
            exitFightRecoveryEffect?.SetActive(value);
        }
    }

    /// <summary>The stage's monsters; none while no stage runs.</summary>
    public override List<Actor> enemies => Actor.stage?.monsters ?? NoEnemies;

    public override float visionRange => VisionRange;

    public override float attackRange => GameConstant.MELEE_RANGE;

    public override Vector3 headPosition => modelRef?.m_Head01?.Position ?? Transform.Position;

    /// <summary>The model of the worn body fashion.</summary>
    public override string modelName => fashionBody?.cfg.Model ?? "";

    protected override void OnCreated()
    {
        base.OnCreated();
        ins = this;
        baseModelRef = GetComponent<HeroBaseModelReference>();
        _fashionEffectBox = new SceneObject(EffectContainerName);
        _fashionEffectBox.Transform.SetParent(Transform, false);
    }

    public override void LineMove(Vector3 targetPos) => base.LineMove(targetPos);

    public override void StopWayMove() => base.StopWayMove();

    /// <summary>An older revive step; it does nothing and nothing calls it.</summary>
    public void ReviveOld()
    {
    }

    /// <summary>Her skills aim themselves; nothing to do here.</summary>
    public void SkillTargetAi()
    {
    }
}
