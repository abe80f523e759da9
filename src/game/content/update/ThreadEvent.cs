namespace Pinebrake.Game;

/// <summary>A job for the download worker: its kind and its parameters (for a download: address, local path, expected MD5).</summary>
public sealed class ThreadEvent
{
    public string Key = "";
    public List<object> evParams = new();
}
