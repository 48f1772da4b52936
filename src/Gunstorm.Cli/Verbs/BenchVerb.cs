/*
 * Implements the command that picks a benchmark by name and runs it from argument parsing to
 * printed result. Run looks the name up in the Benches table, registers and loads that entry's
 * scene in a fresh headless host, and passes the host to BenchHarness for timing. The help text
 * and error messages take their list of names from the same table, so a new entry shows up in them
 * by itself.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Cli;

/// <summary>"bench NAME": builds a benchmark scene headless, times its frames and prints one JSON line.</summary>
public sealed class BenchVerb : ICliVerb
{
    public const int DefaultFrames = 3000;
    public const int DefaultWarmup = 300;
    public const int DefaultSeed = 1;

    private static readonly CommandLineOption Warmup = new("--warmup", OptionKind.WholeNumber, "frames run before measuring", Minimum: 0);
    /// <summary>
    /// Must stay below Warmup: static fields are initialised in textual order, and the array would
    /// otherwise capture null.
    /// </summary>
    private static readonly CommandLineOption[] Options = { CommonOptions.Frames, CommonOptions.Seed, Warmup };

    /// <summary>
    /// Benchmark name → scene it measures, how to register it and its warm-up frames when --warmup is not given.
    /// Later benches add a line here.
    /// </summary>
    private static readonly (string Name, string Scene, Action<EngineContext> Register, int Warmup)[] Benches =
    {
        ("engine", BenchScenes.EngineScene, BenchScenes.Register, DefaultWarmup),
        ("combat", CombatBench.SceneName, CombatBench.Register, CombatBench.WarmupFrames),
        ("enemies", EnemiesBench.SceneName, EnemiesBench.Register, DefaultWarmup),
    };

    private readonly TextWriter _output, _errors;

    public BenchVerb(TextWriter output, TextWriter errors)
    {
        _output = output;
        _errors = errors;
    }

    public string Name => "bench";

    public string Help =>
        $"bench NAME [--frames N={DefaultFrames}] [--seed S={DefaultSeed}] [--warmup W={DefaultWarmup}, combat {CombatBench.WarmupFrames}]\n" +
        $"  Runs a benchmark scene headless at 1/60 s per frame and prints one JSON line. Benchmarks: {Names()}\n" +
        CommandLine.Describe(Options);

    public int Run(IReadOnlyList<string> args)
    {
        if (!VerbRegistry.TryParse(this, _errors, args, Options, 1, out var parsed)) return ExitCodes.Usage;
        if (parsed.Positionals.Count == 0)
        {
            _errors.WriteLine($"Name a benchmark: {Names()}.");
            return ExitCodes.Usage;
        }
        string name = parsed.Positionals[0];
        // The match is exact and case-sensitive, so "Engine" is reported as unknown.
        int index = Array.FindIndex(Benches, b => b.Name == name);
        if (index < 0)
        {
            _errors.WriteLine($"Unknown benchmark '{name}'. Benchmarks: {Names()}.");
            return ExitCodes.Usage;
        }

        var bench = Benches[index];
        int frames = parsed.WholeNumber(CommonOptions.Frames, DefaultFrames);
        // Without --warmup the bench's own figure applies: 300 for engine and enemies, 1920 for
        // combat (270 + 1620 + 30), whose guns each need a full turn first.
        int warmup = parsed.WholeNumber(Warmup, bench.Warmup);
        int seed = parsed.WholeNumber(CommonOptions.Seed, DefaultSeed);

        // Info lines would break the one-line JSON output; warnings and errors still reach stderr.
        var level = Log.MinimumLevel;
        // The level is global to the process, so the finally block puts the old one back even when
        // the run throws.
        Log.MinimumLevel = LogLevel.Warning;
        try
        {
            using var host = new HeadlessHost(seed, 1f / 60f);
            // Registration comes first because the load on the next line finds the scene by name.
            bench.Register(host.Context);
            host.Context.Scenes.LoadSceneNow(bench.Scene);
            var result = BenchHarness.Run(bench.Name, host, warmup, frames);
            _output.WriteLine(result.ToJson());
            return ExitCodes.Ok;
        }
        finally { Log.MinimumLevel = level; }
    }

    private static string Names() => string.Join(", ", Array.ConvertAll(Benches, b => b.Name));
}
