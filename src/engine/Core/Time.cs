namespace Pinebrake.Engine;

/// <summary>Frame timing of the running engine.</summary>
public static class Time
{
    /// <summary>The fixed step of physics and <c>OnFixedFrame</c>, in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest scaled frame, in seconds.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private static Runtime R => Runtime.Current;

    /// <summary>Scaled seconds of this frame (capped at a third of a second).</summary>
    public static float DeltaTime => R.Clock.DeltaTime;

    /// <summary>Real seconds of this frame, not scaled.</summary>
    public static float UnscaledDeltaTime => R.Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static double Elapsed => R.Clock.Elapsed;

    /// <summary>Real seconds since start, unaffected by the time scale.</summary>
    public static double RealtimeSinceStartup => R.Clock.RealTime;

    /// <summary>Frames run so far.</summary>
    public static long FrameCount => R.Clock.FrameCount;

    /// <summary>Multiplies the frame time; 0 pauses scaled time.</summary>
    public static float TimeScale
    {
        get => R.Clock.TimeScale;
        set => R.Clock.TimeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Frames a second the host aims for.</summary>
    public static int TargetFrameRate
    {
        get => R.Clock.TargetFrameRate;
        set => R.Clock.TargetFrameRate = value;
    }
}
