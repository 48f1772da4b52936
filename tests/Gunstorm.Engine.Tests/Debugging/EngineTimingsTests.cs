/*
 * Checks that timing the engine's sections allocates nothing and that the section times add up to
 * the whole frame. BusyScene builds a headless engine in which twenty objects keep the hooks,
 * coroutines and tweens at work. AllocatedOver warms such a host up and then counts the bytes that
 * further frames allocate on the calling thread.
 */
using System.Collections;
using System.Numerics;
using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.Tests.Debugging;

public class EngineTimingsTests
{
    /// <summary>
    /// The hooks are overridden but empty, so the engine has to call them while any bytes counted
    /// come from the engine itself.
    /// </summary>
    private sealed class Busy : GameBehaviour
    {
        protected internal override void Start() => StartCoroutine(Forever());
        protected internal override void Update() { }
        protected internal override void FixedUpdate() { }
        protected internal override void LateUpdate() { }

        /// <summary>
        /// Yielding null allocates nothing, and the iterator object is created once in Start, which
        /// falls in the warm-up.
        /// </summary>
        private static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    private static HeadlessHost BusyScene()
    {
        var host = new HeadlessHost(frameTime: 1f / 60f);
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject($"busy{i}");
            go.AddComponent<Busy>();
            // Endless loops keep the tween alive. A single 2 s run would end after about 120
            // frames and leave later frames without tween work.
            go.Transform.MoveTo(new Vector3(i, 3, 0), 2f).SetLoops(-1, LoopType.Yoyo);
        }
        return host;
    }

    /// <summary>
    /// Each call warms up again before measuring, so repeated calls keep advancing the same host.
    /// Work on other threads is not counted.
    /// </summary>
    private static long AllocatedOver(HeadlessHost host, int frames)
    {
        host.Step(EngineContext.TimingWindow + 10);   // warm-up: lists grow, the timing ring fills
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Timing_every_section_of_every_frame_allocates_nothing()
    {
        // The untimed scene is the baseline: if it allocates too, the cause is not the timing.
        using var untimed = BusyScene();
        using var timed = BusyScene();
        timed.Context.EnableTimings();

        // Process-wide tables (layers, sorting layers) changed by tests on other threads can make one window
        // rebuild a filter; a real per-frame allocation shows in every window, so the best of three must be 0.
        long without = long.MaxValue, with = long.MaxValue;
        for (int attempt = 0; attempt < 3 && (without > 0 || with > 0); attempt++)
        {
            without = Math.Min(without, AllocatedOver(untimed, 200));
            with = Math.Min(with, AllocatedOver(timed, 200));
        }

        Assert.Equal(0, without);
        Assert.Equal(0, with);
        Assert.Equal(EngineContext.TimingWindow, timed.Context.Timings!.FrameCount);
    }

    [Fact]
    public void Sections_cover_the_frame_without_overlapping_and_a_paused_frame_charges_no_game_phase()
    {
        using var host = BusyScene();
        var timings = host.Context.EnableTimings();
        // A sleep of 1 ms gives render a known minimum, and the 0.5 ms checks below leave room for
        // timer error.
        host.Context.RenderHook = static () => Thread.Sleep(1);
        host.Step(5);

        double sum = 0;
        for (int i = 0; i < EngineSections.Names.Length; i++) sum += timings.Average(i);
        Assert.Equal(timings.AverageTotal, sum, tolerance: 1e-9);
        Assert.True(timings.Max(EngineSections.Render) >= 0.5, "the render hook's sleep counts as render");
        Assert.True(timings.FramesPerSecond > 0);

        host.Context.DebugPaused = true;
        // One frame more than the window pushes out every frame run before the pause, so the
        // maxima cover paused frames alone.
        host.Step(timings.Window + 1);
        Assert.Equal(0, timings.Max(EngineSections.Physics));
        Assert.Equal(0, timings.Max(EngineSections.Update));
        Assert.True(timings.Max(EngineSections.Render) >= 0.5, "a paused frame still renders");
    }
}
