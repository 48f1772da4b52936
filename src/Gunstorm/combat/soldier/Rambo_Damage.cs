using System.Collections;
using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

public abstract partial class Rambo
{
    public const float LowHpThreshold = 0.2f;
    public const float ReflectShare = 0.15f;
    public const float FlashSeconds = 0.1f;

    /// <summary>True while the low-health loop plays.</summary>
    public bool isLowHpWarning;

    /// <summary>True while the reflect shield is up (the concrete soldier's skill).</summary>
    public virtual bool IsReflecting => false;

    /// <summary>
    /// The soldier's order: dead, dead attacker, immortal (BLOCK, and with the shield 15 % goes back to the
    /// attacker), evade, reduction, then the hit lands.
    /// </summary>
    public override void TakeDamage(AttackData attackData)
    {
        if (isDead) return;
        if (attackData.attacker == null || attackData.attacker.isDead) return;
        if (isImmortal)
        {
            ShowStatusWord(UnitTexts.Block, UnitTexts.BlockColor);
            if (IsReflecting) Reflect(attackData);
            return;
        }
        if (TryEvade()) return;
        // The reduced figure stays with the soldier: the hit record may be shared by other targets.
        LandDamage(ReducedDamage(attackData.damage), withLowHpCheck: true);
    }

    /// <summary>Hazards and blasts without an attacker: BLOCK without reflecting, no low-health sound check.</summary>
    public override void TakeDamage(float damage)
    {
        if (isDead) return;
        if (isImmortal)
        {
            ShowStatusWord(UnitTexts.Block, UnitTexts.BlockColor);
            return;
        }
        if (TryEvade()) return;
        LandDamage(ReducedDamage(damage), withLowHpCheck: false);
    }

    private void Reflect(AttackData blocked)
    {
        float amount = blocked.damage * ReflectShare;
        var hit = new AttackData(this, amount, 0f, false, WeaponType.NormalGun, -1);
        hit.AddDebuff(new DebuffData(DebuffType.Reflect, 0f, amount));
        blocked.attacker.TakeDamage(hit);
    }

    private bool TryEvade()
    {
        if (!Skills.TryGetValue(SkillNames.S_Evade, out float chance)) return false;
        int k = EngineContext.Current.Random.Range(1, 101);
        if (chance < k) return false;
        ShowStatusWord(UnitTexts.Evade, UnitTexts.EvadeColor);
        return true;
    }

    private float ReducedDamage(float damage) =>
        Skills.TryGetValue(SkillNames.S_ReduceTakenDamage, out float value) ? damage - damage * Mathf.Clamp01(value / 100f) : damage;

    private void LandDamage(float damage, bool withLowHpCheck)
    {
        EffectTakeDamage();
        ShowTextDamageTaken(damage);
        stats.AdjustStats(-damage, StatsType.Hp);
        UpdateHealthBar(false);
        if (withLowHpCheck && HpPercent < LowHpThreshold) ActiveSoundLowHp(true);
        if (stats.hp <= 0f) Die();
        else OnHurtAtLowHp();
    }

    /// <summary>After a hit that leaves the soldier alive: the concrete soldier may start its regeneration.</summary>
    protected virtual void OnHurtAtLowHp() { }

    public override void EffectTakeDamage()
    {
        Scene.FlashTakeDamage();
        if (isBlinkingEffect) return;
        isBlinkingEffect = true;
        StartCoroutine(FlashRoutine());
    }

    private IEnumerator FlashRoutine()
    {
        float t = 0f;
        while (t < FlashSeconds)
        {
            float gb = 1f - Mathf.Clamp01(t / FlashSeconds);
            SetSkeletonColor(new Color(1f, gb, gb, SkeletonAlpha));
            yield return null;
            t += Time.DeltaTime;
        }
        SetSkeletonColor(new Color(1f, 1f, 1f, SkeletonAlpha));
        isBlinkingEffect = false;
    }

    private float SkeletonAlpha => skeletonAnimation?.Color.A ?? 1f;

    protected void SetSkeletonColor(Color c)
    {
        if (skeletonAnimation != null) skeletonAnimation.Color = c;
    }

    public override void UpdateHealthBar(bool isAutoHide)
    {
        Scene.SetPlayerHealth(HpPercent);
        if (healthBar != null)
            healthBar.Size = new System.Numerics.Vector2(healthBarSizeX * HpPercent, healthBar.Size.Y);
    }

    public virtual void ActiveSoundLowHp(bool on)
    {
        if (isLowHpWarning == on) return;
        isLowHpWarning = on;
        // The soldier's own source serves as the looping channel, so one-shot effects never cut the alarm.
        if (audioSource != null)
        {
            if (on && soundLowHp != null)
            {
                audioSource.Clip = soundLowHp;
                audioSource.Loop = true;
                audioSource.Play();
            }
            else if (!on)
            {
                audioSource.Stop();
                audioSource.Clip = null;
            }
        }
        Scene.SetLowHpAlarm(on);
    }

    /// <summary>A heal: a health item gives half the missing hit points, at least 500; every heal caps at the maximum.</summary>
    public virtual void RestoreHP(float value, bool isFromItemDrop)
    {
        if (isDead) return;
        float amount = HealRules.Amount(stats, value, isFromItemDrop, Skills);
        HealRules.Apply(stats, amount);
        UpdateHealthBar(false);
        ActiveSoundLowHp(HpPercent < LowHpThreshold);
        ShowStatusWord(string.Format(CultureInfo.InvariantCulture, UnitTexts.FormatHealHp, HealRules.DisplayedAmount(amount)), UnitTexts.HealColor);
        if (soundRevive != null) SoundManager.Instance?.PlaySfx(soundRevive);
    }

    public void RestoreFullHp() => RestoreHP(stats.maxHp - stats.hp, false);

    public override void GetStun(float duration)
    {
        if (isDead) return;
        isStun = true;
        ClearAxes();
        effectStun?.SetActive(true);
        StopMoving();
        if (rigid != null) rigid.Velocity = default;
        StartCoroutine(DelayAction(EndStun, new WaitForSeconds(duration)));
    }

    /// <summary>While stunned or knocked back the stick reads as centred.</summary>
    private void ClearAxes()
    {
        inputHorizontalValue = inputVerticalValue = 0f;
        isUsingHorizontal = isUsingVerticalUp = isUsingVerticalDown = false;
    }

    private void EndStun()
    {
        isStun = false;
        effectStun?.SetActive(false);
        if (rigid != null) rigid.AngularDrag = 0.05f;
    }

    public override void FallBackward(float duration)
    {
        if (isDead) return;
        isKnockBack = true;
        ClearAxes();
        if (rigid != null)
        {
            rigid.Constraints = Engine.Physics.RigidbodyConstraints2D.FreezeRotation;
            rigid.AddForce(new System.Numerics.Vector2(IsFacingRight ? -fallForceValue : fallForceValue, 0f), Engine.Physics.ForceMode2D.Impulse);
        }
        PlayAnim(TrackBody, fallBackward, false);
        var gun = SelectedGun;
        gun?.SetVisible(false);
        StartCoroutine(DelayAction(EndKnockBack, new WaitForSeconds(duration)));
    }

    private void EndKnockBack()
    {
        isKnockBack = false;
        PlayAnim(TrackBody, idle, true);
        if (rigid != null) rigid.AngularDrag = 0.05f;
        if (currentWeaponType != WeaponType.MeleeWeapon) SelectedGun?.SetVisible(true);
    }
}
