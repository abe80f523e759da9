namespace Pinebrake.Game;

/// <summary>The time of day between two date-times, whole days left out.</summary>
public sealed class TimeCompute : Singleton<TimeCompute>
{
    /// <summary>−1 when <paramref name="first"/> is earlier; else the hours (0 to 23), minutes and seconds between them, in seconds.</summary>
    public float DateDiff(DateTime first, DateTime second)
    {
        try
        {
            var a = GameClock.ToLocal(first);
            var b = GameClock.ToLocal(second);
            if (a < b)
                return -1f;
            var span = (a - b).Duration();
            return span.Hours * 3600f + span.Minutes * 60f + span.Seconds;
        }
        catch (ArgumentException)
        {
            return 0f;
        }
    }

    public float DateDiff(DateTime first) => DateDiff(first, GameClock.LocalNow);
}
