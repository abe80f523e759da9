namespace Pinebrake.Engine;

public sealed partial class Animation
{
    /// <summary>Most passes of a looping clip whose events one frame delivers.</summary>
    private const int MaxPassesPerFrame = 16;

    private readonly List<ClipEvent> due = new();

    /// <summary>Moves every running clip on by <paramref name="seconds"/> and delivers the events passed.</summary>
    internal void Advance(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
            return;
        var snapshot = States.ToArray();
        foreach (var s in snapshot)
        {
            if (!s.Playing && s.FadeRate <= 0f)
                continue;
            poseDirty = true;
            Fade(s, seconds);
            if (!s.Playing)
                continue;
            bool fromStart = s.FromStart;
            s.FromStart = false;
            float before = s.Time;
            float after = before + seconds * s.Speed;
            due.Clear();
            if (s.Wrap == ClipWrap.Once || s.Length <= 0f)
            {
                float end = MathF.Min(after, s.Length);
                // Ending, the clip also hears any event placed at or past its last frame.
                Collect(s.Clip, before, after >= s.Length ? float.PositiveInfinity : end, fromStart);
                s.Time = end;
                // The clip has ended before its last events are heard, so a handler may play it again.
                if (after >= s.Length)
                    s.Playing = false;
            }
            else
            {
                // A looping state keeps its time within one pass: counted on for days, a float time loses its fraction
                // and the clip would stutter and skip events.
                before = WithinPass(before, s.Length);
                after = before + seconds * s.Speed;
                CollectLooping(s.Clip, before, after, fromStart);
                s.Time = WithinPass(after, s.Length);
            }
            if (due.Count > 0)
                Deliver(due.ToArray(), s);
        }
    }

    /// <summary><paramref name="time"/> wrapped into [0, <paramref name="length"/>).</summary>
    private static float WithinPass(float time, float length)
    {
        if (!float.IsFinite(time))
            return 0f;
        float t = time % length;
        if (t < 0f)
            t += length;
        // Rounding can land a hair below zero on exactly the length.
        return t >= length ? 0f : t;
    }

    private static void Fade(AnimationState s, float seconds)
    {
        if (s.FadeRate <= 0f)
            return;
        float step = s.FadeRate * seconds;
        if (MathF.Abs(s.FadeTarget - s.Weight) <= step)
        {
            s.Weight = s.FadeTarget;
            s.FadeRate = 0f;
            if (s.Weight <= 0f)
                s.Halt();
        }
        else
        {
            s.Weight += s.FadeTarget > s.Weight ? step : -step;
        }
    }

    /// <summary>Events with from &lt; time ≤ to (from ≤ time when the clip has just started).</summary>
    private void Collect(AnimationClip clip, float from, float to, bool inclusive)
    {
        foreach (var e in clip.Events)
        {
            if ((e.Time > from || (inclusive && e.Time >= from)) && e.Time <= to)
                due.Add(e);
        }
    }

    private void CollectLooping(AnimationClip clip, float from, float to, bool inclusive)
    {
        float length = clip.Length;
        int first = (int)MathF.Floor(from / length);
        int last = (int)MathF.Floor(to / length);
        // A frame spanning more passes than the cap hears only the latest of them.
        first = Math.Max(first, last - MaxPassesPerFrame + 1);
        for (int pass = first; pass <= last; pass++)
        {
            float start = pass * length;
            float a = MathF.Max(from - start, 0f);
            float b = MathF.Min(to - start, length);
            bool fromPassStart = pass > (int)MathF.Floor(from / length) || inclusive;
            foreach (var e in clip.Events)
            {
                if ((e.Time > a || (fromPassStart && e.Time >= a)) && e.Time <= b)
                    due.Add(e);
            }
        }
    }

    private void Deliver(ClipEvent[] events, AnimationState state)
    {
        var receivers = SceneObject.Components.Where(c => c is IAnimationEventReceiver).ToArray();
        foreach (var e in events)
        {
            foreach (var c in receivers)
            {
                if (c.IsActiveAndEnabled)
                    Runtime.Guard(c, _ => ((IAnimationEventReceiver)c).OnClipEvent(e, state));
            }
        }
    }
}
