namespace Gunstorm;

/// <summary>
/// One hit, built by the attacker. Several projectiles of one shot may carry the same record, so a target
/// never multiplies <see cref="damage"/> in place: it works on its own copy (<see cref="CopyFrom"/> into a record
/// the target owns). Only a designed falloff (the piercing round losing damage per target) writes back.
/// </summary>
public sealed class AttackData
{
    public BaseUnit attacker;
    public WeaponType weapon;
    public List<DebuffData>? debuffs;
    public float damage;
    public float radiusDealDamage;
    public bool isCritical;
    public int weaponId;

    public AttackData(BaseUnit attacker, float damage, float radiusDealDamage = 0f, bool isCritical = false,
        WeaponType weapon = WeaponType.NormalGun, int weaponId = -1, List<DebuffData>? debuffs = null)
    {
        this.attacker = attacker;
        this.damage = damage;
        this.radiusDealDamage = radiusDealDamage;
        this.isCritical = isCritical;
        this.weapon = weapon;
        this.weaponId = weaponId;
        this.debuffs = debuffs;
    }

    public void AddDebuff(DebuffData debuff) => (debuffs ??= new List<DebuffData>(2)).Add(debuff);

    public bool HasDebuff(DebuffType type)
    {
        if (debuffs == null) return false;
        for (int i = 0; i < debuffs.Count; i++) if (debuffs[i].type == type) return true;
        return false;
    }

    /// <summary>Refills this record as a fresh hit (no debuffs), so a builder can reuse one record shot after shot.</summary>
    public AttackData Set(BaseUnit attacker, float damage, float radiusDealDamage, bool isCritical, WeaponType weapon, int weaponId)
    {
        this.attacker = attacker;
        this.damage = damage;
        this.radiusDealDamage = radiusDealDamage;
        this.isCritical = isCritical;
        this.weapon = weapon;
        this.weaponId = weaponId;
        debuffs = null;
        return this;
    }

    /// <summary>Overwrites every field with the other hit's, reusing this record (no allocation per hit).</summary>
    public AttackData CopyFrom(AttackData other)
    {
        attacker = other.attacker;
        damage = other.damage;
        radiusDealDamage = other.radiusDealDamage;
        isCritical = other.isCritical;
        weapon = other.weapon;
        weaponId = other.weaponId;
        debuffs = other.debuffs;
        return this;
    }

    /// <summary>A field-by-field copy (the debuff list shared, it is never edited by targets).</summary>
    public AttackData Clone() => new(attacker, damage, radiusDealDamage, isCritical, weapon, weaponId, debuffs);
}

/// <summary>A status effect carried by a hit. What <see cref="damage"/> means depends on the type.</summary>
public sealed class DebuffData
{
    public DebuffType type;
    public float duration;
    public float damage;

    public DebuffData(DebuffType type, float duration, float damage)
    {
        this.type = type;
        this.duration = duration;
        this.damage = damage;
    }
}
