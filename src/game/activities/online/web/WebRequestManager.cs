using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Web requests run as routines on one scene object; each calls back once with a failure flag, the error text and what it brought.</summary>
/// <remarks>The failure flag is true on a network error, an HTTP error status, or a reply that is not what was asked for.</remarks>
public sealed class WebRequestManager : Component
{
    private static WebRequestManager? instance;

    /// <summary>The live instance; made on a new scene object named after the class when there is none, or it was destroyed.</summary>
    public static WebRequestManager Instance => instance != null && instance.Exists
        ? instance
        : new SceneObject(nameof(WebRequestManager)).AddComponent<WebRequestManager>();

    /// <summary>A GET; called back with the error text on failure, else the body as text.</summary>
    public void Get(string url, Action<bool, string> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Get(url), r => actionResult(!r.Succeeded, r.Error ?? r.Text)));

    /// <summary>A GET read into memory; called back with the error text and no bytes on failure, else "" and the body bytes.</summary>
    public void GetBytes(string url, Action<bool, string, byte[]> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Get(url), r => actionResult(!r.Succeeded, r.Error ?? "", r.Succeeded ? r.Bytes : [])));

    /// <summary>A GET of an image; called back with a readable texture, or the error text.</summary>
    public void GetTexture(string url, Action<bool, string, Texture?> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Get(url), r =>
        {
            var texture = WebTransfer.ReadTexture(r, out var error);
            actionResult(texture == null, error ?? "", texture);
        }));

    /// <summary>A GET of a bundle; called back with it, or the error text.</summary>
    public void GetAssetBundle(string url, Action<bool, string, Bundle?> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Get(url), r =>
        {
            var bundle = WebTransfer.ReadBundle(r, out var error);
            actionResult(bundle == null, error ?? "", bundle);
        }));

    /// <summary>A GET of a sound; called back with the clip, or the error text.</summary>
    public void GetAudioClip(string url, Action<bool, string, AudioClip?> actionResult, AudioType audioType) =>
        StartRoutine(WebTransfer.Run(WebRequest.Get(url), r =>
        {
            var clip = WebTransfer.ReadClip(r, out var error);
            actionResult(clip == null, error ?? "", clip);
        }));

    /// <summary>A POST of a multipart form; called back with the error text on failure, else the body as text.</summary>
    public void Post(string serverURL, IReadOnlyList<FormSection> lstformData, Action<bool, string> actionResult) =>
        StartRoutine(WebTransfer.Run(WebTransfer.MultipartPost(serverURL, lstformData), r => actionResult(!r.Succeeded, r.Error ?? r.Text)));

    /// <summary>A PUT of <paramref name="contentBytes"/> to <paramref name="url"/> with no content type; called back with the failure flag.</summary>
    public void UploadByPut(string url, byte[] contentBytes, Action<bool> actionResult) =>
        StartRoutine(WebTransfer.Run(WebRequest.Put(url, contentBytes), r => actionResult(!r.Succeeded)));

    protected override void OnCreated() => instance = this;
}
