/*
 * Maps typed console commands onto the calling thread's engine and the static DebugFlags switches.
 * Each method applies its change at once and returns the text to show, with ConsoleResult used
 * where input can be refused. Freezing and stepping are only requested here; EngineContext.Tick
 * acts on them.
 */
using System.Globalization;

namespace Gunstorm.Engine.Debugging;

/// <summary>Console commands every build has: time and the debug drawing switches.</summary>
internal static partial class BuiltInCommands
{
    [ConsoleCommand("timescale", "Sets how fast game time runs (0 pauses, 1 is normal).")]
    private static ConsoleResult TimeScale(float scale)
    {
        // Refused here, before the engine's time state is touched.
        if (scale < 0f) return ConsoleResult.Error($"The time scale cannot be negative, got {TextValues.Format(scale)}.");
        var time = EngineContext.Current.Time;
        time.TimeScale = scale;
        // Reads the value back, so the message shows what was stored.
        return ConsoleResult.Ok($"Time scale {TextValues.Format(time.TimeScale)}");
    }

    [ConsoleCommand("colliders", "Draws physics colliders over the scene.")]
    private static string Colliders(bool show)
    {
        DebugFlags.ShowColliders = show;
        return show ? "Colliders shown" : "Colliders hidden";
    }

    [ConsoleCommand("bones", "Draws skeleton bones over the scene.")]
    private static string Bones(bool show)
    {
        DebugFlags.ShowBones = show;
        return show ? "Bones shown" : "Bones hidden";
    }

    [ConsoleCommand("camera", "Draws the main camera's view rectangle and centre.")]
    private static string CameraBounds(bool show)
    {
        DebugFlags.ShowCamera = show;
        return show ? "Camera bounds shown" : "Camera bounds hidden";
    }

    [ConsoleCommand("fps", "Shows frame rate and frame timings.")]
    private static string Fps(bool show)
    {
        DebugFlags.ShowFps = show;
        // Timings are null until enabled. HasCurrent is checked because Current throws when the
        // thread has no engine. Hiding only clears the flag and leaves timing running.
        if (show && EngineContext.HasCurrent) EngineContext.Current.EnableTimings();
        return show ? "Frame timings shown" : "Frame timings hidden";
    }

    [ConsoleCommand("pause", "Freezes the game (the console keeps working), or lets it run again.")]
    private static string Pause()
    {
        var ctx = EngineContext.Current;
        // Letting the game run again also drops any steps still pending, through the DebugPaused
        // setter.
        ctx.DebugPaused = !ctx.DebugPaused;
        return ctx.DebugPaused ? $"Paused at frame {ctx.Time.FrameCount.ToString(CultureInfo.InvariantCulture)}" : "Running";
    }

    [ConsoleCommand("step", "Pauses and runs the given number of frames (1 when left out).")]
    private static ConsoleResult Step(int frames = 1)
    {
        // StepFrames throws below 1, so the bad count is turned into a console error first.
        if (frames < 1) return ConsoleResult.Error($"Step at least 1 frame, got {frames.ToString(CultureInfo.InvariantCulture)}.");
        var ctx = EngineContext.Current;
        // Steps add up: asking for 2 and then 3 before a frame has run leaves 5 pending.
        ctx.StepFrames(frames);
        return ConsoleResult.Ok(frames == 1 ? "Stepping 1 frame" : $"Stepping {frames.ToString(CultureInfo.InvariantCulture)} frames");
    }
}
