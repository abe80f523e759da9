/*
 * Calls SignInDay.RewardMissionUpdate straight on a bare PlayerVO with chosen times, without
 * starting the game. A test stamps a first show, mostly marks a day as signed by hand, then calls
 * again for another time and compares the record. The record is what links one call to the next,
 * so the order of calls inside a test is part of what it checks.
 */
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.SignIn;

/// <summary>The sign-in's day and week roll-over: one roll-over per sign-in day, and the week's signed days cleared once.</summary>
public sealed class SignInDayTests
{
    // 2027-01-04 is a Monday.
    private static readonly DateTime Monday = new(2027, 1, 4, 12, 0, 0);

    [Fact]
    public void AFirstShowStampsTheDayAndMakesSevenUnsignedDays()
    {
        var record = new PlayerVO();
        // Monday plus two days is a Wednesday, and registerNumbers counts from Monday as 1, hence
        // the 3 below.
        SignInDay.RewardMissionUpdate(record, Monday.AddDays(2));

        Assert.Equal("2027-01-06 12:00:00", record.LastRegiTime);
        Assert.Equal(3, record.registerNumbers);
        Assert.Equal(Enumerable.Repeat(false, 7), record.RegisterList);
        Assert.Equal(1, record.weekNumber);
    }

    [Theory]
    [InlineData(3, false)]    // later on the same day
    [InlineData(18.98, false)] // 6:59 the next morning still belongs to the day before
    [InlineData(19, true)]     // 7:00 starts the next day
    public void ADayRollsOverOnlyAtSevenInTheMorning(double hoursLater, bool rolls)
    {
        var record = new PlayerVO();
        SignInDay.RewardMissionUpdate(record, Monday);
        record.RegisterList[0] = true;
        record.isRegister = true;

        // From noon, 18.98 hours lead to 06:58:48 and 19 hours to 07:00. A roll-over resets
        // isRegister and advances registerNumbers, but the day signed in the list stays, as the
        // week is the same.
        SignInDay.RewardMissionUpdate(record, Monday.AddHours(hoursLater));

        Assert.Equal(!rolls, record.isRegister);
        Assert.Equal(rolls ? 2 : 1, record.registerNumbers);
        Assert.True(record.RegisterList[0]);
    }

    [Fact]
    public void WeekendShowsKeepTheSignedDaysAndANewWeekClearsThemOnce()
    {
        var record = new PlayerVO();
        var day = Monday;
        for (int i = 0; i < 7; i++, day = day.AddDays(1))
        {
            SignInDay.RewardMissionUpdate(record, day);
            // The second show of the day must change nothing, or the count of days and weeks would
            // run ahead.
            SignInDay.RewardMissionUpdate(record, day.AddHours(1));
            record.RegisterList[i] = true;
            record.isRegister = true;
        }
        Assert.All(record.RegisterList, Assert.True);

        // The loop has left day at the following Monday, so this is the first show of week two.
        SignInDay.RewardMissionUpdate(record, day);
        Assert.Equal(2, record.weekNumber);
        Assert.Equal(1, record.registerNumbers);
        Assert.All(record.RegisterList, Assert.False);

        record.RegisterList[0] = true;
        SignInDay.RewardMissionUpdate(record, day.AddHours(2));
        Assert.Equal(2, record.weekNumber);
        Assert.True(record.RegisterList[0]);
    }

    [Theory]
    [InlineData(13, 2, 6)]  // 13 days: next week, remembered gap 6
    [InlineData(45, 5, 3)]  // 45 days: the last week
    public void ALongAbsenceMovesTheWeekOnceAndLaterShowsKeepNewSignings(int days, int week, int remembered)
    {
        // 13 days are 7 + 6 and 45 days are 6 * 7 + 3, which gives the remembered 6 and 3. The
        // return days are a Sunday and a Thursday, so the list indexes used below are 6 and 3.
        var record = new PlayerVO();
        SignInDay.RewardMissionUpdate(record, Monday);

        var back = Monday.AddDays(days);
        SignInDay.RewardMissionUpdate(record, back);
        Assert.Equal(week, record.weekNumber);
        Assert.Equal(remembered, record.RegisterNumber);

        record.RegisterList[SignInDay.Weekday(back) - 1] = true;
        SignInDay.RewardMissionUpdate(record, back.AddHours(1));
        Assert.True(record.RegisterList[SignInDay.Weekday(back) - 1]);
        Assert.Equal(week, record.weekNumber);
    }

    [Fact]
    public void AClockSetBackRollsNothingOverUntilItCatchesUpAgain()
    {
        var record = new PlayerVO();
        SignInDay.RewardMissionUpdate(record, Monday.AddDays(1));
        record.RegisterList[1] = true;
        record.isRegister = true;

        // Back to the Sunday before: neither a new day nor a new week.
        SignInDay.RewardMissionUpdate(record, Monday.AddDays(-1));
        Assert.Equal((1, 2, true, "2027-01-05 12:00:00"), (record.weekNumber, record.registerNumbers, record.isRegister, record.LastRegiTime));

        // The stamp stayed at Tuesday, so Wednesday is one new day: the count goes from 2 to 3 and
        // Tuesday's signing is kept.
        SignInDay.RewardMissionUpdate(record, Monday.AddDays(2));
        Assert.Equal((1, 3, false), (record.weekNumber, record.registerNumbers, record.isRegister));
        Assert.True(record.RegisterList[1]);
    }

    [Fact]
    public void WeeksStopAtTheLastOne()
    {
        var record = new PlayerVO();
        // Nine shows on nine Mondays would count up to 9 without an upper bound.
        for (int week = 0; week < 9; week++)
            SignInDay.RewardMissionUpdate(record, Monday.AddDays(7 * week));
        Assert.Equal(SignInDay.LastWeek, record.weekNumber);
    }
}
