namespace Gunstorm;

public sealed partial class UIController
{
    /// <summary>The action buttons' looks; the view sizes, tints and enables their icons from these.</summary>
    public readonly ButtonActionIngame buttonJump = new(HudArtPaths.ButtonJump, null, 108f, 98f);
    public readonly ButtonActionIngame buttonFire = new(HudArtPaths.ButtonFire, null, 136f, 124f);
    public readonly ButtonActionIngame buttonThrowGrenade = new(HudArtPaths.ButtonGrenade, HudArtPaths.ButtonGrenadeOff, 92f, 84f);
    public readonly ButtonActionIngame buttonSwitchGun = new(HudArtPaths.ButtonSwitchGun, HudArtPaths.ButtonSwitchGunOff, 84f, 76f);
    public readonly ButtonActionIngame buttonUseBoosterHP = new(HudArtPaths.ButtonBoosterHp, HudArtPaths.ButtonBoosterHpOff, 64f, 58f);
    public readonly ButtonActionIngame buttonActiveSkill = new(HudArtPaths.ButtonSkill, HudArtPaths.ButtonSkillOff, 84f, 76f);

    /// <summary>Auto fire's picture: on or off. The manual fire button shows only while auto fire is off.</summary>
    public bool autoFireOn;
    public bool btnAutoFireInteractable = true;
    public bool btnFireShown = true;

    // The active skill button.
    public int skillId = -1;
    public bool skillEnabled;
    public float skillFill = 1f;
    public string textCooldownSkill = "";
    public bool textCooldownSkillShown;

    public void Jump() => this.PostEvent(EventID.ClickButtonJump);

    /// <summary>Fire held (<paramref name="isHold"/>) or let go; the soldier fires while it is held.</summary>
    public void Shoot(bool isHold) => this.PostEvent(EventID.ClickButtonShoot, isHold ? BoxedTrue : BoxedFalse);

    public void ThrowGrenade() => this.PostEvent(EventID.ClickButtonThrowGrenade);

    public void ToggleAutoFire() => this.PostEvent(EventID.ToggleAutoFire);

    public void ToggleSwitchGun() => this.PostEvent(EventID.ToggleSwitchGun);

    public void ActiveSkill() => this.PostEvent(EventID.RamboActiveSkill);

    /// <summary>Ends the stage at once as a win or a loss (a test control).</summary>
    public void InstantEndGame(bool isWin) => this.PostEvent(EventID.GameEnd, isWin ? BoxedTrue : BoxedFalse);

    private static readonly object BoxedTrue = true, BoxedFalse = false;

    /// <summary>Flips the auto-fire picture; the manual fire button is shown only with auto fire off.</summary>
    public void OnToggleAutoFire()
    {
        autoFireOn = !autoFireOn;
        btnFireShown = !autoFireOn;
        Changed();
    }

    public void SetAutoFireBtnInteractable(bool interactable)
    {
        btnAutoFireInteractable = interactable;
        Changed();
    }

    /// <summary>The grenade button greys out while the throw cools down and comes back when it is done.</summary>
    public void SetCooldownButtonGrenade(bool isDone)
    {
        if (isDone) buttonThrowGrenade.Enable();
        else buttonThrowGrenade.Disable();
        imageCooldownGrenadeShown = !isDone;
        Changed();
    }

    public void ActiveButtonGrenade(bool isActive)
    {
        if (isActive) buttonThrowGrenade.Enable();
        else buttonThrowGrenade.Disable();
        Changed();
    }

    public void ActiveButtonSwitchGun(bool isActive)
    {
        if (isActive) buttonSwitchGun.Enable();
        else buttonSwitchGun.Disable();
        Changed();
    }

    public void SetSkillIcon(int id)
    {
        skillId = id;
        Changed();
    }

    /// <summary>The skill button follows the flag; its countdown shows only while it is disabled, enabling fills it.</summary>
    public void EnableSkill(bool enable)
    {
        skillEnabled = enable;
        if (enable) buttonActiveSkill.Enable();
        else buttonActiveSkill.Disable();
        textCooldownSkillShown = !enable;
        if (enable) skillFill = 1f;
        Changed();
    }

    public void SetCooldownSkill(float percent)
    {
        skillFill = HudText.Fill(percent);
        Changed();
    }

    public void SetTextCooldownSkill(float remaining)
    {
        textCooldownSkill = HudText.Seconds(remaining);
        Changed();
    }
}
