/*
 * Does its work in the callback handed to ThreeBatter: it stops her, takes the effect and places
 * it without a parent, so it stays put when she moves. A timer keyed by the effect then runs Tick
 * until the effect ends. The cast's callback fires once that timer is started, without waiting for
 * it.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 1, the three strikes: her clip deals the hits, and the row's effect stands where she struck for its lifetime.</summary>
public sealed class ThreeBatterSkillItem : HeroBaseSkillItem
{
    public SceneObject? magicObj;
    public float time;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        var hero = Hero.ins;
        var fight = sourceItem!;
        fight.ThreeBatter(() =>
        {
            if (hero == null || !hero.Exists)
                return;
            hero.StopMove();
            stageType = SkillStageTypeEnum.PROGRESS_END;
            magicObj = HeroSkillEffects.Take(roleSkillData!.cfg!.effect, hero, scope);
            HeroSkillEffects.PlaceAt(magicObj, fight.Transform);
            time = roleSkillData.cfg.destroyTime;
            var effect = magicObj;
            StartTimer(effect, HeroSkillEffects.TickSeconds, () => Tick(effect, hero));
            callback();
        });
    }

    /// <summary>
    /// Her death ends the effect early. The check precedes the subtraction, so a time of 0.2 falls
    /// to 0.1, then 0, and the third tick ends it.
    /// </summary>
    private void Tick(SceneObject effect, Hero hero)
    {
        if (time <= 0f || HeroSkillEffects.Gone(effect, hero) || hero.isDead)
        {
            HeroSkillEffects.End(effect, hero);
            return;
        }
        time -= HeroSkillEffects.TickStep;
    }
}
