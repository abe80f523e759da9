using System.Globalization;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Shows the death panel and counts three seconds down on real time; the stage revives the heroine by itself.</summary>
public sealed class DeadPanelMediator : Mediator, IUIDataModel
{
    public new const string NAME = "DeadPanelMediator";

    public const float CountdownStart = 3f;
    private const float TickSeconds = 1f;
    private const UILayerType ViewLayer = UILayerType.Layer3;

    private DeadPanelView? view;

    public DeadPanelMediator()
        : base(NAME)
    {
    }

    /// <summary>The panel's view, or null before the first death.</summary>
    public DeadPanelView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_DEAD_PANEL_VIEW,
        NotificationConstant.HIDE_DEAD_PANEL_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_DEAD_PANEL_VIEW:
                view = UIMgr.showUI(DeadPanelView.ViewName, ViewLayer) as DeadPanelView
                    ?? throw new InvalidOperationException($"view asset {DeadPanelView.ViewName} carries no {nameof(DeadPanelView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                Show();
                break;
            case NotificationConstant.HIDE_DEAD_PANEL_VIEW:
                if (view != null)
                    Hide();
                break;
        }
    }

    /// <summary>Starts the countdown (a countdown still running goes on) and binds the resurrection button.</summary>
    public void Show()
    {
        float left = CountdownStart;
        TimerManager.Register(this, TickSeconds, () =>
        {
            if (left > 0)
            {
                left -= 1;
                if (view?.djs != null)
                    view.djs.Value = left.ToString(CultureInfo.InvariantCulture);
                return;
            }
            Hide();
            if (view?.djs != null)
                view.djs.Value = CountdownStart.ToString(CultureInfo.InvariantCulture);
            TimerManager.UnRegister(this);
        });
        if (view?.resurrection is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnResurrection);
        }
    }

    public void Hide() => UIMgr.hideUI(DeadPanelView.ViewName);

    /// <summary>The resurrection button: the stage revives her in any case, so it offers nothing.</summary>
    public void OnResurrection()
    {
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
