namespace Gunstorm.Engine;

/// <summary>Debug is for developers' traces: the log file keeps them, the console shows them only when asked.</summary>
public enum LogLevel { Debug = -1, Info = 0, Warning = 1, Error = 2 }

/// <summary>Receives log lines. Sinks run on the main loop; they must not throw.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, object? context);
}

/// <summary>The engine log: four levels, any number of sinks (console, file, test recorder).</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new() { new ConsoleLogSink() };
    private static readonly object Gate = new();
    // The sinks as they stand, copied only when the list changes, so writing a line copies nothing.
    private static volatile ILogSink[] _snapshot = Sinks.ToArray();

    /// <summary>Lowest level written; lines below it are dropped before formatting.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(ILogSink sink) { lock (Gate) { Sinks.Add(sink); _snapshot = Sinks.ToArray(); } }
    public static void RemoveSink(ILogSink sink) { lock (Gate) { Sinks.Remove(sink); _snapshot = Sinks.ToArray(); } }
    public static void ClearSinks() { lock (Gate) { Sinks.Clear(); _snapshot = Array.Empty<ILogSink>(); } }

    public static void Debug(string message, object? context = null) => Write(LogLevel.Debug, message, context);
    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception e, object? context = null) => Write(LogLevel.Error, e.ToString(), context);

    public static void Write(LogLevel level, string message, object? context)
    {
        if (level < MinimumLevel) return;
        var sinks = _snapshot;
        foreach (var s in sinks)
        {
            try { s.Write(level, message, context); }
            catch { /* a broken sink must never take the game down */ }
        }
    }
}

public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>Set false to keep tests and benchmarks quiet.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>
    /// Lowest level the console prints. Debug traces stay in the log file unless a developer asks for them;
    /// a player's run sets Warning so the table dumps and other information lines go only to the file.
    /// </summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static bool Shows(LogLevel level) => Enabled && level >= MinimumLevel;

    public void Write(LogLevel level, string message, object? context)
    {
        if (!Shows(level)) return;
        var w = level <= LogLevel.Info ? Console.Out : Console.Error;
        // Prefix and message written apart: joining them would make a new string for every line.
        w.Write(level switch { LogLevel.Debug => "[debug] ", LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" });
        w.WriteLine(message);
    }
}

/// <summary>Appends lines to a log file in the data folder; the previous run's file is kept as .old.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        if (File.Exists(path)) File.Copy(path, path + ".old", overwrite: true);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        Path = path;
    }

    public string Path { get; }

    public void Write(LogLevel level, string message, object? context)
    {
        lock (_writer)
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
    }

    public void Dispose() { lock (_writer) _writer.Dispose(); }
}

/// <summary>Keeps lines in memory; tests assert on them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public readonly List<(LogLevel Level, string Message)> Lines = new();

    public void Write(LogLevel level, string message, object? context)
    {
        lock (Lines) Lines.Add((level, message));
    }

    public int Count(LogLevel level, string message)
    {
        int n = 0;
        lock (Lines) foreach (var l in Lines) if (l.Level == level && l.Message == message) n++;
        return n;
    }
}
