using System.Numerics;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Battle.World;

/// <summary>A monster stand-in for the kill road: an actor the stage counts and pays for, with no model of its own.</summary>
internal sealed class Foe : Actor
{
    public override List<Actor> enemies => [];

    public override string modelName => "Foe";

    public override Vector3 headPosition => Transform.Position;

    public override float visionRange => 0f;

    public override float attackRange => 0f;

    public override void Attack()
    {
    }
}
