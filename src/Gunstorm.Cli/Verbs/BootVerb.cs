using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Cli;

/// <summary>
/// "boot": runs the start-up flow headless, splash → Root → Login → Menu, pressing start on the login screen,
/// with the profile in the data folder and, when given, the device clock set to a fixed local time.
/// </summary>
public sealed class BootVerb : ICliVerb
{
    public const int FrameLimit = 60 * 120;
    private const int TimeServiceFrames = 60 * 12;

    private static readonly CommandLineOption Clock = new("--clock", OptionKind.Text, "local date and time the run starts at (ISO 8601)");
    private static readonly CommandLineOption[] Options = { CommonOptions.DataDir, Clock, CommonOptions.Seed };

    private readonly TextWriter _output, _errors;

    public BootVerb(TextWriter output, TextWriter errors)
    {
        _output = output;
        _errors = errors;
    }

    public string Name => "boot";

    public string Help =>
        "boot --data-dir DIR [--clock ISO-8601] [--seed S]\n" +
        "  Runs splash, Root, Login and Menu headless at 60 frames per second of wall-clock time, pressing start on\n" +
        "  the login screen, waits for a time-service fetch in flight to end, then saves and exits.\n" +
        $"  The profile is DIR/{ProfileManager.StoreFileName}, the log DIR/logs/gunstorm.log. --clock sets the device's local\n" +
        "  time at the start (\"2018-04-08T15:29:32\"; a time with Z or an offset is turned into local time); it then\n" +
        "  runs on with the frames.\n" +
        CommandLine.Describe(Options);

    public int Run(IReadOnlyList<string> args)
    {
        if (!VerbRegistry.TryParse(this, _errors, args, Options, 0, out var parsed)) return ExitCodes.Usage;
        string? dataDir = parsed.Text(CommonOptions.DataDir);
        if (!VerbRegistry.Require(this, _errors, dataDir, "--data-dir")) return ExitCodes.Usage;
        DateTime? start = null;
        string? clockText = parsed.Text(Clock);
        if (clockText != null)
        {
            if (!TryParseClock(clockText, out var local))
            {
                _errors.WriteLine($"'{clockText}' is not an ISO 8601 date and time.");
                return ExitCodes.Usage;
            }
            start = local;
        }

        dataDir = Path.GetFullPath(dataDir);
        Directory.CreateDirectory(dataDir);
        using var fileLog = new FileLogSink(Path.Combine(dataDir, "logs", "gunstorm.log"));
        Log.AddSink(fileLog);
        try
        {
            return Boot(dataDir, start, parsed.WholeNumber(CommonOptions.Seed, 1));
        }
        catch (Exception e)
        {
            _errors.WriteLine($"boot failed: {e.Message}");
            Log.Exception(e);
            return ExitCodes.Failed;
        }
        finally
        {
            ProfileManager.Close();
            Log.RemoveSink(fileLog);
        }
    }

    private int Boot(string dataDir, DateTime? start, int seed)
    {
        using var host = new HeadlessHost(seed);
        var ctx = host.Context;
        if (start.HasValue) ctx.Clock = new FixedClock(start.Value, () => ctx.Time.UnscaledTime);
        ctx.Application.DataPath = dataDir;
        GameEntry.RegisterScenes(ctx);
        ctx.Scenes.LoadSceneNow(GameEntry.FirstScene);

        // Frames keep pace with the wall clock, so the time service's answer (or its 10 s time-out) takes as long
        // in engine time as it does in fact.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        void KeepPace()
        {
            frames++;
            double ahead = frames * host.FrameTime - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }

        if (!BootDriver.RunUntil(host, StaticValue.SCENE_MENU, FrameLimit, KeepPace))
        {
            _errors.WriteLine($"The menu was not reached within {FrameLimit} frames (stopped in '{ctx.Scenes.ActiveScene.Name}').");
            return ExitCodes.Failed;
        }
        // A time-service fetch still in flight is seen to its end (an answer, an error or the time-out).
        for (int i = 0; i < TimeServiceFrames && MasterInfo.Exists && MasterInfo.Instance.isWaitingResponse; i++)
        {
            host.Step();
            KeepPace();
        }
        host.Step();
        ProfileManager.SaveAll();
        _output.WriteLine(ProfileManager.StorePath(dataDir));
        return ExitCodes.Ok;
    }

    /// <summary>A local time as written; a time with "Z" or an offset is moved into the local zone.</summary>
    public static bool TryParseClock(string text, out DateTime local)
    {
        local = default;
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var parsed)) return false;
        string t = text.Trim();
        bool zoned = t.EndsWith('Z') || t.EndsWith('z') || HasOffset(t);
        local = zoned ? parsed.ToLocalTime().DateTime : parsed.DateTime;
        return true;
    }

    private static bool HasOffset(string text)
    {
        int time = text.IndexOf('T');
        if (time < 0) time = text.IndexOf(' ');
        if (time < 0) return false;
        return text.IndexOf('+', time) > 0 || text.IndexOf('-', time) > 0;
    }
}
