/*
 * Decides, frame by frame, whether the soldier shoots or strikes, and manages which weapon is in
 * his hand. Attack runs from Update after input is read; it may switch to the melee weapon when an
 * enemy is in reach, then checks the interval and starts the animation and the shot. Every change
 * of weapon goes through SwitchWeapon, which keeps visibility, HUD, animation names and stats in
 * line with currentWeapon. EquipWeapons fills the slots from the saved loadout, while Equip takes
 * ready-made weapons.
 */
using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

public abstract partial class Rambo
{
    public const string LogMeleeAttackRate = "Melee Attack Rate=";
    public const string LogInvalidGunId = "Invalid gun id=";
    public const string LogCurrentWeaponNormal = "Current weapon is NORMAL GUN";

    /// <summary>The boosters chosen for this campaign stage (booster selection sets it).</summary>
    public IReadOnlyList<BoosterType>? selectedBoosters;

    public override void Attack()
    {
        // A strike or throw in progress blocks new attacks until its flag is cleared, which
        // SwitchWeapon also does.
        if (!enableAttack || flagThrowGrenade || flagMeleeAttack) return;

        if (isAutoFire)
        {
            // Auto fire holds the trigger only for the normal gun; with anything else in hand the
            // toggle event is posted instead.
            if (currentWeapon != null && currentWeapon == normalGun) isFiring = true;
            else this.PostEvent(EventID.ToggleAutoFire);
        }
        if (!isFiring) return;

        float now = Time.GameTime;
        // An enemy in reach turns the trigger into a strike, but only once the melee interval has
        // passed; until then the soldier goes on with the weapon in hand.
        if (nearbyEnemies.Count > 0 && meleeWeapon != null && now - lastTimeMeleeAttack > meleeAttackRate)
        {
            SwitchWeapon(WeaponType.MeleeWeapon);
            EndLookDown();
            flagLookUp = flagLookCross = flagSpawnCrossBullet = false;
        }

        // Read after the possible switch above, which has also reloaded the stats. Shots and
        // strikes keep separate clocks, so a recent shot does not delay a strike, and both start
        // at negative infinity so the first attack need not wait.
        bool melee = currentWeaponType == WeaponType.MeleeWeapon;
        float last = melee ? lastTimeMeleeAttack : lastTimeShoot;
        // Strictly more than the interval: a shot exactly one interval after the last waits a frame.
        if (now - last <= stats.AttackRate) return;

        PlayAttackAnimation(melee);
        if (melee)
        {
            // A strike only records its time here; no gun is fired, and flagMeleeAttack, set by
            // the animation call, holds off the next attack.
            lastTimeMeleeAttack = now;
            return;
        }
        if (currentWeapon is not ISoldierGun gun) return;
        lastTimeShoot = now;
        gun.Attack(GetGunAttackData());
        if (gun != normalGun) Scene.SetAmmo(AmmoText(gun.Ammo));
    }

    public static string AmmoText(int ammo) => NumberTexts.Ammo(ammo);

    private void PlayAttackAnimation(bool melee)
    {
        if (melee)
        {
            if (flagMeleeAttack) return;
            flagMeleeAttack = true;
            // No melee weapon, or a type other than pan or guitar, falls back to the knife
            // animation.
            meleeAttack = meleeWeapon?.MeleeType switch { MeleeWeaponType.Pan => pan, MeleeWeaponType.Guitar => guitar, _ => knife };
            PlayAnim(TrackAction, meleeAttack, false);
            OnMeleeStrikeStart();
        }
        else if (state == PlayerState.Idle) PlayAnim(TrackBody, shoot, false);
        else if (!flagThrowGrenade) PlayAnim(TrackAction, shoot, false);
    }

    /// <summary>The fire button, pressed or released.</summary>
    public virtual void TryAttack(bool pressed)
    {
        isFiring = pressed;
        // A shot fired while idle took over the body track, so releasing the button puts the idle
        // animation back there.
        if (!pressed && state == PlayerState.Idle && !isDead) PlayAnim(TrackBody, idle, true);
    }

