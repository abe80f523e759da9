using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The app's fixed names and the resource server's addresses.</summary>
public static class AppConst
{
    public const string UPDATE_MESSAGE = MessageName.UPDATE_MESSAGE;
    public const string UPDATE_EXTRACT = MessageName.UPDATE_EXTRACT;
    public const string UPDATE_DOWNLOAD = MessageName.UPDATE_DOWNLOAD;
    public const string UPDATE_PROGRESS = MessageName.UPDATE_PROGRESS;
    public const string AppName = "tallbrook";
    public const string AppPrefix = "tallbrook_";
    public const string ExtName = ".ab";
    public const string AssetDir = "StreamingAssets";

    /// <summary>The resource base address (the static file server); the start-up sets it from the settings.</summary>
    public static string ResourceBase = "";

    /// <summary>The app's version as the version check read it.</summary>
    public static float version;

    /// <summary>The control file's version, kept when the app is older.</summary>
    public static float ServerVersion;

    /// <summary>The app's data folder + "/" + the app's name.</summary>
    public static string FrameworkRoot => Application.PersistentDataPath + "/" + AppName;

    /// <summary>The resource base address + "/operation/" + <paramref name="parameter"/>.</summary>
    public static string GetResWebUrl(string parameter) => ResourceAddress.Of(ResourceBase, parameter);
}
