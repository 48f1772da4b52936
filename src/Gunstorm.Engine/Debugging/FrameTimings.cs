using System.Diagnostics;

namespace Gunstorm.Engine.Debugging;

/// <summary>
/// Milliseconds per named section (update, physics, render...) over the last <see cref="Window"/> frames, for the
/// timing overlay. A section may be measured several times in one frame (one per fixed step); those add up to the
/// frame's sample, committed by <see cref="EndFrame"/>. Sections are registered once up front; measuring and reading
/// allocate nothing. Besides the sections it keeps each frame's total (the sum of its sections, which the engine
/// keeps disjoint) and the real time between frames (see <see cref="NextFrame"/>).
/// </summary>
public sealed partial class FrameTimings
{
    public const int DefaultWindow = 120;

    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly List<double[]> _samples = new();
    private double[] _current = new double[8];
    private long[] _started = new long[8];
    private int _next;   // ring slot the next frame writes
    private int _filled; // frames in the ring so far, up to Window

    public FrameTimings(int window = DefaultWindow)
    {
        if (window < 1) throw new ArgumentOutOfRangeException(nameof(window), "The window holds at least one frame.");
        Window = window;
        _totals = new double[window];
        _intervals = new double[window];
    }

    public int Window { get; }
    public int SectionCount => _names.Count;
    public string NameOf(int section) => _names[section];

    /// <summary>The id of a section, registering it the first time the name is seen.</summary>
    public int Section(string name)
    {
        if (_ids.TryGetValue(name, out int id)) return id;
        id = _names.Count;
        _ids.Add(name, id);
        _names.Add(name);
        _samples.Add(new double[Window]);
        if (id >= _current.Length)
        {
            Array.Resize(ref _current, _current.Length * 2);
            Array.Resize(ref _started, _started.Length * 2);
        }
        return id;
    }

    public void Begin(int section) => _started[section] = Stopwatch.GetTimestamp();

    public void End(int section) => Add(section, Stopwatch.GetElapsedTime(_started[section]).TotalMilliseconds);

    /// <summary>Times the section until the scope is disposed: <c>using (timings.Measure(id)) { ... }</c>.</summary>
    public Scope Measure(int section)
    {
        Begin(section);
        return new Scope(this, section);
    }

    public void Add(int section, double milliseconds) => _current[section] += milliseconds;

    /// <summary>Adds Stopwatch ticks (differences of <see cref="Stopwatch.GetTimestamp"/>) to a section.</summary>
    public void AddTicks(int section, long ticks) => _current[section] += ticks * MillisecondsPerTick;

    /// <summary>Commits this frame's totals (zero for sections not measured) and starts the next frame.</summary>
    public void EndFrame()
    {
        double total = 0;
        for (int i = 0; i < _samples.Count; i++)
        {
            _samples[i][_next] = _current[i];
            total += _current[i];
            _current[i] = 0;
        }
        _totals[_next] = total;
        _intervals[_next] = _currentInterval;
        _currentInterval = 0;
        _next = (_next + 1) % Window;
        if (_filled < Window) _filled++;
    }

    /// <summary>Frames the averages cover (fewer than <see cref="Window"/> at start-up).</summary>
    public int FrameCount => _filled;

    public double Average(int section) => AverageOf(_samples[section]);

    public double Max(int section) => MaxOf(_samples[section]);

    /// <summary>The last committed frame's milliseconds.</summary>
    public double Last(int section) => _filled == 0 ? 0 : _samples[section][(_next - 1 + Window) % Window];

    public readonly struct Scope : IDisposable
    {
        private readonly FrameTimings _owner;
        private readonly int _section;
        internal Scope(FrameTimings owner, int section) { _owner = owner; _section = section; }
        public void Dispose() => _owner.End(_section);
    }
}
