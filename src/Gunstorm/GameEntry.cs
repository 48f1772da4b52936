using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The one place the hosts (desktop window, CLI) learn the game's scenes and where it starts.</summary>
public static class GameEntry
{
    public const string ShowcaseScene = "Showcase";

    /// <summary>The scene the desktop program opens first.</summary>
    public static string FirstScene => ShowcaseScene;

    public static void RegisterScenes(EngineContext ctx)
    {
        ctx.Scenes.Register(ShowcaseScene, Showcase.ShowcaseScene.Build);
    }
}
