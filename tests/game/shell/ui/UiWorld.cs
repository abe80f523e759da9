/*
 * Gives UI tests an engine fixture with a UIMgr on a canvas root, and replaces its view loading
 * with a static hook that logs each requested name and builds the view in memory. Tests step
 * frames through the world, then read Fetched or the log that LoggingMediator fills.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Engine;

namespace Pinebrake.Tests.Game.Shell.Ui;

/// <summary>A fresh runtime with the persistent UI root woken up, and view assets made by the test.</summary>
internal sealed class UiWorld : IDisposable
{
    public readonly EngineFixture Engine = new();
    public readonly List<string> Fetched = new();
    /// <summary>
    /// Keyed by the full requested name and looked up at each request, so entries may be added
    /// after construction.
    /// </summary>
    public readonly Dictionary<string, Func<SceneObject>> Assets = new();
    public readonly SceneObject Root;

    public UiWorld()
    {
        UIMgr.ViewInstances = name =>
        {
            Fetched.Add(name);
            if (Assets.TryGetValue(name, out var make))
                return make();
            // Keeps what follows the last slash: "ui/PlayerView" becomes "PlayerView(Clone)".
            // Without a slash, LastIndexOf gives -1 and the whole name stays.
            var view = new SceneObject(name[(name.LastIndexOf('/') + 1)..] + "(Clone)", rect: true);
            view.AddComponent<BaseUIView>();
            return view;
        };
        // The hook is set first, so it is in place before UIMgr exists.
        Root = new SceneObject("Canvas(UIManager)", rect: true);
        Root.AddComponent<UIMgr>();
    }

    public void Frame(double seconds = 1.0 / 30) => Engine.Frame(seconds);

    public void Frames(int count, double seconds = 1.0 / 30) => Engine.Frames(count, seconds);

    public void Dispose() => Engine.Dispose();
}

/// <summary>A screen mediator that writes down each hook and each main-view notification it hears.</summary>
internal sealed class LoggingMediator(List<string> log) : Mediator("LoggingMediator"), IUIDataModel
{
    public void ShowUI(BaseUIView view) => log.Add($"ShowUI {view.uiViewName} active={view.SceneObject.ActiveSelf}");

    public void HideUI(BaseUIView view) => log.Add($"HideUI {view.uiViewName} active={view.SceneObject.ActiveSelf}");

    public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_MAIN_VIEW];

    public override void HandleNotification(INotification notification)
    {
        var shown = UIMgr.getUI("PlayerView");
        // With no PlayerView, the null state prints as nothing after "active=".
        log.Add($"{notification.Name} player active={shown?.SceneObject.ActiveSelf}");
    }
}
