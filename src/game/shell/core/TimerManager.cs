using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Interval timers on real time, at most one per owner key; changes apply at the start of the next run.</summary>
public static class TimerManager
{
    /// <summary>The real time read at the start of the current run.</summary>
    public static float time;

    internal static readonly Dictionary<object, TimerItem> timerList = new(OwnerKeyComparer.Instance);

    // Registrations (with a callback) and removals (without), in call order.
    private static readonly List<RegisterData> pending = new();

    /// <summary>Queues a timer for <paramref name="key"/>; a key that is live when it applies keeps its timer unchanged.</summary>
    public static void Register(object key, float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(callback);
        pending.Add(new RegisterData(key, delay, callback));
    }

    /// <summary>Queues the removal of <paramref name="key"/>'s timer.</summary>
    public static void UnRegister(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        pending.Add(new RegisterData(key, 0f, null));
    }

    /// <summary>Removes <paramref name="key"/>'s timer only when it is the one that runs <paramref name="callback"/>, live or queued;
    /// a later user of the same key keeps its own.</summary>
    internal static void UnRegister(object key, Action callback)
    {
        pending.RemoveAll(change => change.callback == callback && OwnerKeyComparer.Instance.Equals(change.key, key));
        if (timerList.TryGetValue(key, out var item) && item.callback == callback)
            pending.Add(new RegisterData(key, 0f, null));
    }

    /// <summary>Whether <paramref name="callback"/> runs, or is queued to run, under <paramref name="key"/>.</summary>
    internal static bool IsPending(object key, Action callback) =>
        (timerList.TryGetValue(key, out var item) && item.callback == callback)
        || pending.Exists(change => change.callback == callback && OwnerKeyComparer.Instance.Equals(change.key, key));

    /// <summary>Applies the queue, then ticks every live timer; called once per frame by the frame step.</summary>
    public static void Run() => Run((float)Time.RealtimeSinceStartup);

    internal static void Run(float now)
    {
        time = now;
        // Copied and emptied before any callback runs, so a failing callback loses no registration.
        var changes = pending.ToArray();
        pending.Clear();
        foreach (var change in changes)
        {
            if (change.callback != null)
                CreateItem(change.key, change.delayTime, change.callback);
            else
                timerList.Remove(change.key);
        }
        foreach (var item in timerList.Values.ToArray())
            item.Run(time);
    }

    internal static void CreateItem(object key, float delay, Action callback) =>
        timerList.TryAdd(key, new TimerItem(time, delay, callback));
}
