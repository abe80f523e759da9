namespace Pinebrake.Game.Mvc;

/// <summary>A method and the object that owns it, called with each notification of the names it was registered for.</summary>
public interface IObserver
{
    Action<INotification>? NotifyMethod { set; }

    object? NotifyContext { set; }

    void NotifyObserver(INotification notification);

    bool CompareNotifyContext(object? obj);
}
