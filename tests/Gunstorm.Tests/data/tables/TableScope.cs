using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Data.Tables;

/// <summary>
/// A headless engine whose resources are small JSON texts held in memory, a clean <see cref="GameData"/>, and
/// the log lines written by this test's thread.
/// </summary>
public sealed class TableScope : IDisposable
{
    private readonly EngineScope _engine = new();
    private readonly MemoryResourceProvider _files = new();

    public TableScope()
    {
        GameData.ResetAll();
        _engine.Host.Context.GetSystem<ResourceManager>().Provider = _files;
        StaticDataLoader.RegisterWeaponStatsTypes();
    }

    public ThreadLog Log => _engine.Log;

    /// <summary>Adds a JSON resource under its path without extension.</summary>
    public TableScope Json(string path, string json)
    {
        _files.AddText(path + ".json", json);
        return this;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => Log.Memory.Lines;

    public void Dispose()
    {
        GameData.ResetAll();
        _engine.Dispose();
    }
}
