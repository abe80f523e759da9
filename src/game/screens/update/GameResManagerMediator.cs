using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The start-up resource check: the control file's version, the update screen, the first-run copy, the update, then scene "Main" and the login.</summary>
/// <remarks>Its routines run on the screen manager's persistent object; only the transfers run on the download worker.</remarks>
public sealed partial class GameResManagerMediator : Mediator, IUIDataModel
{
    public new const string NAME = "GameResManagerMediator";
    public const string MainScene = "Main";
    public const string InitGameObject = "InitGame";
    public const UILayerType ViewLayer = UILayerType.Layer7;

    /// <summary>Seconds a failure stays on the screen before the game goes on with its local content.</summary>
    public const float FailureShowSeconds = 2f;


    /// <summary>Runs the older update path (<see cref="GameManager"/> with its own screen) in place of this one; a setting.</summary>
    public static bool UseTwinPath;

    public GameResManagerMediator()
        : base(NAME)
    {
    }

    /// <summary>The update screen while it is up.</summary>
    public GameResManagerView? view;

    /// <summary>The update of this run, once the update screen is up.</summary>
    public ResourceUpdate? update;

    /// <summary>True when the control file could not be had: the game starts from what it has, without asking the server.</summary>
    public bool LocalOnly { get; private set; }

    /// <summary>The content check's object, switched off until the badge's gate has let its clip play once; null before the
    /// first notification. On the twin path it carries <see cref="GameManager"/>.</summary>
    public static SceneObject? Manager { get; private set; }

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_RESOURCE_UPDATE_VIEW,
        NotificationConstant.HIDE_RESOURCE_UPDATE_VIEW,
        NotificationConstant.IGNORE_UPDATE,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_RESOURCE_UPDATE_VIEW:
                var manager = new SceneObject(GameManager.ObjectName);
                manager.SetActive(false);
                manager.KeepAcrossScenes();
                Manager = manager;
                if (UseTwinPath)
                {
                    manager.AddComponent<GameManager>();
                    break;
                }
                Log.Info("调用更新检测~~~~~~~~~~~~~~~");
                Host.StartRoutine(GameOutTime());
                break;
            case NotificationConstant.HIDE_RESOURCE_UPDATE_VIEW:
                if (IsUp)
                    Hide();
                break;
            case NotificationConstant.IGNORE_UPDATE:
                if (!IsUp)
                    LoadUpdateResView();
                break;
        }
    }

    /// <summary>Shows a status text: the part after its last "/", the whole text when it has none.</summary>
    public void UpdateMessage(string text)
    {
        if (view?.loadTxt is { } label && label.SceneObject.Exists)
            view.SetStatus(text[(text.LastIndexOf('/') + 1)..]);
    }

    /// <summary>Shows "更新失败!>" and the reason.</summary>
    public void OnUpdateFailed(string text) => UpdateMessage(ResourceUpdate.FailedText + text);

    /// <summary>True once the worker has reported <paramref name="path"/> done.</summary>
    public bool IsDownOK(string path) => update?.IsDownOK(path) ?? false;

    /// <summary>Queues the download of <paramref name="url"/> into <paramref name="path"/> on the worker.</summary>
    public void BeginDownload(string url, string path) =>
        (update ?? throw new InvalidOperationException("the update screen is not up")).BeginDownload(url, path);

    /// <summary>Called by the worker on its thread: records a finished file.</summary>
    public void OnThreadCompleted(NotiData data) => update?.OnThreadCompleted(data);

    /// <summary>Destroys the update screen.</summary>
    public void Hide()
    {
        if (view != null)
            UIDataModelManager.UnregisterDataModel(view);
        UIMgr.hideUI(GameResManagerView.ViewName, destroyed: true);
        view = null;
        ViewComponent = null;
    }

    public void ShowUI(BaseUIView view) { }

    public void HideUI(BaseUIView view) { }

    private bool IsUp => view != null && view.SceneObject.Exists;

    private static Component Host => UIMgr.instance ?? throw new InvalidOperationException("the screen manager is not up");
}
