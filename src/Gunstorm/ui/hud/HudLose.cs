namespace Gunstorm;

/// <summary>
/// The defeat screen: stage select, home, retry, and shortcuts to the weapon, soldier and skill upgrades.
/// The upgrade screens live in the menu, so each shortcut goes there with the screen to open noted for it.
/// On opening it also walks the upgrade hints of the tutorial: a hint whose lesson is already learnt is
/// marked done without being shown.
/// </summary>
public sealed class HudLose : HudResultPanel
{
    /// <summary>Seconds of the fade when leaving for an upgrade screen.</summary>
    public const float UpgradeFadeTime = 2f;

    /// <summary>The tutorial hint the screen shows, null when it shows none.</summary>
    public TutorialType? activeHint;

    public void Open()
    {
        btnSelectStage = btnHome = btnRetry = true;
        ShowScreen();
        activeHint = UpgradeHint();
    }

    /// <summary>Which upgrade hint to show after a loss, marking learnt ones done on the way.</summary>
    public static TutorialType? UpgradeHint()
    {
        var tutorials = GameData.playerTutorials;
        if (tutorials == null) return null;
        if (!tutorials.IsCompletedStep(TutorialType.RecommendUpgradeWeapon))
        {
            if (!tutorials.IsCompletedStep(TutorialType.Weapon)) return TutorialType.RecommendUpgradeWeapon;
            tutorials.SetComplete(TutorialType.RecommendUpgradeWeapon);
            return null;
        }
        if (!tutorials.IsCompletedStep(TutorialType.RecommendUpgradeCharacter))
        {
            if (!tutorials.IsCompletedStep(TutorialType.Character)) return TutorialType.RecommendUpgradeCharacter;
            tutorials.SetComplete(TutorialType.RecommendUpgradeCharacter);
        }
        return null;
    }

    public void GoUpgradeWeapon() => GoUpgrade(MainMenuNavigation.ShowUpgradeWeapon, EventID.SubStepGoUpgradeWeaponFromLose);

    public void GoUpgradeSoldier() => GoUpgrade(MainMenuNavigation.ShowUpgradeSoldier, EventID.SubStepGoUpgradeCharacterFromLose);

    public void GoUpgradeSkill() => GoUpgrade(MainMenuNavigation.ShowUpgradeSkill, EventID.None);

    private void GoUpgrade(MainMenuNavigation screen, EventID tutorialStep)
    {
        HudSounds.Click();
        HudNavigation.Set(screen, WorldMapNavigation.None);
        if (GameData.isShowingTutorial && tutorialStep != EventID.None) this.PostEvent(tutorialStep);
        Hud.game.LoadScene(StaticValue.SCENE_MENU, withLoading: true);
    }
}
