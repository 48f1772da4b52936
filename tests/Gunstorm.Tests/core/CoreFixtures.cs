using Gunstorm.Engine;

namespace Gunstorm.Tests.Core;

/// <summary>
/// A headless engine plus a recorder of the log lines written on this thread. The engine log is
/// shared by every test running in parallel; keeping only this thread's lines lets a test count
/// lines exactly.
/// </summary>
public sealed class EngineScope : IDisposable
{
    public EngineScope()
    {
        ConsoleLogSink.Enabled = false;
        Host = new HeadlessHost();
        Log = new ThreadLog();
        Engine.Log.AddSink(Log);
    }

    public HeadlessHost Host { get; }
    public ThreadLog Log { get; }
    public SceneManager Scenes => Host.Context.Scenes;

    /// <summary>Registers a scene with the given builder and loads it now.</summary>
    public void Load(string name, Action<Scene>? builder = null)
    {
        Scenes.Register(name, builder ?? (_ => { }));
        Scenes.LoadSceneNow(name);
    }

    public int CountRootsNamed(string name)
    {
        int n = 0;
        foreach (var go in Scenes.ActiveScene.RootObjects) if (go.IsAlive && go.Name == name) n++;
        return n;
    }

    public void Dispose()
    {
        Engine.Log.RemoveSink(Log);
        Host.Dispose();
    }
}

public sealed class ThreadLog : ILogSink
{
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public MemoryLogSink Memory { get; } = new();

    public void Write(LogLevel level, string message, object? context)
    {
        if (Environment.CurrentManagedThreadId == _thread) Memory.Write(level, message, context);
    }

    public int Count(LogLevel level, string message) => Memory.Count(level, message);

    public int CountContaining(string part)
    {
        int n = 0;
        foreach (var line in Memory.Lines) if (line.Message.Contains(part)) n++;
        return n;
    }
}

/// <summary>A scene component that counts the events it hears.</summary>
public sealed class Listener : GameBehaviour
{
    public int Calls;

    public void OnEvent(Component? sender, object? param) => Calls++;
}
