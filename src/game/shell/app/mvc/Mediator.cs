namespace Pinebrake.Game.Mvc;

/// <summary>Base of the screen mediators; every operation is empty until a screen overrides it.</summary>
public class Mediator : Notifier, IMediator
{
    public const string NAME = "Mediator";

    public Mediator(string? mediatorName = null, object? viewComponent = null)
    {
        MediatorName = mediatorName ?? NAME;
        ViewComponent = viewComponent;
    }

    public string MediatorName { get; protected set; }

    public object? ViewComponent { get; set; }

    public virtual IList<string> ListNotificationInterests() => new List<string>();

    public virtual void HandleNotification(INotification notification) { }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }
}
