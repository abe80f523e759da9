using Pinebrake.Engine;

namespace Pinebrake.Playtest;

/// <summary>An error or exception the game logged, with the simulated time it was logged at and where it came from.</summary>
public sealed record LoggedError(LogKind Kind, string Text, double At, string Stack = "")
{
    /// <summary>The innermost frame of the stack trace: the place that failed.</summary>
    public string Where => Stack.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";

    public override string ToString() => $"[{At:0.000}s] {Kind}: {Text}";
}
