/*
 * Burns enemies around a point fixed at start, while the puppet holds its skill pose. The first
 * burn lands at once and later ones come from the frame timer, until the duration runs out, the
 * hold is stopped or the puppet is lost.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 8: the puppet holds still while the effect its row names burns its enemies around its target.</summary>
public sealed class Ghost_0008 : Ghost
{
    public float duration = 2f;
    public float radius = 2f;
    public float damageInterval = 0.3f;
    public float timer;
    public Vector3 effectPos;
    public SceneObject? effect;

    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        Hold(p);
        effectPos = TargetPoint(p);
        // The row's parameters must be set before this runs; without an effect the burns still
        // land.
        effect = PooledEffect(_parameters.Length > 0 ? _parameters[0] : "");
        PlaceOnStage(effect, effectPos);
        Burn(p);
        // Resume idles a living puppet; Kill then removes the component.
        Invoke(nameof(Resume), duration);
        Invoke(nameof(Kill), duration);
    }

    protected override void OnFrame()
    {
        if (PuppetLost())
            return;
        timer += Time.DeltaTime;
        if (timer > damageInterval)
        {
            Burn(puppet!);
            // Overshoot is dropped: at 0.25 s frames, burns come every 0.5 s, not 0.3.
            timer = 0f;
        }
    }

    protected override void OnDestroyed()
    {
        // Drops the death and hold subscriptions.
        base.OnDestroyed();
        if (effect != null)
            ObjectPool.global.Push(effect);
        effect = null;
    }

    private void Burn(Actor p) => Strike(p, EnemiesAround(p, effectPos, radius), TickShare);
}
