/*
 * Feeds known durations to FrameTimings and checks the figures it reports. A section name is
 * exchanged for an id, measurements are added under that id, and EndFrame or NextFrame commits
 * them as one frame for Average, Max and Last to read. Only the last window of frames counts. The
 * final test checks that measuring and reading allocate nothing once warmed up.
 */
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine.Tests.Debugging;

public class FrameTimingsTests
{
    [Fact]
    public void Averages_and_maxima_cover_only_the_last_window_of_frames()
    {
        var t = new FrameTimings(window: 3);
        int update = t.Section("update");
        // Four frames go into a window of three, so the 10 drops out and 2, 3, 4 remain: average
        // 3, maximum 4.
        foreach (double ms in new[] { 10.0, 2, 3, 4 })
        {
            t.Add(update, ms);
            t.EndFrame();
        }

        Assert.Equal(3, t.FrameCount);
        Assert.Equal(3.0, t.Average(update), 9);
        Assert.Equal(4.0, t.Max(update));
        Assert.Equal(4.0, t.Last(update));
    }

    [Fact]
    public void Several_measurements_in_a_frame_add_up_and_an_unmeasured_frame_counts_as_zero()
    {
        var t = new FrameTimings(window: 4);
        int physics = t.Section("physics");
        int render = t.Section("render");

        t.Add(physics, 1.5);
        t.Add(physics, 2.5);
        t.Add(render, 6);
        t.EndFrame();
        t.Add(render, 2);
        t.EndFrame();

        // Physics has 1.5 + 2.5 = 4 in the first frame and nothing in the second, so its average
        // is (4 + 0) / 2 = 2 and its last value 0.
        Assert.Equal(4.0, t.Max(physics));
        Assert.Equal(2.0, t.Average(physics), 9);
        Assert.Equal(0.0, t.Last(physics));
        Assert.Equal(4.0, t.Average(render), 9);
        // Asking for a known name returns the id it already has.
        Assert.Equal(physics, t.Section("physics"));
        Assert.Equal("render", t.NameOf(render));
    }

    [Fact]
    public void NextFrame_commits_the_frame_before_with_its_total_and_the_real_time_it_lasted()
    {
        var t = new FrameTimings(window: 4);
        int a = t.Section("a"), b = t.Section("b");

        t.NextFrame();                  // the first call has no frame before it
        Assert.Equal(0, t.FrameCount);
        t.Add(a, 1);
        // Frequency is the number of ticks in a second, so a 500th of it is 2 ms.
        t.AddTicks(b, System.Diagnostics.Stopwatch.Frequency / 500);   // 2 ms
        Thread.Sleep(3);
        t.NextFrame();

        Assert.Equal(1, t.FrameCount);
        Assert.Equal(2.0, t.Last(b), tolerance: 1e-9);
        // The total is the sum of the sections, 1 + 2, and not the real time slept, which is what
        // the interval reports.
        Assert.Equal(3.0, t.AverageTotal, tolerance: 1e-9);
        Assert.Equal(3.0, t.MaxTotal, tolerance: 1e-9);
        Assert.True(t.AverageInterval >= 2.5, $"interval {t.AverageInterval}");
        Assert.Equal(1000.0 / t.AverageInterval, t.FramesPerSecond, tolerance: 1e-9);
    }

    [Fact]
    public void Empty_timings_read_as_zero()
    {
        var t = new FrameTimings();
        int s = t.Section("late");
        // No frame has been committed, so the average must avoid dividing by a count of zero,
        // which would give NaN.
        Assert.Equal(0.0, t.Average(s));
        Assert.Equal(0.0, t.Max(s));
        Assert.Equal(0.0, t.Last(s));
    }

    [Fact]
    public void Measuring_and_reading_allocate_nothing()
    {
        var t = new FrameTimings();
        var ids = new int[12];
        // Names are built and registered before measuring starts, because string interpolation
        // allocates.
        for (int i = 0; i < ids.Length; i++) ids[i] = t.Section($"section {i}");
        RunFrames(t, ids, 200); // warm up

        long before = GC.GetAllocatedBytesForCurrentThread();
        double sink = RunFrames(t, ids, 500);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(sink >= 0);
    }

    /// <summary>
    /// Returns a sum of the values read, so that the reads have a visible use and cannot be
    /// optimised away.
    /// </summary>
    private static double RunFrames(FrameTimings t, int[] ids, int frames)
    {
        double sink = 0;
        for (int f = 0; f < frames; f++)
        {
            foreach (int id in ids)
            {
                // Each section is measured twice per frame, by a using scope and by a Begin and
                // End pair. A scope object on the heap would show up in the byte count.
                using (t.Measure(id)) sink += f;
                t.Begin(id);
                t.End(id);
            }
            t.EndFrame();
            foreach (int id in ids) sink += t.Average(id) + t.Max(id) + t.Last(id);
        }
        return sink;
    }
}
