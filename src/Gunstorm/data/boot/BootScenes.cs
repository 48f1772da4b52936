using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The scenes from launch to the menu: the splash, "Root" (profile and run settings), "Login" (all the data),
/// then "Menu" behind the loading screen. "Loading" shows the loading screen on its own, for whatever
/// <see cref="Loading.nextScene"/> names.
/// </summary>
public static class BootScenes
{
    public const string Splash = "Splash";
    public const string Root = "Root";

    public static void Register(EngineContext ctx)
    {
        var scenes = ctx.Scenes;
        scenes.Register(Splash, SplashScene.Build);
        scenes.Register(Root, BuildRoot);
        scenes.Register(StaticValue.SCENE_LOGIN, LoginScene.Build);
        scenes.Register(StaticValue.SCENE_LOADING, LoadingScene.Build);
        scenes.Register(StaticValue.SCENE_MENU, MenuScene.Build);
    }

    private static void BuildRoot(Scene scene)
    {
        ScreenArt.Camera("Main Camera", System.Numerics.Vector2.Zero, SplashScene.Background);
        new GameObject("Root").AddComponent<Gunstorm.Root>();
    }
}
