namespace Pinebrake.Game;

/// <summary>Per-frame callbacks, at most one per owner key; changes apply at the start of the next run.</summary>
public static class FrameManager
{
    /// <summary>Frames a second, from the smoothed frame time of the frame step.</summary>
    public static float frameRate;

    internal static readonly Dictionary<object, FrameItem> frameList = new(OwnerKeyComparer.Instance);

    private static readonly List<RegisterData> pending = new();

    /// <summary>Queues a callback for <paramref name="key"/>; a key that is live when it applies keeps its callback.</summary>
    public static void Register(object key, Action callback)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(callback);
        pending.Add(new RegisterData(key, 0f, callback));
    }

    /// <summary>Queues the removal of <paramref name="key"/>'s callback.</summary>
    public static void UnRegister(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        pending.Add(new RegisterData(key, 0f, null));
    }

    /// <summary>Applies the queue, then calls every live callback once; runs before <see cref="TimerManager.Run()"/>.</summary>
    public static void Run()
    {
        var changes = pending.ToArray();
        pending.Clear();
        foreach (var change in changes)
        {
            if (change.callback != null)
                CreateItem(change.key, change.callback);
            else
                frameList.Remove(change.key);
        }
        foreach (var item in frameList.Values.ToArray())
            item.FrameUpdate();
    }

    internal static void CreateItem(object key, Action callback) => frameList.TryAdd(key, new FrameItem(callback));
}
