using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The weekly sign-in's days and weeks in the player record, rolled over each time the main HUD is shown.</summary>
public static class SignInDay
{
    /// <summary>The hour at which a new sign-in day starts.</summary>
    public const int DayStartHour = 7;

    /// <summary>The last reward week; later weeks repeat it.</summary>
    public const int LastWeek = 5;

    /// <summary>A gap of at least this many days counts as a long absence.</summary>
    public const int LongGapDays = 8;

    /// <summary>A gap of at least this many days starts over at the last week.</summary>
    public const int VeryLongGapDays = 42;

    public const int DaysInWeek = 7;

    /// <summary>The form of <see cref="PlayerVO.LastRegiTime"/>.</summary>
    public const string StampFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The calendar date of the sign-in day that <paramref name="time"/> falls in (days start at 7:00).</summary>
    public static DateTime DayOf(DateTime time) => time.AddHours(-DayStartHour).Date;

    /// <summary>Week day of a sign-in day: Monday 1 … Sunday 7.</summary>
    public static int Weekday(DateTime day) => ((int)day.DayOfWeek + 6) % DaysInWeek + 1;

    /// <summary>Rolls the record's sign-in state over to <paramref name="now"/> (local time).</summary>
    /// <remarks>
    /// Each sign-in day allows one roll-over, and the week's signed days are cleared once, when the week changes: clearing
    /// them at every show on a weekend, or while an old gap is remembered, would let the same day be signed and paid again.
    /// </remarks>
    public static void RewardMissionUpdate(PlayerVO record, DateTime now)
    {
        Log.Info($"第几周：{record.weekNumber}签到天数：{record.registerNumbers}");
        var today = DayOf(now);
        string nowText = now.ToString(StampFormat, CultureInfo.InvariantCulture);
        bool known = TryParseStamp(record.LastRegiTime, out var last);
        if (known && today < DayOf(last))
        {
            // A clock set back to an earlier day rolls nothing over: the days stay as the later clock left them, so going
            // back in time offers no day or week again.
            Log.Info($"签到时间倒退：{record.LastRegiTime}");
            FillWeek(record);
            return;
        }

        if (known && !TimeLimited.IsInSameWeek(DayOf(last), today))
        {
            record.weekNumber = Math.Min(record.weekNumber + 1, LastWeek);
            record.registerNumbers = 1;
            ClearWeek(record);
        }

        if (!known)
        {
            record.LastRegiTime = nowText;
            record.isRegister = false;
            record.registerNumbers = Weekday(today);
        }
        else if (DayOf(last) != today)
        {
            int gap = (int)(today - DayOf(last)).TotalDays;
            record.LastRegiTime = nowText;
            record.isRegister = false;
            record.registerNumbers = Weekday(today);
            if (gap >= LongGapDays)
            {
                if (gap >= VeryLongGapDays)
                    record.weekNumber = LastWeek;
                record.RegisterNumber = gap % DaysInWeek;
            }
            else
            {
                Log.Info($"第几周：{record.weekNumber}签到天数：{record.registerNumbers}间隔时间：{gap}");
            }
        }

        if (record.weekNumber > LastWeek)
            record.weekNumber = LastWeek;
        FillWeek(record);
    }

    private static void FillWeek(PlayerVO record)
    {
        while (record.RegisterList.Count < DaysInWeek)
            record.RegisterList.Add(false);
    }

    private static void ClearWeek(PlayerVO record)
    {
        for (int i = 0; i < record.RegisterList.Count; i++)
            record.RegisterList[i] = false;
    }

    /// <summary>Reads a stamp of <see cref="StampFormat"/>; a missing or unreadable one counts as a first run.</summary>
    private static bool TryParseStamp(string? text, out DateTime stamp) =>
        DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp);
}
