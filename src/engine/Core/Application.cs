namespace Pinebrake.Engine;

/// <summary>The running app: version, data folder, quitting.</summary>
public static class Application
{
    public const string Version = "1.0";

    /// <summary>The persistent data folder.</summary>
    public static string PersistentDataPath => Runtime.Current.Host.DataFolder;

    /// <summary>Set once quitting has begun.</summary>
    public static bool IsQuitting => Runtime.Current.IsQuitting;

    /// <summary>Asks the host to end the app after this frame; <c>OnAppQuit</c> runs first.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>Opens an address in the system's web browser.</summary>
    public static void OpenUrl(string url) => Runtime.Current.Host.OpenUrl(url);

    /// <summary>The text of the system clipboard.</summary>
    public static string Clipboard
    {
        get => Runtime.Current.Host.Clipboard;
        set => Runtime.Current.Host.Clipboard = value;
    }

    /// <summary>Device description for log headers.</summary>
    public static string DeviceDescription => Runtime.Current.Host.DeviceDescription;
}
