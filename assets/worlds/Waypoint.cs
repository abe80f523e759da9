using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>A named waypoint of a world, where the heroine walks and monsters gather.</summary>
public sealed record Waypoint(string Name, Vector3 Position);
