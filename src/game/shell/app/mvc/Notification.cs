/*
 * Carries one message from sender to receivers with its name fixed at construction; body, type and
 * callback stay settable, so a change made by one sub-command of a MacroCommand is seen by the
 * next.
 */
namespace Pinebrake.Game.Mvc;

/// <summary>A notification made for one send.</summary>
public class Notification : INotification
{
    public Notification(string name, object? body = null, string? type = null, Action<object?>? callBack = null)
    {
        Name = name;
        Body = body;
        Type = type;
        CallBack = callBack;
    }

    public string Name { get; }

    public object? Body { get; set; }

    public string? Type { get; set; }

    public Action<object?>? CallBack { get; set; }

    public override string ToString() =>
        "Notification Name: " + Name
        + "\nBody:" + (Body?.ToString() ?? "null")
        + "\nType:" + (Type ?? "null")
        + "\nCallBack:" + (CallBack?.ToString() ?? "null");
}
