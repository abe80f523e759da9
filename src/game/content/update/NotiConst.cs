namespace Pinebrake.Game;

/// <summary>The download worker's report names and the root of every resource file on the server.</summary>
public static class NotiConst
{
    public const string UPDATE_MESSAGE = MessageName.UPDATE_MESSAGE;
    public const string UPDATE_EXTRACT = MessageName.UPDATE_EXTRACT;
    public const string UPDATE_DOWNLOAD = MessageName.UPDATE_DOWNLOAD;
    public const string UPDATE_PROGRESS = MessageName.UPDATE_PROGRESS;

    /// <summary>The root of the manifest and of every resource file ("android/" on the resource server).</summary>
    public static string URL => AppConst.GetResWebUrl(ResourceAddress.BundleRoot);
}
