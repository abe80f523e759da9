using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The achievements screen, hosted in the frame: lists each chain's current star (or its last, once the chain has
/// ended) with its progress; a claim pays every achievement that is ready.</summary>
public sealed class FulfillmentMediator : Mediator, IUIDataModel
{
    public new const string NAME = "FulfillmentMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    /// <summary>The entries on show: copies of the listed entries of the hero record.</summary>
    public readonly List<FulfillmentVo> fulfillmentVos = new();

    private FulfillmentView? view;

    public FulfillmentMediator()
        : base(NAME)
    {
    }

    /// <summary>The screen's view, or null before it first opened.</summary>
    public FulfillmentView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_FULFILLMENT_VIEW,
        NotificationConstant.HIDE_FULFILLMENT_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_FULFILLMENT_VIEW:
                view = UIMgr.showUI(FulfillmentView.ViewName, ViewLayer, false) as FulfillmentView
                    ?? throw new InvalidOperationException($"view asset {FulfillmentView.ViewName} carries no {nameof(FulfillmentView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                ShowUI();
                // The frame places the view in its content area.
                notification.CallBack?.Invoke(view.Transform);
                break;
            case NotificationConstant.HIDE_FULFILLMENT_VIEW:
                if (view != null && view.Exists)
                {
                    UIMgr.hideUI(FulfillmentView.ViewName, false, false);
                    SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);
                }
                break;
        }
    }

    public void ShowUI() => GetAchiectList();

    public void Reafsh() => GetAchiectList();

    /// <summary>Lists, in record order, every entry that is over, and every open, unclaimed entry the hero's level unlocks; then
    /// refills the grid from the top.</summary>
    public void GetAchiectList()
    {
        fulfillmentVos.Clear();
        uint level = FulfillmentRules.HeroLevel;
        foreach (var entry in FulfillmentRules.Entries)
        {
            if (entry.isOver || (level >= entry.cfg.UnlockPara && entry.isOpen && !entry.isFinish))
                fulfillmentVos.Add(new FulfillmentVo { cfg = entry.cfg, isFinish = entry.isFinish, isOpen = entry.isOpen, isOver = entry.isOver });
        }
        if (view?.fulfillmentGrid is not { } grid)
            return;
        grid.ClearItems();
        grid.uiPool?.SetItemDatas(fulfillmentVos);
        grid.RefillItems(0);
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }

    public void Reset()
    {
    }
}
