using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Turns the named input buttons into the soldier's button events, as the HUD's on-screen buttons do. Each
/// press gives exactly one down and one up, so the fire button posts "held" once and "released" once, and
/// a beam weapon restarts its damage timer on every press.
/// </summary>
public sealed class SoldierInputRelay : GameBehaviour
{
    public const string ButtonJump = "Jump", ButtonFire = "Fire", ButtonGrenade = "Grenade", ButtonSwitchGun = "SwitchGun";
    public const string ButtonAutoFire = "AutoFire", ButtonSkill = "Skill", ButtonHpBooster = "HpBooster";

    private static readonly object Held = true, Released = false;

    // Before the soldier's own Update, so a press moves him in the same frame.
    public override int ExecutionOrder => -100;

    protected override void Update()
    {
        if (Input.GetButtonDown(ButtonJump)) this.PostEvent(EventID.ClickButtonJump);
        if (Input.GetButtonDown(ButtonFire)) this.PostEvent(EventID.ClickButtonShoot, Held);
        if (Input.GetButtonUp(ButtonFire)) this.PostEvent(EventID.ClickButtonShoot, Released);
        if (Input.GetButtonDown(ButtonGrenade)) this.PostEvent(EventID.ClickButtonThrowGrenade);
        if (Input.GetButtonDown(ButtonSwitchGun)) this.PostEvent(EventID.ToggleSwitchGun);
        // With a HUD on screen its buttons rule: auto fire only while its button takes presses, and the HP
        // booster only while uses are left (posting the heal directly would heal without limit).
        var hud = UIController.Current;
        if (Input.GetButtonDown(ButtonAutoFire) && (hud == null || hud.btnAutoFireInteractable)) this.PostEvent(EventID.ToggleAutoFire);
        if (Input.GetButtonDown(ButtonSkill)) this.PostEvent(EventID.RamboActiveSkill);
        if (Input.GetButtonDown(ButtonHpBooster))
        {
            if (hud != null) hud.UseBoosterHP();
            else this.PostEvent(EventID.UseBoosterHP);
        }
    }
}
