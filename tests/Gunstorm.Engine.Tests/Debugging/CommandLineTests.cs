/*
 * Checks how CommandLine turns an argument array into typed option values, and the exact message
 * it gives when it refuses one. Each test passes TryParse the options it accepts and how many
 * positional arguments may appear. Accepted lines are then read back through WholeNumber, Text,
 * Has and Positionals. Number format and range are checked during parsing, so a bad number fails
 * TryParse itself and not a later read.
 */
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine.Tests.Debugging;

public class CommandLineTests
{
    private static readonly CommandLineOption[] Accepted =
    {
        CommonOptions.Frames, CommonOptions.Seed, CommonOptions.Out, CommonOptions.Scene, CommonOptions.DataDir,
    };

    /// <summary>
    /// 60 and 7 are the fallbacks passed to WholeNumber below, so they show up where the option is
    /// absent. A value may start with a dash if it is a number, as in "--seed -5", and a bare "--"
    /// ends the options, which makes the "--frames" after it a positional.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "30" }, 30, 7, null)]
    [InlineData(new[] { "--frames=30" }, 30, 7, null)]
    [InlineData(new[] { "--seed", "-5" }, 60, -5, null)]
    [InlineData(new[] { "--seed=-5", "--frames", "1" }, 1, -5, null)]
    [InlineData(new[] { "engine", "--frames", "2" }, 2, 7, "engine")]
    [InlineData(new[] { "--", "--frames" }, 60, 7, "--frames")]
    [InlineData(new string[0], 60, 7, null)]
    public void Valid_arguments_give_values_and_defaults(string[] args, int frames, int seed, string? positional)
    {
        Assert.True(CommandLine.TryParse(args, Accepted, 1, out var parsed, out string error), error);

        Assert.Equal(frames, parsed.WholeNumber(CommonOptions.Frames, 60));
        Assert.Equal(seed, parsed.WholeNumber(CommonOptions.Seed, 7));
        Assert.Equal(positional, parsed.Positionals.Count == 0 ? null : parsed.Positionals[0]);
    }

    /// <summary>
    /// An option name is not taken as the value of the one before it, so "--frames --seed 1" lacks
    /// a value. 99999999999 does not fit an int and gets the same message as text, and the spaced
    /// and "=" forms count together as duplicates.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'.")]
    [InlineData(new[] { "--frame", "10" }, "Unknown option '--frame'.")]
    [InlineData(new[] { "-x" }, "Unknown option '-x'.")]
    [InlineData(new[] { "--frames" }, "Option '--frames' needs a value.")]
    [InlineData(new[] { "--frames", "--seed", "1" }, "Option '--frames' needs a value.")]
    [InlineData(new[] { "--out=" }, "Option '--out' needs a value.")]
    [InlineData(new[] { "--frames", "abc" }, "Option '--frames' expects a whole number, got 'abc'.")]
    [InlineData(new[] { "--frames", "1.5" }, "Option '--frames' expects a whole number, got '1.5'.")]
    [InlineData(new[] { "--frames", "99999999999" }, "Option '--frames' expects a whole number, got '99999999999'.")]
    [InlineData(new[] { "--frames", "0" }, "Option '--frames' must be at least 1, got 0.")]
    [InlineData(new[] { "--frames", "1", "--frames=2" }, "Option '--frames' is given twice.")]
    [InlineData(new[] { "engine", "combat" }, "Unexpected argument 'combat'.")]
    public void Bad_arguments_are_refused_with_the_reason(string[] args, string expected)
    {
        Assert.False(CommandLine.TryParse(args, Accepted, 1, out _, out string error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void Text_options_keep_their_value_as_given()
    {
        // Only the first "=" separates name and value, so "--data-dir=/tmp/x=y" yields "/tmp/x=y".
        Assert.True(CommandLine.TryParse(new[] { "--out", "shots/a b.png", "--data-dir=/tmp/x=y" }, Accepted, 0, out var parsed, out _));

        Assert.Equal("shots/a b.png", parsed.Text(CommonOptions.Out));
        Assert.Equal("/tmp/x=y", parsed.Text(CommonOptions.DataDir));
        Assert.False(parsed.Has(CommonOptions.Scene));
        Assert.Equal("Showcase", parsed.Text(CommonOptions.Scene, "Showcase"));
    }

    [Theory]
    [InlineData(new[] { "--dev" }, true, null)]
    [InlineData(new[] { "--dev", "--frames", "3" }, true, null)]
    [InlineData(new[] { "--frames", "3" }, false, null)]
    [InlineData(new[] { "--dev=yes" }, false, "Option '--dev' takes no value.")]
    [InlineData(new[] { "--dev", "--dev" }, false, "Option '--dev' is given twice.")]
    public void Switches_are_given_bare(string[] args, bool on, string? error)
    {
        CommandLineOption[] accepted = { CommonOptions.Dev, CommonOptions.Frames };

        bool ok = CommandLine.TryParse(args, accepted, 0, out var parsed, out string message);

        // A row without an error must parse; the expected switch state is compared just for those
        // rows.
        Assert.Equal(error == null, ok);
        if (error != null) Assert.Equal(error, message);
        else Assert.Equal(on, parsed.Has(CommonOptions.Dev));
        Assert.Contains("  --dev  developer mode", CommandLine.Describe(accepted));
    }
}
