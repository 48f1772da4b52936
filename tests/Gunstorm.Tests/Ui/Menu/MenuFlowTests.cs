/*
 * Boots the game without a window on a five-stage campaign, loads the menu scene and checks which
 * panels, popups and statics result from key taps or direct calls. AtMenu prepares the boot scope
 * and the scripted keyboard, Tap feeds one key and steps the host, and Menu finds the live
 * MainMenu for the assertions. Navigation requests travel through statics, so they must be set
 * before the scene loads. Each test holds its boot scope in a using variable until its last
 * assertion has run.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.UI;
using Gunstorm.Tests.Data.Boot;

namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The menu scene headless, driven by keys: main → world map → stage panel → Play, Escape, and the way back from a win.</summary>
[Collection(nameof(GameData))]
public sealed class MenuFlowTests
{
    /// <summary>
    /// Map 1 holds 1.1 and 1.2, map 2 holds 2.1 and 2.2, map 3 only 3.1. The test of a win relies
    /// on 1.2 being the last stage of its map and 2.1 the first of the next.
    /// </summary>
    private const string Stages =
        "[{\"stageNameId\":\"1.1\",\"map\":1,\"coinCompleteStage\":[200,300,400]},{\"stageNameId\":\"1.2\",\"map\":1}," +
        "{\"stageNameId\":\"2.1\",\"map\":2},{\"stageNameId\":\"2.2\",\"map\":2},{\"stageNameId\":\"3.1\",\"map\":3}]";

    private static (BootScope Boot, ScriptedInputDevice Input) AtMenu(Action<BootScope>? before = null)
    {
        var boot = new BootScope();
        boot.Files.AddText(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA + ".json", Stages);
        // Runs after the stage data is in place and before the scene loads, so the starting menu
        // finds whatever statics the test sets here.
        before?.Invoke(boot);
        boot.Host.Context.Scenes.LoadSceneNow(StaticValue.SCENE_MENU);
        var input = new ScriptedInputDevice();
        Input.Manager.AddDevice(input);
        boot.Host.Step(3);
        return (boot, input);
    }

    private static void Tap(BootScope boot, ScriptedInputDevice input, Key key)
    {
        // The key is scheduled for the frame after the current one; the first of the three steps
        // reaches it and the other two give the menu time to react.
        int f = boot.Host.Context.Time.FrameCount;
        input.TapKey(key, f + 1);
        boot.Host.Step(3);
    }

    private static MainMenu Menu => EngineObject.FindObjectOfType<MainMenu>()!;

    [Fact]
    public void Escape_on_the_main_panel_asks_to_exit_and_again_closes_the_question()
    {
        var (boot, input) = AtMenu();
        using var _ = boot;

        Tap(boot, input, Key.Escape);
        Assert.True(Menu.exitPanel.IsOpen);

        Tap(boot, input, Key.Escape);
        Assert.False(Menu.exitPanel.IsOpen);
        Assert.False(Menu.panels.IsShown(MenuPanel.Exit));
        Assert.True(Menu.panelMainMenu.GameObject.ActiveSelf);
        Assert.False(boot.Host.Context.Application.QuitRequested);
    }

    [Fact]
    public void By_keys_alone_the_player_reaches_stage_1_1_and_plays_it()
    {
        var (boot, input) = AtMenu();
        using var _ = boot;

        Tap(boot, input, Key.Enter);   // Campaign has the focus
        Assert.True(Menu.panelSelectStage.GameObject.ActiveSelf);
        Tap(boot, input, Key.Enter);   // the current stage has it on the map
        var info = Menu.mapChooser.stageInfoController;
        Assert.True(info.popup.IsOpen);
        Assert.Equal("1.1", info.stageId);

        Tap(boot, input, Key.Enter);   // Play
        Assert.Equal(("1.1", Difficulty.Normal), (GameData.currentStage.id, GameData.currentStage.difficulty));
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, Loading.nextScene);
        Assert.True(LoadingLayer.Instance!.loading.IsLoading);
    }

    [Fact]
    public void Escape_on_the_map_closes_the_stage_panel_first_then_returns_to_main()
    {
        var (boot, input) = AtMenu();
        using var _ = boot;
        Tap(boot, input, Key.Enter);
        Tap(boot, input, Key.Enter);

        Tap(boot, input, Key.Escape);
        Assert.False(Menu.mapChooser.stageInfoController.popup.IsOpen);
        Assert.True(Menu.panelSelectStage.GameObject.ActiveSelf);

        Tap(boot, input, Key.Escape);
        Assert.False(Menu.panelSelectStage.GameObject.ActiveSelf);
        Assert.True(Menu.panelMainMenu.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_a_win_of_the_last_stage_of_map_1_the_menu_opens_map_2_on_stage_2_1()
    {
        // These three statics stand for coming back from a won game: the stage just played, the
        // request to open the map, and the request to move on to the next stage.
        var (boot, _) = AtMenu(b =>
        {
            GameData.currentStage = new StageData("1.2", Difficulty.Normal);
            MainMenu.navigation = MainMenuNavigation.OpenWorldMap;
            MapChooser.navigation = WorldMapNavigation.NextStageFromGame;
        });
        using var __ = boot;

        var map = Menu.mapChooser;
        Assert.True(Menu.panelSelectStage.GameObject.ActiveSelf);
        // The index counts from zero, so map 2 of the data is index 1.
        Assert.Equal(1, map.currentMapIndex);
        Assert.Equal("MUTANT LAB", map.mapName.Text);
        Assert.Equal("2.1", map.stageInfoController.stageId);
        Assert.True(map.stageInfoController.popup.IsOpen);
        // Both requests are used up once served; left set, they would still be there for the next
        // menu load.
        Assert.Equal((MainMenuNavigation.None, WorldMapNavigation.None), (MainMenu.navigation, MapChooser.navigation));
    }

    [Fact]
    public void A_locked_difficulty_button_shows_the_toast()
    {
        var (boot, _) = AtMenu();
        using var __ = boot;
        Menu.ShowCampaign();
        boot.Host.Step(2);
        var info = Menu.mapChooser.stageInfoController;
        info.Open("1.1");
        boot.Host.Step(2);

        // No progress was set up, so Hard is still locked: the press raises the toast and the
        // selection stays on Normal.
        info.difficulties[(int)Difficulty.Hard].Select();
        boot.Host.Step(2);

        Assert.True(Popup.Instance.toast.IsShowing);
        Assert.Equal("COMPLETE PREVIOUS DIFFICULTY TO UNLOCK", Popup.Instance.toast.Label.Text);
        Assert.Equal(Difficulty.Normal, info.state.selectingDifficulty);
    }
}
