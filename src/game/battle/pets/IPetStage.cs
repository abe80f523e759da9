using System.Numerics;

namespace Pinebrake.Game;

/// <summary>What pets need of the running stage beyond a fighter's view: where the heroine is carried, where she walks next, and a spot near a point.</summary>
public interface IPetStage : IActorStage
{
    /// <summary>Raised when the stage moves the heroine to another spot at once.</summary>
    event Action? onHeroTransfer;

    /// <summary>Raised when the stage chooses her next waypoint.</summary>
    event Action? onDestinationChanged;

    /// <summary>A point of the walkable ground within <paramref name="radius"/> of <paramref name="center"/>.</summary>
    Vector3 RandomPosition(Vector3 center, float radius);
}
