namespace Pinebrake.Game;

/// <summary>The message-centre keys of the resource update and its screens.</summary>
public static class MessageName
{
    public const string UPDATE_MESSAGE = "UpdateMessage";
    public const string UPDATE_EXTRACT = "UpdateExtract";
    public const string UPDATE_DOWNLOAD = "UpdateDownload";
    public const string UPDATE_PROGRESS = "UpdateProgress";
    public const string UPDATE_OVER = "UpdateOver";
}
