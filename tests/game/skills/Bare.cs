using System.Numerics;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>A fighter with no show: it takes blows without effects or numbers, and rebuilds its stats from base, its own stat buffs and its passives.</summary>
internal sealed class Bare : Actor
{
    public override List<Actor> enemies { get; } = new();

    public override string modelName => "Bare";

    public override Vector3 headPosition => Transform.Position + Vector3.UnitY;

    public override float visionRange => 1f;

    public override float attackRange => 1f;

    public override void Attack() { }

    public override void CalcProperties()
    {
        float share = isDead ? 0f : HP / HealthPoint;
        RebaseProperties();
        AddBuffProperties();
        AddElfProperties();
        if (share > 0f)
            HP = share * HealthPoint;
    }
}
