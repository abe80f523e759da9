/*
 * Derives the frame's time values from the host's real time; Advance must run once per frame,
 * before they are read.
 */
namespace Pinebrake.Engine;

/// <summary>The runtime's time state, advanced once per frame.</summary>
public sealed class FrameClock
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Elapsed { get; private set; }
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Leftover scaled time not yet spent on fixed steps.</summary>
    internal double FixedAccumulator;

    internal void Advance(double realNow)
    {
        // A clock that steps backwards counts as no time passed.
        double real = Math.Max(0, realNow - RealTime);
        RealTime = realNow;
        UnscaledDeltaTime = (float)real;
        // Only scaled time is capped: at TimeScale 0.5, 0.04 real seconds give 0.02, or
        // MaxDeltaTime if that is smaller.
        DeltaTime = (float)Math.Min(real * TimeScale, Time.MaxDeltaTime);
        Elapsed += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}
