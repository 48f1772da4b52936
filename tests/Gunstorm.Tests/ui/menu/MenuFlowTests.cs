using Gunstorm.Engine;
using Gunstorm.Engine.UI;
using Gunstorm.Tests.Data.Boot;

namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The menu scene headless, driven by keys: main → world map → stage panel → Play, Escape, and the way back from a win.</summary>
[Collection(nameof(GameData))]
public sealed class MenuFlowTests
{
    private const string Stages =
        "[{\"stageNameId\":\"1.1\",\"map\":1,\"coinCompleteStage\":[200,300,400]},{\"stageNameId\":\"1.2\",\"map\":1}," +
        "{\"stageNameId\":\"2.1\",\"map\":2},{\"stageNameId\":\"2.2\",\"map\":2},{\"stageNameId\":\"3.1\",\"map\":3}]";

    private static (BootScope Boot, ScriptedInputDevice Input) AtMenu(Action<BootScope>? before = null)
    {
        var boot = new BootScope();
        boot.Files.AddText(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA + ".json", Stages);
        before?.Invoke(boot);
        boot.Host.Context.Scenes.LoadSceneNow(StaticValue.SCENE_MENU);
        var input = new ScriptedInputDevice();
        Input.Manager.AddDevice(input);
        boot.Host.Step(3);
        return (boot, input);
    }

    private static void Tap(BootScope boot, ScriptedInputDevice input, Key key)
    {
        int f = boot.Host.Context.Time.FrameCount;
        input.TapKey(key, f + 1);
        boot.Host.Step(3);
    }

