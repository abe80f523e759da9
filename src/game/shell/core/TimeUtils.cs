namespace Pinebrake.Game;

/// <summary>Unix seconds: whole seconds since 1 January 1970 00:00 UTC.</summary>
public static class TimeUtils
{
    private const long EpochTicks = 621355968000000000;
    private const long TicksPerSecond = 10_000_000;

    /// <summary>The current time as Unix seconds.</summary>
    public static long Timestamp() => ToUnixSeconds(GameClock.Provider.GetUtcNow().UtcDateTime);

    /// <summary>Unix seconds of <paramref name="time"/>, truncated toward zero; an untagged time counts as UTC.</summary>
    internal static long ToUnixSeconds(DateTime time) => (GameClock.ToUtc(time).Ticks - EpochTicks) / TicksPerSecond;

    /// <summary>The local date-time of the epoch, in the zone offset of that date, plus <paramref name="seconds"/>.</summary>
    internal static DateTime FromUnixSeconds(long seconds) =>
        GameClock.ToLocal(DateTime.UnixEpoch).AddSeconds(seconds);
}
