namespace Pinebrake.Game.Mvc;

/// <summary>The single registry of mediators, and of the observers of each notification name.</summary>
public class View : IView
{
    protected static IView? instance;

    protected readonly Dictionary<string, IMediator> mediatorMap = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, List<IObserver>> observerMap = new(StringComparer.Ordinal);

    public View()
    {
        if (instance != null)
            throw new InvalidOperationException("View Singleton already constructed!");
        instance = this;
        InitializeView();
    }

    public static IView GetInstance(Func<IView> factory) => instance ?? factory();

    protected virtual void InitializeView() { }

    public virtual void RegisterObserver(string notificationName, IObserver observer)
    {
        if (observerMap.TryGetValue(notificationName, out var list))
            list.Add(observer);
        else
            observerMap[notificationName] = [observer];
    }

    /// <summary>Takes out the first observer of the name whose context is <paramref name="notifyContext"/>.</summary>
    public virtual void RemoveObserver(string notificationName, object notifyContext)
    {
        if (!observerMap.TryGetValue(notificationName, out var list))
            return;
        int at = list.FindIndex(o => o.CompareNotifyContext(notifyContext));
        if (at >= 0)
            list.RemoveAt(at);
        if (list.Count == 0)
            observerMap.Remove(notificationName);
    }

    /// <summary>Calls every observer of the name, in registration order, over a copy of the list.</summary>
    /// <remarks>A name nobody listens for is dropped. A failing handler stops the delivery and reaches the sender.</remarks>
    public virtual void NotifyObservers(INotification notification)
    {
        if (!observerMap.TryGetValue(notification.Name, out var list))
            return;
        foreach (var observer in list.ToArray())
            observer.NotifyObserver(notification);
    }

    /// <summary>Files the mediator unless its name is taken, subscribes it to its interests and tells it.</summary>
    public virtual void RegisterMediator(IMediator mediator)
    {
        if (!mediatorMap.TryAdd(mediator.MediatorName, mediator))
            return;
        var interests = mediator.ListNotificationInterests();
        if (interests.Count > 0)
        {
            // One observer serves all the mediator's names.
            IObserver observer = new Observer(mediator.HandleNotification, mediator);
            foreach (var name in interests)
                RegisterObserver(name, observer);
        }
        mediator.OnRegister();
    }

    public virtual IMediator? RetrieveMediator(string mediatorName) => mediatorMap.GetValueOrDefault(mediatorName);

    public virtual IMediator? RemoveMediator(string mediatorName)
    {
        if (!mediatorMap.Remove(mediatorName, out var mediator))
            return null;
        foreach (var name in mediator.ListNotificationInterests())
            RemoveObserver(name, mediator);
        mediator.OnRemove();
        return mediator;
    }

    public virtual bool HasMediator(string mediatorName) => mediatorMap.ContainsKey(mediatorName);
}
