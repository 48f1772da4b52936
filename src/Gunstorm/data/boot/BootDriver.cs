using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Plays the start-up flow without a player, for the command-line runner and tests: it presses start on the
/// login screen as soon as that screen waits for it.
/// </summary>
public static class BootDriver
{
    /// <summary>Presses start when the login screen is waiting; true when it did.</summary>
    public static bool PressStartWhenReady()
    {
        var login = EngineObject.FindObjectOfType<Login>();
        if (login == null || !login.IsWaitingForPlayer) return false;
        login.PlayAsGuest();
        return true;
    }

    /// <summary>True once <paramref name="scene"/> is the loaded scene and no loading screen covers it.</summary>
    public static bool HasArrived(EngineContext ctx, string scene) => ctx.Scenes.ActiveScene.Name == scene && !IsLoadingShown();

    /// <summary>Steps <paramref name="host"/> through splash, root and login until <paramref name="scene"/> is loaded and has started.</summary>
    /// <remarks><paramref name="afterFrame"/> runs after every frame (a runner that keeps pace with the wall clock waits there).</remarks>
    public static bool RunUntil(HeadlessHost host, string scene, int maxFrames, Action? afterFrame = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (HasArrived(host.Context, scene)) return true;
            host.Step();
            afterFrame?.Invoke();
            PressStartWhenReady();
        }
        return host.Context.Scenes.ActiveScene.Name == scene;
    }

    /// <summary>True while the loading screen covers a scene change.</summary>
    public static bool IsLoadingShown()
    {
        var layer = LoadingLayer.Instance;
        return layer != null && layer.loading.IsLoading;
    }
}
