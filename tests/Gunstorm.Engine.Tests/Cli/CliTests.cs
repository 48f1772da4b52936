using System.Globalization;
using System.Text.Json;
using Gunstorm.Cli;

namespace Gunstorm.Engine.Tests.Cli;

// The bench verb lowers the global log level while it runs; keep these away from tests that read log lines.
[CollectionDefinition(nameof(CliCollection), DisableParallelization = true)]
public sealed class CliCollection { }

[Collection(nameof(CliCollection))]
public class CliTests
{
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
        Assert.Contains(message, err);
    }

    [Fact]
    public void Help_lists_every_verb_and_explains_one()
    {
        var (code, output, _) = Run("help");
        Assert.Equal(ExitCodes.Ok, code);
        foreach (var verb in new[] { "help", "shot", "bench" }) Assert.Contains($"\n  {verb}", output);

        var (shotCode, shotHelp, _) = Run("help", "shot");
        Assert.Equal(ExitCodes.Ok, shotCode);
        Assert.StartsWith("shot --scene NAME --out FILE.png", shotHelp);
    }

    // A comma-decimal culture must not turn the JSON line into something no JSON reader accepts.
    [Fact]
    public void Bench_prints_one_json_line_in_any_culture()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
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
            Assert.True(root.GetProperty("msPerFrameMedian").GetDouble() <= root.GetProperty("msPerFrameP99").GetDouble());
            Assert.True(root.GetProperty("msPerFrameP99").GetDouble() <= root.GetProperty("msPerFrameMax").GetDouble());
            Assert.True(root.GetProperty("gen0Collections").GetInt32() >= 0);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData(new[] { 5.0 }, 5.0, 5.0, 5.0)]
    [InlineData(new[] { 3.0, 1, 2 }, 2.0, 3.0, 3.0)]
    [InlineData(new[] { 4.0, 1, 3, 2 }, 2.5, 4.0, 4.0)]
    public void Figures_come_from_the_sorted_frame_times(double[] ms, double median, double p99, double max)
    {
        double total = ms.Sum();
        var r = BenchResult.FromFrameTimes("t", (double[])ms.Clone(), 0, 0);

        Assert.Equal(median, r.MsPerFrameMedian);
        Assert.Equal(p99, r.MsPerFrameP99);
        Assert.Equal(max, r.MsPerFrameMax);
        Assert.Equal(ms.Length / (total / 1000.0), r.FramesPerSecond, 6);
    }

    [Fact]
    public void P99_of_a_hundred_frames_is_the_99th_slowest()
    {
        var ms = Enumerable.Range(1, 100).Select(i => (double)i).Reverse().ToArray();
        var r = BenchResult.FromFrameTimes("t", ms, 0, 0);
        Assert.Equal(99.0, r.MsPerFrameP99);
        Assert.Equal(50.5, r.MsPerFrameMedian);
    }
}
