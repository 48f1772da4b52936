using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The one place the hosts (desktop window, CLI) learn the game's scenes and where it starts.</summary>
public static class GameEntry
{
    public const string ShowcaseScene = "Showcase";
    public const string ArenaScene = Gunstorm.ArenaScene.Name;

    /// <summary>The scene the desktop program opens first: the splash, then the start-up flow to the menu.</summary>
    public static string FirstScene => BootScenes.Splash;

    public static void RegisterScenes(EngineContext ctx)
    {
        BootScenes.Register(ctx);
        ctx.Scenes.Register(ShowcaseScene, Showcase.ShowcaseScene.Build);
        ctx.Scenes.Register(ArenaScene, Gunstorm.ArenaScene.Build);
        ctx.Scenes.Register(MenuScene.WorldMapEntry, MenuScene.BuildWorldMap);
        GamePlayScene.Register(ctx);
        FoeScenes.Register(ctx);
        ctx.Scenes.Register(UiDemoScene.Name, UiDemoScene.Build);
        StageMaps.Install();
        StagePreviewScene.Register(ctx);
        ctx.Scenes.Register(HudPreviewScene.Name, HudPreviewScene.Build);
        GamePlayScene.hudFactory = HudView.CreateStageHud;
    }
}
