using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The "Loading" scene: nothing but the loading screen, opened for whatever <see cref="Loading.nextScene"/> names.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        ScreenArt.Camera("Main Camera", System.Numerics.Vector2.Zero, SplashScene.Background);
        new GameObject("Loading Opener").AddComponent<LoadingOpener>();
    }

    private sealed class LoadingOpener : GameBehaviour
    {
        protected override void Start() => LoadingLayer.Create().loading.Show();
    }
}
