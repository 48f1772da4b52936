/*
 * Runs command lines through a DebugConsole and checks the returned text, the error flag, the log,
 * the debug flags and the history. Each test builds a new console over this test assembly, so the
 * commands it can call are the ones declared there plus built-in ones such as help and timescale.
 * Some commands change process-wide debug flags, so the class belongs to a collection that does
 * not run in parallel and inherits a flag reset before and after each test.
 */
using System.Globalization;
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine.Tests.Debugging;

[Collection(nameof(DebugFlagsCollection))]
public class DebugConsoleTests : DebugFlagsTest
{
    /// <summary>
    /// Passing this assembly is what makes test commands such as add, echo and half available. The
    /// history belongs to the new console, but flags and time scale changed by its commands outlive
    /// it.
    /// </summary>
    private static DebugConsole NewConsole() => new(typeof(DebugConsoleTests).Assembly);

    /// <summary>
    /// Names match in any letter case, and quotes keep words together, so echo "" 2 repeats an
    /// empty text twice. A blank line is no error. The commands instance and precise are refused at
    /// registration, so calling them reads as unknown. A thrown exception comes back as an error
    /// result with its message, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("add 2 3", "5", false)]
    [InlineData("ADD 2 -3", "-1", false)]
    [InlineData("echo \"two words\"", "two words", false)]
    [InlineData("echo ab 3", "ababab", false)]
    [InlineData("echo \"\" 2", "", false)]
    [InlineData("half 0.5", "0.25", false)]
    [InlineData("half 1e2", "50", false)]
    [InlineData("switch on", "up", false)]
    [InlineData("switch OFF", "down", false)]
    [InlineData("quiet", "", false)]
    [InlineData("   ", "", false)]
    [InlineData("nope", "Unknown command 'nope'. Type 'help' for the list.", true)]
    [InlineData("instance", "Unknown command 'instance'. Type 'help' for the list.", true)]
    [InlineData("precise 1", "Unknown command 'precise'. Type 'help' for the list.", true)]
    [InlineData("add 2", "'add' takes 2 arguments, got 1. Usage: add <a> <b>", true)]
    [InlineData("add 1 2 3", "'add' takes 2 arguments, got 3. Usage: add <a> <b>", true)]
    [InlineData("echo", "'echo' takes 1 to 2 arguments, got 0. Usage: echo <text> [times]", true)]
    [InlineData("quiet 1", "'quiet' takes no arguments, got 1. Usage: quiet", true)]
    [InlineData("add 2 x", "Argument 'b' expects a whole number, got 'x'. Usage: add <a> <b>", true)]
    [InlineData("add 2 2.5", "Argument 'b' expects a whole number, got '2.5'. Usage: add <a> <b>", true)]
    [InlineData("half 1,5", "Argument 'value' expects a number, got '1,5'. Usage: half <value>", true)]
    [InlineData("half NaN", "Argument 'value' expects a number, got 'NaN'. Usage: half <value>", true)]
    [InlineData("half Infinity", "Argument 'value' expects a number, got 'Infinity'. Usage: half <value>", true)]
    [InlineData("switch maybe", "Argument 'state' expects on or off, got 'maybe'. Usage: switch <on|off>", true)]
    [InlineData("echo \"open", "Missing closing quote.", true)]
    [InlineData("boom", "'boom' failed: kaboom", true)]
    [InlineData("help add", "add <a> <b>\n  Adds two whole numbers.", false)]
    [InlineData("help nope", "Unknown command 'nope'. Type 'help' for the list.", true)]
    public void Execute_parses_arguments_and_reports_errors(string line, string text, bool isError)
    {
        var result = NewConsole().Execute(line);

        Assert.Equal(text, result.Text);
        Assert.Equal(isError, result.IsError);
    }

