namespace Pinebrake.Engine;

/// <summary>The playback of one clip on an <see cref="Animation"/>: time, speed, weight and whether it runs.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds played; a looping clip's time stays within one pass.</summary>
    public float Time { get; set; }

    /// <summary>Multiplies the frame time; never below 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Share of the pose, 0 to 1; cross-fades move it.</summary>
    public float Weight { get; internal set; }

    public float Length => Clip.Length;

    public ClipWrap Wrap => Clip.Wrap;

    /// <summary>Time over length: 1 at the end of a one-shot clip; a looping clip's stays below 1.</summary>
    public float NormalizedTime
    {
        get => Length <= 0f ? (Playing ? 0f : 1f) : Time / Length;
        set => Time = (float.IsFinite(value) ? value : 0f) * Length;
    }

    /// <summary>Running: started and neither stopped nor ended.</summary>
    public bool Playing { get; internal set; }

    /// <summary>Where the pose of this state is sampled: within the clip.</summary>
    internal float SampleTime => Wrap == ClipWrap.Loop && Length > 0f ? Time % Length : Math.Clamp(Time, 0f, Length);

    internal bool FromStart;
    internal float FadeTarget;
    internal float FadeRate;
    private float speed = 1f;

    internal void Restart()
    {
        Time = 0f;
        Playing = true;
        FromStart = true;
    }

    internal void Halt()
    {
        Playing = false;
        Weight = 0f;
        FadeRate = 0f;
        Time = 0f;
    }
}
