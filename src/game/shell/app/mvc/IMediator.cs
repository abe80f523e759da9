namespace Pinebrake.Game.Mvc;

/// <summary>The go-between of one screen: lists the notifications it handles and handles them.</summary>
public interface IMediator
{
    string MediatorName { get; }

    object? ViewComponent { get; set; }

    IList<string> ListNotificationInterests();

    void HandleNotification(INotification notification);

    void OnRegister();

    void OnRemove();
}
