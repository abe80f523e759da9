namespace Pinebrake.Game;

/// <summary>What a failed download reports: the file it was for and why it gave up.</summary>
public sealed record DownloadFailure(string Path, string Reason);
