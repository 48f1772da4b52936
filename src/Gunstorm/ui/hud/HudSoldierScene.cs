using System.Numerics;

namespace Gunstorm;

/// <summary>
/// Carries the soldier's HUD calls (grenade count and cooldown, ammunition, health, the hit flash, the
/// low-health alarm, the revive offer) to the <see cref="UIController"/>, and hands everything else (camera,
/// pausing at death, stage progress) to the scene it wraps, usually the stage controller's.
/// </summary>
public class HudSoldierScene : ISoldierScene
{
    private readonly UIController _hud;
    private readonly ISoldierScene _inner;

    public HudSoldierScene(UIController hud, ISoldierScene? inner = null)
    {
        _hud = hud;
        _inner = inner ?? QuietSoldierScene.Instance;
    }

    public void SetAutoFireInteractable(bool interactable) => _hud.SetAutoFireBtnInteractable(interactable);
    public void SetSwitchGunButton(bool enabled) => _hud.ActiveButtonSwitchGun(enabled);

    public void SetGrenadeButton(int count, bool enabled)
    {
        _hud.UpdateGrenadeText(count);
        _hud.ActiveButtonGrenade(enabled);
    }

    public void SetGrenadeCooldown(float fill, string? text)
    {
        _hud.UpdateGrenadeCooldown(fill, text);
        _hud.SetCooldownButtonGrenade(text == null);
    }

    public void SetGunLabel(ISoldierGun gun) => _inner.SetGunLabel(gun);
    public void SetAmmo(string? ammoText) => _hud.SetAmmoText(ammoText);
    public void SetPlayerHealth(float hpPercent) => _hud.UpdatePlayerHpBar(hpPercent);
    public void FlashTakeDamage() => _hud.FlashTakeDamage();
    public void SetLowHpAlarm(bool on) => _hud.SetLowHpAlarm(on);
    public void ShowReviveOffer(int price, bool canAfford, float progress) => _hud.hudSaveMe.Open(progress);
    public void OnPlayerDeath() => _inner.OnPlayerDeath();
    public void OnPlayerRevived() => _inner.OnPlayerRevived();
    public void ResetCameraToPlayer(Rambo soldier) => _inner.ResetCameraToPlayer(soldier);
    public void StartSlowMotion(float duration) => _inner.StartSlowMotion(duration);
    public float StageProgress(Vector3 position) => _inner.StageProgress(position);
    public int Gems => GameData.playerResources?.gem ?? _inner.Gems;
}
