/*
 * Checks routines, delayed calls, the physics step and the time scale by stepping a HeadlessHost
 * with a fixed frame time, so each expected count follows from arithmetic. Tests put a RoutineHost
 * or a small GameBehaviour on an object, start work, advance some frames and compare counters or
 * logs. Run executes a routine at once up to its first wait; later progress happens only inside
 * Step. TimeScaleTests covers which scales the clock accepts.
 */
using System.Collections;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>Frame on which a routine waiting <paramref name="wait"/> s (started in frame 1's Update) resumes.</summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.02f, 26)]      // 25 frames of 0.02 after the start frame
    [InlineData(1f, 1f, 1f / 60f, 61)]
    [InlineData(0.2f, 0.5f, 0.02f, 126)]   // slow motion: five times as many frames
    [InlineData(0f, 0.5f, 0.02f, -1)]      // paused: never
    public void Timed_wait_resumes_on_the_first_frame_reaching_it(float timeScale, float wait, float frame, int expectedFrame)
    {
        using var host = new HeadlessHost(frameTime: frame);
        var go = new GameObject("h");
        var h = go.AddComponent<RoutineHost>();
        host.Step(1);
        // The scale changes only after the first frame. At 0.2 each 0.02 s frame advances game
        // time by 0.004 s, so 0.5 s takes 125 frames and the routine resumes on frame 126.
        host.Context.Time.TimeScale = timeScale;
        // Stays -1 if the wait never ends, which is what the paused case expects.
        int resumedAt = -1;
        h.Run(Wait());
        // More frames than the longest finite case needs, so a late resume shows up as a wrong
        // number and not as -1.
        host.Step(200);
        Assert.Equal(expectedFrame, resumedAt);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(wait);
            resumedAt = host.Context.Time.FrameCount;
        }
    }

    [Fact]
    public void Starting_runs_to_the_first_wait_and_nested_routines_run_inline()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<RoutineHost>();
        var log = new List<string>();
        var c = h.Run(Outer());
        Assert.Equal(new[] { "outer", "inner" }, log);
        // A single frame ends the inner wait and also finishes Outer: returning from a nested
        // routine costs no extra frame.
        host.Step(1);
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, log);
        Assert.True(c.IsDone);

        IEnumerator Outer() { log.Add("outer"); yield return Inner(); log.Add("outer done"); }
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
    }

    [Fact]
    public void Shared_waits_end_of_frame_and_stop_by_handle()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var h = new GameObject("h").AddComponent<RoutineHost>();
        // Two routines yield this one object, so it must not hold the countdown itself, or they
        // would disturb each other.
        var shared = new WaitForSeconds(0.3f);
        int a = 0, b = 0, eof = 0;
        h.Run(Loop(() => a++));
        var stopMe = h.Run(Loop(() => b++));
        h.Run(EndOfFrame());
        host.Step(3);
        h.StopCoroutine(stopMe);
        host.Step(3);
        // With 0.1 s frames the 0.3 s wait ends on frames 3 and 6, so the loop left running ticks
        // twice. The other is stopped after frame 3 and keeps its single tick.
        Assert.Equal(2, a);
        Assert.Equal(1, b);
        Assert.Equal(1, eof);

        IEnumerator Loop(Action tick) { while (true) { yield return shared; tick(); } }
        IEnumerator EndOfFrame() { yield return WaitForEndOfFrame.Instance; eof++; }
    }

    [Fact]
    public void Named_delayed_calls_fire_once_and_can_be_cancelled()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var s = new GameObject("s").AddComponent<Spawner>();
        // Calls are found by method name even when the method is private, as SpawnUnit is. Both
        // are due at 0.25 s, within the third frame, so five frames would also reveal a repeat.
        s.Invoke("SpawnUnit", 0.25f);
        s.Invoke(nameof(Spawner.ReadyDrop), 0.25f);
        Assert.True(s.IsInvoking("SpawnUnit"));
        s.CancelInvoke("ReadyDrop");
        host.Step(5);
        Assert.Equal(1, s.Spawned);
        Assert.Equal(0, s.Drops);
        Assert.False(s.IsInvoking());
    }

    [Fact]
    public void Finished_delayed_calls_are_reused_without_carrying_their_old_state()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var s = new GameObject("s").AddComponent<Spawner>();
        // Created once and reused, so the allocation check below does not count a new delegate for
        // each call.
        Action spawn = () => s.Spawned++;
        // A cancelled call and a fired one go back to the spares; the calls made after them must fire normally
        // and in due order, and a call cancelled later must not be revived by reuse.
        s.Invoke("ReadyDrop", 0.15f);
        s.CancelInvoke("ReadyDrop");
        s.Invoke(spawn, 0.05f);
        // Two frames make 0.2 s, past the 0.15 s of the cancelled call, so Drops would be 1 had it
        // survived.
        host.Step(2);
        Assert.Equal((1, 0), (s.Spawned, s.Drops));
        s.Invoke("ReadyDrop", 0.15f);
        s.Invoke(spawn, 0.35f);
        // Cancels by method name, which must not touch the pending delegate call even though both
        // raise Spawned; it still fires and makes the total 2.
        s.CancelInvoke("SpawnUnit");
        host.Step(5);
        Assert.Equal((2, 1), (s.Spawned, s.Drops));
        Assert.False(s.IsInvoking());

        // A steady stream of delegate calls schedules from the spares.
        long bytes = Allocations.BestOf(3, () =>
        {
            // Each call is due after 0.05 s and the frame lasts 0.1 s, so it fires in the Step
            // that follows and its entry is free for the next round.
            for (int i = 0; i < 20; i++)
            {
                s.Invoke(spawn, 0.05f);
                host.Step(1);
            }
        });
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Physics_step_can_change_at_run_time()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var c = new GameObject("c").AddComponent<FixedCounter>();
        host.Step(1);
        // Drops the steps of the first, full-speed frame from the count.
        c.Count = 0;
        host.Context.Time.TimeScale = 0.2f;
        // Each frame now advances 0.004 s of game time, exactly one step, so 50 frames give about
        // 50 steps; a step of 0.02 would give about 10. The range allows for rounding.
        host.Context.Time.FixedDeltaTime = 0.2f * 0.02f;        // slow motion keeps the step count per real second
        host.Step(50);
        Assert.InRange(c.Count, 49, 51);
    }

    private sealed class FixedCounter : GameBehaviour
    {
        public int Count;
        protected internal override void FixedUpdate() => Count++;
    }

    private sealed class Spawner : GameBehaviour
    {
        public int Spawned, Drops;
        private void SpawnUnit() => Spawned++;
        public void ReadyDrop() => Drops++;
    }
}

public class TimeScaleTests
{
    /// <summary>
    /// A negative scale is clamped to 0, while NaN and infinity leave the new host's scale at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Time_scale_accepts_only_finite_values(float set, float expected)
    {
        using var host = new Gunstorm.Engine.HeadlessHost();
        host.Context.Time.TimeScale = set;
        Assert.Equal(expected, host.Context.Time.TimeScale);
        host.Step(1);
        Assert.True(float.IsFinite(host.Context.Time.Time));
    }
}
