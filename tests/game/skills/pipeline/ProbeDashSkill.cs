using System.Collections;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>A hero kind for tests built like the dash: it switches her agent off, gives her the transformed look, shows an effect
/// ticked by a timer, turns and moves her through the fight item, and ends the cast at the end of the move; a later step waits in
/// a routine. It records the steps it takes.</summary>
internal sealed class ProbeDashSkill : HeroBaseSkillItem
{
    public const int Type = 92;
    public const float Reach = 5f;
    public const float Speed = 15f;
    public const float LateStep = 1f;

    public readonly List<string> Steps = new();
    public SceneObject? effect;
    public int ticks;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        var hero = Hero.ins!;
        sourceItem!.FlashHit(() =>
        {
            hero.StopMove();
            if (hero.navMeshAgent != null)
                hero.navMeshAgent.Enabled = false;
            stageType = SkillStageTypeEnum.PROGRESS_END;
            hero.SetMaterial(ActorMaterial.bianshen);
            effect = new SceneObject("ProbeDashEffect");
            hero.skillObj.Add(effect);
            StartTimer(effect, 0.1f, () => ticks++);
            StartRoutine(sourceItem, Later());
            sourceItem.MoveToAi(hero.GetForwardPosition(Reach), Speed, _ =>
            {
                Steps.Add("end");
                if (hero.navMeshAgent != null)
                    hero.navMeshAgent.Enabled = true;
                hero.RevertMaterial();
                hero.DoMoveDestination();
                callback();
            }, _ => Steps.Add("frame"));
        });
    }

    private IEnumerator Later()
    {
        yield return Wait.Seconds(LateStep);
        Steps.Add("late");
    }
}
