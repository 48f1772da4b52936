namespace Gunstorm.Engine;

/// <summary>Thrown when code touches an object after it was destroyed.</summary>
public sealed class ObjectDestroyedException : InvalidOperationException
{
    public ObjectDestroyedException(string what) : base($"The object of type '{what}' has been destroyed but you are still trying to access it.") { }
}

/// <summary>
/// Base of scene objects and components. An object is alive until <see cref="Destroy(EngineObject, float)"/>
/// is called on it; from that moment <see cref="IsAlive"/> is false, and once the destroy queue has been
/// flushed at the end of the frame its members throw <see cref="ObjectDestroyedException"/>. Callbacks whose
/// owner is dead are therefore treated as failing by whoever calls them (the event bus drops them).
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    internal bool DestroyRequested;
    internal bool Disposed;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextId);

    public int InstanceId { get; }

    public abstract string Name { get; set; }

    /// <summary>False from the moment Destroy was called.</summary>
    public bool IsAlive => !DestroyRequested;

    protected void ThrowIfDisposed()
    {
        if (Disposed) throw new ObjectDestroyedException(GetType().Name);
    }

    /// <summary>Destroys the object at once (or after <paramref name="delay"/> scaled seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj == null || obj.DestroyRequested) return;
        var ctx = EngineContext.Current;
        if (delay > 0f) { ctx.ScheduleDestroy(obj, delay); return; }
        ctx.DestroyNow(obj);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => EngineContext.Current.Scenes.MakePersistent(go);

    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) =>
        prefab.Instantiate(parent, null, null);

    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        prefab.Instantiate(parent, position, rotation);

    /// <summary>A fresh copy of the template <paramref name="original"/> was made from.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Prefab.Of(original).Instantiate(parent, null, null);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Prefab.Of(original).Instantiate(parent, position, rotation);

    /// <summary>Copies the object holding <paramref name="original"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(Prefab.InstanceRoot(original.GameObject), parent);
        return (T)Prefab.FindMatching(original, copy);
    }

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(Prefab.InstanceRoot(original.GameObject), position, rotation, parent);
        return (T)Prefab.FindMatching(original, copy);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineContext.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is null or the object was destroyed.</summary>
    public static bool IsNullOrDead(this EngineObject? o) => o == null || !o.IsAlive;
}