    public virtual void OnToggleAutoFire()
    {
        isAutoFire = !isAutoFire;
        // Attack set isFiring by itself during auto fire, so it must be dropped here or he would
        // go on shooting with no button held.
        if (!isAutoFire) isFiring = false;
        // SetUp reads this copy to turn auto fire on again for the next soldier.
        GameData.isAutoFire = isAutoFire;
    }

    public virtual void SwitchWeapon(WeaponType type)
    {
        // The second test lets a call through when the hand is empty, even if the type already
        // matches; Equip relies on this.
        if (currentWeaponType == type && currentWeapon != null) return;
        ISoldierWeapon? next = type switch
        {
            WeaponType.NormalGun => normalGun,
            WeaponType.SpecialGun => specialGun,
            WeaponType.MeleeWeapon => meleeWeapon,
            WeaponType.DropGun => dropGun,
            _ => currentWeapon,
        };
        // An empty slot leaves the present weapon in hand. Grenade has no slot, so it keeps the
        // current weapon and changes only the type, even with an empty hand.
        if (next == null && type != WeaponType.Grenade) return;
        currentWeapon?.SetVisible(false);
        // Melee and grenade leave this choice alone, so SelectedGun still knows which gun to
        // return to afterwards.
        if (type == WeaponType.NormalGun) isUsingNormalGun = true;
        else if (type == WeaponType.SpecialGun || type == WeaponType.DropGun) isUsingNormalGun = false;
        currentWeapon = next;
        flagMeleeAttack = flagThrowGrenade = false;
        currentWeapon?.SetVisible(true);
        currentWeaponType = type;
        if (currentWeapon is ISoldierGun gun)
        {
            Scene.SetGunLabel(gun);
            Scene.SetAmmo(gun == normalGun ? null : AmmoText(gun.Ammo));
            bool pistol = gun.GunType == GunType.Pistol;
            // Update keeps the aim animation running by this name, so the three names must change
            // together with the gun.
            idle = pistol ? idlePistol : idleRifle;
            shoot = pistol ? shootPistol : shootRifle;
            aim = pistol ? aimPistol : aimRifle;
        }
        ReloadStats();
    }

    public virtual void TrySwitchGun()
    {
        if (isUsingNormalGun)
        {
            // A picked-up gun comes before the special gun. With neither, the normal gun stays in
            // hand and only the firing stops.
            if (dropGun != null) SwitchWeapon(WeaponType.DropGun);
            else if (specialGun != null) SwitchWeapon(WeaponType.SpecialGun);
            isFiring = false;
        }
        else SwitchWeapon(WeaponType.NormalGun);
        if (soundChangeWeapon != null) SoundManager.Instance?.PlaySfx(soundChangeWeapon);
    }

    /// <summary>The gun to go back to after a strike or knock-back: normal if selected, else picked-up, else special.</summary>
    protected ISoldierGun? SelectedGun => isUsingNormalGun ? normalGun : dropGun ?? specialGun;
    /// <summary>
    /// Must test the slots in the same order as SelectedGun, or the type and the gun would
    /// disagree.
    /// </summary>
    protected WeaponType SelectedGunType => isUsingNormalGun ? WeaponType.NormalGun : dropGun != null ? WeaponType.DropGun : WeaponType.SpecialGun;

