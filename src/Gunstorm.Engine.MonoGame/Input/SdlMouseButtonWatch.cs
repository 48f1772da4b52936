using System.Reflection;
using System.Runtime.InteropServices;

namespace Gunstorm.Engine.MonoGame;

/// <summary>
/// Sees the mouse button presses and releases of the desktop window as the window system sends them, between
/// two frames. MonoGame's mouse state is only the buttons held at the moment it is asked, once a frame, and its
/// window has no mouse button events; so a press and release inside one frame (a quick touchpad tap, a click
/// from an automation tool) would never be seen. SDL, which the desktop build runs on and ships, lets a
/// watcher look at every event as it is queued: this one keeps the button changes until the next poll.
/// Where SDL cannot be found (another platform build) it is simply absent and the polled state is all there is.
/// </summary>
public sealed class SdlMouseButtonWatch : IDisposable
{
    public const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button, state, clicks.
    public const int ButtonOffset = 16;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2" };

    private readonly EventFilter _filter;   // held here so the native side's pointer stays valid
    private readonly WatchCall _delete;
    private bool _disposed;

    /// <summary>The changes seen since the last poll.</summary>
    public MouseButtonQueue Queue { get; } = new();

    private SdlMouseButtonWatch(WatchCall add, WatchCall delete)
    {
        _filter = OnEvent;
        _delete = delete;
        add(_filter, IntPtr.Zero);
    }

    /// <summary>Starts watching, or null when the SDL library or its watcher calls are not there.</summary>
    public static SdlMouseButtonWatch? TryStart()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var del)) continue;
            try
            {
                return new SdlMouseButtonWatch(Marshal.GetDelegateForFunctionPointer<WatchCall>(add), Marshal.GetDelegateForFunctionPointer<WatchCall>(del));
            }
            catch (Exception e)
            {
                Log.Warning("[Input] Mouse button events unavailable: " + e.Message);
                return null;
            }
        }
        Log.Info("[Input] No SDL library found: mouse buttons are read once a frame");
        return null;
    }

    /// <summary>Reads an SDL event: whether it is a mouse button change, and of which button.</summary>
    public static bool TryRead(IntPtr sdlEvent, out PointerButton button, out bool down)
    {
        button = PointerButton.Left;
        down = false;
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type != MouseButtonDown && type != MouseButtonUp) return false;
        switch (Marshal.ReadByte(sdlEvent, ButtonOffset))
        {
            case 1: button = PointerButton.Left; break;
            case 2: button = PointerButton.Middle; break;
            case 3: button = PointerButton.Right; break;
            default: return false;   // side buttons are not used by the game
        }
        down = type == MouseButtonDown;
        return true;
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Called from inside SDL: nothing may escape, and the return value is ignored for watchers.
        try
        {
            if (TryRead(sdlEvent, out var button, out bool down)) Queue.Push(button, down);
        }
        catch
        {
            // an unreadable event is skipped
        }
        return 1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try { _delete(_filter, IntPtr.Zero); }
        catch (Exception e) { Log.Warning("[Input] Could not stop the mouse watcher: " + e.Message); }
    }
}
