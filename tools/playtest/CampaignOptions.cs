namespace Pinebrake.Playtest;

/// <summary>What <c>playtest campaign</c> was asked to do.</summary>
internal sealed record CampaignOptions(int Seed = 1, uint ToFloor = 0, string? DataFolder = null);
