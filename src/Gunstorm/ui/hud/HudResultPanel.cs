using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// What the win and lose screens share: the home button's badge (quests or achievements ready to claim)
/// and the buttons that leave the stage. The badge is worked out at the end of the frame the screen opens
/// in, after the stage's trackers have saved this fight's progress, so a quest finished in this very fight
/// already counts.
/// </summary>
public abstract class HudResultPanel : GameBehaviour
{
    public bool IsShown { get; protected set; }
    public bool btnSelectStage, btnHome, btnRetry;
    /// <summary>The badge on the home button and its number ("" while hidden).</summary>
    public bool homeBadge;
    public string textNotiButtonHome = "";

    private bool _badgePending;

    protected UIController Hud => UIController.Instance;

    protected void ShowScreen()
    {
        IsShown = true;
        Hud.ActiveIngameUI(false);
        _badgePending = true;
    }

    /// <summary>Counts what is ready to claim now; the screen also does this itself once its opening frame ends.</summary>
    public void RefreshHomeBadge()
    {
        _badgePending = false;
        int ready = ReadyToClaim();
        homeBadge = ready > 0;
        textNotiButtonHome = ready > 0 ? HudText.Number(ready) : "";
    }

    public static int ReadyToClaim()
    {
        int ready = 0;
        if (GameData.playerDailyQuests != null && GameData.staticDailyQuestData != null) ready += GameData.playerDailyQuests.GetNumberReadyQuest();
        if (GameData.playerAchievements != null && GameData.staticAchievementData != null) ready += GameData.playerAchievements.GetNumberReadyAchievement();
        return ready;
    }

    protected override void LateUpdate()
    {
        if (_badgePending) RefreshHomeBadge();
    }

    public void SelectStage()
    {
        HudSounds.Click();
        HudNavigation.Set(MainMenuNavigation.OpenWorldMap, WorldMapNavigation.None);
        Hud.game.LoadScene(StaticValue.SCENE_MENU, withLoading: true);
    }

    public void BackToMainMenu()
    {
        HudSounds.Click();
        Hud.BackToMainMenu();
    }

    public void Retry()
    {
        HudSounds.Click();
        Time.TimeScale = 1f;
        Hud.game.LoadScene(StaticValue.SCENE_GAME_PLAY, withLoading: true);
    }
}
