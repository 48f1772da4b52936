/*
 * Checks the logging and assertion helpers by running them, mostly from tables of deferred calls,
 * and reading back what reached the log or the exception. xUnit builds a new instance, and so a
 * new EngineScope, for every case, which is why an exact line count can be asserted without
 * clearing the log first. Dispose then detaches that scope's recorder and shuts its engine down.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Core;

public class CommonTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// A row holds a lambda, so nothing is logged until the test body runs with the scope's
    /// recorder attached. The rows cover plain text, formatted text and, for DebugCustom, values
    /// turned into text: 1.5f gives "1.5", an enum value its name and null the word "Null".
    /// </summary>
    public static TheoryData<string, Action, LogLevel, string> Lines => new()
    {
        { "Common.Log", () => Common.Log("plain"), LogLevel.Info, "plain" },
        { "Common.Log format", () => Common.Log("{0} of {1:n0}", 3, 12000), LogLevel.Info, "3 of 12,000" },
        { "Common.LogWarning", () => Common.LogWarning("careful", null), LogLevel.Warning, "careful" },
        { "Common.LogWarning format", () => Common.LogWarning(null, "zone {0}", 2), LogLevel.Warning, "zone 2" },
        { "DebugCustom.Log", () => DebugCustom.Log(1.5f), LogLevel.Info, "1.5" },
        { "Common.LogDebug", () => Common.LogDebug("zone {0} has {1}", 1, 2), LogLevel.Debug, "zone 1 has 2" },
        { "DebugCustom.LogDebug", () => DebugCustom.LogDebug("left=0"), LogLevel.Debug, "left=0" },
        { "DebugCustom.LogWarning", () => DebugCustom.LogWarning(EventID.NewDay), LogLevel.Warning, "NewDay" },
        { "DebugCustom.LogError", () => DebugCustom.LogError(null), LogLevel.Error, "Null" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_helper_writes_one_line_at_its_level(string helper, Action write, LogLevel level, string text)
    {
        write();

        var line = Assert.Single(_scope.Log.Memory.Lines);
        Assert.Equal((level, text), (line.Level, line.Message));
        // The name only labels the row in the test output.
        _ = helper;
    }

    [Fact]
    public void LogException_writes_an_error_naming_the_exception()
    {
        DebugCustom.LogException(new InvalidOperationException("broken"));

        var line = Assert.Single(_scope.Log.Memory.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("InvalidOperationException: broken", line.Message);
    }

    // Warning is a check: it speaks up when the expected condition does not hold.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void Warning_logs_only_when_the_condition_is_false(bool condition, int expectedLines)
    {
        Common.Warning(condition, "one");
        Common.Warning(condition, "two", null);
        Common.Warning(condition, null, "three {0}", 3);

        // With false the three overloads add one line each, in call order. With true the list is
        // empty, and the level check at the end passes on nothing.
        Assert.Equal(expectedLines, _scope.Log.Memory.Lines.Count);
        if (expectedLines > 0)
            Assert.Equal(new[] { "one", "two", "three 3" }, _scope.Log.Memory.Lines.Select(l => l.Message));
        Assert.All(_scope.Log.Memory.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
    }

    public static TheoryData<Action<bool>, string> Asserts => new()
    {
        { c => Common.Assert(c), Common.AssertionFailed },
        { c => Common.Assert(c, "hp must be positive"), "hp must be positive" },
        { c => Common.Assert(c, "{0} out of {1}", 7, "range"), "7 out of range" },
    };

    [Theory]
    [MemberData(nameof(Asserts))]
    public void Assert_raises_an_engine_error_carrying_the_message_only_when_false(Action<bool> assert, string message)
    {
        // A true condition must return quietly: an exception here fails the test before the false
        // case is reached.
        assert(true);

        var e = Assert.Throws<EngineErrorException>(() => assert(false));
        Assert.Equal(message, e.Message);
    }
}
