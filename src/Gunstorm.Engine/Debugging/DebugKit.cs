using System.Reflection;

namespace Gunstorm.Engine.Debugging;

/// <summary>
/// The developers' debug kit in a running engine: the console (backquote), the timing overlay (F3, or "fps on")
/// and the pause tag. It reads its keys right after the input system each frame, and while the console is open
/// it captures the input so game code sees none of the typing. The keys work only while
/// <see cref="DebugFlags.ConsoleEnabled"/> is set; the kit itself is there in every build.
/// </summary>
public sealed partial class DebugKit : EngineSystem
{
    private bool _capturing;

    public DebugKit(DebugConsole commands)
    {
        Console = new ConsoleView(commands) { Columns = Layout.Columns, VisibleRows = ConsoleLayout.VisibleRows };
    }

    /// <summary>Plugs a kit into the engine with the commands of the engine and of <paramref name="assemblies"/>.</summary>
    public static DebugKit Install(EngineContext context, params Assembly[] assemblies)
    {
        var kit = new DebugKit(new DebugConsole(assemblies));
        context.AddSystem(kit);
        return kit;
    }

    /// <summary>The kit of the current engine, or null when none is installed.</summary>
    public static DebugKit? Current => EngineContext.HasCurrent ? EngineContext.Current.FindSystem<DebugKit>() : null;

    /// <summary>Right after the input system (order −1000), before anything that reads input.</summary>
    public override int Order => -999;

    public ConsoleView Console { get; }
    public TimingOverlay Timing { get; } = new();

    protected internal override void BeginFrame()
    {
        if (DebugFlags.ShowFps) Context.EnableTimings();
        var input = Context.FindSystem<InputSystem>();
        if (input == null) return;
        bool wasOpen = Console.IsOpen;
        if (!DebugFlags.ConsoleEnabled)
        {
            Console.Close();
            Capture(input, false);
            return;
        }
        var raw = input.Raw;
        if (raw.GetKeyDown(Key.F3)) DebugFlags.ShowFps = !DebugFlags.ShowFps;
        if (!wasOpen)
        {
            if (raw.GetKeyDown(Key.Backquote)) Console.Open();
        }
        else ReadConsoleKeys(raw, Context.Time.UnscaledDeltaTime);
        // The frame that opens or closes the console keeps the capture too, so the key that did it (Escape,
        // backquote) never reaches the game as a press.
        Capture(input, wasOpen || Console.IsOpen);
    }

    // Only the kit's own capture is let go, so another owner's capture (a name field) is left alone.
    private void Capture(InputSystem input, bool capture)
    {
        if (capture == _capturing) return;
        _capturing = capture;
        input.Captured = capture;
    }
}
