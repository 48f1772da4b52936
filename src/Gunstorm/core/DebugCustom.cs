using EngineLog = Gunstorm.Engine.Log;

namespace Gunstorm;

/// <summary>Writes any value's text form to the engine log at one of its levels.</summary>
public static class DebugCustom
{
    public static void Log(object? content) => EngineLog.Info(TextOf(content));

    /// <summary>A developer's trace: kept in the log file, shown on the console only in developer mode.</summary>
    public static void LogDebug(object? content) => EngineLog.Debug(TextOf(content));

    public static void LogWarning(object? content) => EngineLog.Warning(TextOf(content));

    public static void LogError(object? content) => EngineLog.Error(TextOf(content));

    public static void LogException(Exception e) => EngineLog.Exception(e);

    private static string TextOf(object? content) => content?.ToString() ?? "Null";
}
