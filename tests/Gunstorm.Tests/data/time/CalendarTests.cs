/*
 * Checks the calendar arithmetic of `MasterInfo` without a time answer from the web, so that "now"
 * is the engine's clock. A test opens an `EngineScope`, sets a `FixedClock` where the current time
 * matters, and only then asks for `MasterInfo.Instance`. Weeks run from Monday to Sunday
 * throughout, in the week texts as well as in the time left.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Data.Time;

/// <summary>The week texts, the time left in the week and the count-down splits, on the device clock.</summary>
public sealed class CalendarTests
{
    /// <summary>
    /// Thursday 5 April 2018 lies between Monday the 2nd and Sunday the 8th, so the text is "0204"
    /// followed by "08042018". Only Sunday carries a year.
    /// </summary>
    [Theory]
    [InlineData("2018-04-02T00:00:00", "020408042018")]   // Monday
    [InlineData("2018-04-05T12:30:00", "020408042018")]
    [InlineData("2018-04-08T23:59:59", "020408042018")]   // Sunday belongs to the week before it
    [InlineData("2018-12-31T08:00:00", "311206012019")]   // the week crosses the year end: Sunday's year
    [InlineData("2019-01-06T10:00:00", "311206012019")]
    [InlineData("2019-01-07T00:00:00", "070113012019")]
    [InlineData("2024-02-29T09:00:00", "260203032024")]   // leap day, the week runs into March
    public void The_week_text_is_mondays_day_and_month_then_sundays_day_month_and_year(string date, string expected)
    {
        using var scope = new EngineScope();
        var info = MasterInfo.Instance;

        Assert.Equal(expected, info.GetWeekRangeString(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The previous week is the same calculation seven days earlier: 2 January 2019 goes back to 24
    /// to 30 December 2018, "2412" and "30122018".
    /// </summary>
    [Theory]
    [InlineData("2018-04-08T15:29:32", "020408042018", "260301042018")]
    [InlineData("2019-01-02T10:00:00", "311206012019", "241230122018")]
    public void Current_and_previous_week_texts_follow_the_device_clock(string now, string current, string previous)
    {
        using var scope = new EngineScope();
        scope.Host.Context.Clock = new FixedClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var info = MasterInfo.Instance;

        Assert.Equal(current, info.GetCurrentWeekRangeString());
        Assert.Equal(previous, info.GetPreviousWeekRangeString());
    }

    /// <summary>
    /// The end is one second before midnight, so Sunday 23:00:00 leaves 59 minutes and 59 seconds
    /// and not a full hour.
    /// </summary>
    [Theory]
    [InlineData("2018-04-08T23:00:00", 0, 0, 59, 59)]     // Sunday evening
    [InlineData("2018-04-09T00:00:00", 6, 23, 59, 59)]    // Monday midnight
    [InlineData("2018-04-08T15:29:32", 0, 8, 30, 27)]
    [InlineData("2018-04-11T12:00:00", 4, 11, 59, 59)]    // Wednesday noon
    public void Time_left_runs_to_sunday_235959(string now, int days, int hours, int minutes, int seconds)
    {
        using var scope = new EngineScope();
        scope.Host.Context.Clock = new FixedClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var info = MasterInfo.Instance;

        info.CountDownTimer(info.GetTournamentTimeleft(), out int d, out int h, out int m, out int s);

        Assert.Equal((days, hours, minutes, seconds), (d, h, m, s));
        // The total in seconds must match the split: 59 minutes and 59 seconds make 3599.
        Assert.Equal(((days * 24 + hours) * 60 + minutes) * 60 + seconds, info.GetTournamentTimeleftInSecond());
    }

    [Fact]
    public void The_shorter_count_downs_drop_the_days_without_adding_them_to_the_hours()
    {
        using var scope = new EngineScope();
        var info = MasterInfo.Instance;
        // Two days, 5 hours, 6 minutes and 7 seconds. The three-part split gives 5 hours and not
        // 53, and the two-part split gives 6 minutes and not 3186, so larger units are lost to the
        // caller.
        var span = new TimeSpan(2, 5, 6, 7);

        info.CountDownTimer(span, out int h3, out int m3, out int s3);
        info.CountDownTimer(span, out int m2, out int s2);

        Assert.Equal((5, 6, 7), (h3, m3, s3));
        Assert.Equal((6, 7), (m2, s2));
    }
}
