using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Passive 12, an aura: every half second of frame time the monsters within 5 of its owner burn and are marked.</summary>
/// <remarks>Each burn is ability damage of 0.3 times the burnt monster's own attack; the mark is passive 13, refreshed by each burn.</remarks>
public sealed class Elf_12 : Elf
{
    public const float INTERVAL = 0.5f;
    public const float ATTACK_RATIO = 0.3f;
    public const float Reach = 5f;
    public const string AuraEffect = "huiyao";

    /// <summary>Seconds of frame time gathered since the last burn.</summary>
    public float timer;

    public SceneObject? effect;

    public Elf_12(Actor owner, object? args)
        : base(12, owner, args)
    {
        effect = Effect(AuraEffect);
        if (effect != null)
        {
            effect.Transform.SetParent(owner.Transform, true);
            effect.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public override void OnUpdated()
    {
        if (owner.isDead)
            return;
        timer += Time.DeltaTime;
        if (timer <= INTERVAL)
            return;
        timer = 0f;
        foreach (var monster in GetAroundEnemies(Reach))
        {
            monster.GetAbilityPower(ATTACK_RATIO * monster.AttackDamage, owner);
            monster.AddElf(Elf_13.Id);
        }
    }

    public override void Destory()
    {
        if (effect != null)
            ObjectPool.global.Push(effect);
        effect = null;
        base.Destory();
    }
}
