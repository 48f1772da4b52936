using System.Diagnostics;

namespace Gunstorm.Engine.Debugging;

/// <summary>Whole frames: their total work and the real time from one frame to the next.</summary>
public sealed partial class FrameTimings
{
    private static readonly double MillisecondsPerTick = 1000.0 / Stopwatch.Frequency;

    private readonly double[] _totals;
    private readonly double[] _intervals;
    private double _currentInterval;
    private long _frameStarted;
    private bool _frameOpen;

    /// <summary>
    /// Called once at the start of every frame: commits the frame before (its sections and the real time it
    /// lasted) unless this is the first call, and returns the timestamp it took, so the caller can time its first
    /// section from the same instant.
    /// </summary>
    public long NextFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_frameOpen)
        {
            _currentInterval = (now - _frameStarted) * MillisecondsPerTick;
            EndFrame();
        }
        _frameOpen = true;
        _frameStarted = now;
        return now;
    }

    /// <summary>Average of each frame's sections added up.</summary>
    public double AverageTotal => AverageOf(_totals);

    public double MaxTotal => MaxOf(_totals);

    /// <summary>Average real milliseconds from one frame's start to the next (0 until <see cref="NextFrame"/> ran twice).</summary>
    public double AverageInterval => AverageOf(_intervals);

    /// <summary>Frames per second of real time over the window, from <see cref="AverageInterval"/>.</summary>
    public double FramesPerSecond
    {
        get
        {
            double interval = AverageInterval;
            return interval > 0 ? 1000.0 / interval : 0;
        }
    }

    private double AverageOf(double[] ring)
    {
        if (_filled == 0) return 0;
        double sum = 0;
        for (int i = 0; i < _filled; i++) sum += ring[i];
        return sum / _filled;
    }

    private double MaxOf(double[] ring)
    {
        double max = 0;
        for (int i = 0; i < _filled; i++) if (ring[i] > max) max = ring[i];
        return max;
    }
}
