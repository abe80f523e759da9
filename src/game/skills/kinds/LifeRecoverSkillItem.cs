using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 11: the row's buff on the heroine, whoever casts it, and its effect on her.</summary>
public sealed class LifeRecoverSkillItem : CommonBaseSkillItem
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
        caster.LifeRecover(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            LifeImmuneSkillItem.BuffHeroine(this);
            var row = SkillKindParts.Row(this);
            if (Hero.ins is { } hero && SkillKindParts.Effect(row.effect) is { } effect)
            {
                magicObj = effect;
                effect.Transform.SetParent(hero.Transform, false);
                effect.Transform.LocalPosition = Vector3.Zero;
                effect.Transform.LocalRotation = SkillKindParts.ZeroRotation;
                Log.Info(targetItem?.Name ?? "");
                SkillKindParts.Lifetime(this, effect, row.destroyTime, LifetimeStep, effect, track: left => time = left);
            }
            callback();
        }));
    }
}
