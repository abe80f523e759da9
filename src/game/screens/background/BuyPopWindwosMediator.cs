using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The shop-ware purchase pop-up: shows a ware with its content, count and price. Nothing in the game opens it yet,
/// and buying or watching a video does nothing.</summary>
public sealed class BuyPopWindwosMediator : Mediator, IUIDataModel
{
    public new const string NAME = "BuyPopWindwosMediator";

    public const string DiamondPriceIcon = "Icon-diamond";
    public const string MoneyPriceIcon = "Icon-RMB";
    public const string FriendPriceIcon = "Icon-friend";

    private const int DiamondWares = 2;
    private const int MoneyWares = 3;
    private const int FriendWares = 4;
    private const UILayerType ViewLayer = UILayerType.Layer3;

    private BuyPopWindwosView? view;

    public BuyPopWindwosMediator()
        : base(NAME)
    {
    }

    /// <summary>The pop-up's view, or null before it first opens.</summary>
    public BuyPopWindwosView? View => view;

    public override IList<string> ListNotificationInterests() =>
        [NotificationConstant.SHOW_BUY_POP_WINDOWS_VIEW, NotificationConstant.HIDE_BUY_POP_WINDOWS_VIEW];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_BUY_POP_WINDOWS_VIEW:
                view = UIMgr.showUI(BuyPopWindwosView.ViewName, ViewLayer) as BuyPopWindwosView
                    ?? throw new InvalidOperationException($"view asset {BuyPopWindwosView.ViewName} carries no {nameof(BuyPopWindwosView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                Init(notification.Body as WaresItemData
                    ?? throw new ArgumentException($"{NotificationConstant.SHOW_BUY_POP_WINDOWS_VIEW} carries no {nameof(WaresItemData)}"));
                break;
            case NotificationConstant.HIDE_BUY_POP_WINDOWS_VIEW:
                if (view != null)
                    Hide();
                break;
        }
    }

    /// <summary>Fills the cell, the texts and the price, and binds the three buttons.</summary>
    public void Init(WaresItemData data)
    {
        var v = view!;
        var content = data.wareslistConfig ?? throw new ArgumentException("the ware names no content");
        if (v.m_ItemObj is { } item)
        {
            if (Child<Image>(item, BuyPopWindwosView.IconPath) is { } icon)
                icon.Sprite = Stockroom.GetSprite(content.Icon);
            if (Child<Text>(item, BuyPopWindwosView.CountPath) is { } count)
                count.Value = content.Sum.ToString(CultureInfo.InvariantCulture);
            Child<LanguageText>(item, BuyPopWindwosView.NamePath)?.SetLang(content.Name);
        }
        v.m_titleTxt?.SetLang(content.Name);
        v.m_descTxt?.SetLang(content.Info);
        if (v.m_buyBtn is { } buy)
        {
            if (Child<Text>(buy.SceneObject, BuyPopWindwosView.PricePath) is { } price)
                price.Value = content.Price.ToString(CultureInfo.InvariantCulture);
            if (PriceIcon(data.waresCfg?.WaresType) is { } sprite && Child<Image>(buy.SceneObject, BuyPopWindwosView.PriceIconPath) is { } mark)
                mark.Sprite = Stockroom.GetSprite(sprite);
        }
        ButtonBinding.Rebind(v.m_closeBtn, Hide);
        ButtonBinding.Rebind(v.m_buyBtn, OnBuyItem);
        ButtonBinding.Rebind(v.m_videoBtn, OnVideo);
    }

    /// <summary>The price mark of a kind of ware; none keeps the mark the button shows.</summary>
    public static string? PriceIcon(int? waresType) => waresType switch
    {
        DiamondWares => DiamondPriceIcon,
        MoneyWares => MoneyPriceIcon,
        FriendWares => FriendPriceIcon,
        _ => null,
    };

    public void Hide() => UIMgr.hideUI(BuyPopWindwosView.ViewName);

    /// <summary>Buying is not offered yet.</summary>
    public void OnBuyItem()
    {
    }

    /// <summary>Watching a video is not offered yet.</summary>
    public void OnVideo()
    {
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

    private static T? Child<T>(SceneObject parent, string path) where T : class =>
        parent.Transform.Find(path)?.SceneObject.GetComponent<T>();
}
