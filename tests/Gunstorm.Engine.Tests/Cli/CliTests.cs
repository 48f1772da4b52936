/*
 * Runs the command-line verbs inside the test process and checks what a caller would see: exit
 * code, standard output and error text. Run builds the default verb registry over two string
 * writers, and the tests go through it, except those that give frame times straight to
 * BenchResult. The play tests give each run a new data folder and, in a finally block, close the
 * profile manager before deleting that folder. A successful play or bench run must print exactly
 * one line, which has to parse as JSON.
 */
using System.Globalization;
using System.Text.Json;
using Gunstorm.Cli;
using Gunstorm.Engine.Storage;

namespace Gunstorm.Engine.Tests.Cli;

// The bench verb lowers the global log level while it runs; keep these away from tests that read log lines.
[CollectionDefinition(nameof(CliCollection), DisableParallelization = true)]
public sealed class CliCollection { }

[Collection(nameof(CliCollection))]
public class CliTests
{
    /// <summary>
    /// Each call gets its own registry and writers, so no text from an earlier run can show up in a
    /// later assertion.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = VerbRegistry.CreateDefault(output, errors).Run(args);
        return (code, output.ToString(), errors.ToString());
    }

    // None of these may open a window: the arguments are refused first.
    [Theory]
    [InlineData(new string[0], "Name a verb.")]
    [InlineData(new[] { "nope" }, "Unknown verb 'nope'.")]
    [InlineData(new[] { "help", "nope" }, "Unknown verb 'nope'.")]
    [InlineData(new[] { "shot", "--bogus", "1" }, "Unknown option '--bogus'.")]
    [InlineData(new[] { "shot", "--out", "x.png" }, "Option '--scene' is required.")]
    [InlineData(new[] { "shot", "--scene", "Showcase" }, "Option '--out' is required.")]
    [InlineData(new[] { "shot", "--scene", "Showcase", "--out", "x.png", "--frames", "0" }, "Option '--frames' must be at least 1, got 0.")]
    [InlineData(new[] { "bench" }, "Name a benchmark: engine, combat, enemies.")]
    [InlineData(new[] { "bench", "nope" }, "Unknown benchmark 'nope'.")]
    [InlineData(new[] { "bench", "engine", "--scene", "x" }, "Unknown option '--scene'.")]
    [InlineData(new[] { "bench", "engine", "--warmup", "-1" }, "Option '--warmup' must be at least 0, got -1.")]
    public void Usage_errors_exit_with_code_2_and_say_why(string[] args, string message)
    {
        var (code, _, err) = Run(args);

        Assert.Equal(ExitCodes.Usage, code);
        // Contains rather than Equal, so the verb may print more around the message, such as its
        // usage, without breaking the row.
        Assert.Contains(message, err);
    }

    /// <summary>
    /// Only makes up a unique path and creates nothing, which is why the callers test for the
    /// folder before deleting it.
    /// </summary>
    private static string FreshDataDir() => Path.Combine(Path.GetTempPath(), "gunstorm-cli-play-" + Guid.NewGuid().ToString("N"));

    // A refused run prints no result line and leaves the data folder without a profile: a well-formed id of no
    // stage ("9.9") must not play the training yard and then record that id as won in the folder's profile.
    [Theory]
    [InlineData(new string[0], "Option '--stage' is required.")]
    [InlineData(new[] { "--stage=" }, "Option '--stage' needs a value.")]
    [InlineData(new[] { "--stage", "11" }, "'11' is not a stage id (map.stage, e.g. 1.1).")]
    [InlineData(new[] { "--stage", "1.1.1" }, "'1.1.1' is not a stage id (map.stage, e.g. 1.1).")]
    [InlineData(new[] { "--stage", "9.9" }, "'9.9' is not a campaign stage (1.1 to 3.8).")]
    [InlineData(new[] { "--stage", "1.9" }, "'1.9' is not a campaign stage (1.1 to 3.8).")]   // map 1 has eight
    [InlineData(new[] { "1.1" }, "Unexpected argument '1.1'.")]
    [InlineData(new[] { "--stage", "1.1", "--stage", "1.2" }, "Option '--stage' is given twice.")]
    [InlineData(new[] { "--stage", "1.1", "--difficulty", "Easy" }, "'Easy' is not a difficulty (Normal, Hard or Crazy).")]
    [InlineData(new[] { "--stage", "1.1", "--difficulty", "1" }, "'1' is not a difficulty (Normal, Hard or Crazy).")]   // not the enum's number
    [InlineData(new[] { "--stage", "1.1", "--difficulty", "7" }, "'7' is not a difficulty (Normal, Hard or Crazy).")]
    [InlineData(new[] { "--stage", "1.1", "--seed", "abc" }, "Option '--seed' expects a whole number, got 'abc'.")]
    [InlineData(new[] { "--stage", "1.1", "--seed", "1.5" }, "Option '--seed' expects a whole number, got '1.5'.")]
    [InlineData(new[] { "--stage", "1.1", "--max-seconds", "0" }, "Option '--max-seconds' must be at least 1, got 0.")]
    [InlineData(new[] { "--stage", "1.1", "--bot=yes" }, "Option '--bot' takes no value.")]
    [InlineData(new[] { "--stage", "1.1", "--speed", "2" }, "Unknown option '--speed'.")]
    public void Play_refuses_bad_options_with_code_2_and_says_why(string[] options, string message)
    {
        string dir = FreshDataDir();
        try
        {
            // The data folder goes behind the row's options, so every row is tried with a folder
            // of its own in which a written profile can be looked for.
            var (code, output, err) = Run(["play", .. options, "--data-dir", dir]);

            Assert.Equal(ExitCodes.Usage, code);
            Assert.Contains(message, err);
            // The reason belongs on the error writer only; a script that reads standard output
            // must not mistake it for a result line.
            Assert.Equal("", output);
            Assert.False(File.Exists(Path.Combine(dir, "profile.json")), "a refused run wrote a profile");
        }
        finally
        {
            // The profile manager is static, so an open profile would outlast this test. Closing
            // it in the finally block, ahead of the delete, covers a failed assertion too.
            ProfileManager.Close();
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    // The one real run of the suite: stage 1.1 from a new profile, the autopilot at the controls.
    [Fact]
    public void Play_wins_stage_1_1_with_the_autopilot_prints_the_result_line_and_saves_the_win()
    {
        string dir = FreshDataDir();
        try
        {
            var (code, output, err) = Run("play", "--stage", "1.1", "--difficulty", "Normal", "--seed", "1", "--bot", "--data-dir", dir);

            // Assert.True with the error text as its message makes a failing run show why the verb
            // gave up, where comparing the codes would show just two numbers.
            Assert.True(code == ExitCodes.Ok, err);
            // Dropping empty entries keeps the newline at the end of the output from counting as a
            // second line.
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            using var json = JsonDocument.Parse(lines[0]);
            var root = json.RootElement;
            Assert.Equal("won", root.GetProperty("result").GetString());
            Assert.Equal("1.1", root.GetProperty("stage").GetString());
            Assert.Equal("Normal", root.GetProperty("difficulty").GetString());
            double seconds = root.GetProperty("seconds").GetDouble();
            int frames = root.GetProperty("frames").GetInt32();
            // No --max-seconds is passed, so the default limit applies. The upper bound stays a
            // second below it, so a run that lasted right up to the limit fails here.
            Assert.InRange(seconds, 10.0, PlayVerb.DefaultMaxSeconds - 1);
            // One frame per 1/60 s step; the finish runs in slow motion, so the game time is at most that.
            Assert.InRange(frames, StageRun.WarmupFrames + 1, PlayVerb.DefaultMaxSeconds * 60 + StageRun.SettleFrames);
            // The 0.01 leaves room for rounding in the printed figure: 3600 frames allow at most
            // 60.01 s.
            Assert.True(seconds <= frames / 60.0 + 0.01, $"{seconds} s in {frames} frames");
            Assert.True(root.GetProperty("kills").GetInt32() > 0);
            Assert.True(root.GetProperty("coinsCollected").GetInt32() >= 0);
            var rewards = root.GetProperty("rewards").EnumerateArray().ToList();
            Assert.Contains(rewards, r => r.GetProperty("type").GetString() == "Coin" && r.GetProperty("value").GetInt32() > 0);
            double median = root.GetProperty("msPerFrameMedian").GetDouble(), p99 = root.GetProperty("msPerFrameP99").GetDouble();
            // A median of 0 would mean that no frame times were measured, and a median above the
            // 99th percentile that they were not ranked properly.
            Assert.True(median > 0 && median <= p99, $"median {median}, p99 {p99}");
            Assert.True(root.GetProperty("allocatedBytesPerFrame").GetDouble() >= 0);

            // A later start reads the folder's profile as the game does and finds 1.1 won on Normal only.
            GameData.playerCampaignStageProgress = null!;
            // The progress in memory was dropped just above, so a pass seen below has to come from
            // the folder. The order matters: Init opens the folder's store with the passphrase and
            // salt from the settings, LoadCampaignProgress fills the progress from it, and only
            // then can IsStagePassed be asked.
            var settings = GameSettings.Current;
            ProfileManager.Init(settings.profilePassphrase, settings.profileSalt, new FileKeyValueStore(ProfileManager.StorePath(dir)));
            Login.LoadCampaignProgress();
            Assert.True(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
            Assert.False(MapUtils.IsStagePassed("1.1", Difficulty.Hard));
            Assert.False(MapUtils.IsStagePassed("1.1", Difficulty.Crazy));
        }
        finally
        {
            ProfileManager.Close();
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Help_lists_every_verb_and_explains_one()
    {
        var (code, output, _) = Run("help");
        Assert.Equal(ExitCodes.Ok, code);
        // The newline and two spaces tie the match to the start of a list entry, so a verb's name
        // inside another verb's description does not count.
        foreach (var verb in new[] { "help", "shot", "bench", "play" }) Assert.Contains($"\n  {verb}", output);

        var (shotCode, shotHelp, _) = Run("help", "shot");
        Assert.Equal(ExitCodes.Ok, shotCode);
        Assert.StartsWith("shot --scene NAME --out FILE.png", shotHelp);
    }

    // A comma-decimal culture must not turn the JSON line into something no JSON reader accepts.
    [Fact]
    public void Bench_prints_one_json_line_in_any_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German formatting writes 0.5 as 0,5, and JSON would take that comma as a separator. The
        // finally block puts the old culture back so that later tests on this thread are not
        // affected.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // The 2 warm-up frames stay out of the reported count: the line must say 20 frames,
            // not 22.
            var (code, output, err) = Run("bench", "engine", "--frames", "20", "--warmup", "2", "--seed", "3");

            Assert.True(code == ExitCodes.Ok, err);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            using var json = JsonDocument.Parse(lines[0]);
            var root = json.RootElement;
            Assert.Equal("engine", root.GetProperty("bench").GetString());
            Assert.Equal(20, root.GetProperty("frames").GetInt32());
            foreach (var key in new[] { "framesPerSecond", "msPerFrameMedian", "msPerFrameP99", "msPerFrameMax", "allocatedBytesPerFrame" })
                Assert.True(root.GetProperty(key).GetDouble() >= 0, key);
            // Median, 99th percentile and maximum come from the same frame times, so they can only
            // rise in this order, however fast the machine is.
            Assert.True(root.GetProperty("msPerFrameMedian").GetDouble() <= root.GetProperty("msPerFrameP99").GetDouble());
            Assert.True(root.GetProperty("msPerFrameP99").GetDouble() <= root.GetProperty("msPerFrameMax").GetDouble());
            Assert.True(root.GetProperty("gen0Collections").GetInt32() >= 0);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// The rows are out of order on purpose. An even count averages the two middle values: 4, 1, 3,
    /// 2 sorts to 1, 2, 3, 4 and gives (2 + 3) / 2 = 2.5. With so few frames the 99th percentile is
    /// the slowest one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5.0 }, 5.0, 5.0, 5.0)]
    [InlineData(new[] { 3.0, 1, 2 }, 2.0, 3.0, 3.0)]
    [InlineData(new[] { 4.0, 1, 3, 2 }, 2.5, 4.0, 4.0)]
    public void Figures_come_from_the_sorted_frame_times(double[] ms, double median, double p99, double max)
    {
        double total = ms.Sum();
        // A copy is passed, so the row's own array stays as given even if the frame times are
        // sorted in place.
        var r = BenchResult.FromFrameTimes("t", (double[])ms.Clone(), 0, 0);

        Assert.Equal(median, r.MsPerFrameMedian);
        Assert.Equal(p99, r.MsPerFrameP99);
        Assert.Equal(max, r.MsPerFrameMax);
        // Frames per second is the frame count over the total time in seconds, not an average of
        // per-frame rates: 3, 1 and 2 ms make 3 / 0.006 = 500.
        Assert.Equal(ms.Length / (total / 1000.0), r.FramesPerSecond, 6);
    }

    [Fact]
    public void P99_of_a_hundred_frames_is_the_99th_slowest()
    {
        // The times run from 100 down to 1, so reading them unsorted would give other figures.
        // Sorted upwards, the 99th value is 99, one below the maximum, and the median lies between
        // 50 and 51.
        var ms = Enumerable.Range(1, 100).Select(i => (double)i).Reverse().ToArray();
        var r = BenchResult.FromFrameTimes("t", ms, 0, 0);
        Assert.Equal(99.0, r.MsPerFrameP99);
        Assert.Equal(50.5, r.MsPerFrameMedian);
    }
}
