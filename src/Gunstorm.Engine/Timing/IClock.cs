namespace Gunstorm.Engine;

/// <summary>The device's wall clock. Injected so tests and the CLI can set the date.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that starts at a given local time and advances with the engine's real time.</summary>
public sealed class FixedClock : IClock
{
    private readonly DateTime _startLocal;
    private readonly Func<double> _elapsed;

    public FixedClock(DateTime startLocal, Func<double>? elapsedSeconds = null)
    {
        _startLocal = DateTime.SpecifyKind(startLocal, DateTimeKind.Local);
        _elapsed = elapsedSeconds ?? (() => 0d);
    }

    public TimeSpan Offset { get; set; }

    public DateTime Now => _startLocal + Offset + TimeSpan.FromSeconds(_elapsed());
    public DateTime UtcNow => Now.ToUniversalTime();
}
