using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Tweening;

namespace Gunstorm;

/// <summary>Hits and status effects taken: the shared hit order, the debuff table, stun, the red flash and the health bar.</summary>
public abstract partial class BaseEnemy
{
    private Action? endStun, endFlash;

    protected override bool IsReflectImmune => isFinalBoss;

    /// <summary>
    /// Ignored when immortal or dead or from a dead attacker; a critical hit shows its word; debuffs apply to this
    /// unit's own copy of the damage; damage above 0 flashes, shows its number and costs hit points; the bar
    /// refreshes; at 0 hit points the unit dies and posts <see cref="EventID.UnitDie"/> with the hit. Kill events
    /// of the kinds follow only when this hit turned a live unit into a dead one.
    /// </summary>
    public override void TakeDamage(AttackData attackData)
    {
        bool wasAlive = !isDead;
        ReceiveHit(attackData);
        if (wasAlive && isDead) OnKilled(attackData);
    }

    /// <summary>A plain number: no attacker check, no critical word, no debuffs; the death carries no hit.</summary>
    public override void TakeDamage(float damage)
    {
        bool wasAlive = !isDead;
        ReceiveHit(damage);
        if (wasAlive && isDead) OnKilled(null);
    }

    /// <summary>Runs once per death, right after the hit that killed the unit; kinds post their kill events here.</summary>
    protected virtual void OnKilled(AttackData? killingHit) { }

    protected override void ApplyDebuffs(AttackData attackData)
    {
        if (attackData.debuffs == null || attackData.debuffs.Count == 0) return;
        base.ApplyDebuffs(attackData);
        ApplyDebuffTable(attackData);
    }

    /// <summary>Bosses, mini bosses, units that cannot be stunned and units already stunned ignore it (the first duration stands).</summary>
    public override void GetStun(float duration)
    {
        if (isFinalBoss || isMiniBoss || isStun || !isEffectMeleeWeapon) return;
        isStun = true;
        effectStun?.SetActive(true);
        StopMoving();
        if (skeletonAnimation is { IsValid: true } && !string.IsNullOrEmpty(idle))
            skeletonAnimation.AnimationState.SetAnimation(TrackBody, idle, false);
        if (rigid != null)
        {
            rigid.AngularDrag = StunnedAngularDrag;
            rigid.Velocity = Vector2.Zero;
        }
        isStepSuspended = true;
        Invoke(endStun ??= EndStun, duration);
    }

    private void EndStun()
    {
        isStun = false;
        if (rigid != null) rigid.AngularDrag = NormalAngularDrag;
        isStepSuspended = false;
        effectStun?.SetActive(false);
    }

    /// <summary>The body turns red (green and blue to 0) over 0.1 s, then white again; a flash never restarts another.</summary>
    public override void EffectTakeDamage()
    {
        if (isBlinkingEffect || skeletonAnimation == null) return;
        isBlinkingEffect = true;
        skeletonAnimation.Color = Color.White;
        skeletonAnimation.ColorTo(new Color(1f, 0f, 0f, skeletonAnimation.Color.A), FlashTime).OnComplete(endFlash ??= EndFlash);
    }

    private void EndFlash()
    {
        if (skeletonAnimation != null) skeletonAnimation.Color = Color.White;
        isBlinkingEffect = false;
    }

    /// <summary>Width follows the share of hit points; shown while any remain; with auto-hide, hidden 2 s after the last call.</summary>
    public override void UpdateHealthBar(bool isAutoHide)
    {
        if (healthBar == null) return;
        float percent = HpPercent;
        var size = healthBar.Size;
        healthBar.Size = new Vector2(healthBarSizeX * percent, size.Y);
        ActiveHealthBar(percent > 0f);
        if (isAutoHide) healthBarHideTime = Time.GameTime + HealthBarHideDelay;
    }

    protected void CancelHealthBarHide() => healthBarHideTime = -1f;
}
