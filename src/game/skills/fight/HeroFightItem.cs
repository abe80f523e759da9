using System.Collections;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The heroine's fight item: it turns her, puts her in the skill status, plays the skill clip and carries the dash.</summary>
/// <remarks>Its routines and continuations belong to the cast that asked for them, so a cut (<see cref="CancelCasts"/>) stops
/// them; the cut also ends her turn and sends her on when a skill still held her.</remarks>
public sealed class HeroFightItem : BaseFightItem
{
    public const string ThreeBatterClip = AnimationName.Skill_501001;
    public const string HitClip = AnimationName.Skill_502001;
    public const string FlashHitClip = AnimationName.Skill_504001;
    public const string DashClip = AnimationName.Skill_504001_1;
    public const string DashMoveClip = AnimationName.Skill_504001_2;
    public const string CatRainClip = AnimationName.Skill_505001;
    public const string TurnedClip = AnimationName.Skill_506002;
    public const string CatRainCastEffect = "Skill505001shifa";

    /// <summary>How long the cat rain's cast effect lives (s).</summary>
    public const float CatRainCastEffectSeconds = 2f;

    /// <summary>The wait from the cat rain's clip to its effect (s).</summary>
    public const float CatRainWait = 0.5f;

    /// <summary>Seconds per half turn before the dash.</summary>
    public const float DashTurnSeconds = 0.5f;

    private const float FlashHitAnimWait = 0.1f;
    private const float TurnedWait = 0.5f;

    /// <summary>The latest one made; the battle skill buttons cast from it.</summary>
    public static HeroFightItem? ins;

    public Hero? hero;

    protected override void OnCreated()
    {
        base.OnCreated();
        hero = Hero.ins;
        ins = this;
    }

    public override void SkillAi() => base.SkillAi();

    public override void ThreeBatter(Action callback)
    {
        base.ThreeBatter(Guarded(callback));
        StartSkill(ThreeBatterClip);
        Run(NextFrameThen(() => threeBatterCallback));
    }

    public override void Hit(Action callback)
    {
        base.Hit(Guarded(callback));
        StartSkill(HitClip);
        Run(NextFrameThen(() => hitCallback));
    }

    public override void Shield(Action callback)
    {
        base.Shield(callback);
        callback();
    }

    public override void FlashHit(Action callback)
    {
        base.FlashHit(callback);
        Log.Info("闪击动画播放！" + FlashHitClip);
        StartSkill(FlashHitClip);
        callback();
    }

    public override void CatRain(Action callback)
    {
        base.CatRain(Guarded(callback));
        StartSkill(CatRainClip);
        Run(CatRainEnumerator());
    }

    public override void Turned(Action callback)
    {
        base.Turned(callback);
        StartSkill(TurnedClip);
        callback();
    }

    /// <summary>The dash: she turns to <paramref name="targetPosition"/>, then moves there at <paramref name="speed"/>, calling
    /// <paramref name="frameCallback"/> each frame of the move and <paramref name="endCallback"/> at its end.</summary>
    public override void MoveToAi(Vector3 targetPosition, float speed, Action<Actor>? endCallback, Action<Actor>? frameCallback)
    {
        base.MoveToAi(targetPosition, speed, endCallback, frameCallback);
        if (hero == null)
            return;
        var her = hero;
        var onEnd = Guarded<SceneObject>(_ =>
        {
            MoveManager.UnRegister(SceneObject);
            endCallback?.Invoke(her);
        });
        var onFrame = Guarded<SceneObject>(_ => frameCallback?.Invoke(her));
        her.RotationAi(targetPosition, DashTurnSeconds, Guarded(() =>
        {
            Transform.LookAt(targetPosition);
            her.SwitchAnimation(DashClip, true);
            MoveManager.Register(SceneObject, null, targetPosition, speed, onEnd, onFrame, false);
        }));
    }

    /// <summary>Cuts her casts short and puts her right: no turn left, and on her way when a skill still holds her.</summary>
    /// <remarks>Her agent and her dash are put right by <see cref="Hero.StopSkill"/>, the one caller while she is there.</remarks>
    public override void CancelCasts()
    {
        base.CancelCasts();
        if (hero == null || !hero.Exists)
            return;
        RotationManager.UnRegister(hero.SceneObject);
        // A heroine on her way to death (her hit points are gone) is left to it.
        if (!hero.isDead && hero.hp > 0f && hero.status == ActorStatus.Skill)
            hero.DoMoveDestination();
    }

    /// <summary>Started by nothing: calls the flash-hit continuation a frame on.</summary>
    public IEnumerator FlashHitEnumerator()
    {
        yield return Wait.Seconds(0f);
        flashHitCallback?.Invoke();
    }

    /// <summary>Started by nothing: the dash's middle clip a moment on.</summary>
    public IEnumerator FlashHitAnim1()
    {
        yield return Wait.Seconds(FlashHitAnimWait);
        hero?.SwitchAnimation(DashMoveClip, true);
    }

    /// <summary>Started by nothing: the transformation's continuation, then the name of her weapon.</summary>
    public IEnumerator TurnedEnumerator()
    {
        turnedCallback?.Invoke();
        yield return Wait.Seconds(TurnedWait);
        Log.Info(hero?.weaponGO?.Name ?? "");
    }

    private void StartSkill(string clip)
    {
        if (hero == null)
            return;
        hero.StopAction();
        hero.Skill();
        hero.SwitchAnimation(clip, true);
    }

    private void Run(IEnumerator body)
    {
        if (CurrentCast is { } cast)
            cast.StartRoutine(this, body);
        else
            StartRoutine(body);
    }

    private static IEnumerator NextFrameThen(Func<Action?> callback)
    {
        yield return Wait.Seconds(0f);
        callback()?.Invoke();
    }

    private IEnumerator CatRainEnumerator()
    {
        var effect = Stockroom.GetInstance(CatRainCastEffect);
        effect.Transform.SetParent(Transform, false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalRotation = default;
        // The cast effect sits at scale zero; its particles are emitted in world space.
        effect.Transform.LocalScale = Vector3.Zero;
        (effect.GetComponent<DestroyForTime>() ?? effect.AddComponent<DestroyForTime>()).duration = CatRainCastEffectSeconds;
        CurrentCast?.Own(effect);
        yield return Wait.Seconds(CatRainWait);
        catRainCallback?.Invoke();
    }
}
