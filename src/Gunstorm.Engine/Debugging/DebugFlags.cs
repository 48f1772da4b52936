namespace Gunstorm.Engine.Debugging;

/// <summary>Switches the debug kit reads each frame. Set from the console and the command line; off in a fresh run.</summary>
public static class DebugFlags
{
    /// <summary>
    /// Whether the backquote key opens the console (and F3 toggles the timing overlay). The desktop program turns it
    /// on in debug builds and with "--dev"; a player's release build leaves it off.
    /// </summary>
    public static bool ConsoleEnabled { get; set; }

    public static bool ShowColliders { get; set; }
    public static bool ShowBones { get; set; }
    public static bool ShowCamera { get; set; }
    public static bool ShowFps { get; set; }

    /// <summary>True when any world-space debug drawing is on; the renderer skips the debug pass otherwise.</summary>
    public static bool AnyWorldDrawing => ShowColliders || ShowBones || ShowCamera;

    /// <summary>Everything off again (tests, a fresh session).</summary>
    public static void Reset()
    {
        ConsoleEnabled = false;
        ShowColliders = ShowBones = ShowCamera = ShowFps = false;
    }
}
