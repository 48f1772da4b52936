/*
 * Checks the life of a web request against a fake transport, so no network is involved. Engine
 * builds a host with 0.1 s frames and plugs in the fake; a test scripts the answer for a URL,
 * starts a request and steps frames. The rule under test throughout is that answers become visible
 * only when a frame runs, whatever moment they arrive.
 */
namespace Gunstorm.Engine.Tests.Services;

public class WebRequestTests
{
    private const string TimeUrl = "https://time.example.com/now";

    /// <summary>
    /// The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, FakeWebTransport Fake) Engine()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var fake = new FakeWebTransport();
        host.Context.GetSystem<WebRequestSystem>().Transport = fake;
        return (host, fake);
    }

    /// <summary>
    /// An HTTP error keeps its status code and body, while a request that got no response reports
    /// code 0 and null text.
    /// </summary>
    public static TheoryData<string, string?, long, string?> Outcomes => new()
    {
        // set-up, expected error, expected code, expected text
        { "ok", null, 200, "{\"code\":0}" },
        { "404", "HTTP/1.1 404 Error", 404, "missing" },
        { "network", "Connection refused", 0, null },
        { "bad url", WebRequest.MalformedUrlError, 0, null },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_request_is_done_at_the_next_frame_with_its_outcome(string setUp, string? error, long code, string? text)
    {
        var (host, fake) = Engine();
        // A deconstructed variable cannot be declared with using, so this second one takes over
        // disposing the host.
        using var _ = host;
        // "bad url" needs no scripted answer: the address lacks a scheme and ends in
        // MalformedUrlError.
        switch (setUp)
        {
            case "ok": fake.Respond(TimeUrl, 200, "{\"code\":0}"); break;
            case "404": fake.Respond(TimeUrl, 404, "missing"); break;
            case "network": fake.Fail(TimeUrl, "Connection refused"); break;
        }
        var request = WebRequest.Get(setUp == "bad url" ? "time.example.com/now" : TimeUrl);
        Assert.False(request.IsDone);                     // answers show on the main loop only
        host.Step();
        Assert.True(request.IsDone);
        Assert.Equal((error, code, text), (request.Error, request.ResponseCode, request.Text));
    }

    [Fact]
    public void A_request_without_an_answer_times_out_on_the_engine_clock_and_is_cancelled()
    {
        var (host, fake) = Engine();
        using var _ = host;
        fake.Hang(TimeUrl);
        host.Context.Time.TimeScale = 0f;                  // a paused game still times out: real seconds count
        var request = WebRequest.Get(TimeUrl, timeoutSeconds: 1f);
        // Nine frames make 0.9 s, just short of the 1 s limit; the tenth reaches it.
        host.Step(9);
        Assert.False(request.IsDone);
        host.Step(1);
        Assert.True(request.IsDone);
        Assert.Equal(WebRequest.TimeoutError, request.Error);
        Assert.Equal(0, host.Context.GetSystem<WebRequestSystem>().PendingCount);
    }

    [Fact]
    public void A_late_answer_is_published_on_the_main_loop_and_post_sends_its_body()
    {
        var (host, fake) = Engine();
        using var _ = host;
        var answer = fake.Pending(TimeUrl);
        var request = WebRequest.Post(TimeUrl, "{\"id\":1}");
        host.Step(3);
        Assert.False(request.IsDone);
        answer.SetResult(new WebResponse(201, "created"));
        // Makes sure the answer has arrived, so the next check proves that the request waits for a
        // frame and not for the transport.
        SpinWait.SpinUntil(() => answer.Task.IsCompleted);
        Assert.False(request.IsDone);                      // not until the next frame starts
        host.Step();
        Assert.True(request.IsSuccess);
        Assert.Equal("created", request.Text);
        var sent = Assert.Single(fake.Requests);
        Assert.Equal(("POST", "{\"id\":1}"), (sent.Method, sent.Body));

        fake.Hang(TimeUrl + "/slow");
        var aborted = WebRequest.Get(TimeUrl + "/slow");
        // Abort sets the error at once, without a frame, and one frame later nothing is pending.
        aborted.Abort();
        Assert.Equal(WebRequest.AbortedError, aborted.Error);
        host.Step();
        Assert.Equal(0, host.Context.GetSystem<WebRequestSystem>().PendingCount);
    }
}
