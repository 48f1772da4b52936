/*
 * Follows the EventDispatcher singleton through its life: creation on first read, rejection of a
 * duplicate, replacement on a scene load and replacement when a new engine starts. The tests load
 * a scene, read EventDispatcher.Instance and judge by object identity, by IsAlive and by exact log
 * lines. IsNull has to be read before Instance, because reading Instance creates a dispatcher when
 * there is none.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Core;

public class EventDispatcherLifecycleTests : IDisposable
{
    private const string CreateLine = "Create singleton : Singleton EventDispatcher";

    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Reading_Instance_without_a_dispatcher_creates_exactly_one()
    {
        _scope.Load("Test");
        Assert.True(EventDispatcher.IsNull);

        var first = EventDispatcher.Instance;
        var again = EventDispatcher.Instance;

        Assert.Same(first, again);
        Assert.False(EventDispatcher.IsNull);
        Assert.Equal(1, _scope.CountRootsNamed("Singleton EventDispatcher"));
        Assert.Equal(1, _scope.Log.Count(LogLevel.Info, CreateLine));
    }

    [Fact]
    public void A_second_dispatcher_destroys_itself_and_the_first_keeps_its_registrations()
    {
        _scope.Load("Test");
        var first = EventDispatcher.Instance;
        var listener = new Listener();
        first.RegisterListener(EventID.GameStart, listener.OnEvent);

        var second = new GameObject("Second").AddComponent<EventDispatcher>();
        // The step lets the duplicate's destruction finish before the checks.
        _scope.Host.Step();

        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning,
            "An instance of EventDispatcher already exist : <Singleton EventDispatcher>, So destroy this instance : <Second>!!"));
        Assert.False(second.IsAlive);
        Assert.Same(first, EventDispatcher.Instance);
        // This line marks the end of the real instance, so the duplicate must go without writing
        // it.
        Assert.Equal(0, _scope.Log.Count(LogLevel.Info, "Destroy EventDispatcher"));
        EventDispatcher.Instance.PostEvent(EventID.GameStart);
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void A_dispatcher_placed_by_the_scene_is_the_instance_and_a_copy_beside_it_goes()
    {
        EventDispatcher? placed = null;
        _scope.Load("Test", _ =>
        {
            placed = new GameObject("Placed").AddComponent<EventDispatcher>();
            new GameObject("Copy").AddComponent<EventDispatcher>();
        });

        Assert.Same(placed, EventDispatcher.Instance);
        Assert.Equal(0, _scope.Log.Count(LogLevel.Info, CreateLine));
        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning,
            "An instance of EventDispatcher already exist : <Placed>, So destroy this instance : <Copy>!!"));
    }

    // Objects kept across loads register again after each load; they rely on the bus starting empty.
    [Fact]
    public void A_new_scene_starts_with_an_empty_dispatcher()
    {
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var tracker = keeper.AddComponent<Listener>();
        // The handler runs after each load, so the tracker registers with the dispatcher of A and
        // again with that of B. Its object survives the load, while stayBehind is known only to
        // the old dispatcher.
        _scope.Scenes.SceneLoaded += _ => tracker.RegisterListener(EventID.NewDay, tracker.OnEvent);
        var stayBehind = new Listener();
        _scope.Load("A");
        var old = EventDispatcher.Instance;
        old.RegisterListener(EventID.GameStart, stayBehind.OnEvent);

        _scope.Load("B");

        Assert.False(old.IsAlive);
        Assert.Equal(1, _scope.Log.Count(LogLevel.Info, "Destroy EventDispatcher"));
        var fresh = EventDispatcher.Instance;
        Assert.NotSame(old, fresh);
        // The one registration is the tracker's, made on the load of B. Had the old ones been
        // carried over, stayBehind would hear GameStart and the tracker would hear NewDay twice.
        Assert.Equal(1, fresh.ListenerCount());
        fresh.PostEvent(EventID.GameStart);
        fresh.PostEvent(EventID.NewDay);
        Assert.Equal(0, stayBehind.Calls);
        Assert.Equal(1, tracker.Calls);
        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning, "PostEvent, event : GameStart, no listener for this event"));
    }

    [Fact]
    public void A_dispatcher_left_by_a_stopped_engine_is_not_reused()
    {
        _scope.Load("Test");
        var old = EventDispatcher.Instance;

        // The first scope is not yet disposed here, so starting the next engine and loading its
        // scene must be enough to make the old dispatcher stop counting as the instance.
        using var next = new EngineScope();
        next.Load("Test");

        Assert.True(EventDispatcher.IsNull);
        Assert.NotSame(old, EventDispatcher.Instance);
    }
}
