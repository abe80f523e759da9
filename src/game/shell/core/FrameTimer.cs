using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One-shot delayed calls, on scaled time or on real time.</summary>
public sealed class FrameTimer : Component
{
    /// <summary>The live component, set when it is created.</summary>
    public static FrameTimer? ins;

    private readonly List<Entry> timers = new();

    /// <summary>Calls <paramref name="callback"/> once <paramref name="time"/> seconds have passed.</summary>
    /// <exception cref="InvalidOperationException">No <see cref="FrameTimer"/> has been created.</exception>
    public static void Invoke(Action callback, float time, bool ignoreTimeScale)
    {
        var live = ins ?? throw new InvalidOperationException("no FrameTimer component has been created");
        live.timers.Add(new Entry(callback, ignoreTimeScale ? (float)Time.RealtimeSinceStartup : 0f, time, ignoreTimeScale));
    }

    protected override void OnCreated() => ins = this;

    protected override void OnFrame()
    {
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (i >= timers.Count)
                continue;
            var t = timers[i];
            bool due;
            if (t.IgnoreTimeScale)
            {
                due = (float)Time.RealtimeSinceStartup - t.Count >= t.Time;
            }
            else
            {
                t.Count += Time.DeltaTime;
                due = t.Count >= t.Time;
            }
            if (!due)
                continue;
            timers.RemoveAt(i);
            t.Callback();
        }
    }

    private sealed class Entry(Action callback, float count, float time, bool ignoreTimeScale)
    {
        public Action Callback { get; } = callback;
        public float Count { get; set; } = count;
        public float Time { get; } = time;
        public bool IgnoreTimeScale { get; } = ignoreTimeScale;
    }
}
