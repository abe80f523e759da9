using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The fight item of a pet or monster: its skills and their choice, the per-frame range and cooldown check that casts, and the caster's part of each kind.</summary>
public sealed class CommonFightItem : BaseFightItem
{
    /// <summary>The key of the one countdown of <see cref="cdTime"/> that every caster shares.</summary>
    public const string SharedCountdownKey = "UsePetSkill";

    /// <summary>Period and step of the shared countdown (s).</summary>
    public const float SharedCountdownPeriod = 1f;

    public const string MagicShieldClip = "Skill_502001";

    /// <summary>The latest one made; nothing reads it.</summary>
    public static CommonFightItem? ins;

    /// <summary>The caster: the pet on this object, else the monster.</summary>
    public Actor? source;

    /// <summary>The current target's object.</summary>
    public SceneObject? targetObj;

    /// <summary>Seconds until the per-frame check may cast again.</summary>
    public float cdTime;

    /// <summary>The caster's buff list; nothing reads it here.</summary>
    public BuffableEntity? buffableEntity;

    public CommonSkillInfo? monsterSkillInfo;

    /// <summary>Nothing uses it: the chosen skill lives on the caster.</summary>
    public CommonSkillData? monsterSkillData;

    /// <summary>One entry per skill row, in the order of the caster's skill info.</summary>
    public List<CommonSkillData> skillList = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        ins = this;
        source = GetComponent<Monster>();
        if (GetComponent<Pet>() is { } pet)
            source = pet;
    }

    /// <summary>Takes the caster's skills, chooses one and starts the per-frame check.</summary>
    public void Init(CommonSkillInfo? roleConfig)
    {
        monsterSkillInfo = roleConfig;
        if (roleConfig == null)
            return;
        buffableEntity = GetComponent<BuffableEntity>();
        skillList = new List<CommonSkillData>();
        foreach (var row in roleConfig.skillList)
        {
            if (source is Monster or Pet)
                skillList.Add(new CommonSkillData(row, this));
            else
                Log.Info("非怪物，非宠物，是什么东西？" + Name);
        }
        SkillAi();
        FrameStart();
    }

    /// <summary>Chooses the last skill of the leading run of ready skills; with the first not ready the choice stays.</summary>
    public override void SkillAi()
    {
        if (source == null)
            return;
        foreach (var skill in skillList)
        {
            if (skill.currentCd > 0f)
                break;
            source.monsterSkillData = skill;
        }
    }

    /// <summary>The per-frame check: a chosen skill in range with no cooldown left casts.</summary>
    public override void FrameUpdateCallback()
    {
        if (source == null)
            return;
        if (source is Monster { attackTarget: { } monsterTarget } monster && GetComponent<CommonFightItem>() != null)
        {
            targetObj = monsterTarget.SceneObject;
            if (monster.monsterSkillData is { } chosen && InRange(chosen) && cdTime <= 0f)
                FightAi();
            return;
        }
        if (source is not Pet { attackTarget: { } petTarget } pet || HeroIsDead)
            return;
        targetObj = petTarget.Exists ? petTarget.SceneObject : null;
        if (targetObj == null || !targetObj.Exists || pet.monsterSkillData is not { } skill)
            return;
        if (InRange(skill) && cdTime <= 0f)
        {
            Ai();
            FrameStart();
        }
    }

    public override void Ai()
    {
        SkillAi();
        FightAi();
    }

    /// <summary>One cast attempt of the chosen skill at the target; a missing part stops the per-frame check.</summary>
    /// <exception cref="Exception">The cast failed; it is logged and passed on.</exception>
    public override void FightAi()
    {
        if (!IsLimit)
        {
            Log.Info("被限制了！无法释放技能！");
            return;
        }
        if (source == null || targetObj == null || !targetObj.Exists || HeroIsDead || source.monsterSkillData is not { } chosen)
        {
            FrameStop();
            return;
        }
        if (!InRange(chosen))
            return;
        if (targetObj.GetComponent<Monster>() == null)
            return;
        try
        {
            CommonSkillManager.Execute(chosen, this, targetObj, new List<Monster>(), new List<Actor>(), OnCastDone, true);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            throw;
        }
    }

    public override void Summon(Action callback) => CallAtOnce(base.Summon, callback);

    public override void MagicShield(Action callback)
    {
        base.MagicShield(callback);
        source?.SwitchAnimation(MagicShieldClip, true);
        callback();
    }

    public override void AvatarShield(Action callback) => CallAtOnce(base.AvatarShield, callback);

    public override void MagicImmune(Action callback) => CallAtOnce(base.MagicImmune, callback);

    public override void PhysicsImmune(Action callback) => CallAtOnce(base.PhysicsImmune, callback);

    public override void LifeImmune(Action callback) => CallAtOnce(base.LifeImmune, callback);

    public override void SpellDamage(Action callback) => CallAtOnce(base.SpellDamage, callback);

    public override void SpellGroupDamage(Action callback) => CallAtOnce(base.SpellGroupDamage, callback);

    public override void SpellGroupDotDamage(Action callback) => CallAtOnce(base.SpellGroupDotDamage, callback);

    public override void SpellGroupDotDamageDizzy(Action callback) => CallAtOnce(base.SpellGroupDotDamageDizzy, callback);

    public override void LifeRecover(Action callback) => CallAtOnce(base.LifeRecover, callback);

    /// <summary>Does nothing.</summary>
    public void SkillTargetAi()
    {
    }

    /// <summary>Stops the per-frame check and turns the caster toward the point (its target's target when zero), then calls back.</summary>
    public void RotationAi(Vector3 targetPosition, float time, Action? callback)
    {
        FrameStop();
        if (source == null)
            return;
        var aim = targetObj?.GetComponent<Actor>()?.attackTarget;
        if (targetPosition == Vector3.Zero && aim != null)
            targetPosition = aim.Transform.LocalPosition;
        RotationManager.Register(source.SceneObject, aim?.SceneObject ?? source.SceneObject, targetPosition, time, _ => callback?.Invoke());
    }

    private static bool HeroIsDead => Hero.ins is not { } hero || hero.isDead;

    private bool InRange(CommonSkillData skill) =>
        targetObj != null && RangeCheckAi(Transform.LocalPosition, targetObj.Transform.LocalPosition,
            skill.skillConfig.minAttackRange, skill.skillConfig.maxAttackRange);

    private static void CallAtOnce(Action<Action> store, Action callback)
    {
        store(callback);
        callback();
    }

    // The end of a cast: the skill's cooldown becomes this caster's wait, counted down by the shared countdown.
    private void OnCastDone(CommonBaseSkillItem cast)
    {
        cdTime = cast.monsterSkillData?.currentCd ?? 0f;
        TimerManager.Register(SharedCountdownKey, SharedCountdownPeriod, () =>
        {
            if (Exists && cdTime > 0f)
                cdTime -= SharedCountdownPeriod;
        });
    }
}
