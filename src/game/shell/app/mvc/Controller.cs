/*
 * Maps notification names to command factories and hooks itself to the view as the observer of
 * those names. The view hands a notification to ExecuteCommand, which looks up the factory and
 * runs the command it makes. Construction stores the single instance and then fetches the view,
 * which registration and removal depend on.
 */
namespace Pinebrake.Game.Mvc;

/// <summary>The single registry of commands by notification name; the game registers none.</summary>
public class Controller : IController
{
    protected static IController? instance;

    protected IView? view;
    protected readonly Dictionary<string, Func<ICommand>> commandMap = new(StringComparer.Ordinal);

    public Controller()
    {
        if (instance != null)
            throw new InvalidOperationException("Controller Singleton already constructed!");
        instance = this;
        InitializeController();
    }

    public static IController GetInstance(Func<IController> factory) => instance ?? factory();

    protected virtual void InitializeController() => view = View.GetInstance(static () => new View());

    public virtual void RegisterCommand(string notificationName, Func<ICommand> factory)
    {
        // One observer serves a name however often it is registered: a second factory replaces the
        // first, and one notification still runs one command.
        if (!commandMap.ContainsKey(notificationName))
            view!.RegisterObserver(notificationName, new Observer(ExecuteCommand, this));
        commandMap[notificationName] = factory;
    }

    public virtual void ExecuteCommand(INotification notification)
    {
        if (commandMap.TryGetValue(notification.Name, out var factory))
            factory().Execute(notification);
    }

    public virtual void RemoveCommand(string notificationName)
    {
        if (commandMap.Remove(notificationName))
            view!.RemoveObserver(notificationName, this);
    }

    public virtual bool HasCommand(string notificationName) => commandMap.ContainsKey(notificationName);
}
