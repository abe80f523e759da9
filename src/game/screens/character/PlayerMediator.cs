using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The character screen: the heroine's name, guild and stats, her worn equipment and fashions, her turning figure, the
/// rename panel, and the ways to the other progression screens and back to the fight.</summary>
public sealed partial class PlayerMediator : Mediator, IUIDataModel
{
    public new const string NAME = "PlayerMediator";

    public const string SkillTitle = "技能";
    public const string SkillIcon = "UI_Zhujiemian_Icon18";
    public const string StorageTitle = "收藏";
    public const string StorageIcon = "UI_Zhujiemian_Icon17";
    public const string PetTitle = "宠物";
    public const string FulfillmentTitle = "成就";
    public const string FulfillmentIcon = "UI_juese_Icon02";
    public const string FriendTitle = "排行榜";
    public const string FriendIcon = "UI_paihang_Icon01";

    /// <summary>The body text of the figure and content switches that shows them.</summary>
    public const string ShownFlag = "1";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    /// <summary>The facade's role proxy, which holds the guild name.</summary>
    public readonly RoleInfoProxy? roleInfoProxy;

    private PlayerView? view;

    public PlayerMediator()
        : base(NAME) => roleInfoProxy = GameFacade.Instance.RetrieveProxy(RoleInfoProxy.NAME) as RoleInfoProxy;

    /// <summary>The open screen's view; null while none is open.</summary>
    public PlayerView? View => LiveView();

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_PLAYER_VIEW,
        NotificationConstant.HIDE_PLAYER_VIEW,
        NotificationConstant.HIDE_PLAYER_MODEL_VIEW,
        NotificationConstant.HIDE_PLAYER_CONTENT_VIEW,
        NotificationConstant.CHANGE_EQ_OR_FASHION_DATA,
        NotificationConstant.REFRESH_PLAYER_BASE_VALUE,
    ];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == NotificationConstant.SHOW_PLAYER_VIEW)
        {
            Open();
            return;
        }
        if (LiveView() is not { } v)
            return;
        switch (notification.Name)
        {
            case NotificationConstant.HIDE_PLAYER_VIEW:
                OpenFightView();
                break;
            case NotificationConstant.HIDE_PLAYER_MODEL_VIEW:
                v.model?.SceneObject.SetActive(IsShown(notification.Body));
                break;
            case NotificationConstant.HIDE_PLAYER_CONTENT_VIEW:
                v.m_ContentObj?.SetActive(IsShown(notification.Body));
                break;
            case NotificationConstant.CHANGE_EQ_OR_FASHION_DATA:
                if (notification.Body is EqDatasItem item)
                {
                    if (item.type != 0)
                        ChangeFashion(item);
                    else
                        ChangeEq(item);
                }
                break;
            case NotificationConstant.REFRESH_PLAYER_BASE_VALUE:
                RefreshBaseValue();
                break;
        }
    }

    private void Open()
    {
        view = UIMgr.showUI(PlayerView.ViewName, ViewLayer, isHideMainView: true) as PlayerView
            ?? throw new InvalidOperationException($"view asset {PlayerView.ViewName} carries no {nameof(PlayerView)}");
        ViewComponent = view;
        UIDataModelManager.RegisterDataModel(this, view);
        UIMgr.SetFightUILayerActive(false);
        SendNotification(NotificationConstant.HIDE_MAIN_VIEW);
        RefreshBaseValue();
        BindButtons(view);
    }

    private void BindButtons(PlayerView v)
    {
        ButtonBinding.Rebind(v.m_skillBtn, OpenSkillView);
        ButtonBinding.Rebind(v.m_StorageBtn, OpenStorageView);
        ButtonBinding.Rebind(v.m_PetBtn, OpenPetView);
        ButtonBinding.Rebind(v.m_FulfillmentBtn, OpenFulfillmentView);
        ButtonBinding.Rebind(v.m_FriendBtn, OpenFriendView);
        ButtonBinding.Rebind(v.m_PlayerBtn, OpenPlayerView);
        ButtonBinding.Rebind(v.m_ShopBtn, OpenShopView);
        ButtonBinding.Rebind(v.m_FightBtn, OpenFightView);
        ButtonBinding.Rebind(v.m_SettingBtn, OpenSettingView);
        ButtonBinding.Rebind(v.m_DollMachineBtn, OpenDollMachineView);
        ButtonBinding.Rebind(v.m_ChangeNameBtn, OpenChangeNamePanl);
        // Set, not added: however often the screen is filled, one drag turns the figure once.
        if (v.dragModel != null)
            EventTriggerListener.Add(v.dragModel.Transform).onDrag = OnDragModel;
    }

    public void OpenSkillView() => OpenFramed(UITYPE.SKILL, SkillTitle, SkillIcon);

    public void OpenStorageView() => OpenFramed(UITYPE.COLLECTION, StorageTitle, StorageIcon);

    public void OpenPetView() => OpenFramed(UITYPE.PET, PetTitle, null);

    public void OpenFulfillmentView() => OpenFramed(UITYPE.FULFILLMENT, FulfillmentTitle, FulfillmentIcon);

    public void OpenFriendView() => OpenFramed(UITYPE.RANGKING, FriendTitle, FriendIcon);

    /// <summary>The heroine's own page is this screen.</summary>
    public void OpenPlayerView()
    {
    }

    /// <summary>The shop is not open yet.</summary>
    public void OpenShopView()
    {
    }

    public void OpenFightView()
    {
        UIMgr.SetFightUILayerActive(true);
        Hide();
    }

    /// <summary>The settings open above this screen, which stays.</summary>
    public void OpenSettingView() => SendNotification(NotificationConstant.SHOW_SETTING_VIEW);

    public void OpenDollMachineView()
    {
        Hide();
        SendNotification(NotificationConstant.SHOW_DOLL_MACHINE_VIEW);
    }

    /// <summary>Closes and destroys the screen; the battle HUD comes back.</summary>
    public void Hide() => UIMgr.hideUI(PlayerView.ViewName, destroyed: true, isShowMainView: true);

    /// <summary>Turns the figure about its vertical axis by the pointer's sideways movement, a degree a pixel.</summary>
    public void OnDragModel(PointerEventData data)
    {
        if (LiveView()?.model is not { } figure)
            return;
        var euler = figure.Transform.LocalEulerAngles;
        figure.Transform.LocalEulerAngles = euler with { Y = euler.Y - data.Delta.X };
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

    private void OpenFramed(UITYPE type, string title, string? icon)
    {
        SendNotification(NotificationConstant.SHOW_UIBACKGROUND_VIEW, new UIBackgroundData { uiType = type, title = title, icon = icon });
        Hide();
    }

    private static bool IsShown(object? body) => body?.ToString() == ShownFlag;

    private PlayerView? LiveView() => view is { Exists: true, SceneObject.IsDestroying: false } ? view : null;
}
