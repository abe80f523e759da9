using Pinebrake.Engine;
using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Answers the first notification of the screen manager: makes the content check's object, switched off until the
/// badge has played.</summary>
public sealed class GameResManagerMediator : Mediator
{
    public new const string NAME = "GameResManagerMediator";

    public GameResManagerMediator()
        : base(NAME)
    {
    }

    /// <summary>The content check's object, for the badge's gate to switch on; null before the first notification.</summary>
    public static SceneObject? Manager { get; private set; }

    public override IList<string> ListNotificationInterests() => [NotificationConstant.SHOW_RESOURCE_UPDATE_VIEW];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != NotificationConstant.SHOW_RESOURCE_UPDATE_VIEW)
            return;
        var manager = new SceneObject(GameManager.ObjectName);
        manager.SetActive(false);
        manager.KeepAcrossScenes();
        ViewComponent = manager.AddComponent<GameManager>();
        Manager = manager;
    }
}
