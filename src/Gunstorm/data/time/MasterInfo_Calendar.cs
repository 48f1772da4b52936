using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class MasterInfo
{
    public const string WeekRangeFormat = "{0:00}{1:00}{2:00}{3:00}{4}";

    /// <summary>
    /// The held answer moved on by the real-time clock, so changing the device's calendar does not change it;
    /// with no answer, the device's local date and time.
    /// </summary>
    public DateTime GetCurrentDateTime() =>
        response == null ? App.Now : response.data.dateTime.AddSeconds(Time.RealtimeSinceStartup - timeFetchedData);

    /// <summary>
    /// The identity of the Monday-to-Sunday week holding <paramref name="date"/>: Monday's day and month,
    /// Sunday's day and month (two digits each), then Sunday's year. 31 Dec 2018 … 6 Jan 2019 is "311206012019".
    /// </summary>
    public string GetWeekRangeString(DateTime date)
    {
        int dayOfWeek = (int)date.DayOfWeek;   // Sunday = 0
        var monday = dayOfWeek == 0 ? date.AddDays(-6) : date.AddDays(1 - dayOfWeek);
        var sunday = monday.AddDays(6);
        return string.Format(CultureInfo.InvariantCulture, WeekRangeFormat, monday.Day, monday.Month, sunday.Day, sunday.Month, sunday.Year);
    }

    public string GetCurrentWeekRangeString() => GetWeekRangeString(GetCurrentDateTime());

    public string GetPreviousWeekRangeString() => GetWeekRangeString(GetCurrentDateTime().AddDays(-7));

    /// <summary>From now to the week's Sunday at 23:59:59 (so the week's very last second reads slightly negative).</summary>
    public TimeSpan GetTournamentTimeleft()
    {
        var now = GetCurrentDateTime();
        int dayOfWeek = (int)now.DayOfWeek;
        var sunday = dayOfWeek == 0 ? now.Date : now.Date.AddDays(7 - dayOfWeek);
        var end = sunday.Add(new TimeSpan(23, 59, 59));
        return end - now;
    }

    public double GetTournamentTimeleftInSecond() => GetTournamentTimeleft().TotalSeconds;

    /// <summary>The span's days, hours (0–23), minutes (0–59) and seconds (0–59).</summary>
    public void CountDownTimer(TimeSpan t, out int days, out int hours, out int minutes, out int seconds)
    {
        days = t.Days;
        hours = t.Hours;
        minutes = t.Minutes;
        seconds = t.Seconds;
    }

    /// <summary>Hours still 0–23: whole days are dropped, not added to the hours.</summary>
    public void CountDownTimer(TimeSpan t, out int hours, out int minutes, out int seconds)
    {
        hours = t.Hours;
        minutes = t.Minutes;
        seconds = t.Seconds;
    }

    public void CountDownTimer(TimeSpan t, out int minutes, out int seconds)
    {
        minutes = t.Minutes;
        seconds = t.Seconds;
    }
}
