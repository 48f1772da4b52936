using Gunstorm.Engine;

namespace Gunstorm.Tests.Combat;

/// <summary>Small records and units the combat tests share.</summary>
internal static class CombatFixtures
{
    /// <summary>The soldier record of the tests: damage 10, 1000 hit points, speed 3, two attacks a second.</summary>
    public static SO_BaseUnitStats Soldier(float critical = 0f) => new()
    {
        _damage = 10f, _hp = 1000f, _moveSpeed = 3f, _attackTimePerSecond = 2f, _criticalRate = critical, _criticalDamageBonus = 0f,
    };

    public static SO_GunStats Gun(float damage = 5f, float critBonus = 50f) => new()
    {
        _damage = damage, _attackTimePerSecond = 3f, _criticalRate = 0f, _criticalDamageBonus = critBonus,
    };

    public static UnitStats StatsOf(SO_BaseUnitStats record)
    {
        var s = new UnitStats();
        s.Init(record);
        return s;
    }

    /// <summary>A unit that takes hits the way enemies do; its flags and record are set by the test.</summary>
    public static DummyEnemy Enemy(float hp, string name = "Dummy")
    {
        var go = new GameObject(name) { Tag = StaticValue.TAG_ENEMY };
        var unit = go.AddComponent<DummyEnemy>();
        unit.record = new SO_BaseUnitStats { _hp = hp, _damage = 7f, _moveSpeed = 1f };
        unit.Active(1, 1, System.Numerics.Vector3.Zero);
        return unit;
    }
}

/// <summary>Skill levels a test sets by name; anything unset is not learned.</summary>
internal sealed class FakeSkills : ISkillValues
{
    private readonly Dictionary<string, float> values = new();

    public FakeSkills With(string skill, float value)
    {
        values[skill] = value;
        return this;
    }

    public bool TryGetValue(string skillName, out float value) => values.TryGetValue(skillName, out value);
}

/// <summary>A held gun adding damage 5 and three attacks a second.</summary>
internal sealed class FakeWeapon : IStatsOptions
{
    public void ApplyOptions(UnitStats stats)
    {
        stats.AdjustStats(5f, StatsType.Damage);
        stats.AdjustStats(3f, StatsType.AttackTimePerSecond);
    }
}

/// <summary>The enemy side of the hit contract, as an enemy kind would wire it.</summary>
public sealed class DummyEnemy : BaseUnit
{
    public SO_BaseUnitStats? record;
    public bool isFinalBoss;
    public int flashes;
    public float stunnedFor = -1f;

    protected override void LoadTuningRecord() => baseStats = record;
    protected override bool IsReflectImmune => isFinalBoss;
    protected override void ApplyDebuffs(AttackData attackData) => ApplyDebuffTable(attackData);
    public override void TakeDamage(AttackData attackData) => ReceiveHit(attackData);
    public override void TakeDamage(float damage) => ReceiveHit(damage);
    public override void EffectTakeDamage() => flashes++;
    public override void GetStun(float duration) { stunnedFor = duration; isStun = true; }
}
