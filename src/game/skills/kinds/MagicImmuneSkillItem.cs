using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 4: an effect, and the caster's magic immunity with the row's buff for the row's time.</summary>
public sealed class MagicImmuneSkillItem : CommonBaseSkillItem
{
    public const int MagicImmunity = 1;
    public const float CountdownStep = 0.1f;

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        Log.Info("魔法免疫");
        caster.MagicImmune(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            ImmunityParts.Run(this, MagicImmunity, CountdownStep, clearOnlyWhenCasterExists: false);
            callback();
        }));
    }
}
