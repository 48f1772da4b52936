namespace Gunstorm;

/// <summary>Where the menu opens when the play scene asked for a screen.</summary>
public sealed partial class MenuPanels
{
    /// <summary>
    /// Opens the screen <paramref name="navigation"/> names when this build has it; a screen that is not here
    /// (its feature is off) leaves the main panel, so a lose screen's "upgrade" never opens onto nothing.
    /// </summary>
    public void OpenFor(MainMenuNavigation navigation)
    {
        switch (navigation)
        {
            case MainMenuNavigation.OpenWorldMap when MenuFeatures.Campaign: ShowCampaign(); break;
            case MainMenuNavigation.ShowUpgradeWeapon when MenuFeatures.Weapons: ShowWeapon(); break;
            case MainMenuNavigation.ShowUpgradeSoldier when MenuFeatures.Soldier: ShowSoldiers(); break;
            case MainMenuNavigation.ShowUpgradeSkill when MenuFeatures.SkillTree: ShowSkillTree(); break;
        }
    }
}
