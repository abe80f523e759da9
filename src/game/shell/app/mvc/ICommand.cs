namespace Pinebrake.Game.Mvc;

/// <summary>Work run for a notification through the controller.</summary>
public interface ICommand : INotifier
{
    void Execute(INotification notification);
}
