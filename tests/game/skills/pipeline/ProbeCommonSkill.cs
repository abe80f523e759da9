using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>A pet kind for tests: like the pet kinds it stops its caster's per-frame check and completes in the frame it starts;
/// it counts its casts.</summary>
internal sealed class ProbeCommonSkill : CommonBaseSkillItem
{
    public const int Type = 93;

    public static int casts;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        sourceItem!.FrameStop();
        sourceItem.SpellDamage(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            casts++;
            callback();
        });
    }
}
