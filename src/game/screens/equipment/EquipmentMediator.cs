using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The equipment screen: a grid of the pieces or fashions of one slot, and the details of one with the actions that fit it
/// (upgrade and recast a worn piece, wear or sell another, wear a fashion). Every change is told to the character screen.</summary>
public sealed partial class EquipmentMediator : Mediator, IUIDataModel
{
    public new const string NAME = "EquipmentMediator";

    /// <summary>The body of <see cref="NotificationConstant.HIDE_PLAYER_CONTENT_VIEW"/> that hides the character screen's content.</summary>
    public const string HideContent = "0";

    /// <summary>The body that shows it again.</summary>
    public const string ShowContent = "1";

    public const string EquipmentList = "0";
    public const string FashionList = "1";
    public const string NotEnoughCoins = "金币不足!";
    public const string SubStatsFull = "装备属性已满";
    public const string NotEnoughDiamonds = "钻石不足";

    /// <summary>The stat lines on show.</summary>
    public readonly List<SceneObject> cacheItem = new();

    /// <summary>The facade's role proxy; nothing here reads it.</summary>
    public readonly RoleInfoProxy? roleInfoProxy;

    private EquipmentView? view;

    public EquipmentMediator()
        : base(NAME)
    {
        roleInfoProxy = GameFacade.Instance.RetrieveProxy(RoleInfoProxy.NAME) as RoleInfoProxy;
    }

    /// <summary>The view, or null before the first opening.</summary>
    public EquipmentView? View => view;

    private bool HasLiveView => view != null && view.Exists && !view.SceneObject.IsDestroying;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_EQUIPMENT_VIEW,
        NotificationConstant.HIDE_EQUIPMENT_VIEW,
        NotificationConstant.LOOK_EQUIPMENT_EQ_DETAILS,
        NotificationConstant.LOOK_EQUIPMENT_FASHION_DETAILS,
        NotificationConstant.REFRESH_EQUIPMENT_BIGICONITEM,
        NotificationConstant.REFRESH_EQUIPMENT_DETAILS,
    ];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == NotificationConstant.SHOW_EQUIPMENT_VIEW)
        {
            view = UIMgr.showUI(EquipmentView.ViewName, UILayerType.Layer3, false) as EquipmentView
                ?? throw new InvalidOperationException($"view asset {EquipmentView.ViewName} carries no {nameof(EquipmentView)}");
            ViewComponent = view;
            UIDataModelManager.RegisterDataModel(this, view);
            Show(notification.Body as IEnumerable<EqDatasItem> ?? [], notification.Type ?? EquipmentList);
            return;
        }
        if (!HasLiveView)
            return;
        switch (notification.Name)
        {
            case NotificationConstant.HIDE_EQUIPMENT_VIEW:
                Hide();
                break;
            case NotificationConstant.LOOK_EQUIPMENT_EQ_DETAILS:
            case NotificationConstant.LOOK_EQUIPMENT_FASHION_DETAILS:
                if (notification.Body is EqDatasItem item)
                    SetData(item);
                break;
            case NotificationConstant.REFRESH_EQUIPMENT_BIGICONITEM:
                if (notification.Body is EqDatasItem shown)
                    RrfreshEqState(shown);
                break;
            case NotificationConstant.REFRESH_EQUIPMENT_DETAILS:
                Show(Global.HeroVO.packEquips.Select(p => new EqDatasItem { type = 0, equipmentVO = p }).ToList(), EquipmentList);
                break;
        }
    }

    /// <summary>Fills the grid with <paramref name="items"/> and shows the details of the one worn.</summary>
    public void Show(IEnumerable<EqDatasItem> items, string type)
    {
        var list = items.ToList();
        SendNotification(NotificationConstant.HIDE_PLAYER_CONTENT_VIEW, HideContent);
        var v = view!;
        if (v.m_eqItemGrid is { } grid)
        {
            grid.ClearItems();
            grid.uiPool?.SetItemDatas(list);
            grid.RefillItems(0);
        }
        if (v.m_Close != null)
        {
            v.m_Close.OnClick.RemoveAllListeners();
            v.m_Close.OnClick.AddListener(Hide);
        }
        foreach (var entry in list)
        {
            bool worn = type == EquipmentList ? entry.equipmentVO?.isOn == true : entry.fashionVO?.isOn == true;
            if (!worn)
                continue;
            SetData(entry);
            RrfreshEqState(entry);
        }
    }

    public void Hide()
    {
        UIMgr.hideUI(EquipmentView.ViewName, false, false);
        SendNotification(NotificationConstant.HIDE_PLAYER_CONTENT_VIEW, ShowContent);
    }

    /// <summary>Shows what is worn: its big icon; a fashion is also put on. The character screen redraws that slot.</summary>
    public void RrfreshEqState(EqDatasItem item)
    {
        var v = view!;
        if (item.type != 0)
        {
            var fashion = item.fashionVO!;
            SetSprite(v.m_ItemBigIcon, FashionConfig.Get(fashion.id).FashionIcon);
            Hero.ins?.EquipFashion(fashion.id);
        }
        else
        {
            SetSprite(v.m_ItemBigIcon, item.equipmentVO!.cfg.EquipIcon);
        }
        SendNotification(NotificationConstant.CHANGE_EQ_OR_FASHION_DATA, item);
    }

    public void ShowUI(BaseUIView view) { }

    public void HideUI(BaseUIView view) { }

    public void Reset() { }

    private static void SetSprite(Image? image, string name)
    {
        if (image != null)
            image.Sprite = Stockroom.GetSprite(name);
    }

    private static string Decimal(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
