namespace Pinebrake.Engine;

/// <summary>The graphics device as the platform reports it, for log headers.</summary>
public sealed record GraphicsInfo(string Name, string Vendor, int MemoryMegabytes, string Version)
{
    /// <summary>No graphics device: a headless run.</summary>
    public static readonly GraphicsInfo None = new("none", "none", 0, "none");
}
