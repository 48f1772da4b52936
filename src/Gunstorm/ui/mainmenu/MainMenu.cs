using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The menu scene's panel switcher: shows the panels of <see cref="MenuPanels"/>, answers the back key, plays
/// the menu music and, when the play scene asked for it, opens straight on the world map.
/// </summary>
public sealed partial class MainMenu : GameBehaviour
{
    /// <summary>Set by the play scene's result screens; the menu uses it once, when it starts.</summary>
    public static MainMenuNavigation navigation = MainMenuNavigation.None;

    public readonly MenuPanels panels = new();
    public UiRect panelMainMenu = null!, panelSelectStage = null!;
    public UiPopup exitPanel = null!;
    public MapChooser mapChooser = null!;
    public Header header = null!;
    public MenuBadges badges;

    /// <summary>Everything the menu draws; hidden while the loading screen covers a scene change.</summary>
    public UiGroup screens = null!;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        panels.click = () => SoundManager.Instance?.PlaySfxClick();
        panels.isSettingsShown = () => Popup.Live?.IsShowing ?? false;
        panels.hideSettings = () => Popup.Live?.Hide();
        panels.onShowDailyGift = () => SoundManager.Instance?.PlaySfx(StaticValue.SOUND_SFX_SHOW_DAILY_GIFT);
        panels.Changed += Apply;
        EngineContext.Current.Scenes.SceneUnloading += OnSceneUnloading;
        this.RegisterListener(EventID.NewDay, (_, _) => OnNewDay());
    }

    protected override void Start()
    {
        SoundManager.Instance?.PlayMusic(StaticValue.SOUND_MUSIC_MENU);
        var events = EngineContext.Current.GetSystem<UiEventSystem>();
        events.BackPressed -= OnBack;
        events.BackPressed += OnBack;
        TakeNavigationFromFight();
        panels.OpenFor(navigation);
        navigation = MainMenuNavigation.None;
        CheckAllNotifications();
        Recommendations();
        Apply();
    }

    /// <summary>
    /// The fight's result screens leave their wish in <see cref="HudNavigation"/> (the HUD does not know the
    /// menu); it becomes the menu's and the map's navigation here, once, and is cleared so a later visit to
    /// the menu opens on the main panel again.
    /// </summary>
    public static void TakeNavigationFromFight()
    {
        if (HudNavigation.mainMenu != MainMenuNavigation.None) navigation = HudNavigation.mainMenu;
        if (HudNavigation.mapChooser != WorldMapNavigation.None) MapChooser.navigation = HudNavigation.mapChooser;
        HudNavigation.Clear();
    }

    /// <summary>
    /// The starter-pack and special-offer suggestions are considered once a run after the first win of 1.1.
    /// The shop that would show them is not in this build, so they are only marked as considered: a dialog
    /// sound with nothing on screen would puzzle the player.
    /// </summary>
    private static void Recommendations()
    {
        if (!MapUtils.IsStagePassed(MapUtils.FirstStageId, Difficulty.Normal)) return;
        if (!GameData.isShowStarterPack) GameData.isShowStarterPack = true;
        else if (!GameData.isShowSpecialOffer) GameData.isShowSpecialOffer = true;
    }

    protected override void OnDestroy()
    {
        if (!EngineContext.HasCurrent) return;
        EngineContext.Current.GetSystem<UiEventSystem>().BackPressed -= OnBack;
        EngineContext.Current.Scenes.SceneUnloading -= OnSceneUnloading;
    }

    /// <summary>
    /// Lets go of the keyboard focus before the scene's buttons go: the UI would otherwise look at a focused
    /// button that is already destroyed while it takes its canvas down.
    /// </summary>
    private void OnSceneUnloading(Scene scene) => EngineContext.Current.GetSystem<UiEventSystem>().SetFocus(null);

    /// <summary>
    /// The loading screen is drawn in the world by its own camera, under every UI canvas, so the menu steps
    /// aside while it shows.
    /// </summary>
    protected override void Update()
    {
        if (screens == null) return;
        bool covered = LoadingLayer.Instance?.loading.IsLoading ?? false;
        screens.Alpha = covered ? 0f : 1f;
        screens.Interactable = !covered;
    }

    private void OnBack()
    {
        if (!IsAlive) return;
        if (exitPanel.IsOpen) { No(); return; }
        if (Popup.Live is { } popup && popup.layer.Count > 0) return;   // a notice over the menu answers first
        Back();
    }

    private void OnNewDay()
    {
        if (!MenuFeatures.DailyGift) return;
        if (panels.currentScene == SceneMenu.Main) panels.ShowDailyGift();
        else panels.isWaitingShowDailyGift = true;
    }

    public void ShowCampaign() => panels.ShowCampaign();
    public void ShowMainMenu() => panels.ShowMainMenu();
    /// <summary>The firing range behind the loading screen; Escape there asks whether to come back here.</summary>
    public void ShowFiringRange()
    {
        if (LoadingLayer.Instance?.loading.IsLoading ?? false) return;
        LoadingLayer.ShowLoading(ArenaScene.Name);
    }

    public void ShowSetting() => Popup.Instance.setting.Show();
    public void Back() => panels.Back();
    public void No() => panels.No();

    public void Exit()
    {
        DebugCustom.Log("Exit");
        App.Quit();
    }

    public void CheckAllNotifications() => badges = MenuBadges.Check();

    /// <summary>Shows what the panel table says.</summary>
    private void Apply()
    {
        if (!IsAlive) return;
        bool map = panels.IsShown(MenuPanel.SelectStage);
        MenuUi.Show(panelMainMenu, panels.IsShown(MenuPanel.Main) && !map);
        bool wasMap = panelSelectStage.GameObject.ActiveSelf;
        MenuUi.Show(panelSelectStage, map);
        if (map && !wasMap) mapChooser.OnShown();
        if (!map && wasMap) mapChooser.OnHidden();
        bool exit = panels.IsShown(MenuPanel.Exit);
        if (exit && !exitPanel.IsOpen) exitPanel.Show();
        else if (!exit && exitPanel.IsOpen) exitPanel.Close();
    }
}
