using Pinebrake.Engine;

namespace Pinebrake.Playtest;

/// <summary>An error or exception the game logged, with the simulated time it was logged at.</summary>
public sealed record LoggedError(LogKind Kind, string Text, double At)
{
    public override string ToString() => $"[{At:0.000}s] {Kind}: {Text}";
}
