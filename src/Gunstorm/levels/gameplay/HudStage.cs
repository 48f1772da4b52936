using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The in-fight HUD (<see cref="UIController"/> and its panels) as the stage flow, the soldier and the map talk
/// to it. The booster panel and the save-me offer are the HUD's own: the flow waits for their events.
/// </summary>
public sealed class HudStage : IStageHud, ISoldierHud, IMapHud
{
    public HudStage(UIController ui) => UI = ui;

    public UIController UI { get; }

    /// <summary>The play scene's HUD: the controller with all its panels.</summary>
    public static HudStage Create(Scene scene) => new(UIController.Create());

    // The HUD opens its booster panel itself when it starts in a campaign; the flow then waits for its start button.
    public bool OpenBoosterSelection() => GameData.mode == GameMode.Campaign && UI.hudSelectBooster != null;

    public void SetPlayTime(int minutes, int seconds) => UI.UpdateGameTime(minutes, seconds);
    public void SetCoins(int coins) => UI.UpdateCoinCollectedText(coins);
    public void SetMapProgress(float progress) => UI.UpdateMapProgress(progress);
    public void OpenWin(IReadOnlyList<RewardData> rewards, int stars) => UI.hudWin.Open(new List<RewardData>(rewards));
    public void OpenLose() => UI.hudLose.Open();

    public bool OpenSaveMe(int price, bool canAfford, float progress, float seconds)
    {
        UI.hudSaveMe.Open(progress);
        return true;
    }

    public void SetSaveMeCountdown(float secondsLeft) { }
    public void CloseSaveMe() => UI.hudSaveMe.Close();
    public void SetControlsVisible(bool visible) => UI.ActiveIngameUI(visible);
    public void ShowRateUs() { }

    public void SetAutoFireInteractable(bool interactable) => UI.SetAutoFireBtnInteractable(interactable);
    public void SetSwitchGunButton(bool enabled) => UI.ActiveButtonSwitchGun(enabled);

    public void SetGrenadeButton(int count, bool enabled)
    {
        UI.UpdateGrenadeText(count);
        UI.ActiveButtonGrenade(enabled);
    }

    public void SetGrenadeCooldown(float fill, string? text)
    {
        UI.UpdateGrenadeCooldown(fill, text);
        UI.SetCooldownButtonGrenade(text == null);
    }

    public void SetGunLabel(ISoldierGun gun)
    {
        bool normal = (GameController.Exists ? GameController.Instance.Player as Rambo : null)?.isUsingNormalGun ?? true;
        UI.UpdateGunTypeText(normal, gun.Ammo);
    }
    public void SetAmmo(string? ammoText)
    {
        UI.infinityAmmoSymbol = ammoText == null;
        UI.textSpecialGunAmmo = ammoText ?? "";
    }

    public void SetPlayerHealth(float hpPercent) => UI.UpdatePlayerHpBar(hpPercent);
    public void FlashTakeDamage() => UI.FlashTakeDamage();
    public void SetLowHpAlarm(bool on) => UI.SetLowHpAlarm(on);

    public void ShowGoArrow(bool pointRight) => UI.ShowArrowGo(pointRight);
    public void HideControls() => UI.ActiveIngameUI(false);
    public void ShowBossWarning() => UI.hudBoss.WarningBoss();
}
