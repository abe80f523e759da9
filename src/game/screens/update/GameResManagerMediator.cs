using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Answers the first notification of the screen manager: shows the badge and starts the content check.</summary>
public sealed class GameResManagerMediator : Mediator
{
    public new const string NAME = "GameResManagerMediator";

    public GameResManagerMediator()
        : base(NAME)
    {
    }

    public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_RESOURCE_UPDATE_VIEW];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != NotificationConstant.SHOW_RESOURCE_UPDATE_VIEW)
            return;
        var manager = new SceneObject(GameManager.ObjectName);
        manager.KeepAcrossScenes();
        ViewComponent = manager.AddComponent<GameManager>();
    }
}
