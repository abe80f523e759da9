namespace Pinebrake.Engine;

/// <summary>A value changing over time; made by <see cref="To(Func{float}, Action{float}, float, float)"/> and the transform helpers.</summary>
/// <remarks>
/// A tween's clock counts its delay, then each pass of its duration. It runs on scaled time unless told otherwise,
/// keeps running while its target is inactive, and ends without callbacks when its target is destroyed.
/// </remarks>
public abstract class Tween
{
    /// <summary>The easing of every tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>The loop count that never ends.</summary>
    public const int Forever = -1;

    private Action? onStart;
    private Action? onUpdate;
    private Action? onStepComplete;
    private Action? onComplete;
    private double position;
    private bool started;
    private int passesDone;

    internal long BornFrame;
    internal Sequence? Parent;

    protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        if (Runtime.IsRunning)
        {
            var system = Runtime.Current.System<Tweens>();
            BornFrame = Runtime.Current.Clock.FrameCount;
            system.Add(this);
        }
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before the first pass.</summary>
    public float Delay { get; private set; }

    /// <summary>Passes to play; <see cref="Forever"/> never ends.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = DefaultEase;

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>The object the tween animates; when it is destroyed the tween ends silently.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of the tween's clock so far, the delay included.</summary>
    public float Elapsed => (float)position;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsPlaying => !IsComplete && !IsKilled;

    /// <summary>The delay and every pass; infinite for endless loops.</summary>
    public float TotalDuration => Loops == Forever ? float.PositiveInfinity : Delay + Duration * Loops;

    // Fluent settings.

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes (<see cref="Forever"/> or any negative: endless).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? Forever : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>True: runs on real time, so it goes on while the game is paused.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        Unscaled = unscaled;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Called at the end of every pass.</summary>
    public Tween OnStepComplete(Action action)
    {
        onStepComplete += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and fires its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete && Loops != Forever)
            Goto(TotalDuration);
        IsKilled = true;
    }

    /// <summary>Jumps to the end (endless loops: to the end of the current pass's end value) and completes.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete)
            return;
        if (Loops == Forever)
        {
            Kill();
            return;
        }
        Goto(TotalDuration);
    }

    // Factories.

    public static Tween To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        new ValueTween<float>(getter, setter, end, seconds, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<System.Numerics.Vector2> getter, Action<System.Numerics.Vector2> setter,
        System.Numerics.Vector2 end, float seconds) =>
        new ValueTween<System.Numerics.Vector2>(getter, setter, end, seconds, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter,
        System.Numerics.Vector3 end, float seconds) =>
        new ValueTween<System.Numerics.Vector3>(getter, setter, end, seconds, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Colour> getter, Action<Colour> setter, Colour end, float seconds) =>
        new ValueTween<Colour>(getter, setter, end, seconds, Colour.Lerp);

    /// <summary>An empty sequence, to which tweens, intervals and callbacks are added.</summary>
    public static Sequence Sequence() => new();

    // The clock.

    internal virtual bool TargetGone => Target switch
    {
        Component c => !c.Exists,
        SceneObject o => !o.Exists,
        _ => false,
    };

    internal void Advance(float seconds) => Goto(position + seconds);

    /// <summary>Moves the tween's clock to <paramref name="time"/> and applies the value there.</summary>
    internal void Goto(double time)
    {
        if (IsKilled)
            return;
        position = time;
        if (time < Delay)
            return;
        if (!started)
        {
            started = true;
            Begin();
            onStart?.Invoke();
            if (IsKilled)
                return;
        }
        double local = time - Delay;
        int passes;
        float fraction;
        if (Duration <= 0f)
        {
            passes = Loops == Forever ? 1 : Loops;
            fraction = 1f;
        }
        else
        {
            passes = (int)Math.Min(int.MaxValue - 1, Math.Floor(local / Duration));
            fraction = (float)((local - passes * (double)Duration) / Duration);
        }
        bool finished = Duration <= 0f || (Loops != Forever && passes >= Loops);
        int pass = finished ? Math.Max(0, (Loops == Forever ? 1 : Loops) - 1) : passes;
        if (finished)
            fraction = 1f;
        bool backwards = LoopType == LoopType.Yoyo && pass % 2 == 1;
        double inPass = finished ? Duration : local - passes * (double)Duration;
        PassTime = backwards ? Duration - inPass : inPass;
        Render(Easing.Evaluate(Ease, backwards ? 1f - fraction : fraction), pass);
        onUpdate?.Invoke();
        int reached = finished ? pass + 1 : passes;
        while (passesDone < reached && !IsKilled)
        {
            passesDone++;
            onStepComplete?.Invoke();
        }
        if (finished && !IsComplete && !IsKilled)
        {
            IsComplete = true;
            onComplete?.Invoke();
        }
    }

    /// <summary>Sets the clock back to the start, keeping the captured start value (a sequence's next pass).</summary>
    internal void Rewind()
    {
        position = 0;
        passesDone = 0;
        IsComplete = false;
    }

    /// <summary>Seconds into the current pass (counted backwards on a yoyo's return), in full precision.</summary>
    protected double PassTime { get; private set; }

    /// <summary>Captures the start value, once, when the first pass begins.</summary>
    protected virtual void Begin() { }

    /// <summary>Applies the eased progress <paramref name="progress"/> of pass <paramref name="pass"/>.</summary>
    protected abstract void Render(float progress, int pass);

    /// <summary>The whole passes to add to the change: non-zero only for incremental loops.</summary>
    protected int Increments(int pass) => LoopType == LoopType.Incremental ? pass : 0;
}
