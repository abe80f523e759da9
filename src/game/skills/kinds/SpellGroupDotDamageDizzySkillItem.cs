using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 10: an effect at the chosen actor and, a little later, a blow with the row's buff on the monsters in a box there.</summary>
/// <remarks>The delayed blow runs under one key that every caster shares: while one is pending, another cast arms none.</remarks>
public sealed class SpellGroupDotDamageDizzySkillItem : CommonBaseSkillItem
{
    public const string DelayKey = "yanshi";
    public const float DelayStart = 0.5f;
    public const float DelayStep = 0.1f;

    /// <summary>The countdown goes on while above this, compared in double precision.</summary>
    public const double DelayFloor = 0.1;
    public const float LifetimeStep = 1f;

    /// <summary>The box's half extents, in the target's local scale.</summary>
    public const float BoxScale = 3f;

    /// <summary>The effect object of the cast.</summary>
    public SceneObject? magicObj;

    /// <summary>Seconds left of the effect object.</summary>
    public float time;

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        caster.FrameStop();
        caster.SpellGroupDotDamageDizzy(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            var row = SkillKindParts.Row(this);
            if (SkillKindParts.Effect(row.effect) is { } effect)
            {
                magicObj = effect;
                SkillKindParts.Place(this, effect, row.targetType);
                SkillKindParts.Lifetime(this, effect, row.destroyTime, LifetimeStep, effect, track: left => time = left);
            }
            ArmDelayedHit();
            callback();
        }));
    }

    /// <summary>The blow of a pet: the row's buff from the target monster and the pet's damage, on each monster in the box.</summary>
    public void PetSkillAttackBox()
    {
        if (targetItem is not { Exists: true } target)
            return;
        var source = target.GetComponent<Monster>();
        foreach (var struck in Struck(target))
        {
            if (source != null)
                HandleBuff.Show(Buff(), source, struck.SceneObject);
            SkillKindParts.HeroDamage(struck, SkillKindParts.PetDamage(this));
        }
    }

    /// <summary>The blow of a monster: the row's buff from the heroine on the target and a monster's damage, on each monster in the box.</summary>
    public void MonsterSkillAttackBox()
    {
        if (targetItem is not { Exists: true } target)
            return;
        var source = target.GetComponent<Hero>();
        foreach (var struck in Struck(target))
        {
            if (source != null)
                HandleBuff.Show(Buff(), source, struck.SceneObject);
            SkillKindParts.HeroDamage(struck, SkillKindParts.MonsterDamage(this));
        }
    }

    /// <summary>The level of the caster pet among her saved pets; 0 when she has none such.</summary>
    public int GetLevel(PetConfig petCfg) => SkillKindParts.PetLevel(petCfg);

    private void ArmDelayedHit()
    {
        float left = DelayStart;
        // The actor aimed at when the blow was armed: should it die or go first, its model may be in the pool or back with
        // another monster, and the blow lands nowhere.
        var aimed = targetItem?.GetComponent<Actor>();
        StartTimer(DelayKey, DelayStep, () =>
        {
            if (left > DelayFloor)
            {
                left -= DelayStep;
                return;
            }
            StopTimer(DelayKey);
            if (aimed != null && (aimed.isDead || !aimed.Exists))
                return;
            if (SkillKindParts.MonsterCaster(this) != null)
                MonsterSkillAttackBox();
            else
                PetSkillAttackBox();
        });
    }

    private BuffConfig Buff() => BuffConfig.Get(SkillKindParts.Row(this).skillBuff);

    // The monsters in the box at the target, one entry per collider; a monster that a blow of this round has killed is passed over.
    private static IEnumerable<Monster> Struck(SceneObject target)
    {
        var t = target.Transform;
        var found = Physics.OverlapBox(t.Position, t.LocalScale * BoxScale, t.Rotation, GameConstant.HeroSkillCheckLayer,
            includeTriggers: false);
        foreach (var collider in found)
        {
            if (collider.GetComponent<Monster>() is { isDead: false, Exists: true } monster)
                yield return monster;
        }
    }
}
