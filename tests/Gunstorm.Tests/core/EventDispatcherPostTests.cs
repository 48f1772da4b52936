/*
 * Pins down how one dispatcher delivers, registers and removes: who is called, what is logged,
 * when a listener is dropped and how much memory a post takes. The constructor loads a scene,
 * obtains the dispatcher and empties the log; the tests then post and compare counters with exact
 * log lines. Several of them post twice, since the second post shows what the first left
 * registered.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Core;

public class EventDispatcherPostTests : IDisposable
{
    private const EventID Id = EventID.UnitDie;

    private readonly EngineScope _scope = new();
    private readonly EventDispatcher _dispatcher;

    public EventDispatcherPostTests()
    {
        _scope.Load("Test");
        _dispatcher = EventDispatcher.Instance;
        // Creating the dispatcher has already logged a line; without the clear, the checks for an
        // empty log and for lines[0] would see it.
        _scope.Log.Memory.Lines.Clear();
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Posting_an_id_nobody_listens_to_logs_one_warning_and_calls_nothing()
    {
        var listener = new Listener();
        _dispatcher.RegisterListener(EventID.GameStart, listener.OnEvent);

        _dispatcher.PostEvent(Id);

        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning, "PostEvent, event : UnitDie, no listener for this event"));
        Assert.Single(_scope.Log.Memory.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(0, listener.Calls);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_dropped_while_the_next_one_still_runs()
    {
        int bad = 0, after = 0;
        _dispatcher.RegisterListener(Id, (_, _) => { bad++; throw new InvalidOperationException("boom"); });
        _dispatcher.RegisterListener(Id, (_, _) => after++);

        _dispatcher.PostEvent(Id);
        _dispatcher.PostEvent(Id);

        // The thrower runs in the first post and is dropped, so it counts 1, while the listener
        // behind it runs in both posts and counts 2.
        Assert.Equal((1, 2), (bad, after));
        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning, "Error when PostEvent : UnitDie, message : boom"));
        Assert.Equal(1, _scope.Log.Count(LogLevel.Error, "Remove listener at UnitDie that cause the exception, message: boom"));
    }

    [Fact]
    public void When_the_only_listener_throws_the_id_is_gone_afterwards()
    {
        _dispatcher.RegisterListener(Id, (_, _) => throw new InvalidOperationException("boom"));

        _dispatcher.PostEvent(Id);

        Assert.Equal(0, _dispatcher.ListenerCount());
        // The dropped listener was the last one, so this post takes the no-listener path and
        // warns.
        _dispatcher.PostEvent(Id);
        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning, "PostEvent, event : UnitDie, no listener for this event"));
    }

    [Fact]
    public void The_same_callback_twice_runs_twice_and_one_removal_removes_one()
    {
        var listener = new Listener();
        _dispatcher.RegisterListener(Id, listener.OnEvent);
        _dispatcher.RegisterListener(Id, listener.OnEvent);

        _dispatcher.PostEvent(Id);
        Assert.Equal(2, listener.Calls);

        _dispatcher.RemoveListener(Id, listener.OnEvent);   // a new delegate, equal by target and method
        _dispatcher.PostEvent(Id);
        Assert.Equal(3, listener.Calls);
    }

    [Fact]
    public void Removing_from_an_id_without_listeners_warns_and_an_unknown_callback_is_ignored()
    {
        var listener = new Listener();
        _dispatcher.RemoveListener(Id, listener.OnEvent);
        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning, "RemoveListener, event : UnitDie, no listener found"));

        _dispatcher.RegisterListener(Id, listener.OnEvent);
        // This delegate has the same method but another target, so it equals nothing registered.
        // Nothing is removed or logged, and the one warning counted below comes from the first
        // removal.
        _dispatcher.RemoveListener(Id, new Listener().OnEvent);
        _dispatcher.PostEvent(Id);
        Assert.Equal(1, listener.Calls);
        Assert.Single(_scope.Log.Memory.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Sender_and_payload_reach_the_listener()
    {
        var poster = new GameObject("poster").AddComponent<Listener>();
        (Component? Sender, object? Param) got = default;
        poster.RegisterListener(EventID.GetComboKill, (s, p) => got = (s, p));

        poster.PostEvent(EventID.GetComboKill, 5);

        Assert.Same(poster, got.Sender);
        Assert.Equal(5, got.Param);
    }

    public enum Death { BeforeFlush, AfterFlush, LambdaTouchingItAfterFlush }

    // Listeners never unregister, so a destroyed owner must not break the next post that reaches it.
    [Theory]
    [InlineData(Death.BeforeFlush)]
    [InlineData(Death.AfterFlush)]
    [InlineData(Death.LambdaTouchingItAfterFlush)]
    public void A_callback_of_a_destroyed_object_is_dropped_like_a_failing_one(Death death)
    {
        var owner = new GameObject("owner").AddComponent<Listener>();
        int lambdaCalls = 0;
        // Here the delegate's target is the closure and not the destroyed owner, so the delegate
        // itself does not show that the owner is gone. Reading owner.GameObject throws instead,
        // before lambdaCalls is raised, and that count stays 0.
        if (death == Death.LambdaTouchingItAfterFlush)
            _dispatcher.RegisterListener(Id, (_, _) => { _ = owner.GameObject; lambdaCalls++; });
        else
            _dispatcher.RegisterListener(Id, owner.OnEvent);
        int after = 0;
        _dispatcher.RegisterListener(Id, (_, _) => after++);

        EngineObject.Destroy(owner.GameObject);
        // Without the step the object is destroyed but not yet flushed, and its callback must be
        // refused even then.
        if (death != Death.BeforeFlush) _scope.Host.Step();
        _dispatcher.PostEvent(Id);
        _dispatcher.PostEvent(Id);

        const string message = "The object of type 'Listener' has been destroyed but you are still trying to access it.";
        Assert.Equal(0, owner.Calls + lambdaCalls);
        Assert.Equal(2, after);
        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning, $"Error when PostEvent : UnitDie, message : {message}"));
        Assert.Equal(1, _scope.Log.Count(LogLevel.Error, $"Remove listener at UnitDie that cause the exception, message: {message}"));
    }

    [Fact]
    public void RemoveRedundancies_drops_callbacks_of_destroyed_objects_and_empty_ids()
    {
        var dead = new GameObject("dead").AddComponent<Listener>();
        var alive = new GameObject("alive").AddComponent<Listener>();
        _dispatcher.RegisterListener(Id, dead.OnEvent);
        _dispatcher.RegisterListener(Id, alive.OnEvent);
        _dispatcher.RegisterListener(EventID.GameStart, dead.OnEvent);
        EngineObject.Destroy(dead.GameObject);

        _dispatcher.RemoveRedundancies();

        Assert.Equal(1, _dispatcher.ListenerCount());
        _dispatcher.PostEvent(Id);
        Assert.Equal(1, alive.Calls);
        // The dead callback was taken out before the post, so unlike a drop during delivery this
        // leaves no log line.
        Assert.Empty(_scope.Log.Memory.Lines);
    }

    [Fact]
    public void Delivery_allocates_nothing()
    {
        int calls = 0;
        // Boxed once up front, as the delegates are made once, so that the test itself allocates
        // nothing inside the measured loop.
        object payload = 3;
        Action<Component?, object?> count = (_, _) => calls++;
        // Only the outer post carries the payload; the nested one passes null, which ends the
        // recursion after one level.
        Action<Component?, object?> nest = (_, p) => { if (p == payload) _dispatcher.PostEvent(Id, null, null); };
        _dispatcher.RegisterListener(Id, count);
        _dispatcher.RegisterListener(Id, nest);
        _dispatcher.RegisterListener(Id, count);
        for (int i = 0; i < 3; i++) _dispatcher.PostEvent(Id, _dispatcher, payload);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) _dispatcher.PostEvent(Id, _dispatcher, payload);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A post runs count twice and its nested post runs it twice more, which makes 4 calls. The
        // 3 warm-up and 100 measured posts therefore give 412.
        Assert.Equal(103 * 4, calls);
    }

    [Fact]
    public void Posting_again_to_an_id_nobody_listens_to_still_warns_but_allocates_nothing()
    {
        // Kills and hits post events no one listens to all fight long: each still warns, from one made line.
        for (int i = 0; i < 40; i++) _dispatcher.PostEvent(Id, _dispatcher, null);
        var lines = _scope.Log.Memory.Lines;
        // The same string object in the first and last line shows that the text is built once and
        // reused.
        Assert.Same(lines[0].Message, lines[^1].Message);
        lines.Clear();

        // The three windows record at most 30 lines, fewer than the 40 held before the clear, so
        // the log needs no more room than it did in the warm-up.
        long allocated = BestOf(3, () => { for (int i = 0; i < 10; i++) _dispatcher.PostEvent(Id, _dispatcher, null); });

        Assert.Equal(0, allocated);
        Assert.Equal(LogLevel.Warning, lines[0].Level);
        Assert.Equal("PostEvent, event : UnitDie, no listener for this event", lines[0].Message);
    }

    /// <summary>
    /// Returns the smallest allocation among the windows and stops at the first zero. A cost met
    /// once is forgiven, while a cost on every post shows in each window: 64 then 0 bytes gives 0,
    /// but 64, 64 and 64 gives 64. The window count must be at least 1, or long.MaxValue comes
    /// back.
    /// </summary>
    private static long BestOf(int windows, Action window)
    {
        long best = long.MaxValue;
        for (int i = 0; i < windows && best > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return best;
    }
}
