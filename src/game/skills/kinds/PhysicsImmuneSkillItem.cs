namespace Pinebrake.Game;

/// <summary>Kind 5: an effect, and the caster's physical immunity with the row's buff for the row's time.</summary>
public sealed class PhysicsImmuneSkillItem : CommonBaseSkillItem
{
    public const int PhysicsImmunity = 2;
    public const float CountdownStep = 1f;

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        caster.FrameStop();
        caster.PhysicsImmune(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            ImmunityParts.Run(this, PhysicsImmunity, CountdownStep, clearOnlyWhenCasterExists: true);
            callback();
        }));
    }
}
