namespace Pinebrake.Engine;

/// <summary>What the engine takes from the machine: time, calendar, files and the network.</summary>
/// <remarks>A headless host steps these by hand, so a run is fast and repeatable.</remarks>
public abstract class EngineHost
{
    /// <summary>Real seconds since start.</summary>
    public abstract double RealTime { get; }

    /// <summary>The wall clock and calendar.</summary>
    public virtual TimeProvider Clock => TimeProvider.System;

    /// <summary>The seed of <see cref="Rng"/>.</summary>
    public virtual int RandomSeed => Environment.TickCount;

    /// <summary>The persistent data folder.</summary>
    public abstract string DataFolder { get; }

    /// <summary>The program's own read-only folder: packaged bundles and built-in resources.</summary>
    public virtual string PackagedFolder => AppContext.BaseDirectory;

    /// <summary>Sends web requests.</summary>
    public virtual HttpMessageHandler CreateHttpHandler() => new SocketsHttpHandler();

    /// <summary>Size of the drawing surface in pixels.</summary>
    public virtual (int Width, int Height) ScreenSize => (1080, 2248);

    /// <summary>Text of the system clipboard.</summary>
    public virtual string Clipboard { get; set; } = "";

    /// <summary>Opens an address in the system's web browser.</summary>
    public virtual void OpenUrl(string url) { }

    /// <summary>Does background work (scene preparation) at once on the main thread, so a headless run stays repeatable.</summary>
    public virtual bool InlineBackgroundWork => false;

    /// <summary>Device description for log headers.</summary>
    public virtual string DeviceDescription => $"{Environment.OSVersion}, {Environment.ProcessorCount} cores";

    /// <summary>The graphics device, for log headers.</summary>
    public virtual GraphicsInfo Graphics => GraphicsInfo.None;
}
