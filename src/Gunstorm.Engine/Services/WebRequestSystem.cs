namespace Gunstorm.Engine;

/// <summary>
/// Sends <see cref="WebRequest"/>s through <see cref="Transport"/> and, at the start of each frame, publishes
/// the ones that finished or ran out of time. The answer arrives on a worker thread; it becomes visible only
/// here, on the main loop, so game code never sees a request change state in the middle of a frame.
/// </summary>
public sealed class WebRequestSystem : EngineSystem
{
    private readonly List<WebRequest> _pending = new(4);

    public IWebTransport Transport { get; set; } = HttpWebTransport.Shared;

    /// <summary>Seconds a request may take when the caller does not say.</summary>
    public float DefaultTimeout { get; set; } = 10f;

    public int PendingCount => _pending.Count;

    internal WebRequest Send(string method, string url, string? body, string? contentType, float? timeout)
    {
        var r = new WebRequest(method, url, body, contentType, timeout ?? DefaultTimeout);
        r.Deadline = Context.Time.UnscaledTime + r.TimeoutSeconds;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            r.Task = System.Threading.Tasks.Task.FromException<WebResponse>(new ArgumentException(WebRequest.MalformedUrlError));
        else
        {
            try { r.Task = Transport.SendAsync(new WebRequestMessage(method, uri, body, contentType), r.Cancel.Token); }
            catch (Exception e) { r.Task = System.Threading.Tasks.Task.FromException<WebResponse>(e); }
        }
        _pending.Add(r);
        return r;
    }

    protected internal override void BeginFrame()
    {
        if (_pending.Count == 0) return;
        double now = Context.Time.UnscaledTime;
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var r = _pending[i];
            var task = r.Task!;
            if (r.IsDone) { Forget(r); }                      // aborted by the caller
            else if (task.IsCompleted) Publish(r, task);
            else if (now + 1e-9 >= r.Deadline)
            {
                r.Cancel.Cancel();
                r.Finish(WebRequest.TimeoutError, 0, null);
                Forget(r);
            }
            else continue;
            _pending.RemoveAt(i);
        }
    }

    private static void Publish(WebRequest r, Task<WebResponse> task)
    {
        if (task.IsCompletedSuccessfully)
        {
            var resp = task.Result;
            bool ok = resp.StatusCode is >= 200 and < 300;
            r.Finish(ok ? null : $"HTTP/1.1 {resp.StatusCode} {resp.Reason}".TrimEnd(), resp.StatusCode, resp.Text);
        }
        else if (task.IsCanceled) r.Finish(WebRequest.TimeoutError, 0, null);
        else
        {
            var e = task.Exception!.GetBaseException();
            r.Finish(e is ArgumentException { Message: WebRequest.MalformedUrlError } ? WebRequest.MalformedUrlError : e.Message, 0, null);
        }
        r.Cancel.Dispose();
    }

    /// <summary>Lets a request that is still running end on its own, observing its failure so it is not reported as unobserved.</summary>
    private static void Forget(WebRequest r)
    {
        r.Task!.ContinueWith(static (t, state) =>
        {
            _ = t.Exception;
            ((CancellationTokenSource)state!).Dispose();
        }, r.Cancel, TaskScheduler.Default);
    }

    protected internal override void Shutdown()
    {
        foreach (var r in _pending)
        {
            r.Cancel.Cancel();
            r.Finish(WebRequest.AbortedError, 0, null);
            Forget(r);
        }
        _pending.Clear();
    }
}
