using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The scene fader: its fading time is a rate, and it outlives the scene it started in.</summary>
public sealed class SceneFadingTests
{
    [Theory]
    [InlineData(2f, 0.25f, 0.5f)]    // 2 per second: half way after a quarter second
    [InlineData(2f, 0.6f, 1f)]       // black after half a second, and it stays there
    [InlineData(1f, 0.5f, 0.5f)]
    public void The_fading_time_is_alpha_per_second(float rate, float seconds, float alpha)
    {
        using var engine = new EngineScope();
        engine.Load("A");
        var fader = SceneFading.Instance;
        bool done = false;
        fader.StartFadeTo(1f, rate, false, () => done = true);

        engine.Host.StepSeconds(seconds);

        Assert.Equal(alpha, fader.Alpha, 1);
        Assert.Equal(alpha >= 1f, done);
    }

    [Fact]
    public void A_fade_to_a_scene_goes_black_loads_it_and_clears_there()
    {
        using var engine = new EngineScope();
        engine.Load("A");
        engine.Scenes.Register("B", _ => { });
        var fader = SceneFading.Instance;

        fader.FadeOutAndLoadScene("B", false, 4f);
        engine.Host.StepSeconds(0.3f);
        Assert.Equal("B", engine.Scenes.ActiveScene.Name);
        Assert.Same(fader, SceneFading.Instance);
        engine.Host.StepSeconds(0.3f);

        Assert.Equal(0f, fader.Alpha);
        Assert.False(fader.isFading);
    }
}

/// <summary>The pop-up layer is made once and outlives the scene it was made in.</summary>
[Collection(nameof(GameData))]
public sealed class PopupLayerLifetimeTests
{
    [Fact]
    public void The_popup_layer_survives_a_scene_change_and_a_second_one_removes_itself()
    {
        using var engine = new EngineScope();
        engine.Load("A");
        var first = Popup.Instance;
        engine.Load("B");
        engine.Host.Step();

        Assert.True(first.IsAlive);
        Assert.Same(first, Popup.Instance);

        var copy = new Gunstorm.Engine.GameObject("Copy").AddComponent<Popup>();
        engine.Host.Step();
        Assert.False(copy.IsAlive);
        Assert.Same(first, Popup.Live);
    }
}
