using System.Collections;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class GameResManagerMediator
{
    /// <summary>The log line once the check is over and the login shows.</summary>
    public const string LoginShownLine = "the content check is over; the login shows";

    public const string TooOldText = "版本过低！！！";
    public const string TooNewText = "版本错误！";

    /// <summary>The toast when the control file cannot be had; the game then starts from its local content.</summary>
    public const string NoControlText = "无法检查更新，使用本地资源启动";

    /// <summary>The version check: an older app gets the new-version dialog, a newer one a toast, an equal one the update.</summary>
    public IEnumerator GameOutTime()
    {
        // The check waits behind the badge until its gate switches the check's object on.
        while (Manager is { } gate && gate.Exists && !gate.ActiveSelf)
            yield return null;
        // Only a run without a program around it (a test of the screens) has no address at all; it asks no server.
        if (AppConst.ResourceBase.Length == 0)
        {
            Log.Warning("no resource address is set: the game starts from its local content");
            LocalOnly = true;
            LoadUpdateResView();
            yield break;
        }
        var refused = ResourceAddress.CheckBase(AppConst.ResourceBase);
        if (refused != null)
        {
            NoControlFile(refused);
            yield break;
        }
        var request = WebRequest.Get(AppConst.GetResWebUrl(ResourceAddress.ControlFile)).Send();
        yield return request;
        string? fault = request.Succeeded ? null : request.Error ?? "no reply";
        var control = fault == null ? ControlFile.Parse(request.Text, out fault) : null;
        if (control == null)
        {
            NoControlFile(fault!);
            yield break;
        }
        if (!float.TryParse(Application.Version, NumberStyles.Float, CultureInfo.InvariantCulture, out AppConst.version))
            throw new InvalidOperationException($"the app's version \"{Application.Version}\" is not a number");
        int order = AppConst.version.CompareTo(control.version);
        if (order < 0)
        {
            Log.Info(TooOldText);
            AppConst.ServerVersion = control.version;
            SendNotification(NotificationConstant.SHOW_NEW_VERSION_UPDATE_VIEW, new[] { control.update_content, control.down_url });
        }
        else if (order > 0)
        {
            TipsMessage.Show(TooNewText);
        }
        else
        {
            LoadUpdateResView();
        }
    }

    /// <summary>Shows the update screen and starts the check of the data folder.</summary>
    public void LoadUpdateResView()
    {
        view = UIMgr.showUI(GameResManagerView.ViewName, ViewLayer) as GameResManagerView
            ?? throw new InvalidOperationException($"view asset {GameResManagerView.ViewName} carries no {nameof(GameResManagerView)}");
        ViewComponent = view;
        UIDataModelManager.RegisterDataModel(this, view);
        UIMgr.hideUI(LogoView.ViewName, destroyed: true);
        Init();
        SceneObject.Find(InitGameObject)?.Destroy();
    }

    /// <summary>Chooses the way and puts time back to normal speed (the desktop has no screen sleep to hold off).</summary>
    public void Init()
    {
        CheckResources();
        Time.TimeScale = 1f;
    }

    /// <summary>The update when the data folder has been filled once, else the first-run copy first.</summary>
    public void CheckResources()
    {
        var worker = ThreadManager.ins ?? Host.SceneObject.AddComponent<ThreadManager>();
        update = new ResourceUpdate(Stockroom.DataPath, Stockroom.PackagedPath, AppConst.ResourceBase, worker, Runtime.Current.Host.Clock);
        update.StatusChanged += UpdateMessage;
        update.Failed += OnUpdateFailed;
        update.Extracted += static share => MessageCenter.Instance.Send(MessageName.UPDATE_EXTRACT, new MessageData(share));
        CheckExtractResource();
    }

    /// <summary>Starts the first-run copy when the data folder holds no "files.txt", else the update.</summary>
    public void CheckExtractResource()
    {
        var current = update ?? throw new InvalidOperationException("the update screen is not up");
        Host.StartRoutine(current.NeedsFirstRunCopy ? OnExtractResource() : OnUpdateResource());
    }

    /// <summary>Fills the data folder from the packaged content, then goes on to the update.</summary>
    public IEnumerator OnExtractResource()
    {
        yield return update!.Extract();
        if (update.Failure != null || LocalOnly)
        {
            yield return Finish();
            yield break;
        }
        yield return OnUpdateResource();
    }

    /// <summary>Downloads every file that differs from the server's manifest, one at a time.</summary>
    public IEnumerator OnUpdateResource()
    {
        if (!LocalOnly)
            yield return update!.Update();
        yield return Finish();
    }

    /// <summary>Closes the update screen, loads scene "Main" and announces the login.</summary>
    public IEnumerator OnResourceInited()
    {
        yield return Runtime.Current.Scenes.Load(MainScene);
        Hide();
        SendNotification(NotificationConstant.SHOW_LOGIN_VIEW);
        Log.Info(LoginShownLine);
    }

    private IEnumerator Finish()
    {
        if (update!.Failure != null)
            yield return Wait.RealSeconds(FailureShowSeconds);
        else
            view?.SetProgress(1f);
        Stockroom.OnContentUpdated(update.DownloadedNames);
        yield return Wait.EndOfFrame;
        yield return OnResourceInited();
    }

    private void NoControlFile(string reason)
    {
        Log.Warning("control file: " + reason);
        TipsMessage.Show(NoControlText);
        LocalOnly = true;
        LoadUpdateResView();
    }
}
