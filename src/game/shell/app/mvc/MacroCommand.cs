namespace Pinebrake.Game.Mvc;

/// <summary>A command that runs its sub-commands, made fresh each time, in the order added.</summary>
public class MacroCommand : Notifier, ICommand
{
    private readonly List<Func<ICommand>> subCommands = new();

    public MacroCommand() => InitializeMacroCommand();

    protected virtual void InitializeMacroCommand() { }

    protected void AddSubCommand(Func<ICommand> factory) => subCommands.Add(factory);

    public void Execute(INotification notification)
    {
        foreach (var factory in subCommands)
            factory().Execute(notification);
    }
}
