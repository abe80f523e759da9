using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>The fight-end screen's mediator. It listens to nothing, so its handler never runs; were it to hear the main view's
/// show, it would open the fight-end screen.</summary>
public sealed class FightEndMediator : Mediator, IUIDataModel
{
    public new const string NAME = "FightEndMediator";

    private const UILayerType ViewLayer = UILayerType.Layer3;

    public FightEndMediator()
        : base(NAME)
    {
    }

    public override IList<string> ListNotificationInterests() => [];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != NotificationConstant.SHOW_MAIN_VIEW)
            return;
        var view = UIMgr.showUI(FightEndView.ViewName, ViewLayer);
        ViewComponent = view;
        UIDataModelManager.RegisterDataModel(this, view);
    }

    public void Reset()
    {
    }

    public void ShowUI(BaseUIView view)
    {
    }

    public void HideUI(BaseUIView view)
    {
    }
}
