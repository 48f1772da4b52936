/*
 * Pins down when component callbacks run: at creation, through frames, on hiding and showing, and
 * on destruction. Recorder components write their label and callback name into a shared journal
 * list, and the tests compare that list with the expected order. Journals are often cleared just
 * before the action under test, so that earlier callbacks don't count. Stepping the host drives
 * the frame callbacks, while SetActive and Destroy take effect partly at the call itself.
 */
using Gunstorm.Engine;

namespace Gunstorm.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_documented_order_over_two_frames()
    {
        // With frames of 0.02 seconds the expected journal has one FixedUpdate per frame; another
        // frame time could change that count.
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        journal.Clear();           // Awake/OnEnable ran inside AddComponent, before Journal was set
        host.Step(2);
        Assert.Equal(new[]
        {
            "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate",
            "r.FixedUpdate", "r.Update", "r.LateUpdate",
        }, journal);
    }

    [Fact]
    public void Template_components_wake_after_the_whole_tree_is_configured()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Journal is assigned inside the builder and still catches Awake, because waking waits
        // until the builder has returned. The parent's component then wakes and is enabled before
        // the child's.
        var prefab = new Prefab("Test/pair", parent =>
        {
            var root = new GameObject("root", parent);
            var a = root.AddComponent<Recorder>();
            a.Label = "a"; a.Journal = journal;
            var child = new GameObject("child", root.Transform);
            var b = child.AddComponent<Recorder>();
            b.Label = "b"; b.Journal = journal;
            return root;
        });
        var copy = EngineObject.Instantiate(prefab);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);
        Assert.Same(prefab, copy.Template);
        // Instantiating a copy goes back to its prefab, so Template names the prefab and not the
        // copy. The builder writes to the same journal again, so the journal has to be compared
        // before this call.
        var second = EngineObject.Instantiate(copy);          // "another one of this"
        Assert.Same(prefab, second.Template);
        Assert.NotSame(copy, second);
    }

    [Fact]
    public void Hiding_disables_children_and_stops_their_routines_showing_enables_them_again()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var r = child.AddComponent<Recorder>();
        r.Journal = journal;
        var routines = child.AddComponent<RoutineHost>();
        // This frame gets Start out of the way, so it can't appear among the callbacks checked
        // below.
        host.Step(1);
        var running = routines.Run(Forever());
        journal.Clear();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The routine loops forever, so it can be done only because hiding the parent stopped it,
        // and that before another frame runs.
        Assert.True(running.IsDone);
        host.Step(1);
        parent.SetActive(true);
        host.Step(1);
        // The hidden frame adds nothing between OnDisable and OnEnable, and showing the object
        // again doesn't repeat Start.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, journal);

        static System.Collections.IEnumerator Forever() { while (true) yield return null; }
    }

    [Fact]
    public void Destroy_kills_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("victim");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        var child = new GameObject("kid", go.Transform);
        host.Step(1);
        journal.Clear();

        EngineObject.Destroy(go);
        Assert.False(go.IsAlive);
        Assert.False(child.IsAlive);
        Assert.True(go.IsNullOrDead());
        host.Step(1);
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, journal);
        // After teardown the component refuses access to its object by throwing, whereas IsAlive
        // and IsNullOrDead could still be asked of the dead object above.
        Assert.Throws<ObjectDestroyedException>(() => r.GameObject);
        Assert.Null(GameObject.Find("victim"));
    }

    [Fact]
    public void Late_update_runs_in_execution_order_whatever_the_creation_order()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        // The component that must run last is created first, so creation order alone would give
        // the wrong result.
        new GameObject("cam").AddComponent<LastLate>().Order = order;
        new GameObject("unit").AddComponent<FirstLate>().Order = order;
        host.Step(1);
        Assert.Equal(new[] { "first", "last" }, order);
    }

    private sealed class LastLate : GameBehaviour
    {
        /// <summary>
        /// Must be set before the first step, since LateUpdate adds to it without a null check.
        /// </summary>
        public List<string> Order = null!;
        public override int ExecutionOrder => 1000;
        protected internal override void LateUpdate() => Order.Add("last");
    }

    /// <summary>
    /// Keeps the inherited execution order, which has to sort before 1000 for the test to hold.
    /// </summary>
    private sealed class FirstLate : GameBehaviour
    {
        public List<string> Order = null!;
        protected internal override void LateUpdate() => Order.Add("first");
    }
}
