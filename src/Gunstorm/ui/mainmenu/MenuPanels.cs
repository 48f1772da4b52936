namespace Gunstorm;

/// <summary>
/// Which menu panels are shown and which one counts as current, with the operations the menu buttons call.
/// It draws nothing: the menu's views follow <see cref="Changed"/>. Kept apart from the scene so the panel
/// table and the back-key rules can be checked without one.
/// </summary>
public sealed partial class MenuPanels
{
    private readonly bool[] _shown = new bool[PanelCount];
    private static readonly int PanelCount = Enum.GetValues<MenuPanel>().Length;

    public SceneMenu currentScene = SceneMenu.Main;
    public bool isWaitingShowDailyGift;

    /// <summary>The page the shop shows while it is open.</summary>
    public ShopPage shopPage;

    /// <summary>True while a tutorial is on screen; the back key is ignored then.</summary>
    public Func<bool> isShowingTutorial = () => GameData.isShowingTutorial;

    /// <summary>True while the settings panel of the pop-up layer is shown, and how the back key closes it.</summary>
    public Func<bool> isSettingsShown = () => false;
    public Action hideSettings = () => { };

    /// <summary>Played by every operation a button or the back key runs.</summary>
    public Action click = () => { };

    /// <summary>Played when the daily gift opens.</summary>
    public Action onShowDailyGift = () => { };

    /// <summary>Raised after any panel is shown or hidden.</summary>
    public event Action? Changed;

    public MenuPanels() => _shown[(int)MenuPanel.Main] = true;

    public bool IsShown(MenuPanel panel) => _shown[(int)panel];

    /// <summary>True when at least one panel is on screen; every operation keeps it so.</summary>
    public bool AnyShown
    {
        get
        {
            foreach (bool s in _shown) if (s) return true;
            return false;
        }
    }

    private void Set(MenuPanel panel, bool shown) => _shown[(int)panel] = shown;

    private void Hide(params MenuPanel[] panels)
    {
        foreach (var p in panels) Set(p, false);
    }

    private void Notify() => Changed?.Invoke();
}
