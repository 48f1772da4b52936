using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The cached instance of a scene singleton. It counts as live only while the object is alive and
/// belongs to the engine running on this thread: holders keep this in a [ThreadStatic] field, the same
/// way the engine keeps its current context, so engines stepped side by side (tests, the headless
/// runner) never see each other's objects, and an object left behind by a disposed engine is ignored.
/// </summary>
internal struct SceneInstance<T> where T : EngineObject
{
    private T? _value;
    private EngineContext? _engine;

    /// <summary>The cached object when it is alive and belongs to the running engine; otherwise null.</summary>
    public readonly T? Live =>
        _value != null && _value.IsAlive && EngineContext.HasCurrent && ReferenceEquals(_engine, EngineContext.Current)
            ? _value
            : null;

    public readonly bool Is(T candidate) => ReferenceEquals(_value, candidate);

    public void Set(T value)
    {
        _value = value;
        _engine = EngineContext.Current;
    }

    public void Clear()
    {
        _value = null;
        _engine = null;
    }
}
