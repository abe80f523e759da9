using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 10, put on a struck actor: it stops what it does for two seconds, then goes on.</summary>
public sealed class Ghost_0010 : Ghost
{
    public const string EffectName = "Buff9007Bm";

    public SceneObject? _effect;
    public float _duration = 2f;

    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        p.StopAction();
        p.StopAnimation();
        _effect = PooledEffect(EffectName);
        if (_effect != null)
        {
            _effect.Transform.SetParent(p.Transform, false);
            _effect.Transform.LocalPosition = Vector3.Zero;
        }
        Invoke(nameof(Resume), _duration);
        Invoke(nameof(Kill), _duration);
    }

    protected override void OnFrame() => PuppetLost();

    /// <summary>The heroine walks on to the stage's destination; anyone else stands. An actor that the stage has taken over
    /// meanwhile (a passed floor, a transfer, a revive or rebirth) is left to it.</summary>
    public override void Resume()
    {
        if (puppet is not { isDead: false, Exists: true } p || TakenOver(p.status))
            return;
        if (p is Hero)
            p.DoMoveDestination();
        else
            p.Idle();
    }

    private static bool TakenOver(ActorStatus status) =>
        status is ActorStatus.PassLevel or ActorStatus.Transfer or ActorStatus.Revive or ActorStatus.Reborn or ActorStatus.Guide or ActorStatus.Dead;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_effect != null)
        {
            // The effect goes from under the actor first, so that it rides no pooled model.
            if (StageTransform is { } stage)
                _effect.Transform.SetParent(stage, true);
            ObjectPool.global.Push(_effect);
        }
        _effect = null;
    }
}
