using System.Globalization;

namespace Pinebrake.Game;

/// <summary>Conversions between Unix seconds, date-times and clock texts.</summary>
public static class TimerConvert
{
    public static DateTime GetDateTimeBySeconds(long seconds) => TimeUtils.FromUnixSeconds(seconds);

    public static long GetEndTimeStamp(DateTime time) => TimeUtils.ToUnixSeconds(time);

    /// <summary>Hours, minutes and seconds of <paramref name="seconds"/>, each at least two digits: 3725.9 gives 01:02:05.</summary>
    public static string GetTimer(float seconds)
    {
        double hours = Math.Floor(seconds / 3600.0);
        double rest = Math.Floor(seconds % 3600.0);
        double minutes = Math.Floor(rest / 60);
        double secs = Math.Floor(rest % 60);
        return Two(hours) + ":" + Two(minutes) + ":" + Two(secs);
    }

    private static string Two(double value) => value.ToString("00", CultureInfo.InvariantCulture);
}
