namespace Pinebrake.Game;

/// <summary>Takes one report of the download worker.</summary>
public delegate void ThreadSyncEvent(NotiData data);
