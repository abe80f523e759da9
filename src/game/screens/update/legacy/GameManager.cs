using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older form of the start-up update: no version check and no first-run copy; it reports on the message centre and starts the world directly.</summary>
/// <remarks>Runs in place of the resource check when the settings ask for it (<see cref="GameResManagerMediator.UseTwinPath"/>).</remarks>
public sealed class GameManager : Component
{
    public const string ObjectName = "GameManager";
    public const string MainScene = GameResManagerMediator.MainScene;
    public const string StartText = "加载更新---->>>";
    public const string InitedText = "资源初始化结束,开始加载资源";
    public const string ExtractDoneText = "解压一个完成";

    /// <summary>The resource server's base address; the start-up sets it.</summary>
    public static string ResourceBase
    {
        get => AppConst.ResourceBase;
        set => AppConst.ResourceBase = value;
    }

    /// <summary>The local paths whose download has finished.</summary>
    public readonly List<string> downloadFiles = new();

    public ResourceUpdate? update;

    private readonly Lock finished = new();

    // The asset manager starts after the first notification of the screen manager, so the screen is made on the first frame.
    protected override void OnStarted()
    {
        LoadABLoadingUI();
        Init();
    }

    /// <summary>Places a copy of the built-in resource "AbLoad/AbLoadingUI" on layer 7, filling it.</summary>
    /// <exception cref="InvalidOperationException">The program has no such resource.</exception>
    public void LoadABLoadingUI()
    {
        var resource = Resources.Load(AbLoadingUI.ResourceName)
            ?? throw new InvalidOperationException($"the program has no built-in resource {AbLoadingUI.ResourceName}");
        var layer = UIMgr.layers[(int)UILayerType.Layer7];
        var copy = SceneSerializer.ReadTemplate(resource.Bytes, layer, Stockroom.Resolver);
        var rect = copy.RectTransform;
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        rect.LocalScale = System.Numerics.Vector3.One;
        if (copy.GetComponent<AbLoadingUI>() == null)
            copy.AddComponent<AbLoadingUI>();
        UIMgr.hideUI(LogoView.ViewName, destroyed: true);
    }

    /// <summary>Keeps this object across scene loads and starts the update.</summary>
    public void Init()
    {
        SceneObject.KeepAcrossScenes();
        StartRoutine(OnUpdateResource());
    }

    /// <summary>Starts the update; the same as the start on the first frame.</summary>
    public void CheckExtractResource() => StartRoutine(OnUpdateResource());

    /// <summary>Downloads every file that differs from the server's manifest, reporting each step as "UpdateMessage".</summary>
    public IEnumerator OnUpdateResource()
    {
        var worker = ThreadManager.ins ?? SceneObject.AddComponent<ThreadManager>();
        update = new ResourceUpdate(Stockroom.DataPath, Stockroom.PackagedPath, ResourceBase, worker, Runtime.Current.Host.Clock);
        update.ManifestRequested += static address => Log.Warning(StartText + address);
        update.StatusChanged += static text => MessageCenter.Instance.Send(MessageName.UPDATE_MESSAGE, new MessageData(text));
        update.Failed += OnUpdateFailed;
        worker.Reported += OnThreadCompleted;
        yield return update.Update();
        worker.Reported -= OnThreadCompleted;
        // A failure stays on the screen for a moment; the game then goes on with what it has, and with what did arrive.
        if (update.Failure != null)
            yield return Wait.RealSeconds(GameResManagerMediator.FailureShowSeconds);
        Stockroom.OnContentUpdated(update.DownloadedNames);
        MessageCenter.Instance.Send(MessageName.UPDATE_OVER, null);
        yield return OnResourceInited();
    }

    /// <summary>Shows "更新失败!>": alone when the manifest could not be had, with the reason when a file failed.</summary>
    public void OnUpdateFailed(string text)
    {
        var shown = update is { ListFetched: true } ? ResourceUpdate.FailedText + text : ResourceUpdate.FailedText;
        MessageCenter.Instance.Send(MessageName.UPDATE_MESSAGE, new MessageData(shown));
    }

    /// <summary>True once <paramref name="path"/> is among the finished files.</summary>
    public bool IsDownOK(string path)
    {
        lock (finished)
            return downloadFiles.Contains(path);
    }

    /// <summary>Queues the download of <paramref name="url"/> into <paramref name="path"/>.</summary>
    public void BeginDownload(string url, string path) => update?.BeginDownload(url, path);

    /// <summary>On the worker's thread: a finished copy is logged, a finished download kept once.</summary>
    public void OnThreadCompleted(NotiData data)
    {
        if (data.evName == NotiConst.UPDATE_EXTRACT)
        {
            Log.Info(ExtractDoneText);
        }
        else if (data.evName == NotiConst.UPDATE_DOWNLOAD && data.evParam is string path)
        {
            lock (finished)
            {
                if (!downloadFiles.Contains(path))
                    downloadFiles.Add(path);
            }
        }
    }

    /// <summary>Loads scene "Main" for the game's services, then starts the world.</summary>
    public IEnumerator OnResourceInited()
    {
        Log.Info(InitedText);
        yield return Runtime.Current.Scenes.Load(MainScene);
        Main.InitScene();
    }
}
