using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Builds the soldier's hits. The critical chance is the live <c>criticalRate</c> (soldier, weapon, boosters,
/// modifiers); the critical bonus is the weapon record's own. Random draws come from the engine's seeded
/// source passed in, so a seed reproduces every roll.
/// </summary>
public static class HitBuilder
{
    public const float GrenadeBuffFactor = 1.15f;

    /// <summary>r in [0, 1]; a hit is critical when r ≤ chance / 100 (so 0 % still crits on r = 0).</summary>
    public static bool IsCritical(float roll, float criticalRate) => roll <= criticalRate / 100f;

    public static AttackData Gun(BaseUnit attacker, UnitStats stats, SO_GunStats gunRecord, bool isSpecialGun, int gunId,
        RandomSource random, ISkillValues skills, AttackData? into = null) =>
        Gun(attacker, stats, gunRecord, isSpecialGun, gunId, random.Value, skills, into);

    /// <summary>
    /// As above with the critical draw given, so a caller (or a test) can fix it. With <paramref name="into"/> the
    /// hit is written into that record instead of a new one (the soldier reuses one; bullets keep their own copy).
    /// </summary>
    public static AttackData Gun(BaseUnit attacker, UnitStats stats, SO_GunStats gunRecord, bool isSpecialGun, int gunId,
        float roll, ISkillValues skills, AttackData? into = null)
    {
        float damage = stats.damage;
        bool critical = IsCritical(roll, stats.criticalRate);
        if (critical) damage *= 1f + gunRecord._criticalDamageBonus / 100f;
        var weapon = isSpecialGun ? WeaponType.SpecialGun : WeaponType.NormalGun;
        string skill = isSpecialGun ? SkillNames.S_IncreaseSpecialGunDamage : SkillNames.S_IncreaseNormalGunDamage;
        if (skills.TryGetValue(skill, out float bonus)) damage *= 1f + bonus / 100f;
        var hit = into?.Set(attacker, damage, 0f, critical, weapon, gunId) ?? new AttackData(attacker, damage, 0f, critical, weapon, gunId);
        if (skills.TryGetValue(SkillNames.S_IncreaseDamageToUnitMuchHP, out float highHp))
            hit.AddDebuff(new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, highHp));
        return hit;
    }

    /// <summary>The small tesla gun's extra: a stun when a draw in [0, 1] is within its chance.</summary>
    public static void AddTeslaMiniStun(AttackData hit, SO_GunTeslaMiniStats record, float roll)
    {
        if (roll <= Mathf.Clamp01(record._stunChance / 100f))
            hit.AddDebuff(new DebuffData(DebuffType.Stun, record._stunDuration, 0f));
    }

    public static AttackData Melee(BaseUnit attacker, UnitStats stats, SO_MeleeWeaponStats meleeRecord, int meleeId,
        RandomSource random, ISkillValues skills) =>
        Melee(attacker, stats, meleeRecord, meleeId, random.Value, skills);

    public static AttackData Melee(BaseUnit attacker, UnitStats stats, SO_MeleeWeaponStats meleeRecord, int meleeId,
        float roll, ISkillValues skills)
    {
        float damage = stats.damage;
        bool critical = IsCritical(roll, stats.criticalRate);
        if (critical) damage *= 1f + meleeRecord._criticalDamageBonus / 100f;
        if (skills.TryGetValue(SkillNames.S_IncreaseMeleeWeaponDamage, out float bonus)) damage *= 1f + bonus / 100f;
        return new AttackData(attacker, damage, 0f, critical, WeaponType.MeleeWeapon, meleeId);
    }

    /// <summary>A grenade never crits; the damage booster raises it by 15 %.</summary>
    public static AttackData Grenade(BaseUnit attacker, SO_GrenadeStats grenadeRecord, bool isDamageBuffed, ISkillValues skills)
    {
        float damage = grenadeRecord._damage;
        if (isDamageBuffed) damage *= GrenadeBuffFactor;
        var hit = new AttackData(attacker, damage, grenadeRecord._radius, false, WeaponType.Grenade, -1);
        if (skills.TryGetValue(SkillNames.S_GrenadeStun, out float stunSeconds))
            hit.AddDebuff(new DebuffData(DebuffType.Stun, stunSeconds, 0f));
        return hit;
    }

    /// <summary>A unit's plain attack: its live damage, never critical, no radius, no debuffs.</summary>
    public static AttackData Generic(BaseUnit attacker, UnitStats stats, WeaponType weapon = WeaponType.NormalGun, AttackData? into = null) =>
        into?.Set(attacker, stats.damage, 0f, false, weapon, -1) ?? new AttackData(attacker, stats.damage, 0f, false, weapon, -1);
}
