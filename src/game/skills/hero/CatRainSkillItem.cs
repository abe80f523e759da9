using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 5, the cat rain: after her cast effect the rain falls on her target (or on her), shaking the camera while it is
/// young.</summary>
public sealed class CatRainSkillItem : HeroBaseSkillItem
{
    /// <summary>The rain's own asset; the row's effect is not used.</summary>
    public const string RainEffect = "Skill505001";

    /// <summary>The camera shakes on every tick while more than this is left (s).</summary>
    public const double ShakeWhileAbove = 1.6;

    public const float ShakeTime = 0.1f;
    public const float ShakeAmount = 0.2f;
    public const float ShakeDecrease = 0.5f;
    private const float LoggedAhead = 2f;

    public SceneObject? magicObj;
    public float time;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        Log.Info("释放技能：猫猫雨");
        var hero = Hero.ins;
        var fight = sourceItem!;
        fight.CatRain(() =>
        {
            if (hero == null || !hero.Exists)
                return;
            hero.StopMove();
            stageType = SkillStageTypeEnum.PROGRESS_END;
            magicObj = HeroSkillEffects.Take(RainEffect, hero, scope);
            var target = hero.attackTarget is { Exists: true, isDead: false } t ? t.Transform : hero.Transform;
            magicObj.Transform.SetParent(null, true);
            magicObj.Transform.Position = target.Position;
            Log.Info("特效生成位置：" + hero.GetForwardPosition(LoggedAhead));
            time = roleSkillData!.cfg!.destroyTime;
            var effect = magicObj;
            StartTimer(effect, HeroSkillEffects.TickSeconds, () => Tick(effect, hero));
            callback();
        });
    }

    // The rain goes on when she dies; it ends with her object only.
    private void Tick(SceneObject effect, Hero hero)
    {
        if (!(time > 0f) || HeroSkillEffects.Gone(effect, hero))
        {
            HeroSkillEffects.End(effect, hero);
            return;
        }
        time -= HeroSkillEffects.TickStep;
        if (time > ShakeWhileAbove)
            CameraController.Shake(ShakeTime, ShakeAmount, ShakeDecrease);
    }
}
