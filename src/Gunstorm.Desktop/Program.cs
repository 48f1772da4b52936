using Gunstorm;
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.MonoGame.Host;

// The desktop game: one window, one engine, saves and a log file in the data folder.
CommandLineOption[] options = { CommonOptions.DataDir, CommonOptions.Dev };
if (!CommandLine.TryParse(args, options, 0, out var parsed, out string error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Usage: Gunstorm.Desktop [--data-dir DIR] [--dev]");
    Console.Error.Write(CommandLine.Describe(options));
    return 2;
}

// Developers get the console in every debug build; a release build opens it only when asked with --dev.
bool developer = parsed.Has(CommonOptions.Dev);
#if DEBUG
developer = true;
#endif
DebugFlags.ConsoleEnabled = developer;
// A player's terminal shows warnings and errors only; everything, debug traces included, goes to the log file.
ConsoleLogSink.MinimumLevel = developer ? LogLevel.Debug : LogLevel.Warning;

string dataDir = Path.GetFullPath(parsed.Text(CommonOptions.DataDir) ?? DataFolders.Default());
Directory.CreateDirectory(dataDir);
using var fileLog = new FileLogSink(Path.Combine(dataDir, "logs", "gunstorm.log"));
Log.AddSink(fileLog);

try
{
    // A fresh seed each run; it is logged so a run can be replayed.
    int seed = Environment.TickCount & int.MaxValue;
    using var ctx = new EngineContext(seed);
    ctx.Application.DataPath = dataDir;
    Log.Info($"Gunstorm starting: data folder {dataDir}, seed {seed}");

    GameEntry.RegisterScenes(ctx);
    DebugKit.Install(ctx, typeof(GameEntry).Assembly);
    if (developer) Log.Info("Developer mode: ` opens the console, F3 shows frame timings");
    ctx.Scenes.LoadSceneNow(GameEntry.FirstScene);

    using var host = new GameHost(ctx);
    // Escape is the menus' back key now (the main menu asks before leaving), and the settings switch fullscreen.
    DesktopSettings.ApplyFullscreen = on => { if (host.IsFullScreen != on) host.ToggleFullScreen(); };
    DesktopSettings.QueryFullscreen = () => host.IsFullScreen;
    host.Run();
    Log.Info("Gunstorm closed");
    return 0;
}
catch (Exception e)
{
    Log.Exception(e);
    return 1;
}
finally
{
    Log.RemoveSink(fileLog);
}
