using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 3, the shield: the row's effect on her and its buff, once; while an earlier shield still shows, the cast adds
/// nothing and still ends.</summary>
public sealed class ShieldSkillItem : HeroBaseSkillItem
{
    public SceneObject? magicObj;
    public float time;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        var hero = Hero.ins;
        var fight = sourceItem!;
        fight.Shield(() =>
        {
            if (hero == null || !hero.Exists)
                return;
            stageType = SkillStageTypeEnum.PROGRESS_END;
            var cfg = roleSkillData!.cfg!;
            if (!IsShown(cfg.effect, hero))
            {
                magicObj = HeroSkillEffects.Take(cfg.effect, hero, scope);
                HeroSkillEffects.PlaceUnder(magicObj, fight.Transform, Vector3.Zero);
                if (cfg.skillBuff != 0)
                    HandleBuff.Show(BuffConfig.Get(cfg.skillBuff), hero, hero.SceneObject);
                time = cfg.destroyTime;
                var effect = magicObj;
                StartTimer(effect, HeroSkillEffects.TickSeconds, () => Tick(effect, hero));
            }
            callback();
        });
    }

    // The shield of an earlier cast that still stands on her.
    private static bool IsShown(string asset, Hero hero) =>
        hero.skillObj.Exists(o => o.Exists && !o.IsDestroying && o.Name == asset && o.ActiveInHierarchy);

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
