using System.Collections;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>A hero kind for tests: through the three-blow road of the fight item it shows an effect ticked by a timer, ends the
/// cast, and keeps a later step waiting; it records each step it takes.</summary>
internal sealed class ProbeHeroSkill : HeroBaseSkillItem
{
    public const int Type = 91;

    /// <summary>When the kind's later step comes, after the cast (s).</summary>
    public const float LateStep = 1f;

    public readonly List<string> Steps = new();
    public SceneObject? effect;
    public int ticks;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        Steps.Add("effect " + stageType);
        sourceItem!.ThreeBatter(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            Steps.Add("shown");
            effect = new SceneObject("ProbeEffect");
            Hero.ins!.skillObj.Add(effect);
            StartTimer(effect, 0.1f, () => ticks++);
            StartRoutine(sourceItem, Later());
            callback();
        });
    }

    private IEnumerator Later()
    {
        yield return Wait.Seconds(LateStep);
        Steps.Add("late");
    }
}
