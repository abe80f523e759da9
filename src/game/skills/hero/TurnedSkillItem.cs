using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 6, the transformation: she takes the transformed look under the row's effect; a second effect rises over her head,
/// the camera shakes and she walks on, and her look returns when the effect's time is out.</summary>
public sealed class TurnedSkillItem : HeroBaseSkillItem
{
    public const string SecondEffect = "Skill506002";

    /// <summary>The second effect's seat over her (local).</summary>
    public static readonly Vector3 SecondEffectSeat = new(0f, 1.129f, 0f);

    /// <summary>The period of the second effect's timer (s), and what each tick takes from its time.</summary>
    public const float SecondTickSeconds = 1f;

    public const float ShakeTime = 0.1f;
    public const float ShakeAmount = 0.2f;
    public const float ShakeDecrease = 0.5f;

    // The effect's age at the steps of the transformation (s): the second effect, the shake, and a window for the walk-on.
    private const float SecondEffectAt = 0.3f;
    private const float ShakeAt = 0.6f;
    private const float WalkOnAfter = 1.1f;
    private const float WalkOnBefore = 1.2f;

    public SceneObject? magicObj;
    public SceneObject? BuffObj;
    public float magicTime;
    public float buttTime;
    public float timeShake;

    public override void ExecuteEffect(Action callback)
    {
        base.ExecuteEffect(callback);
        var hero = Hero.ins;
        var fight = sourceItem!;
        fight.Turned(() =>
        {
            if (hero == null || !hero.Exists)
                return;
            hero.StopMove();
            stageType = SkillStageTypeEnum.PROGRESS_END;
            var cfg = roleSkillData!.cfg!;
            magicObj = HeroSkillEffects.Take(cfg.effect, hero, scope);
            magicObj.Transform.SetParent(null, true);
            magicObj.Transform.Position = hero.Transform.LocalPosition;
            magicObj.Transform.LocalRotation = default;
            hero.SetMaterial(ActorMaterial.bianshen);
            scope.OnCancel(() =>
            {
                if (hero.Exists)
                    hero.RevertMaterial();
            });
            magicTime = cfg.destroyTime;
            timeShake = 0f;
            var effect = magicObj;
            StartTimer(effect, HeroSkillEffects.TickSeconds, () => Tick(effect, hero, fight));
            callback();
        });
    }

    private void Tick(SceneObject effect, Hero hero, BaseFightItem fight)
    {
        if (HeroSkillEffects.Gone(effect, hero))
        {
            HeroSkillEffects.End(effect, hero);
            return;
        }
        if (!(magicTime > 0f))
        {
            hero.RevertMaterial();
            HeroSkillEffects.End(effect, hero);
            return;
        }
        magicTime -= HeroSkillEffects.TickStep;
        timeShake += HeroSkillEffects.TickStep;
        if (timeShake == SecondEffectAt)
            ShowSecondEffect(hero, fight);
        else if (timeShake == ShakeAt)
            CameraController.Shake(ShakeTime, ShakeAmount, ShakeDecrease);
        else if (timeShake > WalkOnAfter && timeShake < WalkOnBefore)
            hero.DoMoveDestination();
    }

    private void ShowSecondEffect(Hero hero, BaseFightItem fight)
    {
        if (!fight.Exists)
            return;
        BuffObj = HeroSkillEffects.Take(SecondEffect, hero, scope);
        HeroSkillEffects.PlaceUnder(BuffObj, fight.Transform, SecondEffectSeat);
        BuffObj.Transform.LocalScale = Vector3.One;
        // A row without a readable time shows the second effect for one tick only.
        buttTime = float.TryParse(roleSkillData!.cfg!.para1, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0f;
        var second = BuffObj;
        StartTimer(second, SecondTickSeconds, () =>
        {
            if (buttTime > 0f && !HeroSkillEffects.Gone(second, hero))
            {
                buttTime -= SecondTickSeconds;
                return;
            }
            HeroSkillEffects.End(second, hero);
        });
    }
}
