/*
 * Fixes the point of impact at the start and deals the damage later through a timed call.
 * OnStarted holds the puppet, puts the effect at effectPos and schedules SetDamageToEnemies at 0.5
 * s, then Resume and Kill at 2.5 s. The effect is destroyed with the ghost.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 12: the puppet holds still and, half a second later, one crushing blow lands ahead of it.</summary>
public sealed class Ghost_0012 : Ghost
{
    public const string EffectName = "bossskill02";
    public const float delay = 0.5f;
    public const float radius = 2f;
    public const float duration = 2.5f;
    public const float Reach = 2.5f;
    public const float Share = 100f;

    public float damageInterval = 0.1f;
    public float timer;
    public SceneObject? effect;
    public Vector3 effectPos;

    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        Hold(p);
        effectPos = Ahead(p, Reach);
        effect = PooledEffect(EffectName);
        PlaceOnStage(effect, effectPos);
        Invoke(nameof(SetDamageToEnemies), delay);
        Invoke(nameof(Resume), duration);
        Invoke(nameof(Kill), duration);
    }

    protected override void OnFrame() => PuppetLost();

    /// <summary>
    /// Enemies are looked up only now, around the point stored at the start, so what counts is
    /// where they stand when the blow lands.
    /// </summary>
    public void SetDamageToEnemies()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        Strike(p, EnemiesAround(p, effectPos, radius), Share);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        effect?.Destroy();
        effect = null;
    }
}
