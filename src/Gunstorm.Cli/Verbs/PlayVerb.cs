/*
 * Plays one campaign stage without a window and reports the outcome as a single JSON line. Run
 * checks the arguments, prepares the data folder and its log file, loads the static tables, checks
 * the stage against them, opens the player's profile and hands the game over to StageRun.Play.
 * ToJson then formats the result. The log level, the log sinks and the profile are process-wide
 * state, so the finally block puts them back whichever way the run ends. The output writer gets
 * only the JSON; messages and the trace go to the error writer.
 */
using System.Globalization;
using System.Text;
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Cli;

/// <summary>
/// "play": runs one campaign stage headless at fixed 1/60 s steps, faster than real time, optionally with the
/// autopilot at the controls, and prints one JSON line with the result and the per-frame figures.
/// </summary>
public sealed class PlayVerb : ICliVerb
{
    public const int DefaultSeed = 1;
    public const int DefaultMaxSeconds = 600;

    private static readonly CommandLineOption Stage = new("--stage", OptionKind.Text, "stage id, e.g. 1.1");
    private static readonly CommandLineOption DifficultyOption = new("--difficulty", OptionKind.Text, "Normal, Hard or Crazy (default Normal)");
    private static readonly CommandLineOption Bot = new("--bot", OptionKind.Switch, "the autopilot plays the soldier");
    private static readonly CommandLineOption NoRevive = new("--no-revive", OptionKind.Switch, "the autopilot declines the save-me offer");
    private static readonly CommandLineOption MaxSeconds = new("--max-seconds", OptionKind.WholeNumber, "game seconds before the run counts as a time-out", Minimum: 1);
    private static readonly CommandLineOption TraceOption = new("--trace", OptionKind.Switch, "a line on stderr every two game seconds: state, zone, soldier, enemies");
    /// <summary>
    /// The same list feeds the parser and the help text, so a new option has to be added here to be
    /// both accepted and described.
    /// </summary>
    private static readonly CommandLineOption[] Options = { Stage, DifficultyOption, CommonOptions.Seed, CommonOptions.DataDir, Bot, NoRevive, MaxSeconds, TraceOption };

    private readonly TextWriter _output, _errors;

    public PlayVerb(TextWriter output, TextWriter errors)
    {
        _output = output;
        _errors = errors;
    }

    public string Name => "play";

    public string Help =>
        $"play --stage ID [--difficulty Normal|Hard|Crazy] [--seed S={DefaultSeed}] [--data-dir DIR] [--bot] [--no-revive] [--max-seconds N={DefaultMaxSeconds}] [--trace]\n" +
        "  Plays a campaign stage headless at fixed steps and prints one JSON line: result (won/lost/timeout), stage,\n" +
        "  difficulty, seconds (game time), kills, coinsCollected, rewards, frames, msPerFrameMedian, msPerFrameP99,\n" +
        "  allocatedBytesPerFrame (frame figures leave out the first second). A win is saved in the profile of DIR\n" +
        "  (a throwaway folder when not given). An id the campaign stage table does not list is refused.\n" +
        CommandLine.Describe(Options);

