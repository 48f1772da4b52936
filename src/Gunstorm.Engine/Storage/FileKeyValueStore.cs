using System.Text;
using Newtonsoft.Json;

namespace Gunstorm.Engine.Storage;

/// <summary>
/// A store kept in one JSON object file. Saving never leaves the file half-written: the new contents go to a
/// temporary file in the same folder and are flushed to disk, the previous file is kept as "&lt;file&gt;.bak", and
/// the temporary file is then renamed over the file. Loading falls back to the .bak when the file is missing
/// or unreadable, so a crash at any point of a save leaves at least one good copy.
/// </summary>
public sealed partial class FileKeyValueStore : KeyValueStoreBase, IDisposable
{
    private readonly object _saveGate = new();
    private readonly ApplicationState? _app;

    // False when the file on disk is known to be bad (we loaded the backup instead). Backing up a bad file
    // would overwrite the only good copy, so the next save skips the backup step.
    private bool _mainIsGood;

    public FileKeyValueStore(string path, ApplicationState? saveOnQuit = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        Load();
        _app = saveOnQuit;
        if (_app != null) _app.Quitting += Save;
    }

    public string Path { get; }
    public string BackupPath => Path + ".bak";
    public string TempPath => Path + ".tmp";

    /// <summary>Writes the table if it changed since the last save. Errors are logged, not thrown; the data stays in memory.</summary>
    public override void Save()
    {
        lock (_saveGate)
        {
            var snapshot = TakeChanges();
            if (snapshot == null) return;
            try
            {
                Write(JsonConvert.SerializeObject(snapshot, Formatting.Indented));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Dirty = true;
                Log.Error($"Could not save '{Path}': {e.Message}");
                TryDelete(TempPath);
            }
        }
    }

    private void Write(string json)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var bytes = new UTF8Encoding(false).GetBytes(json);
        using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        if (_mainIsGood && File.Exists(Path)) File.Copy(Path, BackupPath, overwrite: true);
        File.Move(TempPath, Path, overwrite: true);
        _mainIsGood = true;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* left for the next save to overwrite */ }
    }

    public void Dispose()
    {
        if (_app != null) _app.Quitting -= Save;
        Save();
    }
}
