namespace Pinebrake.Engine;

/// <summary>A button's click: listeners added from code, then the bindings stored with the widget.</summary>
public sealed class ButtonClickedEvent
{
    /// <summary>Bindings that copies and bundles carry.</summary>
    public List<StoredCall> Calls = new();

    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Drops the listeners added from code; stored bindings stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the stored bindings, then the listeners; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var call in Calls.ToArray())
            Guard(call.Invoke);
        foreach (var listener in listeners.ToArray())
            Guard(listener);
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e.InnerException is { } inner && e is System.Reflection.TargetInvocationException ? inner : e);
        }
    }
}
