using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>After a death in a called-boss fight: revive on the spot with a revive item (or its price in diamonds), or close
/// and revive at another waypoint. The stage waits for this panel to end that death.</summary>
public sealed class ReviveMediator : Mediator, IUIDataModel
{
    public new const string NAME = "ReviveMediator";
    public const uint REVIVE_ITEM_ID = 1;

    /// <summary>The task counter of diamonds spent.</summary>
    public const int DiamondsSpentCounter = 5008;

    private const UILayerType ViewLayer = UILayerType.Layer3;

    /// <summary>The revive item's row.</summary>
    public ItemConfig? cfg;

    private ReviveView? view;

    public ReviveMediator()
        : base(NAME)
    {
    }

    /// <summary>The panel's view, or null before it first opens.</summary>
    public ReviveView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_REVIVE_VIEW,
        NotificationConstant.HIDE_REVIVE_VIEW,
    ];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_REVIVE_VIEW:
                view = UIMgr.showUI(ReviveView.ViewName, ViewLayer) as ReviveView
                    ?? throw new InvalidOperationException($"view asset {ReviveView.ViewName} carries no {nameof(ReviveView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                Show();
                break;
            case NotificationConstant.HIDE_REVIVE_VIEW:
                if (view != null)
                    UIMgr.hideUI(ReviveView.ViewName);
                break;
        }
    }

    /// <summary>Fills the item's texts and picture, the counts, and binds the two buttons.</summary>
    public void Show()
    {
        var v = view!;
        cfg = ItemConfig.Get(REVIVE_ITEM_ID);
        v.titleText?.SetLang(cfg.itemName);
        v.desText?.SetLang(cfg.itemDes);
        if (v.itemIcon != null && cfg.itemIcon.Length > 0)
        {
            try
            {
                if (Stockroom.GetSprite(cfg.itemIcon) is { } sprite)
                    v.itemIcon.Sprite = sprite;
            }
            catch (KeyNotFoundException)
            {
                Log.Warning($"{NAME}: no sprite {cfg.itemIcon}; the icon keeps its picture");
            }
        }
        Refresh();
        if (v.useOrBuyBtn != null)
        {
            v.useOrBuyBtn.OnClick.RemoveAllListeners();
            v.useOrBuyBtn.OnClick.AddListener(OnClickUseOrBuy);
        }
        if (v.closeBtn != null)
        {
            v.closeBtn.OnClick.RemoveAllListeners();
            v.closeBtn.OnClick.AddListener(OnClickClose);
        }
    }

    /// <summary>Shows the use block with the count held, or the price block when none is left.</summary>
    public void Refresh()
    {
        if (view is not { } v)
            return;
        int held = ItemsHeld();
        v.costCon?.SetActive(held <= 0);
        v.useCon?.SetActive(held > 0);
        if (v.countText != null)
        {
            v.countText.SceneObject.SetActive(held > 0);
            v.countText.Value = held.ToString(CultureInfo.InvariantCulture);
        }
        // The price block shows the price that the buy takes.
        if (v.costText != null && cfg != null)
            v.costText.Value = cfg.itemCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Spends a revive item, or its price in diamonds, and revives her on the spot; short of both, acts as Close.</summary>
    public void OnClickUseOrBuy()
    {
        var record = Global.PlayerVO;
        if (ItemsHeld() <= 0)
        {
            uint price = (cfg ??= ItemConfig.Get(REVIVE_ITEM_ID)).itemCost;
            if (record.Diamond < price)
            {
                OnClickClose();
                return;
            }
            record.Diamond -= price;
            TaskDataStatistics.Gather(DiamondsSpentCounter, (int)price);
        }
        else
        {
            Hero.ins?.UseItem(REVIVE_ITEM_ID);
        }
        Map.ins?.OriginRevive();
        UIMgr.hideUI(ReviveView.ViewName);
    }

    /// <summary>Closes the panel; she revives at another waypoint and the called boss is dropped.</summary>
    public void OnClickClose()
    {
        UIMgr.hideUI(ReviveView.ViewName);
        Map.ins?.RandomRevive();
    }

    public void ShowUI(BaseUIView view) => Refresh();

    public void HideUI(BaseUIView view)
    {
    }

    private static int ItemsHeld() => Hero.ins?.GetItemCount(REVIVE_ITEM_ID) ?? 0;
}
