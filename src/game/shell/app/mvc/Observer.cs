/*
 * Pairs a callback with the object that owns it, so that View can deliver a notification through
 * the first and find the entry to remove by comparing the second.
 */
namespace Pinebrake.Game.Mvc;

/// <summary>A notification method with its owner, the mediator.</summary>
public class Observer : IObserver
{
    public Observer(Action<INotification>? notifyMethod, object? notifyContext)
    {
        NotifyMethod = notifyMethod;
        NotifyContext = notifyContext;
    }

    public Action<INotification>? NotifyMethod { get; set; }

    public object? NotifyContext { get; set; }

    public virtual void NotifyObserver(INotification notification) => NotifyMethod?.Invoke(notification);

    public virtual bool CompareNotifyContext(object? obj) => Equals(NotifyContext, obj);
}
