namespace Gunstorm.Engine;

/// <summary>Connects the engine log to a file in the data folder.</summary>
public static class Logging
{
    public const string LogFolder = "logs";
    public const string LogFileName = "gunstorm.log";

    private static readonly object Gate = new();
    private static FileLogSink? _file;

    /// <summary>The file sink in use, if any.</summary>
    public static FileLogSink? FileSink { get { lock (Gate) return _file; } }

    /// <summary>
    /// Writes the log to "&lt;dataDir&gt;/logs/gunstorm.log" (the previous run's file is kept as .old). Calling it
    /// again moves the log to the new folder. When the file cannot be opened the game runs on with a warning.
    /// </summary>
    public static FileLogSink? StartFileLog(string dataDir)
    {
        lock (Gate)
        {
            StopFileLog();
            string path = Path.Combine(dataDir, LogFolder, LogFileName);
            try
            {
                _file = new FileLogSink(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not open the log file '{path}': {e.Message}");
                return null;
            }
            Log.AddSink(_file);
            return _file;
        }
    }

    public static void StopFileLog()
    {
        lock (Gate)
        {
            if (_file == null) return;
            Log.RemoveSink(_file);
            _file.Dispose();
            _file = null;
        }
    }
}
