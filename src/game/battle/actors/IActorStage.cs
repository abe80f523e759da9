using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>What fighters read of the running stage: its level and world, the called boss, both sides and the next waypoint.</summary>
public interface IActorStage
{
    /// <summary>The current level, from 1.</summary>
    uint level { get; }

    /// <summary>The world number of the current level, 1 to 4.</summary>
    byte scene { get; }

    /// <summary>The called boss, or none.</summary>
    Monster? currentBoss { get; }

    /// <summary>The heroine's side: monsters take their enemies from it.</summary>
    List<Actor> heros { get; }

    /// <summary>Every live monster of the stage.</summary>
    List<Actor> monsters { get; }

    /// <summary>The stage object: monsters, their gear and world-side effects are parented under it.</summary>
    Transform Transform { get; }

    /// <summary>Where the waypoint the heroine walks to stands.</summary>
    Vector3 destinationPosition { get; }
}
