/*
 * Drives `DailyChecker` through a scene start and checks the events it posts, the profile fields
 * it changes and the ticket refill. A test sets the clock and the stored profile values first,
 * then calls `StartChecker`, because the check runs during the first step after the component is
 * added. `GameData` and `ProfileManager` are static, so the constructor and `Dispose` reset both
 * around a test.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Storage;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Data.Time;

/// <summary>The once-per-day check on the device calendar, over a profile in memory.</summary>
[Collection(nameof(GameData))]
public sealed class DailyCheckerTests : IDisposable
{
    /// <summary>
    /// The time of day matters: the events and the stored date below show midnight, so the 14:20
    /// must have been cut off.
    /// </summary>
    private static readonly DateTime Today = new(2018, 4, 9, 14, 20, 0);

    private readonly EngineScope _engine = new();
    private readonly List<string> _heard = new();

    public DailyCheckerTests()
    {
        GameData.ResetAll();
        ProfileManager.Close();
        ProfileManager.Init("abc", "12345678", new MemoryKeyValueStore());
        _engine.Host.Context.Clock = new FixedClock(Today);
        // Starting from 0 tickets makes the refill to 2 visible, and a day without a refill leaves
        // 0.
        GameData.playerResources = new _PlayerResourcesData { tournamentTicket = 0 };
        _engine.Load("Menu");
    }

    public void Dispose()
    {
        ProfileManager.Close();
        GameData.ResetAll();
        _engine.Dispose();
    }

    private UserProfile Profile => ProfileManager.UserProfile;

    /// <summary>Starts a checker in a freshly loaded scene (as each menu visit does) and returns what it posted.</summary>
    private List<string> StartChecker()
    {
        // The load comes before the event bus is fetched, and listeners from an earlier start must
        // not be heard again: a second start on the same day expects exactly one "Done".
        _engine.Load("Menu");
        _heard.Clear();
        var bus = EventDispatcher.Instance;
        // Listeners have to be in place before the component is added and stepped, or its events
        // would be missed.
        bus.RegisterListener(EventID.NewDay, (_, day) => _heard.Add("NewDay " + TimeText.Of((DateTime)day!)));
        bus.RegisterListener(EventID.CheckTimeNewDayDone, (_, _) => _heard.Add("Done"));
        new GameObject("Daily Checker").AddComponent<DailyChecker>();
        _engine.Host.Step();
        // Returns a copy, because the shared list is cleared at the next start.
        return new List<string>(_heard);
    }

    [Fact]
    public void A_first_start_is_a_new_day_that_refills_tickets_before_the_done_event()
    {
        var heard = StartChecker();

        Assert.Equal(new[] { "NewDay 2018-04-09 00:00:00", "Done" }, heard);
        Assert.Equal(2, GameData.playerResources.tournamentTicket);
        Assert.Equal(new DateTime(2018, 4, 9), (DateTime)Profile.dateLastLogin);
        // A new profile holds 9 November 1991 as its last login. From there to 9 April 2018 is
        // 9648 days, or 231552 hours.
        Assert.Equal(1, _engine.Log.Count(LogLevel.Info, "LastDate 1991-11-09 00:00:00 TimeNow 231552"));
    }

    [Fact]
    public void Two_starts_on_one_calendar_day_see_one_new_day()
    {
        StartChecker();
        // This is 23:54 on the same date. The logged difference is still 0 hours, since whole
        // dates are compared and not times of day.
        _engine.Host.Context.Clock = new FixedClock(Today.Date.AddHours(23.9));

        Assert.Equal(new[] { "Done" }, StartChecker());
        Assert.Equal(1, _engine.Log.Count(LogLevel.Info, "LastDate 2018-04-09 00:00:00 TimeNow 0"));
    }

    /// <summary>
    /// The difference is today's date minus the stored one, in hours. Yesterday gives 24 and counts
    /// as a new day, while tomorrow gives -24 and does not.
    /// </summary>
    [Theory]
    [InlineData(-1, true, "TimeNow 24")]     // last seen yesterday
    [InlineData(1, false, "TimeNow -24")]    // a stored date in the future (clock set back)
    [InlineData(0, false, "TimeNow 0")]
    public void The_new_day_needs_a_full_day_since_the_stored_date(int storedDaysFromToday, bool newDay, string hours)
    {
        Profile.dateLastLogin.Set(Today.Date.AddDays(storedDaysFromToday));

        var heard = StartChecker();

        Assert.Equal(newDay, heard.Contains("NewDay 2018-04-09 00:00:00"));
        // "Done" comes last whether or not the day is new, so a listener can rely on it as the end
        // of the check.
        Assert.Equal("Done", heard[^1]);
        Assert.Equal(newDay ? 2 : 0, GameData.playerResources.tournamentTicket);
        Assert.Equal(1, _engine.Log.Memory.Lines.Count(l => l.Message.StartsWith("LastDate ") && l.Message.EndsWith(hours)));
    }

    /// <summary>
    /// A new day clears the received flag in all three cases but does not add to the day number:
    /// day 3 stays 3 even when collected. Only a collected day 7 changes it, back to 1, and marks
    /// the first week as passed.
    /// </summary>
    [Theory]
    [InlineData(7, true, 1, true)]     // the collected seventh day starts the cycle again
    [InlineData(7, false, 7, false)]   // day 7 not collected yet: it waits
    [InlineData(3, true, 3, false)]
    public void A_new_day_moves_the_daily_gift_on(int day, bool receivedToday, int expectedDay, bool passFirstWeek)
    {
        Profile.dateLastLogin.Set(Today.Date.AddDays(-1));
        Profile.getDailyGiftDay.Set(day);
        Profile.isReceivedDailyGiftToday.Set(receivedToday);

        StartChecker();

        Assert.Equal(expectedDay, (int)Profile.getDailyGiftDay);
        Assert.False(Profile.isReceivedDailyGiftToday);
        Assert.Equal(passFirstWeek, (bool)Profile.isPassFirstWeek);
    }

    [Fact]
    public void One_checker_checks_once()
    {
        StartChecker();
        var checker = EngineObject.FindObjectOfType<DailyChecker>()!;
        // Puts the stored date back to 1991, which would count as a new day. If the same component
        // checked again, the date would become 9 April 2018, so finding it untouched proves that
        // the second call did nothing.
        Profile.dateLastLogin.Set(StaticValue.defaultDate);

        checker.CheckNewDay();

        Assert.Equal(new DateTime(1991, 11, 9), (DateTime)Profile.dateLastLogin);
    }
}
