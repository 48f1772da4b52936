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

    /// <summary>Steps <paramref name="host"/> through splash, root and login until <paramref name="scene"/> is loaded and has started.</summary>
    public static bool RunUntil(HeadlessHost host, string scene, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (host.Context.Scenes.ActiveScene.Name == scene && !IsLoadingShown()) return true;
            host.Step();
            PressStartWhenReady();
        }
        return host.Context.Scenes.ActiveScene.Name == scene;
    }

    private static bool IsLoadingShown()
    {
        var layer = LoadingLayer.Instance;
        return layer != null && layer.loading.IsLoading;
    }
}
