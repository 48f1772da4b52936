namespace Gunstorm;

/// <summary>
/// What the stage flow asks of the in-fight HUD. The HUD sets <see cref="StageHud.Current"/> when it wakes; the flow
/// works without one (headless runs), so every call is optional. Buttons on the HUD answer through the
/// campaign controller (<see cref="CampaignModeController.ReviveByGem"/>, <see cref="CampaignModeController.DeclineSaveMe"/>)
/// and through events (<see cref="EventID.SelectBoosterDone"/>).
/// </summary>
public interface IStageHud
{
    /// <summary>Opens the booster selection before the stage; false when the HUD has no panel (the flow then goes on by itself).</summary>
    bool OpenBoosterSelection();
    void SetPlayTime(int minutes, int seconds);
    void SetCoins(int coins);
    /// <summary>The soldier's way through the map, 0..1.</summary>
    void SetMapProgress(float progress);
    /// <summary>The win screen with its stars (difficulty + 1) and the rewards about to be granted.</summary>
    void OpenWin(IReadOnlyList<RewardData> rewards, int stars);
    void OpenLose();
    /// <summary>
    /// The save-me offer: its price in gems, whether the player can pay, the death point's progress 0..1 and the
    /// seconds to decide. True when the HUD's own panel runs the countdown and the payment (it then posts
    /// <see cref="EventID.ReviveByGem"/> or <see cref="EventID.GameEnd"/>); false when the flow should count down.
    /// </summary>
    bool OpenSaveMe(int price, bool canAfford, float progress, float seconds);
    void SetSaveMeCountdown(float secondsLeft);
    void CloseSaveMe();
    /// <summary>The on-screen controls (hidden while the save-me offer is open).</summary>
    void SetControlsVisible(bool visible);
    void ShowRateUs();
}

/// <summary>The soldier's part of the HUD: buttons, counters and health (the soldier's scene hooks forward these).</summary>
public interface ISoldierHud
{
    void SetAutoFireInteractable(bool interactable);
    void SetSwitchGunButton(bool enabled);
    void SetGrenadeButton(int count, bool enabled);
    void SetGrenadeCooldown(float fill, string? text);
    void SetGunLabel(ISoldierGun gun);
    void SetAmmo(string? ammoText);
    void SetPlayerHealth(float hpPercent);
    void FlashTakeDamage();
    void SetLowHpAlarm(bool on);
}

/// <summary>The HUD of the running play scene, if any.</summary>
public static class StageHud
{
    public static IStageHud? Current { get; set; }
    public static ISoldierHud? Soldier => Current as ISoldierHud;
}
