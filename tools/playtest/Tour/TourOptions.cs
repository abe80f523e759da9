namespace Pinebrake.Playtest;

/// <summary>What <c>playtest tour</c> was asked to do.</summary>
internal sealed record TourOptions(string OutFolder, int Seed = 1);
