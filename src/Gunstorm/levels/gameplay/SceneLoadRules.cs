using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Rules that hold on every scene change: the tutorial flag never survives a scene load (a tutorial left half-way
/// would otherwise block the next screen's input), and the play scene's hooks die with it.
/// </summary>
public static class SceneLoadRules
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineContext, object> installed = new();

    public static void Install(EngineContext ctx)
    {
        if (!installed.TryAdd(ctx, installed)) return;
        ctx.Scenes.SceneLoaded += _ => GameData.isShowingTutorial = false;
        ctx.Scenes.SceneUnloading += _ =>
        {
            StageHud.Current = null;
            SoldierScene.Current = null!;
        };
    }
}
