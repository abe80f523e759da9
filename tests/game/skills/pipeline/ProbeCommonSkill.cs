using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>A pet kind for tests: like the pet kinds it stops its caster's per-frame check and completes in the frame it starts;
/// it counts its casts, and leaves an effect ticked by a timer of the cast behind.</summary>
internal sealed class ProbeCommonSkill : CommonBaseSkillItem
{
    public const int Type = 93;

    public static int casts;

    /// <summary>Ticks of the effects' timers, all casts together.</summary>
    public static int ticks;

    public Pinebrake.Engine.SceneObject? effect;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        sourceItem!.FrameStop();
        sourceItem.SpellDamage(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            casts++;
            effect = new Pinebrake.Engine.SceneObject("ProbeCommonEffect");
            OwnEffect(effect);
            StartTimer(effect, 0.1f, () => ticks++);
            callback();
        });
    }
}
