/*
 * Gives game code static access to the current engine's scenes, random source, application state
 * and clock. The classes keep no state: each member goes through EngineContext.Current at the
 * moment it is used, so a call reaches whichever engine is current then, and nothing here has to
 * be refreshed when that changes.
 */
namespace Gunstorm.Engine;

/// <summary>Static access to the current engine's scenes.</summary>
public static class Scenes
{
    private static SceneManager M => EngineContext.Current.Scenes;
    public static void Register(string name, Action<Scene> builder) => M.Register(name, builder);
    public static void LoadScene(string name) => M.LoadScene(name);
    public static AsyncOperation? LoadSceneAsync(string name) => M.LoadSceneAsync(name);
    public static Scene ActiveScene => M.ActiveScene;
}

/// <summary>Static access to the current engine's random source.</summary>
public static class Rng
{
    private static RandomSource R => EngineContext.Current.Random;
    public static float Value => R.Value;
    public static float Range(float min, float max) => R.Range(min, max);
    /// <summary>
    /// Chosen only when both arguments convert to int: Range(0, 3) lands here, while Range(0, 3f)
    /// goes to the float overload.
    /// </summary>
    public static int Range(int min, int maxExclusive) => R.Range(min, maxExclusive);
    public static System.Numerics.Vector2 InsideUnitCircle => R.InsideUnitCircle;
    public static System.Numerics.Vector3 OnUnitSphere => R.OnUnitSphere;
    public static void InitState(int seed) => R.InitState(seed);
}

/// <summary>Static access to the application state of the current engine.</summary>
public static class App
{
    private static ApplicationState A => EngineContext.Current.Application;
    public static int TargetFrameRate { get => A.TargetFrameRate; set => A.TargetFrameRate = value; }
    public static bool RunInBackground { get => A.RunInBackground; set => A.RunInBackground = value; }
    public static bool IsFocused => A.IsFocused;
    public static string DataPath => A.DataPath;
    public static void Quit() => A.Quit();
    public static bool OpenUrl(string url) => A.OpenUrl(url);
    /// <summary>
    /// Read from the engine's injected clock, not from ApplicationState, so under a FixedClock it
    /// gives the set date rather than the device's.
    /// </summary>
    public static DateTime Now => EngineContext.Current.Clock.Now;
    public static DateTime UtcNow => EngineContext.Current.Clock.UtcNow;
}
