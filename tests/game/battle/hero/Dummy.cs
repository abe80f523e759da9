/*
 * Records each blow in a list and then passes it to the base Actor, so a test can check kind,
 * amount and order while the base handling still runs.
 */
using System.Numerics;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>A monster that only stands and takes blows, and notes what it took.</summary>
internal sealed class Dummy : Actor
{
    public readonly List<(string Kind, float Damage)> Taken = new();

    public override List<Actor> enemies { get; } = new();

    public override string modelName => "Dummy";

    public override Vector3 headPosition => Transform.Position;

    public override float visionRange => 3f;

    public override float attackRange => GameConstant.MELEE_RANGE;

    public override void Attack() { }

    public override void GetAttackDamage(float damage, Actor attacker)
    {
        // Noted before the base call, so the list holds the damage as passed in.
        Taken.Add(("attack", damage));
        base.GetAttackDamage(damage, attacker);
    }

    public override void GetAbilityPower(float damage, Actor attacker)
    {
        Taken.Add(("ability", damage));
        base.GetAbilityPower(damage, attacker);
    }
}
