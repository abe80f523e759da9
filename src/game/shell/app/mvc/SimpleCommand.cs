namespace Pinebrake.Game.Mvc;

/// <summary>A command that does nothing until a subclass says what.</summary>
public class SimpleCommand : Notifier, ICommand
{
    public virtual void Execute(INotification notification) { }
}
