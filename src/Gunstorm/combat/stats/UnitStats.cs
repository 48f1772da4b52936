namespace Gunstorm;

/// <summary>
/// The seven live numbers of one unit, reset from its tuning record and changed only through
/// <see cref="AdjustStats"/> (weapons, boosters, skills, modifiers, damage) or <see cref="SetStats"/>.
/// Hit points are not capped at the maximum here; whoever heals caps them.
/// </summary>
public sealed class UnitStats
{
    /// <summary>The slowest a unit can be made to move, so a stack of slows never roots it.</summary>
    public const float MinMoveSpeed = 0.2f;

    public float damage;
    public float hp;
    public float maxHp;
    public float moveSpeed;
    public float attackTimePerSecond;
    public float criticalRate;
    public float criticalDamageBonus;
    public SO_BaseUnitStats? baseStats;

    public float Damage => damage;
    public float HP => hp;
    public float MaxHp => maxHp;
    public float MoveSpeed => moveSpeed;
    public float AttackTimePerSecond => attackTimePerSecond;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;

    /// <summary>Seconds between attacks. A rate of 0 gives infinity: the unit simply never attacks.</summary>
    public float AttackRate => 1f / attackTimePerSecond;

    public void Init(SO_BaseUnitStats baseStats)
    {
        this.baseStats = baseStats;
        ResetToBaseStats();
        hp = maxHp;
    }

    /// <summary>Back to the record's numbers; current hit points stay as they are.</summary>
    public void ResetToBaseStats()
    {
        var b = baseStats;
        if (b == null) return;
        maxHp = b._hp;
        damage = b._damage;
        attackTimePerSecond = b._attackTimePerSecond;
        criticalRate = b._criticalRate;
        criticalDamageBonus = b._criticalDamageBonus;
        moveSpeed = b._moveSpeed;
    }

    public void AdjustStats(float value, StatsType type)
    {
        switch (type)
        {
            case StatsType.Damage: damage = Floor0(damage + value); break;
            case StatsType.Hp: hp = Floor0(hp + value); break;
            case StatsType.MaxHp: maxHp = Floor0(maxHp + value); break;
            case StatsType.MoveSpeed: moveSpeed = MathF.Max(moveSpeed + value, MinMoveSpeed); break;
            case StatsType.AttackTimePerSecond: attackTimePerSecond = Floor0(attackTimePerSecond + value); break;
            case StatsType.CriticalRate: criticalRate = Floor0(criticalRate + value); break;
            case StatsType.CriticalDamageBonus: criticalDamageBonus = Floor0(criticalDamageBonus + value); break;
        }
    }

    /// <summary>Overwrites one number, unclamped (the game uses it for hit points only).</summary>
    public void SetStats(float value, StatsType type)
    {
        switch (type)
        {
            case StatsType.Damage: damage = value; break;
            case StatsType.Hp: hp = value; break;
            case StatsType.MaxHp: maxHp = value; break;
            case StatsType.MoveSpeed: moveSpeed = value; break;
            case StatsType.AttackTimePerSecond: attackTimePerSecond = value; break;
            case StatsType.CriticalRate: criticalRate = value; break;
            case StatsType.CriticalDamageBonus: criticalDamageBonus = value; break;
        }
    }

    public float Get(StatsType type) => type switch
    {
        StatsType.Damage => damage,
        StatsType.Hp => hp,
        StatsType.MaxHp => maxHp,
        StatsType.MoveSpeed => moveSpeed,
        StatsType.AttackTimePerSecond => attackTimePerSecond,
        StatsType.CriticalRate => criticalRate,
        StatsType.CriticalDamageBonus => criticalDamageBonus,
        _ => 0f,
    };

    private static float Floor0(float v) => v <= 0f ? 0f : v;
}
