using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A bus object keyed by numbers; each listener is called under its own guard, and a failing one is logged.</summary>
public sealed class EventDispatcher
{
    private static EventDispatcher? shared;

    private readonly Dictionary<uint, Delegate> listeners = new();

    /// <summary>A shared bus, made on first use.</summary>
    public static EventDispatcher global
    {
        get => shared ??= new EventDispatcher();
        set => shared = value;
    }

    public void AddListener(uint key, Action listener) => Add(key, listener);

    public void AddListener<T1>(uint key, Action<T1> listener) => Add(key, listener);

    public void AddListener<T1, T2>(uint key, Action<T1, T2> listener) => Add(key, listener);

    public void AddListener<T1, T2, T3>(uint key, Action<T1, T2, T3> listener) => Add(key, listener);

    public void AddListener<T1, T2, T3, T4>(uint key, Action<T1, T2, T3, T4> listener) => Add(key, listener);

    /// <summary>Has no effect: listeners without arguments stay until their bus goes.</summary>
    public void RemoveListener(uint key, Action listener) { }

    public void RemoveListener<T1>(uint key, Action<T1> listener) => Remove(key, listener);

    public void RemoveListener<T1, T2>(uint key, Action<T1, T2> listener) => Remove(key, listener);

    public void RemoveListener<T1, T2, T3>(uint key, Action<T1, T2, T3> listener) => Remove(key, listener);

    public void RemoveListener<T1, T2, T3, T4>(uint key, Action<T1, T2, T3, T4> listener) => Remove(key, listener);

    public void Dispatch(uint key) => Each(key, d => ((Action)d)());

    public void Dispatch<T1>(uint key, T1 a) => Each(key, d => ((Action<T1>)d)(a));

    public void Dispatch<T1, T2>(uint key, T1 a, T2 b) => Each(key, d => ((Action<T1, T2>)d)(a, b));

    public void Dispatch<T1, T2, T3>(uint key, T1 a, T2 b, T3 c) => Each(key, d => ((Action<T1, T2, T3>)d)(a, b, c));

    public void Dispatch<T1, T2, T3, T4>(uint key, T1 a, T2 b, T3 c, T4 e) => Each(key, d => ((Action<T1, T2, T3, T4>)d)(a, b, c, e));

    /// <summary>The key's listeners one by one, or null when it has none.</summary>
    public Delegate[]? GetMethods(uint key) => listeners.TryGetValue(key, out var list) ? list.GetInvocationList() : null;

    public static void LogError(Exception failure) => Log.Error(failure.ToString());

    private void Add(uint key, Delegate listener) =>
        listeners[key] = listeners.TryGetValue(key, out var list) ? Delegate.Combine(list, listener)! : listener;

    private void Remove(uint key, Delegate listener)
    {
        if (!listeners.TryGetValue(key, out var list))
            return;
        var rest = Delegate.Remove(list, listener);
        if (rest == null)
            listeners.Remove(key);
        else
            listeners[key] = rest;
    }

    // A listener whose arguments differ from the dispatch fails its cast, and is logged like any other failure.
    private void Each(uint key, Action<Delegate> call)
    {
        var methods = GetMethods(key);
        if (methods == null)
            return;
        foreach (var listener in methods)
        {
            try
            {
                call(listener);
            }
            catch (Exception e)
            {
                LogError(e);
            }
        }
    }
}
