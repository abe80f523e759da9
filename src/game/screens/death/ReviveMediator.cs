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
        ShowItem(cfg, v.titleText, v.desText, v.itemIcon);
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
        if (view is { } v)
            ShowHeld(v.costCon, v.useCon, v.countText, v.costText, cfg);
    }

    /// <summary>Spends a revive item, or its price in diamonds, and revives her on the spot; short of both, acts as Close.</summary>
    public void OnClickUseOrBuy()
    {
        if (!PayRevive(cfg ??= ItemConfig.Get(REVIVE_ITEM_ID)))
        {
            OnClickClose();
            return;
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

    /// <summary>The revive item's name, text and picture; a picture whose sprite is missing keeps the one it has.</summary>
    internal static void ShowItem(ItemConfig row, LanguageText? title, LanguageText? desc, Image? icon)
    {
        title?.SetLang(row.itemName);
        desc?.SetLang(row.itemDes);
        if (icon == null || row.itemIcon.Length == 0)
            return;
        try
        {
            if (Stockroom.GetSprite(row.itemIcon) is { } sprite)
                icon.Sprite = sprite;
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"{NAME}: no sprite {row.itemIcon}; the icon keeps its picture");
        }
    }

    /// <summary>The use block with the count held, or the price block with the price when none is left.</summary>
    internal static void ShowHeld(SceneObject? costCon, SceneObject? useCon, Text? countText, Text? costText, ItemConfig? row)
    {
        int held = ItemsHeld();
        costCon?.SetActive(held <= 0);
        useCon?.SetActive(held > 0);
        if (countText != null)
        {
            countText.SceneObject.SetActive(held > 0);
            countText.Value = held.ToString(CultureInfo.InvariantCulture);
        }
        // The price block shows the price that the buy takes.
        if (costText != null && row != null)
            costText.Value = row.itemCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Spends a revive item held, else its price in diamonds (counted as spent); false, spending nothing, when short of both.</summary>
    internal static bool PayRevive(ItemConfig row)
    {
        if (ItemsHeld() > 0)
        {
            Hero.ins?.UseItem(REVIVE_ITEM_ID);
            return true;
        }
        var record = Global.PlayerVO;
        if (record.Diamond < row.itemCost)
            return false;
        record.Diamond -= row.itemCost;
        TaskDataStatistics.Gather(DiamondsSpentCounter, (int)row.itemCost);
        return true;
    }

    public void ShowUI(BaseUIView view) => Refresh();

    public void HideUI(BaseUIView view)
    {
    }

    private static int ItemsHeld() => Hero.ins?.GetItemCount(REVIVE_ITEM_ID) ?? 0;
}
