using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The pause panel: Escape (or the pad's back button) and losing the window's focus open it; resume, retry
/// and leave close it. It opens only while the fight runs, never under the booster panel, a result screen,
/// the save-me offer, the soldier's death or the victory pose, so resuming cannot undo another pause or a
/// slow motion.
/// </summary>
public sealed class HudPause : GameBehaviour
{
    /// <summary>The named input button that opens and closes the panel.</summary>
    public const string ButtonPause = "Pause";

    public bool open;
    public bool popupPause;
    public bool popupPauseCampaign;
    public bool popupPauseSurvival;
    public string stageNameId = "";

    private UIController Hud => UIController.Instance;

    public void Open()
    {
        open = true;
        popupPause = true;
        popupPauseCampaign = GameData.mode == GameMode.Campaign;
        popupPauseSurvival = GameData.mode == GameMode.Survival;
        if (popupPauseCampaign && GameData.currentStage != null)
            stageNameId = HudText.PauseTitle(Localisation.GetString("Stage"), GameData.currentStage.id, GameData.currentStage.difficulty);
        Hud.game.PauseGame();
    }

    public void Resume()
    {
        open = false;
        Hud.game.ResumeGame();
        popupPause = false;
    }

    public void Pause() => Hud.game.PauseGame();

    public void Leave()
    {
        if (GameData.mode == GameMode.Campaign) Time.TimeScale = 1f;
        Hud.BackToMainMenu();
    }

    public void Retry()
    {
        if (GameData.mode != GameMode.Campaign) return;
        Resume();
        Hud.Retry();
    }

    /// <summary>Whether the pause key may open the panel now: play is on screen with nothing over it.</summary>
    public bool CanOpen
    {
        get
        {
            var hud = Hud;
            return hud.panelIngameUI && hud.game.IsFightRunning && !hud.hudSelectBooster.IsOpen && !hud.hudWin.IsShown
                && !hud.hudLose.IsShown && !hud.hudSaveMe.IsShown && !hud.hudGunDrop.popup;
        }
    }

    protected override void Update()
    {
        if (!Input.GetButtonDown(ButtonPause)) return;
        if (popupPause) Resume();
        else if (CanOpen) Open();
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus && !popupPause && !Hud.hudSelectBooster.IsOpen && CanOpen) Open();
    }
}
