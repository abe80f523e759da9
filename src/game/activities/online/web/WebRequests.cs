using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Web requests run as routines on one scene object; each calls back once with the finished request or what it brought.</summary>
public sealed class WebRequests : Component
{
    /// <summary>The object made when there is none.</summary>
    public const string ObjectName = "WebRequest";

    private static WebRequests? instance;

    /// <summary>The live instance; made on a new scene object when there is none, or it was destroyed.</summary>
    public static WebRequests Instance => instance != null && instance.Exists
        ? instance
        : new SceneObject(ObjectName).AddComponent<WebRequests>();

    /// <summary>A GET; called back with the finished request.</summary>
    public void Get(string url, Action<WebRequest> actionResult) => StartRoutine(WebTransfer.Run(WebRequest.Get(url), actionResult));

    /// <summary>A GET whose body becomes the file <paramref name="downloadFilePathAndName"/> once complete; called back with the finished request.</summary>
    public void DownloadFile(string url, string downloadFilePathAndName, Action<WebRequest> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Download(url, downloadFilePathAndName), actionResult));

    /// <summary>A GET of an image; called back with a readable texture, or null on a failure.</summary>
    public void GetTexture(string url, Action<Texture?> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Get(url), r => actionResult(WebTransfer.ReadTexture(r, out _))));

    /// <summary>A GET of a bundle; called back with it, or null on a failure.</summary>
    public void GetAssetBundle(string url, Action<Bundle?> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Get(url), r => actionResult(WebTransfer.ReadBundle(r, out _))));

    /// <summary>A GET of a sound; called back with the clip, and not at all on a failure.</summary>
    public void GetAudioClip(string url, Action<AudioClip> actionResult, AudioType audioType) =>
        StartRoutine(WebTransfer.Run(WebRequest.Get(url), r =>
        {
            if (WebTransfer.ReadClip(r, out _) is { } clip)
                actionResult(clip);
        }));

    /// <summary>A POST of a multipart form of <paramref name="lstformData"/>; called back with the finished request.</summary>
    public void Post(string serverURL, IReadOnlyList<FormSection> lstformData, Action<WebRequest> actionResult) =>
        StartRoutine(WebTransfer.Run(WebTransfer.MultipartPost(serverURL, lstformData), actionResult));

    /// <summary>A PUT of <paramref name="contentBytes"/> to <paramref name="url"/> with no content type; called back with true on success.</summary>
    public void UploadByPut(string url, byte[] contentBytes, Action<bool> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Put(url, contentBytes), r => actionResult(r.Succeeded)));

    protected override void OnCreated() => instance = this;
}
