/*
 * Passes the soldier's calls on to whichever HUD, campaign, game controller and camera exist at
 * that moment. It holds no state: each receiver is looked up again on every call, so one that is
 * missing costs a null check and not a failure. HUD calls are then dropped, while death, revive
 * and the revive offer choose a path by which controller is present.
 */
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The soldier's scene hooks in the play scene: HUD parts go to the HUD (when there is one), death and revive to
/// the game controller and the campaign flow, slow motion and the camera to the camera.
/// </summary>
public sealed class GamePlaySoldierScene : ISoldierScene
{
    private static ISoldierHud? Hud => StageHud.Soldier;

    public void SetAutoFireInteractable(bool interactable) => Hud?.SetAutoFireInteractable(interactable);
    public void SetSwitchGunButton(bool enabled) => Hud?.SetSwitchGunButton(enabled);
    public void SetGrenadeButton(int count, bool enabled) => Hud?.SetGrenadeButton(count, enabled);
    public void SetGrenadeCooldown(float fill, string? text) => Hud?.SetGrenadeCooldown(fill, text);
    public void SetGunLabel(ISoldierGun gun) => Hud?.SetGunLabel(gun);
    public void SetAmmo(string? ammoText) => Hud?.SetAmmo(ammoText);
    public void SetPlayerHealth(float hpPercent) => Hud?.SetPlayerHealth(hpPercent);
    public void FlashTakeDamage() => Hud?.FlashTakeDamage();
    public void SetLowHpAlarm(bool on) => Hud?.SetLowHpAlarm(on);

    public void ShowReviveOffer(int price, bool canAfford, float progress)
    {
        // Without a campaign nobody can show the offer, so the game ends at once with a false
        // payload.
        var campaign = CampaignModeController.Current;
        if (campaign != null) campaign.OpenSaveMe(price, canAfford, progress);
        else EventDispatcher.Instance.PostEvent(EventID.GameEnd, null, false);
    }

    public void OnPlayerDeath()
    {
        // The pause set here is lifted in OnPlayerRevived, directly or through the campaign
        // controller.
        if (!GameController.Exists) return;
        GameController.Instance.IsPaused = true;
        GameController.Instance.SetActiveAllUnits(false);
    }

    public void OnPlayerRevived()
    {
        if (CampaignModeController.Current != null) CampaignModeController.Current.OnSoldierRevived();
        else if (GameController.Exists) GameController.Instance.IsPaused = false;
    }

    public void ResetCameraToPlayer(Rambo soldier)
    {
        // The lookup guards CameraFollow.Instance, which is touched only once a camera is known to
        // exist.
        if (MapCamera.Find() == null) return;
        var cam = CameraFollow.Instance;
        cam.slowMotion?.Reset();
        cam.SetPlayer(soldier.Transform);
        cam.SetCameraSize(Rambo.CameraSizeAfterRevive);
    }

    public void StartSlowMotion(float duration)
    {
        // The null callback adds nothing to a pending stage finish, which still runs, but the
        // clock restarts with this duration.
        if (MapCamera.Find() != null) CameraFollow.Instance.slowMotion?.Show(duration, null);
    }

    public float StageProgress(System.Numerics.Vector3 position) => CampaignModeController.Current?.StageProgress(position) ?? 0f;

    public int Gems => GameData.playerResources?.gem ?? 0;
}
