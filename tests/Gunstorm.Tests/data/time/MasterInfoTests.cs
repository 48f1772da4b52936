/*
 * Checks how `MasterInfo` obtains the time from a web service and what it does when that fails.
 * Creating the service through `TimeServiceScope` already starts a fetch, so canned answers are
 * set up before `Create` is called. `StartGetData` then adds a callback that is served from the
 * held answer, from the fetch in flight or from a new one. Until an answer has been accepted, the
 * current time is that of the device clock.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Time;

/// <summary>The time service's answers, failures, time-out and waiting callbacks, over canned web answers.</summary>
public sealed class MasterInfoTests
{
    [Fact]
    public void An_answer_is_accepted_moved_on_by_the_round_trip_and_summarised()
    {
        using var s = new TimeServiceScope();
        // Leaves the request open until the test completes it, so frames can pass while it is in
        // flight.
        var pending = s.Web.Pending(TimeServiceScope.Url);
        var info = s.Create();
        s.Engine.Host.Step(30);   // half a second of round trip
        pending.SetResult(new WebResponse(200, TimeServiceScope.Answer("2018-04-08T15:29:32Z")));
        s.Settle();

        Assert.True(info.IsDataFetched);
        var held = info.response!.data.dateTime;
        Assert.Equal(DateTimeKind.Utc, held.Kind);
        // The answer is already half a second old when it arrives, so the held time is moved on by
        // the measured round trip. The range leaves room for the frames around it.
        Assert.InRange((held - TimeServiceScope.Utc("2018-04-08T15:29:32Z")).TotalSeconds, 0.49, 0.6);
        Assert.True(s.HasLineStarting(LogLevel.Info, "MasterInfo current: 2018-04-08 15:29:32"));
        Assert.Equal(1, s.Lines("MasterInfo week range: 020408042018"));
        Assert.Equal(1, s.Lines("MasterInfo previous week range 260301042018"));
        // From about 15:29:32.5 to 23:59:59 is 8 hours, 30 minutes and some 26 seconds. Only the
        // first digit of the seconds is compared, because the rest depends on the round trip.
        Assert.True(s.HasLineStarting(LogLevel.Info, "MasterInfo tournament timeleft 0D 8H:30M:2"));
        Assert.Single(s.Web.Requests);
    }

    [Fact]
    public void Once_answered_the_clock_runs_on_real_time_and_ignores_the_device_calendar()
    {
        using var s = new TimeServiceScope();
        s.Web.Respond(TimeServiceScope.Url, 200, TimeServiceScope.Answer("2018-04-08T15:29:32Z"));
        var info = s.Create();
        s.Settle();
        var first = info.GetCurrentDateTime();

        // Moves the device clock years ahead. If the service still read it, the difference below
        // would be years and not the two seconds that 120 steps take.
        s.Engine.Host.Context.Clock = new FixedClock(new DateTime(2030, 1, 1));
        s.Engine.Host.Step(120);

        Assert.InRange((info.GetCurrentDateTime() - first).TotalSeconds, 1.9, 2.1);
    }

    /// <summary>
    /// Four stages can fail: the text is not JSON, the data is absent, the date cannot be read, or
    /// the JSON is not an object. They share the same outcome and differ only in the logged reason.
    /// </summary>
    [Theory]
    [InlineData("not json", "MasterInfo request data error: ")]
    [InlineData("{\"code\":2}", "MasterInfo request data error: the answer carries no data.dateTime")]
    [InlineData("{\"code\":2,\"data\":{\"dateTime\":\"yesterday\"}}", "MasterInfo request data error: the answer carries no data.dateTime")]
    [InlineData("[1,2]", "MasterInfo request data error: the answer is not a JSON object")]
    public void An_unreadable_answer_answers_none_and_the_device_clock_stays(string text, string error)
    {
        using var s = new TimeServiceScope();
        s.Web.Respond(TimeServiceScope.Url, 200, text);
        var info = s.Create();
        // Starts as a non-null object, so finding null afterwards proves that the callback was
        // called with null.
        MasterInfoResponse? given = new();
        info.StartGetData(false, r => given = r);
        s.Settle();

        Assert.Null(given);
        Assert.Null(info.response);
        Assert.False(info.IsDataFetched);
        Assert.True(s.HasLineStarting(LogLevel.Error, error));
        Assert.Equal(TimeServiceScope.DeviceNow, info.GetCurrentDateTime(), TimeSpan.FromSeconds(1));
        // With nothing fetched, the previous week is worked out from the device clock.
        Assert.Equal("020408042018", info.GetPreviousWeekRangeString());   // no crash on the missing time
    }

    [Theory]
    [InlineData(500, "HTTP/1.1 500 Error")]
    [InlineData(404, "HTTP/1.1 404 Error")]
    public void A_failed_request_logs_its_error_and_answers_none(int status, string error)
    {
        using var s = new TimeServiceScope();
        s.Web.Respond(TimeServiceScope.Url, status, "");
        var info = s.Create();
        bool called = false;
        // The flag becomes true only when the callback receives null, so one assertion covers both
        // the call and its argument.
        info.StartGetData(false, r => called = r == null);
        s.Settle();

        Assert.True(called);
        // The request did finish, hence isDone is True. A time-out logs False in the same place.
        Assert.Equal(1, s.Lines("MasterInfo get data error: " + error + " ||| isDone: True"));
    }

    [Fact]
    public void A_silent_service_times_out_after_ten_real_seconds_even_while_paused()
    {
        using var s = new TimeServiceScope();
        s.Web.Hang(TimeServiceScope.Url);
        // Scaled time stands still from here, so a time-out counted in scaled time would never be
        // reached.
        Engine.Time.TimeScale = 0f;
        var info = s.Create();
        bool answeredNone = false;
        info.StartGetData(false, r => answeredNone = r == null);

        // The two steps end at 9.9 and 10.1 seconds, one on each side of the limit of 10.
        s.Engine.Host.StepSeconds(9.9f);
        Assert.True(info.isWaitingResponse);
        s.Engine.Host.StepSeconds(0.2f);

        Assert.False(info.isWaitingResponse);
        Assert.True(answeredNone);
        Assert.Equal(1, s.Lines("MasterInfo Error: Timeout 10s"));
        // No error text came from the request, which leaves two spaces where it would stand.
        Assert.Equal(1, s.Lines("MasterInfo get data error:  ||| isDone: False"));
    }

    [Fact]
    public void A_later_fetch_with_an_earlier_time_keeps_the_held_answer()
    {
        using var s = new TimeServiceScope();
        s.Web.Respond(TimeServiceScope.Url, 200, TimeServiceScope.Answer("2018-04-08T15:29:32Z"));
        var info = s.Create();
        s.Settle();
        var held = info.response;
        // Kept for comparison: the 60 steps below let a second pass, so a fetch time that was
        // wrongly renewed would differ.
        float fetchedAt = info.timeFetchedData;

        s.Engine.Host.Step(60);
        s.Web.Respond(TimeServiceScope.Url, 200, TimeServiceScope.Answer("2018-04-01T00:00:00Z"));
        // Passing true sends a new request although an answer is held. With false the held answer
        // would be returned.
        info.StartGetData(true, null);
        s.Settle();

        Assert.Same(held, info.response);
        Assert.Equal(fetchedAt, info.timeFetchedData);
        Assert.Equal(0, s.Lines("MasterInfo renew data"));

        // 16:00 is later than the held 15:29:32, so this answer replaces it. Together with the
        // case above, it shows that the held time is only replaced by a later one.
        s.Web.Respond(TimeServiceScope.Url, 200, TimeServiceScope.Answer("2018-04-08T16:00:00Z"));
        info.StartGetData(true, null);
        s.Settle();
        Assert.Equal(1, s.Lines("MasterInfo renew data"));
        Assert.NotSame(held, info.response);
    }

    [Fact]
    public void Callbacks_are_answered_from_the_cache_or_when_the_fetch_in_flight_ends_most_recent_first()
    {
        using var s = new TimeServiceScope();
        var pending = s.Web.Pending(TimeServiceScope.Url);
        var info = s.Create();
        var order = new List<string>();
        // Three callbacks wait on one fetch. The middle one throws, so the order recorded below
        // shows both the reverse order of service and that a failure does not stop the rest.
        info.StartGetData(false, _ => order.Add("first"));
        info.StartGetData(false, _ => throw new InvalidOperationException("a faulty listener"));
        info.StartGetData(false, _ => order.Add("third"));
        Assert.Empty(order);
        Assert.Single(s.Web.Requests);   // one fetch in flight serves every waiting callback

        pending.SetResult(new WebResponse(200, TimeServiceScope.Answer("2018-04-08T15:29:32Z")));
        s.Settle();
        Assert.Equal(new[] { "third", "first" }, order);   // the throwing one in between did not stop the others

        MasterInfoResponse? cached = null;
        // No step or settling follows, so a callback served from the held answer has to run inside
        // this call.
        info.StartGetData(false, r => cached = r);
        Assert.Same(info.response, cached);
        Assert.Equal(1, s.Lines("MasterInfo callback from CACHE"));
        Assert.Single(s.Web.Requests);
    }

    [Fact]
    public void Without_an_address_no_request_is_sent_and_callbacks_keep_waiting()
    {
        using var s = new TimeServiceScope();
        var info = s.Create(url: "");
        bool called = false;
        info.StartGetData(false, _ => called = true);
        // Twelve seconds is past the time-out of 10, yet the callback is not even called with
        // null: with no request there is nothing to time out.
        s.Engine.Host.StepSeconds(12f);

        Assert.Empty(s.Web.Requests);
        Assert.False(called);
        Assert.False(info.isWaitingResponse);
        // The device clock moves on with the stepped time, so twelve seconds are added.
        Assert.Equal(TimeServiceScope.DeviceNow.AddSeconds(12), info.GetCurrentDateTime(), TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void A_second_service_made_by_another_scene_removes_itself()
    {
        using var s = new TimeServiceScope();
        var first = s.Create(url: "");
        // The first service must outlive this scene change, otherwise the new scene's copy would
        // be the only one.
        s.Engine.Load("Another");
        var copy = new GameObject("MasterInfo").AddComponent<MasterInfo>();
        // The step gives the copy time to remove itself. After it, `Instance` must still be the
        // first service, which holds any fetched time.
        s.Engine.Host.Step();

        Assert.True(first.IsAlive);
        Assert.False(copy.IsAlive);
        Assert.Same(first, MasterInfo.Instance);
    }
}
