using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>A pet kind for tests that completes in the frame it starts, as the pet kinds do, and counts its casts.</summary>
internal sealed class ProbeCommonSkill : CommonBaseSkillItem
{
    public const int Type = 93;

    public static int casts;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        sourceItem!.SpellDamage(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            casts++;
            callback();
        });
    }
}