    public virtual void GetGunDrop(int id)
    {
        var data = GameData.staticGunData;
        if (data == null || !data.ContainsKey(id))
        {
            DebugCustom.Log(LogInvalidGunId + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (dropGun != null)
        {
            // A picked-up gun already held is refilled and kept, whatever the new id, without
            // switching to it: with 5 rounds left and 60 in the record it goes back to 60. Without
            // a record its count stays.
            dropGun.Ammo = dropGun.Record?._ammo ?? dropGun.Ammo;
            if (currentWeapon == dropGun) Scene.SetAmmo(AmmoText(dropGun.Ammo));
        }
        else
        {
            var gun = armoury.CreateGun(id, 1, this);
            if (gun == null) return;
            // The ammo must be set before SwitchWeapon, which shows the count on the HUD.
            gun.Ammo = gun.Record?._ammo ?? 0;
            gun.SetVisible(false);
            dropGun = gun;
            SwitchWeapon(WeaponType.DropGun);
        }
        Scene.SetSwitchGunButton(true);
    }

    public virtual void OnSpecialGunOutOfAmmo()
    {
        if (currentWeapon != null && currentWeapon == dropGun)
        {
            dropGun.SetVisible(false);
            // A picked-up gun is given up once empty, whereas the special gun below keeps its
            // slot. The slot is cleared before the switch button is judged by what is left.
            dropGun = null;
            if (specialGun == null) Scene.SetSwitchGunButton(false);
            SwitchWeapon(WeaponType.NormalGun);
        }
        else if (currentWeapon != null && currentWeapon == specialGun) SwitchWeapon(WeaponType.NormalGun);
        else DebugCustom.Log(LogCurrentWeaponNormal);
    }

    private void EquipWeapons()
    {
        int normalId = SoldierLoadout.NormalGunId();
        // A negative id means nothing is equipped, and the slot stays null.
        normalGun = normalId >= 0 ? armoury.CreateGun(normalId, SoldierLoadout.GunLevel(normalId), this) : null;
        int specialId = SoldierLoadout.SpecialGunId();
        specialGun = specialId >= 0 ? armoury.CreateGun(specialId, SoldierLoadout.GunLevel(specialId), this) : null;
        specialGun?.SetVisible(false);
        if (specialGun == null) Scene.SetSwitchGunButton(false);
        int meleeId = SoldierLoadout.MeleeWeaponId();
        meleeWeapon = meleeId >= 0 ? armoury.CreateMelee(meleeId, SoldierLoadout.MeleeLevel(meleeId), this) : null;
        if (meleeWeapon != null)
        {
            meleeWeapon.SetVisible(false);
            float perSecond = meleeWeapon.Record?._attackTimePerSecond ?? 1f;
            // Two strikes per second give 0.5 seconds between them. Zero or less gives infinity,
            // which the elapsed time in Attack never exceeds, so enemies in reach never trigger a
            // strike.
            meleeAttackRate = perSecond > 0f ? 1f / perSecond : float.PositiveInfinity;
            DebugCustom.Log(LogMeleeAttackRate + meleeAttackRate.ToString(CultureInfo.InvariantCulture));
        }
        grenadeId = SoldierLoadout.GrenadeId();
        // Owned grenades count only if the armoury can supply that kind; otherwise the count is 0
        // and the button is disabled.
        numberOfGrenade = grenadeId >= 0 && armoury.HasGrenade(grenadeId) ? SoldierLoadout.GrenadesOwned() : 0;
        Scene.SetGrenadeButton(numberOfGrenade, numberOfGrenade >= 1);
        SwitchWeapon(WeaponType.NormalGun);
    }

    /// <summary>Gives the soldier his weapons directly (stages that set them up themselves, and tests).</summary>
    public void Equip(ISoldierGun? normal, ISoldierGun? special, ISoldierMelee? melee, int grenades)
    {
        normalGun = normal;
        specialGun = special;
        specialGun?.SetVisible(false);
        meleeWeapon = melee;
        if (melee != null)
        {
            melee.SetVisible(false);
            float perSecond = melee.Record?._attackTimePerSecond ?? 1f;
            meleeAttackRate = perSecond > 0f ? 1f / perSecond : float.PositiveInfinity;
        }
        numberOfGrenade = grenades;
        // Emptying the hand first stops SwitchWeapon from returning early when the type is already
        // NormalGun, so the new gun is really taken up.
        currentWeapon = null;
        SwitchWeapon(WeaponType.NormalGun);
    }
}
