using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Opens the login screen and starts the game from a tap on it, or from a game-server login reply.</summary>
public sealed class LoginMediator : Mediator, IUIDataModel
{
    public new const string NAME = "LoginMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;
    private const int FirstSkill = 501001;
    private const int SecondSkill = 503001;
    private const int FashionAttack = 993333322;
    private static readonly uint[] StartingEquipment = [601111, 601210, 601311];
    private static readonly uint[] StartingFashions = [650110, 650120, 650130];

    public readonly RoleInfoProxy? roleInfoProxy;
    public readonly EquipmentProxy? equipmentProxy;

    private LoginView? view;

    public LoginMediator()
        : base(NAME)
    {
        roleInfoProxy = Facade.RetrieveProxy(RoleInfoProxy.NAME) as RoleInfoProxy;
        equipmentProxy = Facade.RetrieveProxy(EquipmentProxy.NAME) as EquipmentProxy;
    }

    /// <summary>The opened view, or null before the first show.</summary>
    public LoginView? View => view;

    public override IList<string> ListNotificationInterests() =>
    [
        NotificationConstant.SHOW_LOGIN_VIEW,
        NotificationConstant.HIDE_LOGIN_VIEW,
        NotificationConstant.LOGIN_GAME_SUCCESSFUL,
    ];

    public override void HandleNotification(INotification notification)
    {
        base.HandleNotification(notification);
        switch (notification.Name)
        {
            case NotificationConstant.SHOW_LOGIN_VIEW:
                var shown = UIMgr.showUI(LoginView.ViewName, ViewLayer);
                view = shown as LoginView
                    ?? throw new InvalidOperationException($"view asset {LoginView.ViewName} carries no {nameof(LoginView)}");
                ViewComponent = view;
                UIDataModelManager.RegisterDataModel(this, view);
                Show();
                break;
            case NotificationConstant.HIDE_LOGIN_VIEW:
                if (view != null)
                    Hide();
                break;
            case NotificationConstant.LOGIN_GAME_SUCCESSFUL:
                if (view != null)
                    LoginSuccessful(notification.Body as RoleData);
                break;
        }
    }

    /// <summary>Binds the tap on the backdrop.</summary>
    public void Show()
    {
        var button = view?.loginBtn
            ?? throw new InvalidOperationException($"{LoginView.ViewName} has no button at {LoginView.LoginButtonPath}");
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OnLogin);
    }

    /// <summary>Deactivates the view; it stays cached for a later show.</summary>
    public void Hide() => UIMgr.hideUI(LoginView.ViewName);

    /// <summary>The tap: the player goes in under the device's id, and the world starts.</summary>
    public void OnLogin()
    {
        Global.PlayerVO.uid = AnalyticsSdk.GetDeviceId();
        Hide();
        Main.InitScene();
    }

    /// <summary>The game server accepted the login; its reply is already in the role record.</summary>
    public void LoginSuccessful(RoleData? data)
    {
        Hide();
        Main.InitScene();
    }

    /// <summary>Gives the role record its starting skills, a piece of every equipment row and every fashion, the starter set worn.</summary>
    public void InitData()
    {
        var role = (roleInfoProxy ?? throw new InvalidOperationException($"{NAME} found no {RoleInfoProxy.NAME}")).roleInfoVO;
        var equipment = equipmentProxy ?? throw new InvalidOperationException($"{NAME} found no {EquipmentProxy.NAME}");
        role.skills = [FirstSkill, SecondSkill];

        role.eqDatas = new List<EqDatasItem>();
        foreach (var row in EquipConfig.GetDictionary().Values)
        {
            role.eqDatas.Add(new EqDatasItem
            {
                id = (int)row.EquipId,
                type = 0,
                pos = Slot(row.EquipType),
                attack = (long)equipment.CalcMainProperty(row, 1),
                isOn = 0,
            });
        }
        foreach (var item in role.eqDatas)
        {
            if (StartingEquipment.Contains((uint)item.id))
                item.isOn = 1;
        }

        role.fashionDatas = new List<EqDatasItem>();
        foreach (var row in FashionConfig.GetDictionary().Values)
        {
            role.fashionDatas.Add(new EqDatasItem { id = (int)row.FashionId, type = 1, pos = Slot(row.FashionType), attack = FashionAttack, isOn = 0 });
        }
        foreach (var item in role.fashionDatas)
        {
            if (StartingFashions.Contains((uint)item.id))
                item.isOn = 1;
        }
    }

    public void ShowUI(BaseUIView view) { }

    public void HideUI(BaseUIView view) { }

    // Types count from 1; type 0 has slot 0 as well.
    private static int Slot(uint type) => type == 0 ? 0 : (int)type - 1;
}
