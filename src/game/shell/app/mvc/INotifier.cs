namespace Pinebrake.Game.Mvc;

/// <summary>Something that sends notifications through the facade.</summary>
public interface INotifier
{
    void SendNotification(string notificationName, object? body = null, string? type = null, Action<object?>? callBack = null);
}
