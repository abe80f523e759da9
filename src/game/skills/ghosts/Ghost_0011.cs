/*
 * Strikes once at the start and then repeatedly while the puppet is held. OnStarted schedules
 * Resume and Kill for the same two seconds, and until then OnFrame repeats Sweep on a timer. The
 * effect rides under the puppet and is destroyed with the ghost.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 11: the puppet holds still and sweeps the half circle before it.</summary>
public sealed class Ghost_0011 : Ghost
{
    public const string EffectName = "bossskill01";
    public const float duration = 2f;
    public const float radius = 3f;
    public const float angle = 180f;

    public float damageInterval = 0.1f;
    public float timer;
    public SceneObject? effect;

    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        Hold(p);
        effect = NewEffect(EffectName);
        effect?.Transform.SetParent(p.Transform, false);
        Sweep(p);
        Invoke(nameof(Resume), duration);
        Invoke(nameof(Kill), duration);
    }

    protected override void OnFrame()
    {
        if (PuppetLost())
            return;
        timer += Time.DeltaTime;
        // The timer restarts from zero and drops the excess, so the gap follows the frame time:
        // with 0.04 s frames it passes 0.1 at 0.12, a sweep every third frame.
        if (timer > damageInterval)
        {
            Sweep(puppet!);
            timer = 0f;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        effect?.Destroy();
        effect = null;
    }

    private static void Sweep(Actor p)
    {
        var at = p.Transform.Position;
        var forward = p.Transform.Forward;
        var hit = p.enemies.ToArray().Where(e => !e.isDead && e.Exists && HitTestUtils2.SectorHit(radius, angle, at, e.Transform.Position, forward));
        Strike(p, hit.ToList(), TickShare);
    }
}
