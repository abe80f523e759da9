using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Offers a newer version: shows its notes, opens its download address, or lets the player go on with this one.</summary>
public sealed class NewVersionUpdateMediator : Mediator, IUIDataModel
{
    public new const string NAME = "NewVersionUpdateMediator";
    public const UILayerType ViewLayer = UILayerType.Layer3;

    private string downUrl = "";

    public NewVersionUpdateMediator()
        : base(NAME)
    {
    }

    /// <summary>The dialog while it is up.</summary>
    public NewVersionUpdateView? view;

    public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_NEW_VERSION_UPDATE_VIEW];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != NotificationConstant.SHOW_NEW_VERSION_UPDATE_VIEW)
            return;
        var body = notification.Body as string[] ?? [];
        view = UIMgr.showUI(NewVersionUpdateView.ViewName, ViewLayer) as NewVersionUpdateView
            ?? throw new InvalidOperationException($"view asset {NewVersionUpdateView.ViewName} carries no {nameof(NewVersionUpdateView)}");
        ViewComponent = view;
        UIDataModelManager.RegisterDataModel(this, view);
        SceneObject.Find(GameResManagerMediator.InitGameObject)?.Destroy();
        UIMgr.hideUI(LogoView.ViewName, destroyed: true);
        if (view.m_contentTxt != null)
            view.m_contentTxt.Value = body.Length > 0 ? body[0] : "";
        downUrl = body.Length > 1 ? body[1] : "";
        if (view.m_downBtn != null)
        {
            view.m_downBtn.OnClick.RemoveAllListeners();
            view.m_downBtn.OnClick.AddListener(Download);
        }
        if (view.m_noUpdateBtn != null)
        {
            view.m_noUpdateBtn.OnClick.RemoveAllListeners();
            view.m_noUpdateBtn.OnClick.AddListener(NoUpdate);
        }
    }

    /// <summary>Opens the new version's address in the browser, when it is a web address.</summary>
    public void Download()
    {
        if (ResourceAddress.IsOpenable(downUrl))
            Application.OpenUrl(downUrl);
        else
            Log.Warning($"the new version's address \"{downUrl}\" is not a web address and is not opened");
    }

    /// <summary>Closes the dialog and goes on with this version.</summary>
    public void NoUpdate()
    {
        Reset();
        SendNotification(NotificationConstant.IGNORE_UPDATE);
    }

    /// <summary>Closes the dialog.</summary>
    public void Reset()
    {
        if (view == null)
            return;
        UIDataModelManager.UnregisterDataModel(view);
        UIMgr.hideUI(NewVersionUpdateView.ViewName, destroyed: true);
        view = null;
        ViewComponent = null;
    }

    public void ShowUI(BaseUIView view) { }

    public void HideUI(BaseUIView view) { }
}