    public int Run(IReadOnlyList<string> args)
    {
        if (!VerbRegistry.TryParse(this, _errors, args, Options, 0, out var parsed)) return ExitCodes.Usage;
        string? stage = parsed.Text(Stage);
        if (!VerbRegistry.Require(this, _errors, stage, "--stage")) return ExitCodes.Usage;
        // Checks only the shape of the id. Whether the campaign has such a stage can be told only
        // after the static tables are loaded further down.
        if (!MapUtils.TrySplit(stage, out _, out _))
        {
            _errors.WriteLine($"'{stage}' is not a stage id (map.stage, e.g. 1.1).");
            return ExitCodes.Usage;
        }
        string difficultyText = parsed.Text(DifficultyOption) ?? nameof(Difficulty.Normal);
        // Enum.TryParse also accepts numbers, which the other two tests shut out: "99" parses to a
        // value that IsDefined rejects, and a number that does match a member is refused by
        // int.TryParse. "hard" passes, as case is ignored.
        if (!Enum.TryParse<Difficulty>(difficultyText, ignoreCase: true, out var difficulty) || !Enum.IsDefined(difficulty)
            || int.TryParse(difficultyText, out _))
        {
            _errors.WriteLine($"'{difficultyText}' is not a difficulty (Normal, Hard or Crazy).");
            return ExitCodes.Usage;
        }

        string? dataDir = parsed.Text(CommonOptions.DataDir);
        bool throwaway = dataDir == null;
        // The process id in the folder name keeps runs at the same time from sharing a throwaway
        // profile.
        dataDir = Path.GetFullPath(dataDir ?? Path.Combine(Path.GetTempPath(), $"gunstorm-play-{Environment.ProcessId}"));
        Directory.CreateDirectory(dataDir);
        using var fileLog = new FileLogSink(Path.Combine(dataDir, "logs", "gunstorm.log"));
        Log.AddSink(fileLog);
        // Info lines would break the one-line output; warnings and errors still reach stderr and the log file.
        var level = Log.MinimumLevel;
        // The level is shared by the whole process; the old value is kept above and restored in
        // the finally block.
        Log.MinimumLevel = LogLevel.Warning;
        try
        {
            // Declared inside the try, so the host is disposed before the finally block closes the
            // profile and deletes the folder.
            using var host = new HeadlessHost(parsed.WholeNumber(CommonOptions.Seed, DefaultSeed), 1f / 60f);
            host.Context.Application.DataPath = dataDir;
            GameEntry.RegisterScenes(host.Context);
            // A well-formed id of no stage would play the training yard and record that id as won in DIR's
            // profile, so it is refused before the profile is opened.
            Login.LoadStaticData();
            if (!IsCampaignStage(stage!, out string first, out string last))
            {
                // An empty first id means that the table gave no rows to compare with. That is a
                // failure of the installation's data, not of the argument, hence Failed and not
                // Usage.
                if (first.Length == 0)
                {
                    _errors.WriteLine("play failed: the campaign stage table is missing or empty (see the log).");
                    return ExitCodes.Failed;
                }
                _errors.WriteLine($"'{stage}' is not a campaign stage ({first} to {last}).");
                return ExitCodes.Usage;
            }
            StageRun.LoadPlayerData();
            // The option is negative and the parameter positive, so --no-revive is passed
            // inverted. A null trace writer means no trace.
            var result = StageRun.Play(host, stage!, difficulty, parsed.Has(Bot), !parsed.Has(NoRevive),
                parsed.WholeNumber(MaxSeconds, DefaultMaxSeconds), parsed.Has(TraceOption) ? _errors : null);
            // Saving comes before printing: if it throws, the run ends with Failed and no JSON
            // line appears.
            ProfileManager.SaveAll();
            _output.WriteLine(ToJson(result));
            // Ok means that the run completed, also when the stage was lost or timed out; a
            // calling script has to read "result" to tell them apart.
            return ExitCodes.Ok;
        }
        catch (Exception e)
        {
            _errors.WriteLine($"play failed: {e.Message}");
            Log.Exception(e);
            return ExitCodes.Failed;
        }
        finally
        {
            Log.MinimumLevel = level;
            // The profile is closed before the folder that holds it is deleted.
            ProfileManager.Close();
            Log.RemoveSink(fileLog);
            // Only the folder made up here is removed; one named with --data-dir stays.
            if (throwaway) TryDelete(dataDir);
        }
    }

    public static string ToJson(StageRunResult r)
    {
        // The invariant culture keeps the decimal separator a point on every system, as JSON
        // requires. With the formats below, 12.5 seconds prints as 12.50, a median of 2 ms as 2.0
        // and 1024 bytes as 1024.
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder(320);
        sb.Append("{\"result\":\"").Append(r.result).Append('"');
        sb.Append(",\"stage\":\"").Append(r.stage).Append('"');
        sb.Append(",\"difficulty\":\"").Append(r.difficulty).Append('"');
        sb.Append(",\"seconds\":").Append(r.seconds.ToString("0.00", c));
        sb.Append(",\"kills\":").Append(r.kills.ToString(c));
        sb.Append(",\"coinsCollected\":").Append(r.coinsCollected.ToString(c));
        sb.Append(",\"rewards\":[");
        for (int i = 0; i < r.rewards.Count; i++)
        {
            // The comma goes before each reward but the first, so an empty list gives [] and two
            // rewards have one comma between them.
            if (i > 0) sb.Append(',');
            sb.Append("{\"type\":\"").Append(r.rewards[i].type).Append("\",\"value\":").Append(r.rewards[i].value.ToString(c)).Append('}');
        }
        sb.Append(']');
        sb.Append(",\"frames\":").Append(r.frames.ToString(c));
        sb.Append(",\"msPerFrameMedian\":").Append(r.msPerFrameMedian.ToString("0.0####", c));
        sb.Append(",\"msPerFrameP99\":").Append(r.msPerFrameP99.ToString("0.0####", c));
        sb.Append(",\"allocatedBytesPerFrame\":").Append(r.allocatedBytesPerFrame.ToString("0.##", c));
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>Whether the campaign stage table has the id; also the table's first and last ids for the message.</summary>
    private static bool IsCampaignStage(string stage, out string first, out string last)
    {
        // Both ids stay empty when the table is null or has no rows, which is how Run recognises a
        // missing table.
        first = last = "";
        bool found = false;
        var table = GameData.staticCampaignStageData;
        if (table == null) return false;
        foreach (var row in table)
        {
            if (first.Length == 0) first = row.stageNameId;
            last = row.stageNameId;
            // The loop goes on after a match so that last ends on the final row. With rows 1.1,
            // 1.2 and 1.3, asking for 1.2 gives true, first 1.1 and last 1.3.
            found |= row.stageNameId == stage;
        }
        return found;
    }

    private static void TryDelete(string dir)
    {
        // A folder that cannot be deleted is left behind silently, so clean-up trouble of these
        // two kinds does not replace the exit code of the run.
        try { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