    /// <summary>The confirm press of a keyboard (Enter) or a pad (A).</summary>
    private static void Confirm(BootScope boot, ScriptedInputDevice input, bool pad)
    {
        if (!pad) { Tap(boot, input, Key.Enter); return; }
        int f = boot.Host.Context.Time.FrameCount;
        input.PadDown(GamepadButton.A, f + 1).PadUp(GamepadButton.A, f + 2);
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void By_keys_or_pad_alone_the_player_reaches_stage_1_1_and_plays_it(bool pad)
    {
        var (boot, input) = AtMenu();
        using var _ = boot;

        Confirm(boot, input, pad);   // Campaign has the focus
        Assert.True(Menu.panelSelectStage.GameObject.ActiveSelf);
        Confirm(boot, input, pad);   // the current stage has it on the map
        var info = Menu.mapChooser.stageInfoController;
        Assert.True(info.popup.IsOpen);
        Assert.Equal("1.1", info.stageId);

        Confirm(boot, input, pad);   // Play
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
        var (boot, _) = AtMenu(b =>
        {
            GameData.currentStage = new StageData("1.2", Difficulty.Normal);
            MainMenu.navigation = MainMenuNavigation.OpenWorldMap;
            MapChooser.navigation = WorldMapNavigation.NextStageFromGame;
        });
        using var __ = boot;

        var map = Menu.mapChooser;
        Assert.True(Menu.panelSelectStage.GameObject.ActiveSelf);
        Assert.Equal(1, map.currentMapIndex);
        Assert.Equal("MUTANT LAB", map.mapName.Text);
        Assert.Equal("2.1", map.stageInfoController.stageId);
        Assert.True(map.stageInfoController.popup.IsOpen);
        Assert.Equal((MainMenuNavigation.None, WorldMapNavigation.None), (MainMenu.navigation, MapChooser.navigation));
    }

    /// <summary>The win screen's buttons write the HUD's navigation (they do not know the menu); the menu takes it once.</summary>
    [Theory]
    [InlineData(WorldMapNavigation.NextStageFromGame, "1.2")]   // Next stage: its panel opens
    [InlineData(WorldMapNavigation.None, null)]                 // Select stage: the map alone
    public void What_the_win_screen_asks_for_opens_the_map_once(WorldMapNavigation map, string? panelStage)
    {
        var (boot, input) = AtMenu(b =>
        {
            GameData.currentStage = new StageData("1.1", Difficulty.Normal);
            HudNavigation.Set(MainMenuNavigation.OpenWorldMap, map);
        });
        using var _ = boot;

        Assert.True(Menu.panelSelectStage.GameObject.ActiveSelf);
        var info = Menu.mapChooser.stageInfoController;
        Assert.Equal(panelStage != null, info.popup.IsOpen);
        if (panelStage != null) Assert.Equal(panelStage, info.stageId);
        Assert.Equal((MainMenuNavigation.None, WorldMapNavigation.None), (HudNavigation.mainMenu, HudNavigation.mapChooser));

        // A later visit (Home from the next fight's pause) opens on the main panel.
        Tap(boot, input, Key.Escape);
        Tap(boot, input, Key.Escape);
        boot.Host.Context.Scenes.LoadSceneNow(StaticValue.SCENE_MENU);
        boot.Host.Step(3);
        Assert.True(Menu.panelMainMenu.GameObject.ActiveSelf);
        Assert.False(Menu.panelSelectStage.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { Key.Left }, 0.9f, 1f)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Left, Key.Right }, 0.8f, 1f)]
    [InlineData(new[] { Key.Down, Key.Left, Key.Left }, 1f, 0.8f)]   // Down moves on to the sound slider
    public void Keys_on_the_settings_sliders_change_the_volumes_at_once(Key[] keys, float music, float sound)
    {
        var (boot, input) = AtMenu();
        using var _ = boot;
        Menu.ShowSetting();
        boot.Host.Step(2);
        Tap(boot, input, Key.Right);   // the first arrow press only shows where the focus is (music, full)

        foreach (var key in keys) Tap(boot, input, key);

        var setting = Popup.Instance.setting;
        Assert.Equal(music, setting.music.Value, 3);
        Assert.Equal(sound, setting.sound.Value, 3);
        Assert.Equal((music, sound), (setting.model.music, setting.model.sound), new ApproxPair());
    }

    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        public int GetHashCode((float, float) p) => 0;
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

        info.difficulties[(int)Difficulty.Hard].Select();
        boot.Host.Step(2);

        Assert.True(Popup.Instance.toast.IsShowing);
        Assert.Equal("COMPLETE PREVIOUS DIFFICULTY TO UNLOCK", Popup.Instance.toast.Label.Text);
        Assert.Equal(Difficulty.Normal, info.state.selectingDifficulty);
    }

    [Fact]
    public void A_mouse_click_on_campaign_opens_the_map()
    {
        var (boot, input) = AtMenu();
        using var _ = boot;
        Input.Manager.Canvas.WindowSize = new System.Numerics.Vector2(1280, 720);
        int f = boot.Host.Context.Time.FrameCount;
        // The Campaign button sits right of centre under the title (layout y up, window y down).
        input.PointerAt(new System.Numerics.Vector2(820, 380), f + 1).PointerDown(PointerButton.Left, f + 2).PointerUp(PointerButton.Left, f + 4);
        boot.Host.Step(6);

        Assert.True(Menu.panelSelectStage.GameObject.ActiveSelf);
    }

    /// <summary>Moves the mouse onto the element's middle and clicks (the window is the 1280 × 720 layout; layout y up, window y down).</summary>
    private static void ClickOn(BootScope boot, ScriptedInputDevice input, UiRect target)
    {
        var r = target.CanvasRect;
        int f = boot.Host.Context.Time.FrameCount;
        input.PointerAt(new System.Numerics.Vector2(r.X + r.Width / 2f, 720f - (r.Y + r.Height / 2f)), f + 1)
            .PointerDown(PointerButton.Left, f + 2).PointerUp(PointerButton.Left, f + 4);
        boot.Host.Step(8);
    }

    [Fact]
    public void By_mouse_alone_the_player_reaches_stage_1_1_and_plays_it()
    {
        var (boot, input) = AtMenu();
        using var _ = boot;
        Input.Manager.Canvas.WindowSize = new System.Numerics.Vector2(1280, 720);
        boot.Host.Step(2);

        ClickOn(boot, input, Menu.panelMainMenu.Transform.Find("Campaign")!.GameObject.GetComponent<UiRect>()!);
        Assert.True(Menu.panelSelectStage.GameObject.ActiveSelf);

        var stage = Menu.mapChooser.mapOverviews[0].stageButtons.Single(b => b.stageNameId == "1.1");
        ClickOn(boot, input, stage.icon.Rect);
        var info = Menu.mapChooser.stageInfoController;
        Assert.True(info.popup.IsOpen);

        ClickOn(boot, input, info.btnStartEnable.Rect);
        Assert.Equal("1.1", GameData.currentStage.id);
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, Loading.nextScene);
    }

    /// <summary>Stage 1.1 with a first-clear list per difficulty, so the panel's reward row differs by difficulty and by a win.</summary>
    private const string StagesWithFirstRewards =
        "[{\"stageNameId\":\"1.1\",\"map\":1,\"coinCompleteStage\":[200,300,400],\"firstTimeRewards\":{" +
        "\"Normal\":[{\"type\":0,\"value\":500}],\"Hard\":[{\"type\":0,\"value\":800},{\"type\":1,\"value\":5}]," +
        "\"Crazy\":[{\"type\":0,\"value\":1300},{\"type\":1,\"value\":10}]}},{\"stageNameId\":\"1.2\",\"map\":1}]";

    /// <summary>
    /// What the open panel shows, in one line: per difficulty its state (L locked, T won, . neither, * chosen),
    /// the reward caption, the reward cells and which Play button is up.
    /// </summary>
    private static string Shown(StageInformation info)
    {
        var buttons = info.difficulties.Select(b =>
            (b.lockIcon.GameObject.ActiveSelf ? "L" : b.tick.GameObject.ActiveSelf ? "T" : ".") + (b.highlight.GameObject.ActiveSelf ? "*" : ""));
        var cells = Enumerable.Range(0, RewardRow.MaxCells)
            .Select(i => info.rewardCells.Transform.Find("Cell " + i)!)
            .Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.Find("Value")!.GameObject.GetComponent<UiLabel>()!.Text);
        string play = (info.btnStartEnable.GameObject.ActiveSelf, info.btnStartDisable.GameObject.ActiveSelf) switch
        {
            (true, false) => "Play",
            (false, true) => "Locked",
            var both => $"Play {both.Item1} Locked {both.Item2}",
        };
        return $"{string.Join(" ", buttons)} | {info.rewardCaption.Text} | {string.Join(" ", cells)} | {play}";
    }

    // The buttons call the panel, not the select-difficulty event (nothing listens to it): a click on an open
    // difficulty must choose it and redraw the panel. The panel starts on Crazy, chosen by code past the lock, so
    // it shows the locked Play; the click must bring Play back along with the chosen difficulty's rewards.
    [Theory]
    [InlineData(Difficulty.Normal, "T* . L | REPLAY REWARD | x300 | Play")]           // won: the replay's coins, 200 + 100
    [InlineData(Difficulty.Hard, "T .* L | FIRST CLEAR REWARDS | x1,100 x5 | Play")]  // not won yet: the first-clear list, 800 + 300
    public void A_mouse_click_on_an_open_difficulty_chooses_it_and_redraws_the_panel(Difficulty pressed, string shown)
    {
        var (boot, input) = AtMenu(b => b.Files.AddText(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA + ".json", StagesWithFirstRewards));
        using var _ = boot;
        Input.Manager.Canvas.WindowSize = new System.Numerics.Vector2(1280, 720);
        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Normal));
        Menu.ShowCampaign();
        boot.Host.Step(2);
        var info = Menu.mapChooser.stageInfoController;
        info.Open("1.1");
        info.SelectDifficulty(Difficulty.Crazy);
        boot.Host.Step(30);
        Assert.Equal("T . L* | FIRST CLEAR REWARDS | x1,700 x10 | Locked", Shown(info));

        ClickOn(boot, input, info.difficulties[(int)pressed].button.Rect);

        Assert.Equal(pressed, info.state.selectingDifficulty);
        Assert.Equal(shown, Shown(info));
        Assert.False(Popup.Instance.toast.IsShowing);
    }

    [Fact]
    public void Coins_received_in_the_menu_count_up_with_a_green_floating_text()
    {
        var (boot, _) = AtMenu();
        using var __ = boot;

        GameData.playerResources.ReceiveCoin(1500);
        boot.Host.Step(2);

        var header = Menu.header;
        Assert.Equal("6,500", header.coin.Text);
        var floating = header.changeParent.GetComponentsInChildren<ResourcesChangeText>(includeInactive: false);
        Assert.Contains(floating, t => t.content.Text == "+1,500" && t.content.Color.Equals(MenuUi.Gain));
    }

    [Fact]
    public void A_ready_box_claimed_on_the_map_pays_and_shows_the_reward_popup()
    {
        var (boot, _) = AtMenu(b => b.Files.AddText(StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA + ".json",
            "[{\"map\":1,\"rewards\":{\"0\":[{\"type\":1,\"value\":20}]}}]"));
        using var __ = boot;
        foreach (var id in new[] { "1.1", "1.2" })
            foreach (var d in Enum.GetValues<Difficulty>()) MapUtils.UnlockCampaignProgress(new StageData(id, d));
        Menu.ShowCampaign();
        boot.Host.Step(2);
        var map = Menu.mapChooser;
        map.PreviousMap();   // map 1 is complete in this small table, so the map opened on map 2
        int gems = GameData.playerResources.gem;

        Assert.Equal(BoxState.Normal, map.boxes[0].State);   // 6 stars: not yet
        MapUtils.UnlockCampaignProgress(new StageData("1.3", Difficulty.Normal));
        MapUtils.UnlockCampaignProgress(new StageData("1.3", Difficulty.Hard));
        map.UpdateWorldMapInformation();
        Assert.Equal(BoxState.Ready, map.boxes[0].State);

        map.boxes[0].Claim();
        boot.Host.Step(2);

        Assert.Equal(gems + 20, GameData.playerResources.gem);
        Assert.True(Popup.Instance.rewardPopup.IsOpen);
        Assert.Equal(BoxState.Opened, map.boxes[0].State);
        Assert.Equal(CampaignBoxReward.opened, map.boxes[0].Animation);
        Assert.False(map.boxes[0].button.Interactable);
    }
}
