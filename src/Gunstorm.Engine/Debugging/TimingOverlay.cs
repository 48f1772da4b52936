using System.Globalization;

namespace Gunstorm.Engine.Debugging;

/// <summary>One row of the timing overlay: a name, its average and worst milliseconds, and the average as a share of a 60 Hz frame.</summary>
public readonly record struct TimingRow(string Label, string Average, string Max, float Budget);

/// <summary>
/// The text of the timing overlay: frame rate and frame time, then the frame's work and each engine section,
/// average and worst over the last second. The numbers are rebuilt a few times a second, which keeps them
/// readable and keeps the overlay from making garbage every frame.
/// </summary>
public sealed class TimingOverlay
{
    public const double RefreshSeconds = 0.25;
    public const double FrameBudgetMs = 1000.0 / 60.0;
    public const string FrameLabel = "frame";

    private readonly TimingRow[] _rows = new TimingRow[EngineSections.Names.Length + 1];
    private double _refreshedAt = double.NegativeInfinity;

    public TimingOverlay()
    {
        _rows[0] = new TimingRow(FrameLabel, "-", "-", 0f);
        for (int i = 0; i < EngineSections.Names.Length; i++) _rows[i + 1] = new TimingRow(EngineSections.Names[i], "-", "-", 0f);
    }

    /// <summary>"60 fps" (or a dash before the first second of timing).</summary>
    public string FrameRate { get; private set; } = "- fps";

    /// <summary>Real milliseconds per frame, "16.7 ms".</summary>
    public string FrameTime { get; private set; } = "- ms";

    /// <summary>The frame's work first, then the sections in <see cref="EngineSections"/> order.</summary>
    public ReadOnlySpan<TimingRow> Rows => _rows;

    /// <summary>Rebuilds the text from <paramref name="timings"/> when <see cref="RefreshSeconds"/> have passed since the last time.</summary>
    public bool Refresh(FrameTimings? timings, double now)
    {
        if (timings == null || timings.FrameCount == 0 || now - _refreshedAt < RefreshSeconds) return false;
        _refreshedAt = now;
        var inv = CultureInfo.InvariantCulture;
        double interval = timings.AverageInterval;
        FrameRate = interval > 0 ? timings.FramesPerSecond.ToString("0", inv) + " fps" : "- fps";
        FrameTime = interval > 0 ? interval.ToString("0.0", inv) + " ms" : "- ms";
        _rows[0] = Row(FrameLabel, timings.AverageTotal, timings.MaxTotal);
        int sections = Math.Min(timings.SectionCount, EngineSections.Names.Length);
        for (int i = 0; i < sections; i++) _rows[i + 1] = Row(EngineSections.Names[i], timings.Average(i), timings.Max(i));
        return true;
    }

    private static TimingRow Row(string label, double average, double max)
    {
        var inv = CultureInfo.InvariantCulture;
        return new TimingRow(label, average.ToString("0.00", inv), max.ToString("0.00", inv),
            (float)Math.Clamp(average / FrameBudgetMs, 0.0, 1.0));
    }
}
