/*
 * Forwards proxy calls to the model, command calls to the controller, and mediator calls and
 * notifications to the view, so callers need only this object. The constructor fills the three
 * fields through InitializeFacade, and the forwarding methods rely on them being set.
 * SendNotification wraps its arguments in a Notification and passes it to NotifyObservers.
 */
namespace Pinebrake.Game.Mvc;

/// <summary>The single front over the model, the view and the controller.</summary>
public class Facade : IFacade
{
    protected static IFacade? instance;

    protected IController? controller;
    protected IModel? model;
    protected IView? view;

    public Facade()
    {
        if (instance != null)
            throw new InvalidOperationException("Facade Singleton already constructed!");
        // Stored first, so that proxies and mediators made during the set-up already find it.
        instance = this;
        InitializeFacade();
    }

    /// <summary>The facade, made by <paramref name="factory"/> when there is none yet.</summary>
    public static IFacade GetInstance(Func<IFacade> factory) => instance ?? factory();

    /// <summary>
    /// Runs inside the base constructor, so an override executes before the body of the subclass
    /// constructor. An override must still leave model, controller and view set, or the forwarding
    /// methods fail on null.
    /// </summary>
    protected virtual void InitializeFacade()
    {
        InitializeModel();
        InitializeController();
        // A controller made in the step before has already asked View.GetInstance for the view.
        InitializeView();
    }

    /// <summary>
    /// A controller that an override has already put in the field is kept; otherwise the shared
    /// instance is taken, or made when there is none.
    /// </summary>
    protected virtual void InitializeController() => controller ??= Controller.GetInstance(static () => new Controller());

    protected virtual void InitializeModel() => model ??= Model.GetInstance(static () => new Model());

    protected virtual void InitializeView() => view ??= View.GetInstance(static () => new View());

    public virtual void RegisterCommand(string notificationName, Func<ICommand> factory) => controller!.RegisterCommand(notificationName, factory);

    public virtual void RemoveCommand(string notificationName) => controller!.RemoveCommand(notificationName);

    public virtual bool HasCommand(string notificationName) => controller!.HasCommand(notificationName);

    public virtual void RegisterProxy(IProxy proxy) => model!.RegisterProxy(proxy);

    public virtual IProxy? RetrieveProxy(string proxyName) => model!.RetrieveProxy(proxyName);

    public virtual IProxy? RemoveProxy(string proxyName) => model!.RemoveProxy(proxyName);

    public virtual bool HasProxy(string proxyName) => model!.HasProxy(proxyName);

    public virtual void RegisterMediator(IMediator mediator) => view!.RegisterMediator(mediator);

    public virtual IMediator? RetrieveMediator(string mediatorName) => view!.RetrieveMediator(mediatorName);

    public virtual IMediator? RemoveMediator(string mediatorName) => view!.RemoveMediator(mediatorName);

    public virtual bool HasMediator(string mediatorName) => view!.HasMediator(mediatorName);

    public virtual void SendNotification(string notificationName, object? body = null, string? type = null, Action<object?>? callBack = null) =>
        NotifyObservers(new Notification(notificationName, body, type, callBack));

    public virtual void NotifyObservers(INotification notification) => view!.NotifyObservers(notification);
}
