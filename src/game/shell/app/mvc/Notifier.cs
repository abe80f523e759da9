namespace Pinebrake.Game.Mvc;

/// <summary>Base of mediators, proxies and commands: sends through the facade's single instance.</summary>
public class Notifier : INotifier
{
    /// <summary>The facade; a plain one is made when none exists, so the game's first access must be <see cref="GameFacade.Instance"/>.</summary>
    protected IFacade Facade => Mvc.Facade.GetInstance(static () => new Facade());

    public virtual void SendNotification(string notificationName, object? body = null, string? type = null, Action<object?>? callBack = null) =>
        Facade.SendNotification(notificationName, body, type, callBack);
}
