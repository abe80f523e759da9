using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The mailbox, hosted in the frame: lists the record's mails and refills the list after each claim.</summary>
public sealed class MailMediator : Mediator, IUIDataModel
{
    public new const string NAME = "MailMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    private MailView? view;

    public MailMediator()
        : base(NAME)
    {
    }

    /// <summary>The screen's view, or null before it first opened.</summary>
    public MailView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_MAIL_VIEW,
        NotificationConstant.REFRESH_MAIL_ITEMS,
        NotificationConstant.HIDE_MAIL_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_MAIL_VIEW:
                view = UIMgr.showUI(MailView.ViewName, ViewLayer, false) as MailView
                    ?? throw new InvalidOperationException($"view asset {MailView.ViewName} carries no {nameof(MailView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                ShowUI();
                notification.CallBack?.Invoke(view.Transform);
                break;
            case NotificationConstant.REFRESH_MAIL_ITEMS:
                if (view != null)
                    RefreshItems();
                break;
            case NotificationConstant.HIDE_MAIL_VIEW:
                if (view != null)
                    UIMgr.hideUI(MailView.ViewName);
                break;
        }
    }

    /// <summary>Fills the list from the record's mails, in their order.</summary>
    public void ShowUI() => RefreshItems();

    /// <summary>Fills the list again from the record's mails.</summary>
    public void RefreshItems()
    {
        var v = view!;
        var items = Global.PlayerVO.mails.Select(id => new MailItemVO { id = id, tips = v.m_tipsPanel }).ToList();
        if (v.m_mailItemGrid is not { } grid)
            return;
        grid.ClearItems();
        grid.uiPool?.SetItemDatas(items);
        grid.RefillItems(0);
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
