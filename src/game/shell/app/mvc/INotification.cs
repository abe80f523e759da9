namespace Pinebrake.Game.Mvc;

/// <summary>A named message with an optional body, type and callback, delivered by the facade.</summary>
public interface INotification
{
    string Name { get; }

    object? Body { get; set; }

    string? Type { get; set; }

    string ToString();

    /// <summary>Handed to the receivers: a mediator may call it to give something back to the sender.</summary>
    Action<object?>? CallBack { get; set; }
}
