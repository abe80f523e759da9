/*
 * Supplies an engine with time that passes only through Advance, which moves real time and the
 * calendar by the same amount. Run pairs each such move with one Runtime.Step, so equal arguments
 * give the same frame times on any machine.
 */
namespace Pinebrake.Engine;

/// <summary>A host whose clock moves only when told: for headless runs and tests.</summary>
public class SteppedHost : EngineHost
{
    private readonly string dataFolder;
    private double now;

    public SteppedHost(string dataFolder, int seed = 1, DateTimeOffset? start = null)
    {
        this.dataFolder = dataFolder;
        RandomSeed = seed;
        Calendar = new SteppedClock(start ?? new DateTimeOffset(2026, 1, 5, 9, 0, 0, TimeSpan.Zero));
    }

    public override double RealTime => now;

    public override int RandomSeed { get; }

    public override string DataFolder => dataFolder;

    public SteppedClock Calendar { get; }

    public override TimeProvider Clock => Calendar;

    public override (int Width, int Height) ScreenSize => (540, 1124);

    public override string Clipboard { get; set; } = "";

    /// <summary>
    /// Makes SceneManager leave background preparation to the end of a frame instead of starting it
    /// inside the load call.
    /// </summary>
    public override bool InlineBackgroundWork => true;

    /// <summary>Moves real time (and the calendar) on.</summary>
    public void Advance(double seconds)
    {
        now += seconds;
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> for <paramref name="seconds"/>.</summary>
    public void Run(Runtime runtime, double seconds, double frameSeconds = 1.0 / 30)
    {
        // Rounds to whole frames, with at least one: 1 second at 1/30 gives 30 frames, and 0
        // seconds still gives 1.
        int frames = Math.Max(1, (int)Math.Round(seconds / frameSeconds));
        for (int i = 0; i < frames; i++)
        {
            // Time moves first because Step reads RealTime as it begins.
            Advance(frameSeconds);
            runtime.Step();
        }
    }
}

/// <summary>A calendar that moves only when told.</summary>
public sealed class SteppedClock : TimeProvider
{
    private DateTimeOffset now;

    public SteppedClock(DateTimeOffset start) => now = start;

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => now += by;

    /// <summary>
    /// Moves the calendar alone; the host's RealTime stays where it was.
    /// </summary>
    public void Set(DateTimeOffset to) => now = to;
}
