namespace Gunstorm;

/// <summary>The back key (Escape, a pad's B, the panels' back buttons): the first rule that matches wins.</summary>
public sealed partial class MenuPanels
{
    public void Back()
    {
        if (isShowingTutorial()) return;
        click();

        if (isSettingsShown()) hideSettings();
        else if (IsShown(MenuPanel.Shop)) BackFromShop();
        else if (IsShown(MenuPanel.SkillTree)) HideAndMain(MenuPanel.SkillTree);
        else if (IsShown(MenuPanel.Exit)) Set(MenuPanel.Exit, false);
        else if (IsShown(MenuPanel.DailyGift)) { HideDailyGift(); return; }
        else if (IsShown(MenuPanel.Soldier)) HideAndMain(MenuPanel.Soldier);
        else if (IsShown(MenuPanel.Quests)) HideAndMain(MenuPanel.Quests);
        else if (IsShown(MenuPanel.Weapon)) HideAndMain(MenuPanel.Weapon);
        else if (IsShown(MenuPanel.SelectStage)) HideAndMain(MenuPanel.SelectStage);
        else if (currentScene == SceneMenu.Main) Set(MenuPanel.Exit, true);

        EnsureAPanel();
        Notify();
    }

    private void HideAndMain(MenuPanel panel)
    {
        Set(panel, false);
        ShowMainMenu();
    }

    /// <summary>
    /// Back to the panel the shop was opened over. The gift and the tournament screen have no panel of their
    /// own to return to here, so they end on the main panel rather than on an empty screen.
    /// </summary>
    private void BackFromShop()
    {
        switch (currentScene)
        {
            case SceneMenu.Campaign: Set(MenuPanel.SelectStage, true); break;
            case SceneMenu.Soldier: Set(MenuPanel.Soldier, true); break;
            case SceneMenu.Weapons: Set(MenuPanel.Weapon, true); break;
            case SceneMenu.Quests: Set(MenuPanel.Quests, true); break;
            case SceneMenu.Exit: Set(MenuPanel.Exit, true); break;
            case SceneMenu.SkillTree: ShowSkillTree(); break;
            default: ShowMainMenu(); break;   // Main, Setting, DailyGift, Tournament
        }
        Set(MenuPanel.Shop, false);
        // Only the exit question over nothing would be a dead end: keep the main panel under it.
        if (currentScene == SceneMenu.Exit) Set(MenuPanel.Main, true);
    }
}
