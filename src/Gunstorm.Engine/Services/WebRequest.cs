namespace Gunstorm.Engine;

/// <summary>
/// One HTTP request, sent at once and polled from the main loop: <see cref="IsDone"/> turns true at the start
/// of a frame, after which <see cref="Error"/> (null on success), <see cref="Text"/> and
/// <see cref="ResponseCode"/> hold the outcome. Nothing here waits; a routine can
/// <c>yield return new WaitUntil(() => request.IsDone)</c>. The timeout counts real seconds of the engine clock.
/// </summary>
public sealed class WebRequest
{
    public const string TimeoutError = "Request timeout";
    public const string AbortedError = "Request aborted";
    public const string MalformedUrlError = "Malformed URL";

    internal WebRequest(string method, string url, string? body, string? contentType, float timeoutSeconds)
    {
        Method = method;
        Url = url;
        Body = body;
        ContentType = contentType;
        TimeoutSeconds = timeoutSeconds;
    }

    public string Method { get; }
    public string Url { get; }
    public string? Body { get; }
    public string? ContentType { get; }
    public float TimeoutSeconds { get; }

    public bool IsDone { get; private set; }
    /// <summary>Null on success; otherwise what went wrong ("Request timeout", "HTTP/1.1 404 Not Found", a network error).</summary>
    public string? Error { get; private set; }
    public string? Text { get; private set; }
    /// <summary>The HTTP status, or 0 when no response arrived.</summary>
    public long ResponseCode { get; private set; }
    public bool IsSuccess => IsDone && Error == null;

    internal Task<WebResponse>? Task;
    internal readonly CancellationTokenSource Cancel = new();
    internal double Deadline;

    /// <summary>Sends a GET request through the current engine.</summary>
    public static WebRequest Get(string url, float? timeoutSeconds = null) =>
        EngineContext.Current.GetSystem<WebRequestSystem>().Send("GET", url, null, null, timeoutSeconds);

    /// <summary>Sends a POST request with a text body through the current engine.</summary>
    public static WebRequest Post(string url, string body, string contentType = "application/json", float? timeoutSeconds = null) =>
        EngineContext.Current.GetSystem<WebRequestSystem>().Send("POST", url, body, contentType, timeoutSeconds);

    /// <summary>Gives up on the request; it is done at once with <see cref="AbortedError"/>.</summary>
    public void Abort()
    {
        if (IsDone) return;
        Cancel.Cancel();
        Finish(AbortedError, 0, null);
    }

    internal void Finish(string? error, long code, string? text)
    {
        if (IsDone) return;
        Error = error;
        ResponseCode = code;
        Text = text;
        IsDone = true;
    }

    public override string ToString() => $"{Method} {Url}";
}
