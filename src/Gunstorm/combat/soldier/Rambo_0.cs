/*
 * Adds skill-driven behaviour to the base soldier: a shorter grenade cooldown, a reflect shield,
 * regeneration at low health and bonuses at victory. The base class calls the overrides at set
 * points, and each asks the skill table first, falling back to the plain behaviour when the skill
 * is not learned. The shield and the regeneration run as coroutines over several seconds and share
 * their state with the damage code through flags.
 */
using System.Collections;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

/// <summary>
/// The soldier placed in stages: the base soldier plus his skill tree. Every skill reads from
/// <see cref="skills"/>; until the skill tree is built all skills sit at level 0 and change nothing.
/// </summary>
public class Rambo_0 : Rambo
{
    public const string SkinDefault = SoldierRig.DefaultSkin, SkinRage = SoldierRig.RageSkin;
    public const int RegenTicks = 5;

    /// <summary>The learned skills; a skill past its table counts as not learned.</summary>
    public ISkillValues skills = NoSkills.Instance;
    public bool isReadyRegen = true;
    public int cooldownRegen = 60;
    public bool isReflect;
    public GameObject? effectRage;
    private Coroutine? regenRoutine;

    /// <summary>
    /// The base wraps this afresh on each read of Skills, so assigning another table to the field
    /// takes effect at the next rule that asks.
    /// </summary>
    protected override ISkillValues SkillValues => skills;
    public override bool IsReflecting => isReflect;

    public override void SetUp()
    {
        base.SetUp();
        this.RegisterListener(EventID.ActiveReflectShield, (_, _) => ActiveReflectShield());
        this.RegisterListener(EventID.ActiveBomb, (_, _) => { });
        this.RegisterListener(EventID.ActiveRage, (_, _) => { });
    }

    /// <summary>
    /// The skill's value replaces the default seconds and is not added to them.
    /// </summary>
    public override float GetReviveImmortalDuration() =>
        Skills.TryGetValue(SoldierSkillNames.S_IncreaseImmortalDuration, out float seconds) ? seconds : defaultReviveImmortalTime;

    public override IEnumerator CooldownGrenadeRoutine(float cooldown)
    {
        // The value is a percentage clamped to 0..100: 20 turns a 10 second cooldown into 8, and
        // 100 or more gives 0, never a negative wait.
        if (Skills.TryGetValue(SoldierSkillNames.S_DecreaseCooldownGrenade, out float percent))
            cooldown -= cooldown * Mathf.Clamp01(percent / 100f);
        return base.CooldownGrenadeRoutine(cooldown);
    }

    public override void Renew()
    {
        base.Renew();
        isReflect = false;
        effectRage?.SetActive(false);
        if (skeletonAnimation is { IsValid: true } sk) sk.Skeleton.SetSkin(SkinDefault);
    }

    /// <summary>The reflect shield: immortal and reflecting for the skill's seconds.</summary>
    public void ActiveReflectShield()
    {
        if (!Skills.TryGetValue(SoldierSkillNames.S_CreateReflectShield, out float seconds) || isDead) return;
        // The cast drops fractions, so a skill value of 5.9 gives 5 one-second waits.
        StartCoroutine(ReflectRoutine((int)seconds));
    }

    private IEnumerator ReflectRoutine(int seconds)
    {
        isReflect = true;
        // Immortality must go with isReflect, because TakeDamage reflects only inside its immortal
        // branch; a blocked hit of 200 then sends 30 back.
        immortalByShield = true;
        RefreshImmortal();
        effectImmortal?.SetActive(true);
        for (int i = 0; i < seconds; i++) yield return new WaitForSeconds(1f);
        isReflect = false;
        immortalByShield = false;
        RefreshImmortal();
        // Another source may still keep him immortal after the refresh, and then the effect stays
        // on.
        if (!isImmortal) effectImmortal?.SetActive(false);
    }

    protected override void OnHurtAtLowHp()
    {
        // Exactly 20 % health still starts the regeneration, while the alarm in LandDamage needs
        // strictly less.
        if (HpPercent > LowHpThreshold || !isReadyRegen) return;
        if (!Skills.TryGetValue(SkillNames.S_RecoverAtLowHP, out float percent)) return;
        isReadyRegen = false;
        // The amount is per tick: with 1000 maximum hit points and a value of 4, each of the five
        // ticks asks for 40, or 200 in all.
        regenRoutine = StartCoroutine(RegenRoutine(stats.maxHp * percent / 100f));
    }

    /// <summary>Five heals a second apart, then the cooldown. It stops with the soldier's death.</summary>
    private IEnumerator RegenRoutine(float amount)
    {
        for (int i = 0; i < RegenTicks; i++)
        {
            // Tested again after each wait, since he may have died in between and must not be
            // healed.
            if (isDead) yield break;
            RestoreHP(amount, false);
            yield return new WaitForSeconds(1f);
        }
        regenRoutine = null;
        // The fifth heal is also followed by a one-second wait, so with the defaults about 65
        // seconds pass before regeneration can start again.
        yield return new WaitForSeconds(cooldownRegen);
        isReadyRegen = true;
    }

    protected override void StopLowHpRegeneration()
    {
        if (regenRoutine != null) StopCoroutine(regenRoutine);
        regenRoutine = null;
        isReadyRegen = true;
    }

    protected override void OnVictoryStarted()
    {
        if (Skills.TryGetValue(SoldierSkillNames.S_BonusCoinCollect, out float coin)) this.PostEvent(EventID.BonusCoinCollected, coin);
        if (Skills.TryGetValue(SoldierSkillNames.S_BonusExp, out float exp)) this.PostEvent(EventID.BonusExpWin, exp);
    }

    public override void OnActiveSkill()
    {
        if (Skills.TryGetValue(SoldierSkillNames.S_CreateReflectShield, out _)) ActiveReflectShield();
        else base.OnActiveSkill();
    }
}
