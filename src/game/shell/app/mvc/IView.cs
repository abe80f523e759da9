namespace Pinebrake.Game.Mvc;

/// <summary>The registry of mediators and of the observers of each notification name.</summary>
public interface IView
{
    void RegisterObserver(string notificationName, IObserver observer);

    void RemoveObserver(string notificationName, object notifyContext);

    void NotifyObservers(INotification notification);

    void RegisterMediator(IMediator mediator);

    IMediator? RetrieveMediator(string mediatorName);

    IMediator? RemoveMediator(string mediatorName);

    bool HasMediator(string mediatorName);
}
