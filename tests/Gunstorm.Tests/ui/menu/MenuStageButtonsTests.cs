using Gunstorm.Engine;
using Gunstorm.Tests.Data.Boot;

namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The menu stand-in's stage buttons: open stages start the campaign stage behind the loading screen.</summary>
[Collection(nameof(GameData))]
public sealed class MenuStageButtonsTests
{
    [Theory]
    // a new player: only 1.1 is open, on Normal
    [InlineData("", Key.D1, "1.1", Difficulty.Normal)]
    [InlineData("", Key.D2, null, Difficulty.Normal)]
    // 1.1 won on Normal: 1.1 now offers Hard, 1.2 is the current stage, 1.3 still shut
    [InlineData("{\"1.1\":[true,false,false]}", Key.D1, "1.1", Difficulty.Hard)]
    [InlineData("{\"1.1\":[true,false,false]}", Key.D2, "1.2", Difficulty.Normal)]
    [InlineData("{\"1.1\":[true,false,false]}", Key.D3, null, Difficulty.Normal)]
    public void A_stage_key_starts_only_an_open_stage(string progress, Key key, string? started, Difficulty difficulty)
    {
        using var boot = new BootScope();
        boot.Profile.playerCampaignStageProgessData.Set(progress);
        var ctx = boot.Host.Context;
        // The game's menu is the real one now; the stand-in is still reachable under the menu's name here.
        ctx.Scenes.Register(StaticValue.SCENE_MENU, MenuPlaceholder.Build);
        ctx.Scenes.LoadSceneNow(GameEntry.FirstScene);
        Assert.True(BootDriver.RunUntil(boot.Host, StaticValue.SCENE_MENU, 60 * 30));
        ctx.Scenes.Register(StaticValue.SCENE_GAME_PLAY, _ => { });   // the stage itself is not under test here
        GameData.currentStage = null!;
        var input = new ScriptedInputDevice();
        Input.Manager.AddDevice(input);
        input.TapKey(key, ctx.Time.FrameCount + 1);

        boot.Host.StepSeconds(Loading.MinimumSeconds + 0.5f);

        if (started == null)
        {
            Assert.Equal(StaticValue.SCENE_MENU, ctx.Scenes.ActiveScene.Name);
            Assert.Null(GameData.currentStage);
            return;
        }
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, ctx.Scenes.ActiveScene.Name);
        Assert.Equal((GameMode.Campaign, started, difficulty), (GameData.mode, GameData.currentStage.id, GameData.currentStage.difficulty));
        Assert.Equal(1, boot.Log.CountContaining($"Start stage={started}, difficulty={difficulty}"));
    }
}
