namespace Pinebrake.Engine;

/// <summary>Something a routine can wait on: it resumes once <see cref="KeepWaiting"/> is false.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>The waits a routine yields.</summary>
/// <remarks>Yielding null waits one frame; yielding an <see cref="System.Collections.IEnumerator"/> runs it as a nested routine.</remarks>
public static class Wait
{
    /// <summary>Waits scaled seconds.</summary>
    public static IWait Seconds(float seconds) => new Until(Runtime.Current, seconds, scaled: true);

    /// <summary>Waits real seconds, whatever the time scale.</summary>
    public static IWait RealSeconds(float seconds) => new Until(Runtime.Current, seconds, scaled: false);

    /// <summary>Resumes once <paramref name="condition"/> is true (checked once per frame).</summary>
    public static IWait For(Func<bool> condition) => new Condition(() => !condition());

    /// <summary>Resumes once <paramref name="condition"/> is false.</summary>
    public static IWait While(Func<bool> condition) => new Condition(condition);

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly IWait EndOfFrame = new EndOfFrameMarker();

    internal sealed class EndOfFrameMarker : IWait
    {
        public bool KeepWaiting => false;
    }

    private sealed class Until : IWait
    {
        private readonly Runtime runtime;
        private readonly double end;
        private readonly bool scaled;

        public Until(Runtime runtime, float seconds, bool scaled)
        {
            this.runtime = runtime;
            this.scaled = scaled;
            end = (scaled ? runtime.Clock.Elapsed : runtime.Clock.RealTime) + seconds;
        }

        public bool KeepWaiting => (scaled ? runtime.Clock.Elapsed : runtime.Clock.RealTime) < end;
    }

    private sealed class Condition : IWait
    {
        private readonly Func<bool> keepWaiting;

        public Condition(Func<bool> keepWaiting) => this.keepWaiting = keepWaiting;

        public bool KeepWaiting => keepWaiting();
    }
}
