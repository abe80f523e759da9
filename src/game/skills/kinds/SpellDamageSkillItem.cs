using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 7: an effect on the chosen actor and nothing more; it deals no damage and gives no buff.</summary>
public sealed class SpellDamageSkillItem : CommonBaseSkillItem
{
    public const float LifetimeStep = 0.1f;

    /// <summary>The effect object of the cast.</summary>
    public SceneObject? magicObj;

    /// <summary>Seconds left of the effect object.</summary>
    public float time;

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        caster.FrameStop();
        Log.Info("法术单体伤害");
        caster.SpellDamage(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            var row = SkillKindParts.Row(this);
            if (SkillKindParts.Effect(row.effect) is { } effect)
            {
                magicObj = effect;
                var anchor = SkillKindParts.Attach(this, effect, row.targetType);
                SkillKindParts.Lifetime(this, effect, row.destroyTime, LifetimeStep, effect, anchor, track: left => time = left);
            }
            callback();
        }));
    }
}
