namespace Gunstorm.Engine.Tests;

/// <summary>
/// Steady-state allocation checks. Tests on other threads may change process-wide tables (layers, sorting
/// layers) and make one window rebuild a filter, so a check runs up to a few windows and keeps the smallest
/// count: a real per-frame allocation shows in every window.
/// </summary>
public static class Allocations
{
    public static long BestOf(int windows, Action window)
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
