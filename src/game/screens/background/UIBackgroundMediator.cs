using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The framed host: opens its frame with a title and an icon, asks a sub-screen to show itself and takes the sub-screen's
/// view into its content area; its close button closes both and goes back where the sub-screen was reached from.</summary>
public sealed class UIBackgroundMediator : Mediator, IUIDataModel
{
    public new const string NAME = "UIBackgroundMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    /// <summary>The notification that opens each sub-screen, and whether closing the frame goes back to the character screen.</summary>
    private static readonly Dictionary<UITYPE, (string Show, bool ReturnToPlayer)> SubScreens = new()
    {
        [UITYPE.PET] = (NotificationConstant.SHOW_PET_VIEW, true),
        [UITYPE.COLLECTION] = (NotificationConstant.SHOW_COLLECTION_VIEW, true),
        [UITYPE.FULFILLMENT] = (NotificationConstant.SHOW_FULFILLMENT_VIEW, true),
        [UITYPE.MAIL] = (NotificationConstant.SHOW_MAIL_VIEW, false),
        [UITYPE.SIGNIN] = (NotificationConstant.SHOW_SIGN_IN_VIEW, false),
        [UITYPE.RANGKING] = (NotificationConstant.SHOW_RANGKING_VIEW, true),
        [UITYPE.SKILL] = (NotificationConstant.SHOW_SKILL_PANEL_VIEW, true),
    };

    /// <summary>Whether closing the frame opens the character screen; set by each opening of a known sub-screen.</summary>
    public bool isReturnPlayerView;

    private UIBackground? view;

    public UIBackgroundMediator()
        : base(NAME)
    {
    }

    /// <summary>The frame's view, or null before it first opens.</summary>
    public UIBackground? View => view;

    public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_UIBACKGROUND_VIEW];

    public override void HandleNotification(INotification notification)
    {
        view = UIMgr.showUI(UIBackground.ViewName, ViewLayer) as UIBackground
            ?? throw new InvalidOperationException($"view asset {UIBackground.ViewName} carries no {nameof(UIBackground)}");
        ViewComponent = view;
        UIDataModelManager.RegisterDataModel(this, view);
        var data = notification.Body as UIBackgroundData
            ?? throw new ArgumentException($"{NotificationConstant.SHOW_UIBACKGROUND_VIEW} carries no {nameof(UIBackgroundData)}");
        ShowView(data);
    }

    /// <summary>Fills the frame and asks the sub-screen to show itself; it is placed in the frame before this returns.</summary>
    public void ShowView(UIBackgroundData data)
    {
        var v = view!;
        UIMgr.SetFightUILayerActive(false);
        ButtonBinding.Rebind(v.m_CloseBtn, HideView);
        if (v.m_TitleTxt != null)
            v.m_TitleTxt.Value = data.title ?? "";
        // Without an icon the image keeps the one it showed last.
        if (!string.IsNullOrEmpty(data.icon) && v.m_IconImg != null)
            v.m_IconImg.Sprite = Stockroom.GetSprite(data.icon);
        if (!SubScreens.TryGetValue(data.uiType, out var sub))
            return;
        isReturnPlayerView = sub.ReturnToPlayer;
        SendNotification(sub.Show, null, null, SetParent);
    }

    /// <summary>Takes the sub-screen's view root into the content area, keeping where it is in the world.</summary>
    public void SetParent(object? obj)
    {
        if (obj is not Transform root || view?.m_ContentObj is not { } content)
            return;
        root.SetParent(content.Transform, true);
    }

    /// <summary>Closes the frame and every sub-screen in it, then goes back to the character screen or to the fight.</summary>
    public void HideView()
    {
        if (view?.m_ContentObj is { } content)
        {
            foreach (var child in content.Transform.Children.ToList())
                child.SceneObject.SetActive(false);
        }
        UIMgr.hideUI(UIBackground.ViewName);
        if (isReturnPlayerView)
            SendNotification(NotificationConstant.SHOW_PLAYER_VIEW);
        else
            UIMgr.SetFightUILayerActive(true);
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }

    /// <summary>Nothing to reset; nothing calls it.</summary>
    public void Reset()
    {
    }
}
