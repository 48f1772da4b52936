using System.Text;

namespace Gunstorm.Engine;

public sealed record WebRequestMessage(string Method, Uri Url, string? Body, string? ContentType);

public sealed record WebResponse(long StatusCode, string Text, string? Reason = null);

/// <summary>Sends a request off the main thread. Tests and the offline autopilot use <see cref="FakeWebTransport"/>.</summary>
public interface IWebTransport
{
    Task<WebResponse> SendAsync(WebRequestMessage request, CancellationToken cancel);
}

/// <summary>The real network, through one shared HttpClient. Timeouts are the caller's (<see cref="WebRequest"/>).</summary>
public sealed class HttpWebTransport : IWebTransport
{
    public static HttpWebTransport Shared { get; } = new();

    private readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };

    // Run on the thread pool from the first instruction: even name lookup and connecting stay off the main loop.
    public Task<WebResponse> SendAsync(WebRequestMessage request, CancellationToken cancel) =>
        Task.Run(() => Send(request, cancel), cancel);

    private async Task<WebResponse> Send(WebRequestMessage request, CancellationToken cancel)
    {
        using var msg = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body != null)
            msg.Content = new StringContent(request.Body, Encoding.UTF8, request.ContentType ?? "application/json");
        using var response = await _client.SendAsync(msg, cancel).ConfigureAwait(false);
        string text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        return new WebResponse((long)response.StatusCode, text, response.ReasonPhrase);
    }
}

/// <summary>
/// Canned answers by address: a response, a network failure, or no answer at all (to exercise timeouts).
/// Addresses with nothing set up answer 404. Every request sent is kept in <see cref="Requests"/>.
/// </summary>
public sealed class FakeWebTransport : IWebTransport
{
    private readonly Dictionary<string, Func<WebRequestMessage, CancellationToken, Task<WebResponse>>> _answers = new(StringComparer.Ordinal);

    public List<WebRequestMessage> Requests { get; } = new();

    public FakeWebTransport Respond(string url, long status, string text)
    {
        _answers[url] = (_, _) => Task.FromResult(new WebResponse(status, text, status is >= 200 and < 300 ? "OK" : "Error"));
        return this;
    }

    public FakeWebTransport Fail(string url, string error)
    {
        _answers[url] = (_, _) => Task.FromException<WebResponse>(new HttpRequestException(error));
        return this;
    }

    /// <summary>Never answers; the task ends only when the request is cancelled.</summary>
    public FakeWebTransport Hang(string url)
    {
        _answers[url] = (_, cancel) => Task.Delay(Timeout.Infinite, cancel).ContinueWith<WebResponse>(
            _ => throw new OperationCanceledException(cancel), TaskScheduler.Default);
        return this;
    }

    /// <summary>Answers when the returned source is completed by the test.</summary>
    public TaskCompletionSource<WebResponse> Pending(string url)
    {
        var tcs = new TaskCompletionSource<WebResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        _answers[url] = (_, _) => tcs.Task;
        return tcs;
    }

    public Task<WebResponse> SendAsync(WebRequestMessage request, CancellationToken cancel)
    {
        lock (Requests) Requests.Add(request);
        return _answers.TryGetValue(request.Url.OriginalString, out var answer)
            ? answer(request, cancel)
            : Task.FromResult(new WebResponse(404, "", "Not Found"));
    }
}
