namespace Pinebrake.Engine;

/// <summary>Whether an agent gives way to other agents; one with <see cref="None"/> walks its line and only others move aside.</summary>
public enum AvoidanceQuality
{
    None,
    Low,
    Medium,
    High,
}
