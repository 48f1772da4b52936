using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The game-wide event bus. A producer posts an <see cref="EventID"/> with an optional payload; every
/// callback registered for it runs at once, in registration order, nested posts included.
/// <para>
/// Callbacks are <c>Action&lt;Component?, object?&gt;</c>: the sender (the component that posted, may
/// be null) and the payload (plain values travel boxed). Listeners never unregister; a callback that
/// throws, or whose owner object has been destroyed, is dropped the first time a post reaches it.
/// </para>
/// <para>
/// The dispatcher belongs to the scene it was created in and dies with it, registrations included, so
/// every scene starts with an empty bus and objects kept across loads register again.
/// </para>
/// </summary>
public sealed partial class EventDispatcher : GameBehaviour
{
    /// <summary>Name of the object made when <see cref="Instance"/> finds no dispatcher.</summary>
    public const string ObjectName = "Singleton EventDispatcher";

    [ThreadStatic] private static SceneInstance<EventDispatcher> s_instance;

    private readonly Dictionary<EventID, List<Action<Component?, object?>>> _listenersDict = new();

    /// <summary>The scene's dispatcher, created on first use. Assigning does nothing.</summary>
    public static EventDispatcher Instance
    {
        get
        {
            var live = s_instance.Live;
            if (live != null) return live;
            var go = new GameObject(ObjectName);
            var created = go.AddComponent<EventDispatcher>();
            // Awake has taken the slot already unless a scene is being built, which defers it.
            s_instance.Set(created);
            Common.Log("Create singleton : {0}", go.Name);
            return created;
        }
        set { }
    }

    /// <summary>True when there is no live dispatcher.</summary>
    public static bool IsNull => s_instance.Live == null;

    protected override void Awake()
    {
        var existing = s_instance.Live;
        if (existing != null && existing != this)
        {
            Common.LogWarning(this, "An instance of EventDispatcher already exist : <{0}>, So destroy this instance : <{1}>!!",
                existing.Name, Name);
            Destroy(GameObject);
            return;
        }
        s_instance.Set(this);
    }

    protected override void OnDestroy()
    {
        if (s_instance.Is(this))
        {
            s_instance.Clear();
            Common.Log("Destroy EventDispatcher");
        }
        ClearAllListener();
    }
}
