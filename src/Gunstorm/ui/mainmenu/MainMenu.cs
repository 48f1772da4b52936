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

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        panels.click = () => SoundManager.Instance?.PlaySfxClick();
        panels.isSettingsShown = () => Popup.Live?.IsShowing ?? false;
        panels.hideSettings = () => Popup.Live?.Hide();
        panels.onShowDailyGift = () => SoundManager.Instance?.PlaySfx(StaticValue.SOUND_SFX_SHOW_DAILY_GIFT);
        panels.Changed += Apply;
        this.RegisterListener(EventID.NewDay, (_, _) => OnNewDay());
    }

    protected override void Start()
    {
        SoundManager.Instance?.PlayMusic(StaticValue.SOUND_MUSIC_MENU);
        var events = EngineContext.Current.GetSystem<UiEventSystem>();
        events.BackPressed -= OnBack;
        events.BackPressed += OnBack;
        if (navigation == MainMenuNavigation.OpenWorldMap) ShowCampaign();
        // The weapon, soldier and skill screens are not in this build: their navigation ends on the main panel.
        navigation = MainMenuNavigation.None;
        CheckAllNotifications();
        Apply();
    }

    protected override void OnDestroy()
    {
        if (EngineContext.HasCurrent) EngineContext.Current.GetSystem<UiEventSystem>().BackPressed -= OnBack;
    }

    private void OnBack()
    {
        if (!IsAlive) return;
        if (exitPanel.IsOpen) { No(); return; }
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
