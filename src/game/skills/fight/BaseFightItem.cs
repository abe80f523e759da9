using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The caster's side of a skill: one operation per kind that plays the caster's part and calls the kind back; the skill AI's hooks.</summary>
/// <remarks>
/// The item also keeps the casts it plays. <see cref="CancelCasts"/> cuts every one of them short: their timers, routines and
/// effects end and their continuations no longer run, whichever kind they are.
/// </remarks>
public class BaseFightItem : Component
{
    public float fightTime;
    public int stateType;

    public Action? threeBatterCallback;
    public Action? hitCallback;
    public Action? shieldCallback;
    public Action? flashHitCallback;
    public Action? catRainCallback;
    public Action? turnedCallback;
    public Action? summonCallback;
    public Action? magicShieldCallback;
    public Action? avatarCallback;
    public Action? MagicImmuneCallback;
    public Action? PhysicsImmuneCallback;
    public Action? LifeImmuneCallback;
    public Action? SpellDamageCallback;
    public Action? SpellGroupDamageCallback;
    public Action? SpellGroupDotDamageCallback;
    public Action? SpellGroupDotDamageDizzyCallback;
    public Action? LifeRecoverCallback;

    private readonly List<CastScope> casts = new();

    /// <summary>The cast played last, while it is not cut short.</summary>
    protected CastScope? CurrentCast => casts.Count > 0 && !casts[^1].IsCancelled ? casts[^1] : null;

    /// <summary>The casts this item plays whose work is not over.</summary>
    public int LiveCasts => casts.Count(c => !c.IsCancelled);

    public virtual void SkillAi()
    {
    }

    public virtual bool SkillConditionAi(CommonSkillData data) => false;

    public virtual void ChangeState(int stateType) => this.stateType = stateType;

    public virtual void MoveToAi(Vector3 targetPosition, float speed, Action<Actor>? endCallback, Action<Actor>? frameCallback)
    {
    }

    public virtual void ThreeBatter(Action callback) => threeBatterCallback = callback;

    public virtual void Hit(Action callback) => hitCallback = callback;

    public virtual void Shield(Action callback) => shieldCallback = callback;

    public virtual void FlashHit(Action callback) => flashHitCallback = callback;

    public virtual void CatRain(Action callback) => catRainCallback = callback;

    public virtual void Turned(Action callback) => turnedCallback = callback;

    public virtual void Summon(Action callback) => summonCallback = callback;

    public virtual void MagicShield(Action callback) => magicShieldCallback = callback;

    public virtual void AvatarShield(Action callback) => avatarCallback = callback;

    public virtual void MagicImmune(Action callback) => MagicImmuneCallback = callback;

    public virtual void PhysicsImmune(Action callback) => PhysicsImmuneCallback = callback;

    public virtual void LifeImmune(Action callback) => LifeImmuneCallback = callback;

    public virtual void SpellDamage(Action callback) => SpellDamageCallback = callback;

    public virtual void SpellGroupDamage(Action callback) => SpellGroupDamageCallback = callback;

    public virtual void SpellGroupDotDamage(Action callback) => SpellGroupDotDamageCallback = callback;

    public virtual void SpellGroupDotDamageDizzy(Action callback) => SpellGroupDotDamageDizzyCallback = callback;

    public virtual void LifeRecover(Action callback) => LifeRecoverCallback = callback;

    /// <summary>Starts the per-frame check; ignored while it runs.</summary>
    public virtual void FrameStart() => FrameManager.Register(this, FrameUpdateCallback);

    /// <summary>Stops the per-frame check.</summary>
    public virtual void FrameStop() => FrameManager.UnRegister(this);

    public virtual void FrameUpdateCallback()
    {
    }

    public virtual void FightAi()
    {
    }

    public virtual void Ai()
    {
    }

    /// <summary>Whether the caster may cast at all; every item may.</summary>
    public virtual bool IsLimit => true;

    public virtual bool RangeCheckAi(Vector3 sourcePosition, Vector3 targetPosition, float minRange, float maxRange) =>
        ToolUtils.RangeCheck(sourcePosition, targetPosition, minRange, maxRange);

    /// <summary>Takes a cast that this item plays into its keeping; casts whose work is over are let go.</summary>
    public void Track(CastScope cast)
    {
        casts.RemoveAll(c => c.IsCancelled || !c.HasPendingWork);
        casts.Add(cast);
    }

    /// <summary>Cuts every cast of this item short; the heroine's item also puts her right again.</summary>
    public virtual void CancelCasts()
    {
        var running = casts.ToArray();
        casts.Clear();
        foreach (var cast in running)
            cast.Cancel();
    }

    /// <summary>A continuation that belongs to the current cast: it does nothing once that cast is cut short.</summary>
    protected Action Guarded(Action callback) => CurrentCast is { } cast ? cast.Guard(callback) : callback;

    /// <inheritdoc cref="Guarded(Action)"/>
    protected Action<T> Guarded<T>(Action<T> callback) => CurrentCast is { } cast ? cast.Guard(callback) : callback;

    // A fight item that goes takes its casts and its per-frame check with it.
    protected override void OnDestroyed()
    {
        FrameStop();
        CancelCasts();
        base.OnDestroyed();
    }
}
