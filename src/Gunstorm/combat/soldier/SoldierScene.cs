namespace Gunstorm;

/// <summary>
/// The HUD pieces, camera effects and stage services the soldier drives. The in-game HUD and the stage
/// flow fill this in; until they do, <see cref="SoldierScene.Current"/> is a scene that ignores every call.
/// </summary>
public interface ISoldierScene
{
    void SetAutoFireInteractable(bool interactable);
    void SetSwitchGunButton(bool enabled);
    void SetGrenadeButton(int count, bool enabled);
    /// <summary>Grey-out fill 0..1 and the remaining seconds ("{0:f1}"); null text ends the cooldown look.</summary>
    void SetGrenadeCooldown(float fill, string? text);
    void SetGunLabel(ISoldierGun gun);
    /// <summary>"x{0:n0}" for the special or picked-up gun, null for the normal gun's infinity symbol.</summary>
    void SetAmmo(string? ammoText);
    void SetPlayerHealth(float hpPercent);
    void FlashTakeDamage();
    void SetLowHpAlarm(bool on);
    /// <summary>The revive offer for <paramref name="price"/> gems with the stage progress 0..1 of the soldier's death point.</summary>
    void ShowReviveOffer(int price, bool canAfford, float progress);
    /// <summary>Grey-scale on, game paused and every unit deactivated (the soldier's death).</summary>
    void OnPlayerDeath();
    /// <summary>Game unpaused after a revive.</summary>
    void OnPlayerRevived();
    /// <summary>Turns the camera's slow motion off, makes the soldier its target and resets the zoom.</summary>
    void ResetCameraToPlayer(Rambo soldier);
    void StartSlowMotion(float duration);
    /// <summary>The campaign map's progress of a point between its start and end markers, 0..1.</summary>
    float StageProgress(System.Numerics.Vector3 position);
    int Gems { get; }
}

public static class SoldierScene
{
    private static ISoldierScene? current;

    public static ISoldierScene Current
    {
        get => current ?? QuietSoldierScene.Instance;
        set => current = value;
    }
}

/// <summary>A scene without HUD or camera: every call is ignored, the player has no gems and no progress.</summary>
public class QuietSoldierScene : ISoldierScene
{
    public static readonly QuietSoldierScene Instance = new();

    public virtual void SetAutoFireInteractable(bool interactable) { }
    public virtual void SetSwitchGunButton(bool enabled) { }
    public virtual void SetGrenadeButton(int count, bool enabled) { }
    public virtual void SetGrenadeCooldown(float fill, string? text) { }
    public virtual void SetGunLabel(ISoldierGun gun) { }
    public virtual void SetAmmo(string? ammoText) { }
    public virtual void SetPlayerHealth(float hpPercent) { }
    public virtual void FlashTakeDamage() { }
    public virtual void SetLowHpAlarm(bool on) { }
    public virtual void ShowReviveOffer(int price, bool canAfford, float progress) { }
    public virtual void OnPlayerDeath() { }
    public virtual void OnPlayerRevived() { }
    public virtual void ResetCameraToPlayer(Rambo soldier) { }
    public virtual void StartSlowMotion(float duration) { }
    public virtual float StageProgress(System.Numerics.Vector3 position) => 0f;
    public virtual int Gems => 0;
}