    // A comma-decimal culture on the player's machine must not change what "0.5" means.
    [Fact]
    public void Numbers_are_read_the_same_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and groups with a point, so a culture-bound parser
        // would read "0.5" as 5 and answer "2,5". The finally block restores the old culture for
        // later tests on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var console = NewConsole();
            Assert.Equal("0.25", console.Execute("half 0.5").Text);
            Assert.True(console.Execute("half 0,5").IsError);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Timescale_sets_the_engine_time_scale_and_refuses_negative_values()
    {
        // The console is handed no context, yet its effect is read from this host, so the host is
        // created before the command runs.
        using var host = new HeadlessHost();
        var console = NewConsole();

        var set = console.Execute("timescale 0.25");
        var refused = console.Execute("timescale -1");

        Assert.Equal(ConsoleResult.Ok("Time scale 0.25"), set);
        Assert.True(refused.IsError);
        // The refused -1 ran after 0.25, so finding 0.25 here also proves that a refused value
        // leaves the scale untouched.
        Assert.Equal(0.25f, host.Context.Time.TimeScale);
    }

    [Fact]
    public void Refused_commands_are_logged_and_the_built_in_of_the_same_name_is_kept()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        // Commands are registered in the constructor, so building a console while the sink is
        // attached is enough to collect the messages.
        try { NewConsole(); }
        finally { Log.RemoveSink(log); }

        lock (log.Lines)
        {
            // Only the start of each message is compared, so the wording after it can change
            // without breaking this test.
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Console command 'timescale' is defined twice;", StringComparison.Ordinal));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Console command 'precise'", StringComparison.Ordinal));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Console command 'instance'", StringComparison.Ordinal) && l.Message.EndsWith("it is not static.", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("colliders")]
    [InlineData("bones")]
    [InlineData("fps")]
    [InlineData("camera")]
    public void Flag_commands_switch_their_debug_flag(string command)
    {
        // A delegate reads the flag afresh after each command, where a bool taken here would keep
        // its first value. The fps case uses the default arm, so a new command added without its
        // own arm would be checked against ShowFps.
        Func<bool> flag = command switch
        {
            "colliders" => () => DebugFlags.ShowColliders,
            "bones" => () => DebugFlags.ShowBones,
            "camera" => () => DebugFlags.ShowCamera,
            _ => () => DebugFlags.ShowFps,
        };
        var console = NewConsole();

        Assert.False(console.Execute($"{command} on").IsError);
        Assert.True(flag());
        Assert.False(console.Execute($"{command} off").IsError);
        Assert.False(flag());
        // The bad word follows "off", so a flag that is still false shows the refused command did
        // not switch it on.
        Assert.True(console.Execute($"{command} sideways").IsError);
        Assert.False(flag());
    }

    [Fact]
    public void Help_lists_every_command_once_in_name_order()
    {
        var console = NewConsole();

        var lines = console.Execute("help").Text.Split('\n');
        // The name is whatever stands before the first space, which relies on help giving one line
        // per command.
        var names = lines.Select(l => l.Split(' ')[0]).ToList();

        Assert.Equal(names.OrderBy(n => n, StringComparer.Ordinal), names);
        Assert.Equal(names.Distinct().Count(), names.Count);
        foreach (var expected in new[] { "help", "timescale", "colliders", "bones", "fps", "add", "echo" })
            Assert.Contains(expected, names);
        Assert.Contains("timescale <scale> - Sets how fast game time runs (0 pauses, 1 is normal).", lines);
    }

    [Fact]
    public void History_keeps_entered_lines_without_blanks_or_repeats_up_to_its_limit()
    {
        var console = NewConsole();
        console.Execute("add 1 1");
        console.Execute("add 1 1");
        console.Execute("  ");
        console.Execute("  nope  ");
        // The second "add 1 1" repeats the line before it and the blank is skipped, while "nope"
        // is kept, trimmed, even though it failed.
        Assert.Equal(new[] { "add 1 1", "nope" }, console.History);

        // Five lines more than the limit push out both earlier entries and "add 0 0" to "add 4 0",
        // so "add 5 0" becomes the oldest.
        for (int i = 0; i < DebugConsole.HistoryLimit + 5; i++) console.Execute($"add {i} 0");

        Assert.Equal(DebugConsole.HistoryLimit, console.History.Count);
        Assert.Equal($"add {DebugConsole.HistoryLimit + 4} 0", console.History[^1]);
        Assert.Equal("add 5 0", console.History[0]);
    }
}
