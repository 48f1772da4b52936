namespace Gunstorm.Engine;

/// <summary>
/// One running engine: clock, scenes, per-frame lists, routines, delayed calls and plugged-in systems.
/// Game code reaches it through static facades (<see cref="Time"/>, <see cref="Scenes"/>...) that read
/// <see cref="Current"/>, which is per thread so tests can run engines side by side.
/// </summary>
public sealed partial class EngineContext : IDisposable
{
    [ThreadStatic] private static EngineContext? _current;

    private readonly List<EngineSystem> _systems = new();
    private readonly Dictionary<Type, EngineSystem> _systemsByType = new();
    private readonly List<Behaviour> _pendingStart = new(64);
    private readonly List<EngineObject> _destroyQueue = new(32);
    private readonly List<(EngineObject Obj, double Due)> _delayedDestroys = new();
    private readonly List<Behaviour> _constructionQueue = new(64);
    private int _constructionDepth;
    private long _sequence;

    internal readonly BehaviourList UpdateList = new(b => b.UpdateSlot, (b, s) => b.UpdateSlot = s);
    internal readonly BehaviourList FixedList = new(b => b.FixedSlot, (b, s) => b.FixedSlot = s);
    internal readonly BehaviourList LateList = new(b => b.LateSlot, (b, s) => b.LateSlot = s);

    public EngineContext(int seed = 12345, IClock? clock = null)
    {
        _current = this;
        Time = new TimeState();
        Random = new RandomSource(seed);
        Clock = clock ?? new SystemClock();
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Application = new ApplicationState();
    }

    /// <summary>The engine of the calling thread.</summary>
    public static EngineContext Current =>
        _current ?? throw new InvalidOperationException("No engine is running on this thread; create an EngineContext first.");

    public static bool HasCurrent => _current != null;

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    public TimeState Time { get; }
    public RandomSource Random { get; }
    public IClock Clock { get; set; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public ApplicationState Application { get; }

    /// <summary>Set by a windowed host; called at the render point of the frame.</summary>
    public Action? RenderHook { get; set; }

    /// <summary>The system of type T, created and plugged in on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T { Context = this };
        AddSystem(created);
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(EngineSystem system)
    {
        system.Context = this;
        _systemsByType[system.GetType()] = system;
        int i = 0;
        while (i < _systems.Count && _systems[i].Order <= system.Order) i++;
        _systems.Insert(i, system);
    }

    public IReadOnlyList<EngineSystem> Systems => _systems;

    public void Dispose()
    {
        foreach (var s in _systems) s.Shutdown();
        if (_current == this) _current = null;
    }
}
