using System.Diagnostics;
using Gunstorm.Engine;

namespace Gunstorm.Cli;

/// <summary>
/// Times engine frames of a headless run. Warm-up frames come first (JIT, first-use buffers); then each measured
/// frame is timed on its own into a buffer made beforehand, so the harness adds no allocations to what it measures.
/// </summary>
public static class BenchHarness
{
    public static BenchResult Run(string name, HeadlessHost host, int warmupFrames, int frames)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), "Measure at least one frame.");
        var ctx = host.Context;
        float dt = host.FrameTime;
        for (int i = 0; i < warmupFrames; i++) ctx.Tick(dt);

        var ms = new double[frames];
        double toMs = 1000.0 / Stopwatch.Frequency;
        int gen0Before = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();

        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            ctx.Tick(dt);
            ms[i] = (Stopwatch.GetTimestamp() - start) * toMs;
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int gen0 = GC.CollectionCount(0) - gen0Before;
        return BenchResult.FromFrameTimes(name, ms, (double)bytes / frames, gen0);
    }
}
