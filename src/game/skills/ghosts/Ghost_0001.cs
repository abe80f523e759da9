using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 1: a rain of fire at the puppet's target that burns its enemies around it for a while.</summary>
public sealed class Ghost_0001 : Ghost
{
    public const string EffectName = "huoyu";

    public float duration = 2f;
    public float radius = 2f;
    public float damageInterval = 0.3f;
    public float timer;
    public Vector3 effectPos;
    public SceneObject? effect;

    /// <summary>Seconds the rain has fallen.</summary>
    private float elapsed;

    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        effectPos = TargetPoint(p);
        effect = PooledEffect(EffectName);
        PlaceOnStage(effect, effectPos);
        Burn(p);
        Invoke(nameof(Kill), duration);
    }

    protected override void OnFrame()
    {
        if (PuppetLost())
            return;
        float dt = Time.DeltaTime;
        elapsed += dt;
        timer += dt;
        if (timer > damageInterval)
        {
            Burn(puppet!);
            timer = 0f;
        }
    }

    /// <summary>The timed end: the rain goes back to the pool with the skill.</summary>
    public override void Kill()
    {
        if (effect != null)
            ObjectPool.global.Push(effect);
        effect = null;
        End();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Ended early with its puppet: the rain stays where it fell and goes back when it would have ended.
        if (effect != null)
            ObjectPool.global.Push(effect, Math.Max(0f, duration - elapsed));
        effect = null;
    }

    private void Burn(Actor p) => Strike(p, EnemiesAround(p, effectPos, radius), TickShare);
}
