using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The calendar and local time zone of the running host, so that a headless run keeps its own clock.</summary>
internal static class GameClock
{
    public static TimeProvider Provider => Runtime.IsRunning ? Runtime.Current.Host.Clock : TimeProvider.System;

    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    /// <summary>Now, as a local date-time of the host's zone.</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary><paramref name="time"/> in UTC; an untagged time counts as UTC, a local one is read in the host's zone.</summary>
    public static DateTime ToUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), Zone),
        _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
    };

    /// <summary><paramref name="time"/> as a local time of the host's zone.</summary>
    public static DateTime ToLocal(DateTime time) => time.Kind == DateTimeKind.Local
        ? time
        : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(ToUtc(time), Zone), DateTimeKind.Local);
}
