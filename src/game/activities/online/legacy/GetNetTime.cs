using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A component that does nothing; the network clock is <see cref="TimeLimited"/>.</summary>
public sealed class GetNetTime : Component
{
}
