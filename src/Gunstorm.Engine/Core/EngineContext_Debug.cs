using System.Diagnostics;
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine;

/// <summary>Debug pause, single steps and per-section frame timings.</summary>
public sealed partial class EngineContext
{
    /// <summary>Frames the timing table averages over: one second at the host's 60 frames a second.</summary>
    public const int TimingWindow = 60;

    private int _debugSteps;

    /// <summary>
    /// Freezes the game for debugging: frames still read input, run the systems' frame hooks (so the console
    /// keeps working) and render, but no game time passes and nothing is updated. Unlike a time scale of 0,
    /// Update and LateUpdate stop too, so the frame on screen is exactly the one being inspected.
    /// </summary>
    public bool DebugPaused
    {
        get => _debugPaused;
        set { _debugPaused = value; if (!value) _debugSteps = 0; }
    }

    private bool _debugPaused;

    /// <summary>Whole frames still to run while paused (see <see cref="StepFrames"/>).</summary>
    public int PendingSteps => _debugSteps;

    /// <summary>Pauses (if running) and lets the next <paramref name="frames"/> frames run normally.</summary>
    public void StepFrames(int frames)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), "Step at least one frame.");
        _debugPaused = true;
        _debugSteps += frames;
    }

    /// <summary>Section times of recent frames, or null while timing is off (the default).</summary>
    public FrameTimings? Timings { get; private set; }

    /// <summary>Starts timing the sections of <see cref="EngineSections"/> each frame; returns the table.</summary>
    public FrameTimings EnableTimings() => Timings ??= EngineSections.CreateTimings(TimingWindow);

    public void DisableTimings() => Timings = null;

    /// <summary>True when this frame is frozen by the debug pause; a pending step is used up otherwise.</summary>
    private bool FrozenThisFrame()
    {
        if (!_debugPaused) return false;
        if (_debugSteps == 0) return true;
        _debugSteps--;
        return false;
    }

    /// <summary>Charges the time since <paramref name="since"/> to a section and returns now (does nothing untimed).</summary>
    private static long Lap(FrameTimings? timings, int section, long since)
    {
        if (timings == null) return 0;
        long now = Stopwatch.GetTimestamp();
        timings.AddTicks(section, now - since);
        return now;
    }
}
