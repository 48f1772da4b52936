using System.Globalization;
using Gunstorm.Engine;
using EngineLog = Gunstorm.Engine.Log;

namespace Gunstorm;

/// <summary>
/// Logging and assertion helpers of the game code. Lines go to the engine log; the formatting
/// overloads format only when a line is actually written, so a passing check costs nothing.
/// </summary>
public static class Common
{
    /// <summary>Message carried by <see cref="Assert(bool)"/>, which has none of its own.</summary>
    public const string AssertionFailed = "Assertion failed";

    public static void Log(string message) => EngineLog.Info(message);

    public static void Log(string format, params object?[] args) => EngineLog.Info(Format(format, args));

    /// <summary>A developer's trace: kept in the log file, shown on the console only in developer mode.</summary>
    public static void LogDebug(string format, params object?[] args)
    {
        if (EngineLog.MinimumLevel <= LogLevel.Debug) EngineLog.Debug(Format(format, args));
    }

    public static void LogWarning(string message, EngineObject? context) => EngineLog.Warning(message, context);

    public static void LogWarning(EngineObject? context, string format, params object?[] args) =>
        EngineLog.Warning(Format(format, args), context);

    // The warnings are checks: they speak up when the condition the caller expects is false.

    public static void Warning(bool condition, string message)
    {
        if (!condition) EngineLog.Warning(message);
    }

    public static void Warning(bool condition, string message, EngineObject? context)
    {
        if (!condition) EngineLog.Warning(message, context);
    }

    public static void Warning(bool condition, EngineObject? context, string format, params object?[] args)
    {
        if (!condition) EngineLog.Warning(Format(format, args), context);
    }

    public static void Assert(bool condition)
    {
        if (!condition) throw new EngineErrorException(AssertionFailed);
    }

    public static void Assert(bool condition, string message)
    {
        if (!condition) throw new EngineErrorException(message);
    }

    public static void Assert(bool condition, string format, params object?[] args)
    {
        if (!condition) throw new EngineErrorException(Format(format, args));
    }

    // Log text is the same on every machine, whatever the player's language settings.
    private static string Format(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
