namespace Pinebrake.Playtest;

/// <summary>What <c>playtest run</c> was asked to do.</summary>
internal sealed record RunOptions(double Seconds = 0, string? DataFolder = null, int Seed = 1);
