/*
 * Takes a picture of a scene in the real game window. Run checks the arguments, starts the program
 * again under a virtual display if there is none, and turns the options into console lines and key
 * presses; Shoot then builds the engine, loads the scene and runs the window. The counting and
 * saving happen in the host's AfterDraw callback, which shares firstFrame and saved with the rest
 * of Shoot. With --boot, counting starts only when the start-up flow has arrived at the scene.
 * DebugFlags is process-wide, so Run resets it at the end.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.MonoGame.Host;

namespace Gunstorm.Cli;

/// <summary>Opens the real window on a scene, runs some frames and saves the back buffer as a PNG.</summary>
public sealed class ShotVerb : ICliVerb
{
    public const int DefaultFrames = 60;
    public const int DefaultSeed = 1;

    public static readonly CommandLineOption ConsoleLine =
        new("--console", OptionKind.Text, "open the console with this line already run, e.g. \"colliders on; fps on\" (implies --dev)");

    public static readonly CommandLineOption RunLine =
        new("--run", OptionKind.Text, "run this console line at the start with the console left closed (implies --dev)");

    public static readonly CommandLineOption Boot =
        new("--boot", OptionKind.Switch, "start from the splash, play the start-up flow to the scene, then count the frames");

    public static readonly CommandLineOption Spawn =
        new("--spawn", OptionKind.Text, "firing range: send in an enemy of this kind (id or name) at the start, as 'spawn KIND' would");

    public static readonly CommandLineOption Keys =
        new("--keys", OptionKind.Text, "keys pressed in the window, e.g. \"Enter@30 Escape@90\": key name @ frames after the scene is reached");

    private static readonly CommandLineOption[] Options =
    {
        CommonOptions.Scene, CommonOptions.Out, CommonOptions.Frames, CommonOptions.Seed, CommonOptions.DataDir,
        CommonOptions.Dev, ConsoleLine, RunLine, Boot, Spawn, Keys,
    };

    private readonly TextWriter _output, _errors;

    public ShotVerb(TextWriter output, TextWriter errors)
    {
        _output = output;
        _errors = errors;
    }

    public string Name => "shot";

    public string Help =>
        $"shot --scene NAME --out FILE.png [--frames N={DefaultFrames}] [--seed S={DefaultSeed}] [--data-dir DIR] [--dev] [--console LINE] [--run LINE] [--boot] [--spawn KIND] [--keys LIST]\n" +
        "  Opens the game window on a scene, runs N frames and saves the picture. Without a display on Linux it\n" +
        "  starts itself again under xvfb-run. Saves go to a throwaway folder unless --data-dir is given.\n" +
        "  --console shows the developer console open with the line's commands already run; --run runs them unseen.\n" +
        "  --boot reaches the scene through the start-up flow (splash, Root, Login, pressing start) first; without it\n" +
        "  the profile in the data folder is opened first, as the root scene does, and the scene is loaded at once.\n" +
        CommandLine.Describe(Options);

    public int Run(IReadOnlyList<string> args)
    {
        if (!VerbRegistry.TryParse(this, _errors, args, Options, 0, out var parsed)) return ExitCodes.Usage;
        string? scene = parsed.Text(CommonOptions.Scene);
        string? outPath = parsed.Text(CommonOptions.Out);
        if (!VerbRegistry.Require(this, _errors, scene, "--scene") || !VerbRegistry.Require(this, _errors, outPath, "--out")) return ExitCodes.Usage;

        if (VirtualDisplay.IsMissing)
        {
            // Run receives the arguments without the verb, so its name is put back in front:
            // "--scene X" becomes "shot --scene X". The relaunch's return value becomes the exit
            // code, and nothing has been created in this process yet.
            var again = new List<string> { Name };
            again.AddRange(args);
            return VirtualDisplay.Relaunch(again, _errors);
        }

        int frames = parsed.WholeNumber(CommonOptions.Frames, DefaultFrames);
        int seed = parsed.WholeNumber(CommonOptions.Seed, DefaultSeed);
        string? dataDir = parsed.Text(CommonOptions.DataDir);
        bool throwaway = dataDir == null;
        dataDir ??= Path.Combine(Path.GetTempPath(), $"gunstorm-shot-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(dataDir);
            string? run = parsed.Text(RunLine);
            // The spawn is appended as one more console command: --run "fps on" with --spawn "Big
            // Tank" gives "fps on; spawn BigTank", and without --run just "spawn BigTank".
            if (parsed.Text(Spawn) is { } spawn) run = (run == null ? "" : run + "; ") + "spawn " + spawn.Replace(" ", "");   // kind names are matched without their spaces
            var lines = new DevLines(parsed.Text(ConsoleLine), run);
            // Any console line switches the console on without --dev. That covers --spawn as well,
            // since it has become part of the run line.
            DebugFlags.ConsoleEnabled = parsed.Has(CommonOptions.Dev) || lines.Console != null || lines.Run != null;
            bool boot = parsed.Has(Boot);
            // Checked before the window opens, so a mistyped list costs no run; the finally block
            // still cleans up after this return.
            if (!TryParseKeys(parsed.Text(Keys), out var keys))
            {
                _errors.WriteLine("--keys wants entries like Enter@30 (a key name, @, a frame number)");
                return ExitCodes.Usage;
            }
            return Shoot(scene, Path.GetFullPath(outPath), frames, seed, dataDir, lines, boot, keys);
        }
        catch (Exception e)
        {
            _errors.WriteLine($"shot failed: {e.Message}");
            Log.Exception(e);
            return ExitCodes.Failed;
        }
        finally
        {
            // By now Shoot has returned and disposed its host and engine context, so the flags are
            // reset and the folder removed after the game is gone.
            DebugFlags.Reset();
            if (throwaway) TryDelete(dataDir);
        }
    }

    /// <summary>Console lines to run before the first frame: one shown in the open console, one run unseen.</summary>
    private readonly record struct DevLines(string? Console, string? Run);

    /// <summary>"Enter@30 Escape@90": each key is pressed and let go on that frame after the scene is reached.</summary>
    private static bool TryParseKeys(string? text, out List<(Key Key, int Frame)> keys)
    {
        // Missing or blank text is valid and gives an empty list. When the result is false the
        // list may already hold the entries before the bad one, so callers must not use it.
        keys = new List<(Key, int)>();
        if (string.IsNullOrWhiteSpace(text)) return true;
        foreach (var entry in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('@');
            // An entry needs exactly one @, so "Enter" and "Enter@3@4" fail. Key names ignore
            // case, and NumberStyles.None allows digits only, which rules out "Enter@-5" and
            // "Enter@+5".
            if (parts.Length != 2 || !Enum.TryParse(parts[0], true, out Key key) ||
                !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int frame)) return false;
            keys.Add((key, frame));
        }
        return true;
    }

    private int Shoot(string scene, string outPath, int frames, int seed, string dataDir, DevLines lines, bool boot, List<(Key Key, int Frame)> keys)
    {
        using var ctx = new EngineContext(seed);
        ctx.Application.DataPath = dataDir;
        GameEntry.RegisterScenes(ctx);
        BenchScenes.Register(ctx);
        // Has to follow both registrations above, as the name may come from either the game or the
        // bench scenes.
        if (!ctx.Scenes.IsRegistered(scene))
        {
            _errors.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", ctx.Scenes.RegisteredNames)}");
            return ExitCodes.Usage;
        }
        // A scene shot directly skips the root scene, so open the profile in the data folder first as the root
        // scene would: the menu and the scenes after it read the profile from their first frame.
        if (!boot) OpenProfile();
        ctx.Scenes.LoadSceneNow(boot ? GameEntry.FirstScene : scene);
        var kit = DebugKit.Install(ctx, typeof(GameEntry).Assembly);
        // The lines are submitted after a scene has been loaded, so commands such as spawn find
        // one in place. With --boot that scene is the first of the start-up flow, not the one
        // asked for. The unseen line runs before the one shown in the console.
        if (lines.Run != null) kit.Console.Submit(lines.Run);
        if (lines.Console != null)
        {
            kit.Console.Open();
            kit.Console.Submit(lines.Console);
        }

        bool saved = false;
        // Start-up ends in the menu: a scene reached from there (the world map) is waited for under its name.
        string arrival = boot ? MenuScene.ReachedByStartUp(scene) : scene;
        // The value -1 means that the scene has not been reached yet. Both callbacks below test
        // it, and AfterDraw replaces it with the frame of arrival.
        int firstFrame = boot ? -1 : 0;
        // Declared after the context, so it is disposed first, while the engine it runs still
        // exists.
        using var host = new GameHost(ctx);
        if (!boot) PressLater(keys, 0);
        // Tries to press start before each tick until arrival; after that the start-up driver
        // leaves the input alone.
        if (boot) host.BeforeTick = () => { if (firstFrame < 0) BootDriver.PressStartWhenReady(); };
        host.AfterDraw = () =>
        {
            if (firstFrame < 0)
            {
                if (!BootDriver.HasArrived(ctx, arrival)) return;
                // Keys and picture both count from this frame. Arriving at frame 200 with Enter@30
                // and 60 frames puts the key press at frame 230 and the picture at frame 260.
                firstFrame = ctx.Time.FrameCount;
                PressLater(keys, firstFrame);
            }
            // The saved flag keeps a further draw after Exit from taking a second picture.
            if (saved || ctx.Time.FrameCount - firstFrame < frames) return;
            host.SaveScreenshot(outPath);
            saved = true;
            host.Exit();
        };
        // Blocks until the window closes, so both callbacks have to be set before this call.
        host.Run();

        // Reached without a picture when the window is closed early, which includes closing it
        // before the start-up flow has arrived.
        if (!saved)
        {
            _errors.WriteLine($"The window closed before frame {frames}; no picture was saved.");
            return ExitCodes.Failed;
        }
        // The full path is the only thing written to the output, ready for a script to pick up.
        _output.WriteLine(outPath);
        return ExitCodes.Ok;
    }

    private static void PressLater(List<(Key Key, int Frame)> keys, int from)
    {
        if (keys.Count == 0) return;
        var device = new ScriptedInputDevice();
        // Key frames are relative to arrival while the device works with the engine's frame count,
        // hence the sum. The device is added only after its taps are set, and not at all when the
        // list is empty.
        foreach (var (key, frame) in keys) device.TapKey(key, from + frame);
        Input.Manager.AddDevice(device);
    }

    private static void OpenProfile()
    {
        var settings = GameSettings.Current;
        ProfileManager.Init(settings.profilePassphrase, settings.profileSalt);
    }

    private static void TryDelete(string dir)
    {
        // A missing folder is fine and a locked one is left in place, so the exit code of the shot
        // stands.
        try { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
