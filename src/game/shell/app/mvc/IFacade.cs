/*
 * Joins the operations of the registries in one contract and adds sending through INotifier, so a
 * caller can register, look up and notify without holding the model, view or controller.
 */
namespace Pinebrake.Game.Mvc;

/// <summary>One front for the proxies, mediators, commands and notifications.</summary>
public interface IFacade : INotifier
{
    void RegisterProxy(IProxy proxy);

    IProxy? RetrieveProxy(string proxyName);

    IProxy? RemoveProxy(string proxyName);

    bool HasProxy(string proxyName);

    void RegisterCommand(string notificationName, Func<ICommand> factory);

    void RemoveCommand(string notificationName);

    bool HasCommand(string notificationName);

    void RegisterMediator(IMediator mediator);

    IMediator? RetrieveMediator(string mediatorName);

    IMediator? RemoveMediator(string mediatorName);

    bool HasMediator(string mediatorName);

    /// <summary>
    /// Takes a ready-made notification, where SendNotification builds one from its arguments.
    /// </summary>
    void NotifyObservers(INotification notification);
}
