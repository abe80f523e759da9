namespace Pinebrake.Game;

/// <summary>A static bus of named events without an argument or with one typed argument.</summary>
/// <remarks>
/// A name's listeners are one immutable multicast callback: adding or removing stores a new one, so a dispatch under
/// way calls the listeners it started with. Removing takes out the equal listener added last.
/// </remarks>
public static class EventManager
{
    internal static readonly Dictionary<string, Delegate> listeners = new(StringComparer.Ordinal);

    public static void Add(string name, Action listener) => AddListener(name, listener);

    public static void Add<T>(string name, Action<T> listener) => AddListener(name, listener);

    /// <exception cref="ArgumentException">The name's listeners take another argument.</exception>
    public static void AddListener(string name, Delegate listener)
    {
        listeners[name] = listeners.TryGetValue(name, out var list) ? Delegate.Combine(list, listener)! : listener;
    }

    public static void Remove(string name, Action listener) => RemoveListener(name, listener);

    public static void Remove<T>(string name, Action<T> listener) => RemoveListener(name, listener);

    public static void RemoveListener(string name, Delegate listener)
    {
        if (!listeners.TryGetValue(name, out var list))
            return;
        var rest = Delegate.Remove(list, listener);
        if (rest == null)
            listeners.Remove(name);
        else
            listeners[name] = rest;
    }

    /// <exception cref="InvalidOperationException">The name's listeners take an argument.</exception>
    public static void Dispatch(string name)
    {
        if (!listeners.TryGetValue(name, out var list))
            return;
        if (list is not Action call)
            throw new InvalidOperationException($"the listeners of {name} take an argument ({list.GetType().Name})");
        call();
    }

    /// <exception cref="InvalidOperationException">The name's listeners take no argument or another type.</exception>
    public static void Dispatch<T>(string name, T value)
    {
        if (!listeners.TryGetValue(name, out var list))
            return;
        if (list is not Action<T> call)
            throw new InvalidOperationException($"the listeners of {name} are {list.GetType().Name}, not Action<{typeof(T).Name}>");
        call(value);
    }

    /// <exception cref="ArgumentException">The name is null or empty.</exception>
    public static Delegate? GetListener(string? name)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("an event name is needed", nameof(name));
        return listeners.GetValueOrDefault(name);
    }
}
