using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 2, the heavy blow: her clip deals the hit, the row's effect stands where she struck and the camera shakes half a
/// second in.</summary>
public sealed class HitSkillItem : HeroBaseSkillItem
{
    /// <summary>The effect's age at which the camera shakes (s).</summary>
    public const float ShakeAt = 0.5f;

    public const float ShakeTime = 0.1f;
    public const float ShakeAmount = 0.2f;
    public const float ShakeDecrease = 0.5f;

    public SceneObject? magicObj;
    public float time;
    public float timeShake;

    public override void ExecuteEffect(Action callback)
    {
        Log.Info("重击！！！！！！");
        base.ExecuteEffect(callback);
        var hero = Hero.ins;
        var fight = sourceItem!;
        fight.Hit(() =>
        {
            if (hero == null || !hero.Exists)
                return;
            hero.StopMove();
            stageType = SkillStageTypeEnum.PROGRESS_END;
            magicObj = HeroSkillEffects.Take(roleSkillData!.cfg!.effect, hero, scope);
            HeroSkillEffects.PlaceAt(magicObj, fight.Transform);
            time = roleSkillData.cfg.destroyTime;
            timeShake = 0f;
            var effect = magicObj;
            StartTimer(effect, HeroSkillEffects.TickSeconds, () => Tick(effect, hero));
            callback();
        });
    }

    private void Tick(SceneObject effect, Hero hero)
    {
        if (time <= 0f || HeroSkillEffects.Gone(effect, hero) || hero.isDead)
        {
            HeroSkillEffects.End(effect, hero);
            return;
        }
        time -= HeroSkillEffects.TickStep;
        timeShake += HeroSkillEffects.TickStep;
        if (timeShake == ShakeAt)
            CameraController.Shake(ShakeTime, ShakeAmount, ShakeDecrease);
    }
}
