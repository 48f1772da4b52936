namespace Gunstorm.Engine.Debugging;

/// <summary>Switches the debug drawing reads each frame. Set from the console; off in a fresh run.</summary>
public static class DebugFlags
{
    public static bool ShowColliders { get; set; }
    public static bool ShowBones { get; set; }
    public static bool ShowFps { get; set; }
}
