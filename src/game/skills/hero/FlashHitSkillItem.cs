/*
 * Runs the dash through two nested callbacks. The one given to FlashHit stops her, switches off
 * her navigation agent, puts the effect on her and starts MoveToAi. The arrival callback restores
 * the agent, sends her on, starts the effect's timer and ends the cast through callback. The
 * effect's time therefore counts down only after arrival, in Tick.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 4, the dash: she turns, rushes 5 ahead with the row's effect on her, and the cast ends when she arrives; the
/// effect lingers half a second more.</summary>
public sealed class FlashHitSkillItem : HeroBaseSkillItem
{
    public const float DashReach = 5f;
    public const float DashSpeed = 15f;

    /// <summary>The dash effect's time left once the dash ends, whatever the row says (s).</summary>
    public const float EffectTime = 0.3f;

    public const string DashEndClip = AnimationName.Skill_504001_3;

    public SceneObject? magicObj;

    private float time;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        var hero = Hero.ins;
        var fight = sourceItem!;
        fight.FlashHit(() =>
        {
            if (hero == null || !hero.Exists)
                return;
            hero.StopMove();
            if (hero.navMeshAgent != null)
            {
                hero.navMeshAgent.Enabled = false;
                // Covers a cast cancelled before arrival, which would otherwise leave her agent
                // switched off.
                scope.OnCancel(() =>
                {
                    if (hero.Exists && hero.navMeshAgent != null)
                        hero.navMeshAgent.Enabled = true;
                });
            }
            stageType = SkillStageTypeEnum.PROGRESS_END;
            magicObj = HeroSkillEffects.Take(roleSkillData!.cfg!.effect, hero, scope);
            HeroSkillEffects.PlaceUnder(magicObj, fight.Transform, System.Numerics.Vector3.Zero);
            magicObj.Transform.Rotation = default;
            time = EffectTime;
            var effect = magicObj;
            var point = hero.GetForwardPosition(DashReach);
            fight.MoveToAi(point, DashSpeed, _ =>
            {
                hero.PlaySkillAnimation(DashEndClip);
                if (hero.navMeshAgent != null)
                    hero.navMeshAgent.Enabled = true;
                // The agent is on again before she is sent to her destination; a dead heroine is
                // not sent, but the timer and callback still run.
                if (!hero.isDead)
                    hero.DoMoveDestination();
                StartTimer(effect, HeroSkillEffects.TickSeconds, () => Tick(effect, hero));
                callback();
            }, _ => hero.PlaySkillAnimation(HeroFightItem.DashMoveClip));
        });
    }

    /// <summary>
    /// Checks before it subtracts. From 0.3 the steps leave about 0.2, 0.1, a float remainder just
    /// above zero, then -0.1, so the fifth tick ends the effect.
    /// </summary>
    private void Tick(SceneObject effect, Hero hero)
    {
        if (time > 0f && !HeroSkillEffects.Gone(effect, hero))
        {
            time -= HeroSkillEffects.TickStep;
            return;
        }
        HeroSkillEffects.End(effect, hero);
    }
}
