/*
 * Drives the loading screen and the waiting overlay frame by frame in a headless engine. Open
 * prepares two empty scenes and starts a change between them; the tests then step the host and
 * look at timing, progress, the tip and the paused-game cases. The number of background load
 * frames decides whether the load or the screen's minimum time is the longer wait.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Boot;

/// <summary>The loading screen: held for at least three seconds, progress from the background load, and the tip.</summary>
[Collection(nameof(GameData))]
public sealed class LoadingScreenTests
{
    private const string From = "From", To = "To";

    /// <summary>
    /// Returns with the screen just opened and no frame stepped since, so callers can take the
    /// current time as its start. The load length has to be set before ShowLoading starts the
    /// change.
    /// </summary>
    private static Loading Open(BootScope boot, int loadFrames)
    {
        var scenes = boot.Host.Context.Scenes;
        scenes.Register(From, _ => { });
        scenes.Register(To, _ => { });
        scenes.BackgroundLoadFrames = loadFrames;
        scenes.LoadSceneNow(From);
        boot.Host.StepSeconds(2f);   // time spent in the scene before the change
        LoadingLayer.ShowLoading(To);
        return LoadingLayer.Instance!.loading;
    }

    [Theory]
    [InlineData(6)]     // the engine's usual few frames
    [InlineData(30)]    // a load that takes half a second
    [InlineData(300)]   // one slower than the screen's minimum
    public void The_new_scene_arrives_when_loaded_and_not_before_three_seconds(int loadFrames)
    {
        using var boot = new BootScope();
        var loading = Open(boot, loadFrames);
        var ctx = boot.Host.Context;
        double opened = ctx.Time.UnscaledTime;
        var shown = new List<float>();

        // The ten-second limit stops a change that never finishes; the range check below then
        // fails.
        while (ctx.Scenes.ActiveScene.Name != To && ctx.Time.UnscaledTime - opened < 10)
        {
            boot.Host.Step();
            if (loading.IsLoading) shown.Add(loading.ShownProgress);
        }

        double took = ctx.Time.UnscaledTime - opened;
        // The longer wait wins: 6 frames are 0.1 s, so the three-second minimum decides, while 300
        // frames are 5 s and give a range of 5.0 to 5.1 s.
        Assert.InRange(took, Math.Max(Loading.MinimumSeconds, loadFrames / 60.0), Math.Max(Loading.MinimumSeconds, loadFrames / 60.0) + 0.1);
        Assert.False(loading.GameObject.ActiveSelf);
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1], "the bar never goes back");
        // The middle sample is taken halfway through the wait, where a steadily filling bar is
        // near one half.
        Assert.InRange(shown[shown.Count / 2], 0.3f, 0.7f);   // it fills over the wait rather than jumping
        Assert.Equal(1f, shown[^1], 2);
    }

    [Fact]
    public void Progress_is_the_load_share_of_ninety_percent_and_the_scene_waits_for_it()
    {
        using var boot = new BootScope();
        var loading = Open(boot, loadFrames: 600);
        // 301 of 600 frames is about half the load. It is also just over 5 s, past the minimum, so
        // only the unfinished load still holds the scene back.
        boot.Host.Step(301);

        Assert.Equal(0.5f, loading.Progress, 2);
        Assert.NotNull(loading.async);
        Assert.False(loading.async!.AllowSceneActivation);
        Assert.Equal(From, boot.Host.Context.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_tip_label_shows_the_localised_tip_after_TIPS()
    {
        using var boot = new BootScope();
        var loading = Open(boot, 6);

        // The scope supplies a single tip key, so the choice is fixed; its text comes from the
        // English string table. The guide picture may be any from the list.
        Assert.Equal("TIPS: Jump over the mines.", loading.textTip!.Text);
        Assert.Contains(loading.imgGuide!.Sprite, loading.sprGuides);
    }

    /// <summary>
    /// An empty list and text that cannot be parsed must end the same way, without an exception.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("not json")]
    public void With_no_tips_the_tip_label_is_empty(string tips)
    {
        using var boot = new BootScope(tips);
        var loading = Open(boot, 6);

        Assert.Equal("", loading.textTip!.Text);
    }

    [Fact]
    public void The_screen_runs_at_normal_speed_and_hides_for_an_unknown_scene()
    {
        using var boot = new BootScope();
        var scenes = boot.Host.Context.Scenes;
        scenes.Register(From, _ => { });
        scenes.LoadSceneNow(From);
        Engine.Time.TimeScale = 0f;

        LoadingLayer.ShowLoading("Nowhere");
        // Checked before any frame is stepped: ShowLoading itself has to lift the pause.
        Assert.Equal(1f, Engine.Time.TimeScale);
        boot.Host.Step(2);

        Assert.False(LoadingLayer.Instance!.loading.GameObject.ActiveSelf);
        Assert.Equal(From, scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_waiting_overlay_counts_real_seconds_down_and_hides_at_zero()
    {
        using var boot = new BootScope();
        boot.Host.Context.Scenes.Register(From, _ => { });
        boot.Host.Context.Scenes.LoadSceneNow(From);
        var overlay = LoadingLayer.Create().instantLoading;
        Engine.Time.TimeScale = 0f;   // a paused game must not keep the player waiting forever

        // One whole second of the three has passed after 1.5 s, leaving 2. The second Show starts
        // again from 2, shows 1 after 1.2 s and has run out after 2.2 s.
        overlay.Show(3);
        boot.Host.StepSeconds(1.5f);
        Assert.Equal("2", overlay.labelTimeout!.Text);
        overlay.Show(2);               // a new wait starts its own count
        boot.Host.StepSeconds(1.2f);
        Assert.Equal("1", overlay.labelTimeout.Text);
        Assert.True(overlay.IsShowing);
        boot.Host.StepSeconds(1f);

        Assert.False(overlay.IsShowing);
        Assert.Equal(0, overlay.timeout);
    }
}
