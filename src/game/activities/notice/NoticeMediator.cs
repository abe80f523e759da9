using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Opens the notice pop-up over everything with the notice of a <see cref="NoticeData"/>, and closes it.</summary>
public sealed class NoticeMediator : Mediator
{
    public new const string NAME = "NoticeMediator";
    public const UILayerType ViewLayer = UILayerType.Layer7;

    /// <summary>Kept for the older notice flow; nothing reads it.</summary>
    public static bool active;

    public NoticeMediator()
        : base(NAME)
    {
    }

    /// <summary>The pop-up of the last opening, or null before the first.</summary>
    public NoticeView? View => ViewComponent as NoticeView;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_NOTICE_VIEW,
        NotificationConstant.CLOSE_NOTICE_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_NOTICE_VIEW:
                var data = notification.Body as NoticeData
                    ?? throw new ArgumentException($"{NotificationConstant.SHOW_NOTICE_VIEW} needs a {nameof(NoticeData)} body");
                ViewComponent = UIMgr.showUI(NoticeView.ViewName, ViewLayer) as NoticeView
                    ?? throw new InvalidOperationException($"view asset {NoticeView.ViewName} carries no {nameof(NoticeView)}");
                Show(data);
                break;
            case NotificationConstant.CLOSE_NOTICE_VIEW:
                if (View is { Exists: true })
                    Close();
                break;
        }
    }

    /// <summary>A normal notice fills the panel; any other kind leaves it as it was. The close button closes in every case.</summary>
    public void Show(NoticeData data)
    {
        var view = View!;
        if (data.cfg.type == NoticeNormalUI.NormalType)
            view.NormalPanel?.Show(data.cfg, data.callback, data.str1, data.str2, data.str3);
        if (view.closeBtn is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(Close);
        }
    }

    private static void Close() => UIMgr.hideUI(NoticeView.ViewName);
}
