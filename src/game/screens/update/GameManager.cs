using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Runs the start-up content check behind the update screen, then opens scene "Main" and the login screen.</summary>
/// <remarks>
/// The object starts switched off; the badge's gate switches it on, and the check starts on the component's first frame. When
/// the check fails, its reason stays on the screen for a moment and the game goes on with the content it already has.
/// </remarks>
public sealed class GameManager : Component
{
    public const string ObjectName = "GameManager";
    public const string MainScene = "Main";

    /// <summary>Seconds a failure stays on the screen before the game goes on with its local content.</summary>
    public const float FailureShowSeconds = 2f;

    /// <summary>The log line once the check is over and the login shows.</summary>
    public const string LoginShownLine = "the content check is over; the login shows";

    /// <summary>The resource server's base address; the desktop sets it before the start.</summary>
    public static string ResourceBase = "";

    public UpdateView? view;
    public ResourceUpdate? update;

    protected override void OnStarted() => StartRoutine(Check());

    private IEnumerator Check()
    {
        var worker = SceneObject.AddComponent<ThreadManager>();
        view = UIMgr.showUI(UpdateView.ViewName, UILayerType.Layer4) as UpdateView
            ?? throw new InvalidOperationException($"view asset {UpdateView.ViewName} carries no {nameof(UpdateView)}");
        UIMgr.hideUI(LogoView.ViewName, destroyed: true);
        update = new ResourceUpdate(Stockroom.DataPath, Stockroom.PackagedPath, ResourceBase, worker, Runtime.Current.Host.Clock);
        update.StatusChanged += view.SetStatus;
        update.Extracted += view.SetProgress;
        yield return update.Run();
        if (update.Failure != null)
            yield return Wait.RealSeconds(FailureShowSeconds);
        else
            view.SetProgress(1f);
        yield return Runtime.Current.Scenes.Load(MainScene);
        UIMgr.hideUI(UpdateView.ViewName, destroyed: true);
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_LOGIN_VIEW);
        Log.Info(LoginShownLine);
    }
}
