/*
 * Checks scene switching on a headless host: background loading with held activation, objects that
 * outlive a load, and the SceneLoaded event. Scenes are registered as build callbacks under a name
 * and then loaded at once, on the next frame or in the background. The tests step frames to see
 * when each switch takes effect.
 */
using Gunstorm.Engine;

namespace Gunstorm.Engine.Tests.Scenes;

public class SceneTests
{
    [Fact]
    public void Background_load_stalls_at_nine_tenths_until_activation_is_allowed()
    {
        using var host = new HeadlessHost();
        var scenes = host.Context.Scenes;
        scenes.Register("A", s => new GameObject("in A"));
        scenes.Register("B", s => new GameObject("in B"));
        scenes.LoadSceneNow("A");

        var op = scenes.LoadSceneAsync("B")!;
        op.AllowSceneActivation = false;
        // Far more frames than the load needs, so 0.9 is shown to be a hold and not a moment in
        // passing.
        host.Step(30);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("A", scenes.ActiveScene.Name);

        op.AllowSceneActivation = true;
        host.Step(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", scenes.ActiveScene.Name);
        // Activating B also removes what A had built.
        Assert.Null(GameObject.Find("in A"));
        Assert.NotNull(GameObject.Find("in B"));
    }

    [Fact]
    public void Kept_objects_survive_loads_and_loaded_is_announced()
    {
        using var host = new HeadlessHost();
        var scenes = host.Context.Scenes;
        scenes.Register("A", s => { });
        scenes.Register("B", s => { });
        scenes.LoadSceneNow("A");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var loaded = new List<string>();
        // Subscribed after A was loaded, so the list must hold B alone.
        scenes.SceneLoaded += s => loaded.Add(s.Name);
        scenes.LoadScene("B");
        Assert.Equal("A", scenes.ActiveScene.Name);      // applied next frame
        host.Step(1);
        Assert.Equal(new[] { "B" }, loaded);
        Assert.True(keeper.IsAlive);
        // The level clock reads zero in the very frame that applied the load.
        Assert.Equal(0f, host.Context.Time.TimeSinceLevelLoad);
    }
}
