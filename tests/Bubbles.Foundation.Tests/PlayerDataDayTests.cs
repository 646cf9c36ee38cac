/*
 * Tests how PlayerData notices a new local day and a new week, and what it resets then. A
 * ManualClock fixed at UTC+8 is moved between calls, while the MemoryPreferences keep the stored
 * dates and counters. Init is the entry point that performs the resets; GetTodayFrist and
 * GetWeekFrist are also called directly to test the date comparisons. A test therefore starts one
 * day, changes some values, moves the clock and calls again.
 */
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;

namespace Bubbles.Foundation.Tests;

public class PlayerDataDayTests
{
    private readonly MemoryPreferences prefs = new();
    private readonly ManualClock clock = new(DateTimeOffset.UnixEpoch, TimeSpan.FromHours(8));

    private PlayerData Data() => new(prefs, clock, _ => null);

    /// <summary>
    /// Moves the daily values off their reset state, for example the turntable from 20 to 19, so
    /// that a later reset is visible. It must run after Init, whose first call of a day would wipe
    /// them. The sign-in days raised at the end belong to the week, not the day.
    /// </summary>
    private void SpendTheDay(PlayerData data)
    {
        data.CutTurnTableNum();
        data.AddUsePropNum();
        data.SetSignInToday(1);
        data.AddCleanBubbleNum(40);
        data.SetTaskGet(1);
        data.SetTaskGet(4);
        data.AddSignInTimes();
    }

    [Fact]
    public void The_first_start_of_a_day_resets_the_daily_counters_and_a_second_does_not()
    {
        clock.SetLocal(new DateTime(2026, 4, 13, 8, 0, 0));
        var data = Data();
        data.Init();
        var firstLogin = data.GetFristLoginTime();
        // The first login is kept as UTC seconds since 1970, whereas the last login is a local
        // yyyyMMdd date. Here 08:00 at UTC+8 is midnight UTC, which gives 1776038400.
        Assert.Equal((clock.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), firstLogin);
        Assert.Equal("20260413", data.GetLastLoginTime());
        SpendTheDay(data);

        clock.SetLocal(new DateTime(2026, 4, 13, 23, 59, 0));
        data.Init();
        Assert.Equal(19, data.GetTurnTableNum());
        Assert.Equal(1, data.GetUsePropNum());
        Assert.True(data.GetSignInToday());
        Assert.Equal(40, data.GetCleanBubbleNum());
        Assert.True(data.GetTaskGet(1));

        // Only two minutes after the previous start, but past local midnight: the calendar date
        // decides, not the time elapsed.
        clock.SetLocal(new DateTime(2026, 4, 14, 0, 1, 0));
        data.Init();
        Assert.Equal(20, data.GetTurnTableNum());
        Assert.Equal(0, data.GetUsePropNum());
        Assert.False(data.GetSignInToday());
        Assert.Equal(0, data.GetCleanBubbleNum());
        Assert.False(data.GetTaskGet(1));
        Assert.False(data.GetTaskGet(4));
        Assert.Equal(1, data.GetSignInTimes());   // Tuesday after Monday: same week
        // Written on the first start only; later days must leave it alone.
        Assert.Equal(firstLogin, data.GetFristLoginTime());
    }

    [Fact]
    public void The_day_is_the_local_one()
    {
        // 17:00 UTC is already the next day at UTC+8.
        clock.UtcNow = new DateTimeOffset(2026, 4, 13, 17, 0, 0, TimeSpan.Zero);
        var data = Data();
        data.Init();
        // The local time is 01:00 on the 14th; a date taken from UTC would give 20260413.
        Assert.Equal("20260414", data.GetLastLoginTime());
    }

    /// <summary>
    /// Without padding, 2026-1-11 and 2026-11-1 both become 2026111; padded they are 20260111 and
    /// 20261101. The second case moves the clock backwards, so a different date counts as a new day
    /// even when it is earlier.
    /// </summary>
    [Theory]
    [InlineData("2026-01-11", "2026-11-01")]
    [InlineData("2026-11-01", "2026-01-11")]
    [InlineData("2026-01-12", "2026-11-02")]
    public void Dates_whose_unpadded_digits_match_are_still_different_days(string last, string today)
    {
        clock.SetLocal(DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture).AddHours(12));
        var data = Data();
        data.Init();
        SpendTheDay(data);

        clock.SetLocal(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(12));
        // Asking must not use up the new day: the Init that follows still has to do the reset.
        Assert.True(data.GetTodayFrist());
        data.Init();
        Assert.Equal(20, data.GetTurnTableNum());
        Assert.Equal(0, data.GetCleanBubbleNum());
    }

    /// <summary>
    /// The expected value is true when a Monday falls after the last date and no later than today.
    /// Neither the distance in days nor the year decides alone: Sunday to Monday is a new week,
    /// while Monday 30 December to Sunday 5 January is not.
    /// </summary>
    [Theory]
    [InlineData("2026-04-12", "2026-04-13", true)]   // Sunday, then Monday
    [InlineData("2026-04-13", "2026-04-14", false)]  // Monday, then Tuesday
    [InlineData("2026-04-11", "2026-04-12", false)]  // Saturday, then Sunday
    [InlineData("2026-04-10", "2026-04-17", true)]   // a week later, Friday to Friday
    [InlineData("2026-04-05", "2026-04-12", true)]   // Sunday to Sunday: seven days
    [InlineData("2025-12-28", "2026-01-02", true)]   // Sunday before New Year, then Friday after
    [InlineData("2025-12-29", "2026-01-01", false)]  // Monday before New Year, then Thursday of that week
    [InlineData("2025-12-26", "2026-01-05", true)]   // ten days across New Year
    [InlineData("2024-12-29", "2025-01-03", true)]   // Sunday in a leap year, then Friday
    [InlineData("2024-12-30", "2025-01-05", false)]  // Monday in a leap year, then the Sunday that ends the week
    public void The_week_test_runs_Monday_to_Sunday_across_a_year_end(string last, string today, bool newWeek)
    {
        var data = Data();
        clock.SetLocal(DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture).AddHours(10));
        // Called for its side effect: it records the date that the second call compares with.
        data.GetWeekFrist();
        clock.SetLocal(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(10));

        Assert.Equal(newWeek, data.GetWeekFrist());
        // The date is recorded even when the answer is false, so 2 January stores 2.
        Assert.Equal(clock.GetLocalNow().DayOfYear, prefs.GetInt("DayOfYear"));
    }

    [Fact]
    public void A_new_week_resets_the_sign_in_days_on_the_first_start_of_its_day()
    {
        var data = Data();
        clock.SetLocal(new DateTime(2025, 12, 28, 9, 0, 0));
        data.Init();
        // Set after Init so that the reset on the first start cannot clear it; the 5 must then be
        // gone on Friday of the following week.
        data.SetSignInTimes(5);
        clock.SetLocal(new DateTime(2026, 1, 2, 9, 0, 0));
        data.Init();
        Assert.Equal(0, data.GetSignInTimes());
    }
}
