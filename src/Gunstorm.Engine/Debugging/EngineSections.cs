namespace Gunstorm.Engine.Debugging;

/// <summary>
/// The sections the engine times each frame (see <see cref="EngineContext.EnableTimings"/>). They never overlap
/// and together cover the whole frame, so their sum is the frame's work: whatever is not one of the named phases
/// (input, scene loads, Start calls, particles, destroys) counts as <see cref="Other"/>.
/// </summary>
public static class EngineSections
{
    /// <summary>The fixed steps: FixedUpdate, the physics step with its contact messages, routines after it.</summary>
    public const int Physics = 0;
    public const int Update = 1;
    /// <summary>Delayed calls and routines, the end-of-frame ones included.</summary>
    public const int Routines = 2;
    public const int Tweens = 3;
    public const int Animation = 4;
    public const int Late = 5;
    /// <summary>Drawing the frame; a windowed renderer measures this itself.</summary>
    public const int Render = 6;
    public const int Other = 7;

    /// <summary>Names by section id, in overlay order.</summary>
    public static readonly string[] Names = { "physics", "update", "routines", "tweens", "animation", "late", "render", "other" };

    /// <summary>A timing table with the engine's sections registered under the ids above.</summary>
    public static FrameTimings CreateTimings(int window)
    {
        var timings = new FrameTimings(window);
        for (int i = 0; i < Names.Length; i++) timings.Section(Names[i]);
        return timings;
    }
}
