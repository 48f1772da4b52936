using System.Collections;
using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class MasterInfo
{
    /// <summary>Real seconds a fetch may take before it counts as failed.</summary>
    public const float TimeoutSeconds = 10f;

    // The request itself may live a little longer than the fetch waits: the fetch gives up first, logs the
    // time-out in its own words and then abandons the request.
    private const float RequestLifetimeSeconds = TimeoutSeconds + 5f;

    /// <summary>
    /// Adds the callback (when given) to the waiting ones, then answers at once from the held answer unless a
    /// renewal is forced; otherwise starts a fetch when none is in flight, and the callback waits for its end.
    /// </summary>
    public void StartGetData(bool forceRenew, Action<MasterInfoResponse?>? callback)
    {
        if (callback != null)
        {
            DebugCustom.Log("MasterInfo add callback to waiting Stack");
            waitingCallbacks.Push(callback);
        }
        if (!forceRenew && response != null)
        {
            DebugCustom.Log("MasterInfo callback from CACHE");
            ProcessCallbacks(response);
            return;
        }
        DebugCustom.Log("isWaitingResponse = " + (isWaitingResponse ? "True" : "False"));
        if (isWaitingResponse) return;
        if (string.IsNullOrEmpty(webServiceUrl))
        {
            DebugCustom.Log("MasterInfo has no time service address; the device clock is used");
            return;
        }
        StartCoroutine(GetData());
    }

    /// <summary>The fetch routine: sends the request, watches it once per frame, and answers the waiting callbacks.</summary>
    public IEnumerator GetData()
    {
        isWaitingResponse = true;
        timeStartFetchData = Time.RealtimeSinceStartup;
        var request = WebRequest.Get(webServiceUrl, RequestLifetimeSeconds);
        www = request;

        // Real time, so a paused game (time scale 0) still gives up on a silent service.
        while (!request.IsDone)
        {
            if (Time.RealtimeSinceStartup - timeStartFetchData >= TimeoutSeconds)
            {
                DebugCustom.LogError("MasterInfo Error: Timeout 10s");
                break;
            }
            yield return null;
        }

        bool done = request.IsDone;
        string text = done ? request.Text ?? "" : "";
        DebugCustom.Log(text);
        if (done && request.Error == null)
        {
            if (MasterInfoResponse.TryRead(text, out var fresh, out string error)) Accept(fresh!);
            else
            {
                DebugCustom.LogError("MasterInfo request data error: " + error);
                ProcessCallbacks(null);
            }
        }
        else
        {
            DebugCustom.LogError(string.Format(CultureInfo.InvariantCulture, "MasterInfo get data error: {0} ||| isDone: {1}",
                request.Error ?? "", done ? "True" : "False"));
            if (!done) request.Abort();
            ProcessCallbacks(null);
        }
        isWaitingResponse = false;
    }

    private void Accept(MasterInfoResponse fresh)
    {
        bool accepted = false;
        if (response == null) accepted = true;
        else if (response.data.dateTime < fresh.data.dateTime)
        {
            DebugCustom.Log("MasterInfo renew data");
            accepted = true;
        }
        if (accepted)
        {
            response = fresh;
            timeFetchedData = Time.RealtimeSinceStartup;
            // The answer told the time when it was sent; move it on by the round trip.
            fresh.data.dateTime = fresh.data.dateTime.AddSeconds(timeFetchedData - timeStartFetchData);
        }
        IsDataFetched = true;
        ProcessCallbacks(response);
    }

    /// <summary>
    /// Answers every waiting callback, the most recently added first. One that throws is logged and the others
    /// are still answered, so a faulty listener cannot leave the rest waiting.
    /// </summary>
    public void ProcessCallbacks(MasterInfoResponse? answer)
    {
        while (waitingCallbacks.Count > 0)
        {
            var callback = waitingCallbacks.Pop();
            try { callback(answer); }
            catch (Exception e) { DebugCustom.LogException(e); }
        }
    }
}
