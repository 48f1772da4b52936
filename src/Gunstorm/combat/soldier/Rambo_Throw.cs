/*
 * Times the soldier's grenade throws and melee hits by the rig's animation. A throw request only
 * raises flagThrowGrenade and starts the clip; the grenade is made when the clip's release event
 * reaches OnAnimationEvent, and the clip's completion lowers the flag. Melee follows the same
 * path: strike start copies nearbyEnemies into meleeWeaponVictims, the hit event damages that
 * copy, and completion switches back to the selected gun. Clip and event names must match the
 * rig's, or these steps are not reached.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm;

public abstract partial class Rambo
{
    public const float ThrowAnimationSpeed = 1.5f;
    public const string SfxThrowGrenade = "sfx_throw_grenade";

    public virtual void TryThrowGrenade()
    {
        // Nothing is spent here: the count drops on release, so flagThrowGrenade is what stops a
        // second press during the clip from starting another throw.
        if (isCooldownGrenade || numberOfGrenade < 1 || flagThrowGrenade || isDead) return;
        flagMeleeAttack = false;
        flagThrowGrenade = true;
        PlayAnim(TrackAction, throwGrenade, false, ThrowAnimationSpeed);
        this.PostEvent(EventID.UseGrenade);
        SoundManager.Instance?.PlaySfx(SfxThrowGrenade);
    }

    public virtual void ReleaseGrenade()
    {
        var grenade = armoury.CreateGrenade(grenadeId, this);
        if (grenade != null)
        {
            grenade.Init(grenadeLevel);
            // The stored direction is taken as facing right, so only X is mirrored: direction
            // (0.8, 0.6) with force 10 gives (8, 6) facing right and (-8, 6) facing left.
            float x = throwGrenadeDirection.X * throwForceValue;
            var impulse = new Vector2(IsFacingRight ? x : -x, throwGrenadeDirection.Y * throwForceValue);
            grenade.Active(throwGrenadePoint?.Position ?? Transform.Position, impulse, GetGrenadeAttackData(grenade));
        }
        // One is spent even when the armoury returned no grenade, and the floor keeps the count
        // from going negative.
        numberOfGrenade = Math.Max(0, numberOfGrenade - 1);
        // The last grenade greys the button for good; no cooldown is started for an empty hand.
        if (numberOfGrenade == 0) Scene.SetGrenadeButton(0, false);
        else
        {
            Scene.SetGrenadeButton(numberOfGrenade, true);
            // A missing grenade or record gives a cooldown of 0, which ends the routine without a
            // wait.
            StartCoroutine(CooldownGrenadeRoutine(grenade?.Record?._cooldown ?? 0f));
        }
        GameData.playerGrenades?.Consume(grenadeId, 1);
    }

    public virtual IEnumerator CooldownGrenadeRoutine(float cooldown)
    {
        isCooldownGrenade = true;
        float counter = 0f;
        Scene.SetGrenadeCooldown(0f, NumberTexts.Seconds(cooldown));
        // With cooldown 4 and counter 1 the fill is 0.25 and the text gets 3 seconds. A cooldown
        // of 0 skips the loop, so the division never sees zero.
        while (counter < cooldown)
        {
            yield return null;
            counter += Time.DeltaTime;
            Scene.SetGrenadeCooldown(Mathf.Clamp01(counter / cooldown),
                NumberTexts.Seconds(MathF.Max(0f, cooldown - counter)));
        }
        isCooldownGrenade = false;
        Scene.SetGrenadeCooldown(1f, null);
    }

    // Melee strikes: the victims are the enemies in reach when the strike starts.
    protected void OnMeleeStrikeStart()
    {
        meleeWeaponVictims.Clear();
        // An enemy that leaves reach before the hit event is still struck, and one that arrives
        // later is not.
        for (int i = 0; i < nearbyEnemies.Count; i++) meleeWeaponVictims.Add(nearbyEnemies[i]);
        meleeWeapon?.PlayAttackSound();
        meleeWeapon?.SetSwingEffect(true);
    }

    public void DealMeleeWeaponDamage()
    {
        for (int i = 0; i < meleeWeaponVictims.Count; i++)
        {
            var victim = meleeWeaponVictims[i];
            // The tag is read when the hit lands, so a victim whose tag has changed since the
            // strike began is passed over.
            if (victim.GameObject.Tag == StaticValue.TAG_ENEMY) victim.TakeDamage(GetMeleeWeaponAttackData());
        }
    }

    /// <summary>An enemy came into melee reach; only living enemies count, and each once.</summary>
    public void AddNearbyEnemy(BaseUnit unit)
    {
        if (unit.isDead || nearbyEnemies.Contains(unit)) return;
        if (unit is BaseEnemy { isEffectMeleeWeapon: false }) return;   // tanks and aircraft shrug off a knife
        nearbyEnemies.Add(unit);
    }

    public void RemoveNearbyEnemy(BaseUnit unit) => nearbyEnemies.Remove(unit);

    /// <summary>Drops the dead from the reach list, so a corpse never draws another strike.</summary>
    protected void PruneNearbyEnemies()
    {
        // Walking backwards keeps RemoveAt from shifting an unchecked unit past the index.
        for (int i = nearbyEnemies.Count - 1; i >= 0; i--)
            if (nearbyEnemies[i].isDead || !nearbyEnemies[i].GameObject.ActiveInHierarchy) nearbyEnemies.RemoveAt(i);
    }

    public override void HandleAnimationStart(TrackEntry entry) { }

    public override void HandleAnimationEvent(TrackEntry trackEntry, EventData e) => OnAnimationEvent(e.Name);

    public override void HandleAnimationCompleted(TrackEntry entry) => OnAnimationCompleted(entry.Animation.Name);

    /// <summary>An event of the rig by name: the grenade leaves the hand, the melee strike lands.</summary>
    public virtual void OnAnimationEvent(string eventName)
    {
        if (eventName == eventThrowGrenade) ReleaseGrenade();
        else if (eventName == eventMeleeAttack) DealMeleeWeaponDamage();
    }

    /// <summary>An animation of the rig finished playing once.</summary>
    public virtual void OnAnimationCompleted(string animationName)
    {
        if (animationName == throwGrenade)
        {
            flagThrowGrenade = false;
            ClearTrack(TrackAction);
        }
        else if (animationName == knife || animationName == pan || animationName == guitar)
        {
            flagMeleeAttack = false;
            ClearTrack(TrackAction);
            meleeWeapon?.SetSwingEffect(false);
            SwitchWeapon(SelectedGunType);
        }
        else if (animationName == fallBackward)
        {
            StopMoving();
            if (rigid != null) rigid.AngularDrag = 0f;
        }
        else if (animationName == victory) OnVictoryAnimationCompleted();
        else if (dieAnimationNames.Contains(animationName)) OnDeathAnimationCompleted();
    }
}
