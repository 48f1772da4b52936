using Gunstorm;
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.MonoGame.Host;
using Microsoft.Xna.Framework.Input;

// The desktop game: one window, one engine, saves and a log file in the data folder.
CommandLineOption[] options = { CommonOptions.DataDir };
if (!CommandLine.TryParse(args, options, 0, out var parsed, out string error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Usage: Gunstorm.Desktop [--data-dir DIR]");
    return 2;
}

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
    ctx.Scenes.LoadSceneNow(GameEntry.FirstScene);

    using var host = new GameHost(ctx);
    // Escape leaves the game until the menus offer a way out.
    host.QuitKeyPressed = static () => Keyboard.GetState().IsKeyDown(Keys.Escape);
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
