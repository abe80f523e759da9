namespace Pinebrake.Engine;

/// <summary>Tweens, intervals and callbacks laid out on one timeline and played as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> entries = new();
    private readonly List<(float At, Action Call)> calls = new();
    private readonly List<bool> called = new();
    private float cursor;
    private float lastStart;
    private int lastPass;

    internal Sequence()
        : base(0f) => SetEase(Ease.Linear);

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        Place(cursor, tween);
        lastStart = cursor;
        cursor += tween.TotalDuration;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start of the last appended or joined one.</summary>
    public Sequence Join(Tween tween)
    {
        Place(lastStart, tween);
        cursor = Math.Max(cursor, lastStart + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="at"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Place(Math.Max(0f, at), tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        cursor += Math.Max(0f, seconds);
        Grow(cursor);
        return this;
    }

    /// <summary>Moves everything later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        float s = Math.Max(0f, seconds);
        for (int i = 0; i < entries.Count; i++)
            entries[i] = (entries[i].At + s, entries[i].Tween);
        for (int i = 0; i < calls.Count; i++)
            calls[i] = (calls[i].At + s, calls[i].Call);
        cursor += s;
        lastStart += s;
        Duration += s;
        return this;
    }

    /// <summary>Calls <paramref name="call"/> once the sequence reaches the end of what was added so far.</summary>
    public Sequence AppendCallback(Action call) => InsertCallback(cursor, call);

    public Sequence InsertCallback(float at, Action call)
    {
        calls.Add((Math.Max(0f, at), call));
        called.Add(false);
        Grow(at);
        return this;
    }

    private void Place(float at, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("a tween that loops for ever cannot join a sequence", nameof(tween));
        if (tween.Parent != null || ReferenceEquals(tween, this))
            throw new ArgumentException("the tween already belongs to a sequence", nameof(tween));
        tween.Parent = this;
        entries.Add((at, tween));
        Grow(at + tween.TotalDuration);
    }

    /// <summary>A sequence ends silently when its own target or that of any tween in it is destroyed,
    /// so that its callbacks never act on what is gone.</summary>
    internal override bool TargetGone => base.TargetGone || entries.Exists(static e => e.Tween.TargetGone);

    private void Grow(float end) => Duration = Math.Max(Duration, end);

    protected override void Render(float progress, int pass)
    {
        if (pass != lastPass && LoopType != LoopType.Yoyo)
        {
            // A new pass of a restarting sequence plays its contents again from their start.
            foreach (var (_, tween) in entries)
                tween.Rewind();
            for (int i = 0; i < called.Count; i++)
                called[i] = false;
        }
        lastPass = pass;
        double time = Ease == Ease.Linear ? PassTime : progress * (double)Duration;
        foreach (var (at, tween) in entries)
        {
            if (!tween.IsKilled && (time >= at || tween.Elapsed > 0f))
                tween.Goto(Math.Max(0.0, time - at));
        }
        for (int i = 0; i < calls.Count; i++)
        {
            if (!called[i] && time >= calls[i].At)
            {
                called[i] = true;
                calls[i].Call();
            }
        }
    }
}
