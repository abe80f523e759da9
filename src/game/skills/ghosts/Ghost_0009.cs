using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 9: a blow ahead of the puppet that stops every enemy it strikes and deals ten attacks.</summary>
public sealed class Ghost_0009 : Ghost
{
    public const string EffectName = "591260";
    public const float Reach = 2.5f;
    public const float Share = 10f;

    /// <summary>How long the blow's effect stays on the ground before it goes back to the pool.</summary>
    public const float EffectSeconds = 2f;

    public const float radius = 2f;

    public SceneObject? effect;
    public Vector3 effectPos;

    protected override void OnStarted()
    {
        if (PuppetLost())
            return;
        var p = puppet!;
        effectPos = Ahead(p, Reach);
        effect = PooledEffect(EffectName);
        PlaceOnStage(effect, effectPos);
        // Left on the ground: it ends itself.
        if (effect != null)
            ObjectPool.global.Push(effect, EffectSeconds);
        foreach (var enemy in EnemiesAround(p, effectPos, radius))
        {
            if (p.isDead)
                break;
            GhostManager.AddGhost(10, enemy);
            Strike(p, [enemy], Share);
        }
        End();
    }
}
