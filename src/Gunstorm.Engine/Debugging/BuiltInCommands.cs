namespace Gunstorm.Engine.Debugging;

/// <summary>Console commands every build has.</summary>
internal static class BuiltInCommands
{
    [ConsoleCommand("timescale", "Sets how fast game time runs (0 pauses, 1 is normal).")]
    private static ConsoleResult TimeScale(float scale)
    {
        if (scale < 0f) return ConsoleResult.Error($"The time scale cannot be negative, got {TextValues.Format(scale)}.");
        var time = EngineContext.Current.Time;
        time.TimeScale = scale;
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

    [ConsoleCommand("fps", "Shows frame rate and frame timings.")]
    private static string Fps(bool show)
    {
        DebugFlags.ShowFps = show;
        return show ? "Frame timings shown" : "Frame timings hidden";
    }
}
