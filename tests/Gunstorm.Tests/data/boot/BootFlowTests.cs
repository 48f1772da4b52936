/*
 * Runs the start-up scenes inside a BootScope, which supplies in-memory files, an in-memory
 * profile store and a fixed clock. Time moves only when a test steps the host, so durations are
 * measured in simulated seconds and do not depend on the machine's speed. One test walks the whole
 * path from splash to menu; the others load the login or root scene directly to look at a single
 * concern.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Boot;

/// <summary>The whole start-up, splash to menu, stepped headless at 60 frames per second.</summary>
[Collection(nameof(GameData))]
public sealed class BootFlowTests
{
    [Fact]
    public void Splash_root_login_and_menu_follow_each_other_with_their_timings()
    {
        using var boot = new BootScope();
        var ctx = boot.Host.Context;
        var loads = new List<(string Scene, double Seconds)>();
        // Subscribed before the first load, or the splash would be missing from the list and the
        // indexes below would shift.
        ctx.Scenes.SceneLoaded += scene => loads.Add((scene.Name, ctx.Time.UnscaledTime));
        ctx.Scenes.LoadSceneNow(GameEntry.FirstScene);
        double pressedAt = -1;

        // The cap of 1800 frames, 30 simulated seconds, ends the loop if the menu is never
        // reached; the scene list below then fails instead of the test hanging.
        for (int frame = 0; frame < 60 * 30 && ctx.Scenes.ActiveScene.Name != StaticValue.SCENE_MENU; frame++)
        {
            boot.Host.Step();
            // The negative start value means not pressed yet, so start is pressed once and its
            // time is kept.
            if (pressedAt < 0 && BootDriver.PressStartWhenReady()) pressedAt = ctx.Time.UnscaledTime;
        }
        boot.Host.Step();

        Assert.Equal(new[] { BootScenes.Splash, BootScenes.Root, StaticValue.SCENE_LOGIN, StaticValue.SCENE_MENU }, loads.Select(l => l.Scene));
        Assert.InRange(loads[1].Seconds, 2.98, 3.05);                              // the splash shows for 3 s
        Assert.True(pressedAt > loads[2].Seconds, "the login screen waits for the player");
        // Counted from the press, not from the login scene's load, since the loading screen opens
        // only then. The extra 0.1 s allows for about six frames.
        Assert.InRange(loads[3].Seconds - pressedAt, Loading.MinimumSeconds, Loading.MinimumSeconds + 0.1);
        Assert.Equal(60, App.TargetFrameRate);
        Assert.NotNull(GameData.playerResources);
        // The scope's clock starts on this day at 14:00, and the profile keeps the date without
        // the time.
        Assert.Equal(new DateTime(2018, 4, 9), (DateTime)boot.Profile.dateLastLogin);   // the menu's new-day check ran
        Assert.True(boot.Store.SaveCount > 0);
        Assert.Equal(UserProfile.EntryCount, boot.Store.Count);
        Assert.False(LoadingLayer.Instance!.loading.IsLoading);
    }

    [Fact]
    public void The_login_screen_shows_the_time_services_version_and_waits_for_the_intro()
    {
        using var boot = new BootScope();
        boot.Host.Context.Scenes.LoadSceneNow(StaticValue.SCENE_LOGIN);
        boot.Host.Step();
        var login = EngineObject.FindObjectOfType<Login>()!;

        Assert.Equal("v1", login.textVersion!.Text);
        Assert.False(login.IsWaitingForPlayer);
        Assert.True(MasterInfo.Exists);

        // Ninety frames, enough for the intro to finish and the touch prompt to appear.
        boot.Host.StepSeconds(1.5f);
        Assert.True(login.IsWaitingForPlayer);
        Assert.True(login.loginAnimation!.touchToPlay!.ActiveSelf);
    }

    [Fact]
    public void The_services_kept_across_scenes_exist_once_after_the_root_scene_runs_again()
    {
        using var boot = new BootScope();
        var scenes = boot.Host.Context.Scenes;
        scenes.LoadSceneNow(BootScenes.Root);
        boot.Host.Step(3);
        var layer = LoadingLayer.Instance;
        scenes.LoadSceneNow(BootScenes.Root);
        boot.Host.Step(3);

        Assert.Same(layer, LoadingLayer.Instance);
        // IsAlive leaves out a duplicate that was destroyed but is still listed among the roots.
        Assert.Equal(1, scenes.Persistent.RootObjects.Count(o => o.IsAlive && o.Name == LoadingLayer.ObjectName));
        Assert.Equal(1, scenes.Persistent.RootObjects.Count(o => o.IsAlive && o.Name == SoundManager.ObjectName));
    }

    [Fact]
    public void The_sound_volumes_live_in_the_profile_once_the_root_scene_ran()
    {
        using var boot = new BootScope();
        // Set before the root scene loads, so the sound manager has to take its volume from the
        // profile; the write further down checks the opposite direction.
        boot.Profile.musicVolume.Set(0.25f);
        boot.Host.Context.Scenes.LoadSceneNow(BootScenes.Root);

        var volumes = SoundManager.VolumeStore;
        Assert.Equal(0.25f, volumes.MusicVolume);
        Assert.Equal(0.25f, SoundManager.Instance!.audioMusic.Volume);
        volumes.SoundVolume = 0.5f;
        Assert.Equal(0.5f, (float)boot.Profile.soundVolume);
    }
}
