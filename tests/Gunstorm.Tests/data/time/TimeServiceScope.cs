using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Data.Time;

/// <summary>A headless engine whose web requests go to canned answers, and a time service built against it.</summary>
public sealed class TimeServiceScope : IDisposable
{
    public const string Url = "https://time.example.test/now";
    public static readonly DateTime DeviceNow = new(2018, 4, 9, 10, 0, 0);

    public TimeServiceScope()
    {
        Engine = new EngineScope();
        var ctx = Engine.Host.Context;
        ctx.Clock = new FixedClock(DeviceNow, () => ctx.Time.UnscaledTime);
        Engine.Host.Context.GetSystem<WebRequestSystem>().Transport = Web;
        Engine.Load("TimeService");
    }

    public EngineScope Engine { get; }
    public FakeWebTransport Web { get; } = new();
    public ThreadLog Log => Engine.Log;
    public MasterInfo Info { get; private set; } = null!;

    public static string Answer(string dateTime) => "{\"code\":2,\"data\":{\"dateTime\":\"" + dateTime + "\"}}";

    public static DateTime Utc(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    /// <summary>Makes the service with an address (as a scene would set it); its first, forced fetch starts at once.</summary>
    public MasterInfo Create(string url = Url)
    {
        using (Engine.Host.Context.BeginConstruction())
        {
            Info = new GameObject("MasterInfo").AddComponent<MasterInfo>();
            Info.webServiceUrl = url;
        }
        return Info;
    }

    /// <summary>Steps frames until no fetch is in flight (answers arrive on a worker thread).</summary>
    public void Settle(int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames && Info.isWaitingResponse; i++)
        {
            Engine.Host.Step();
            if (Info.isWaitingResponse) Thread.Sleep(1);
        }
        Assert.False(Info.isWaitingResponse, "the fetch did not end");
    }

    public int Lines(string text) => Log.Memory.Lines.Count(l => l.Message == text);

    public bool HasLineStarting(LogLevel level, string start) =>
        Log.Memory.Lines.Any(l => l.Level == level && l.Message.StartsWith(start, StringComparison.Ordinal));

    public void Dispose() => Engine.Dispose();
}
