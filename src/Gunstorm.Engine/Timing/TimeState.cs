namespace Gunstorm.Engine;

/// <summary>Frame and physics timing of one engine. Read it through <see cref="Time"/>.</summary>
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds of the current frame (the fixed step while fixed updates run).</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since start (double inside so long sessions keep precision).</summary>
    public double TimeAsDouble { get; internal set; }
    public float Time => (float)TimeAsDouble;
    public double UnscaledTime { get; internal set; }
    public double FixedTime { get; internal set; }
    public double SceneLoadTime { get; internal set; }
    public float TimeSinceLevelLoad => (float)(TimeAsDouble - SceneLoadTime);
    /// <summary>Real seconds since the engine started (sum of real frame times; exact in headless runs).</summary>
    public float RealtimeSinceStartup => (float)UnscaledTime;
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Largest real frame time that is simulated; longer frames are cut so a hitch does not explode physics.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Most fixed steps run in one frame; the rest of the debt is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => _timeScale;
        // Negative scales stop time; NaN or infinity would poison the clock for good, so they are ignored.
        set { if (float.IsFinite(value)) _timeScale = value < 0f ? 0f : value; }
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set { if (float.IsFinite(value)) _fixedDeltaTime = value < 0.0001f ? 0.0001f : value; }
    }

    internal double FixedAccumulator;
}

/// <summary>Static view of the current engine's time, for game code.</summary>
public static class Time
{
    private static TimeState S => EngineContext.Current.Time;

    public static float DeltaTime => S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float GameTime => S.Time;
    public static float TimeSinceLevelLoad => S.TimeSinceLevelLoad;
    public static float RealtimeSinceStartup => S.RealtimeSinceStartup;
    public static int FrameCount => S.FrameCount;
    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static float FixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value; }
}
