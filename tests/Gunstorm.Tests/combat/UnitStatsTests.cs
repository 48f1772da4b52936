/*
 * Tests the arithmetic of one UnitStats table on its own, without engine, weapon or pipeline.
 * AdjustStats adds with a floor, SetStats writes as given, and ResetToBaseStats goes back to the
 * record. The last test covers the value equality of ModifierData, which decides whether two
 * modifiers count as the same.
 */
namespace Gunstorm.Tests.Combat;

public class UnitStatsTests
{
    /// <summary>
    /// The start values are speed 3, damage 10, two attacks a second and no critical rate. Speed 3
    /// − 2.9 leaves 0.1, which is lifted to 0.2, while attacks 2 − 3 stop at 0.
    /// </summary>
    [Theory]
    [InlineData(StatsType.MoveSpeed, -1000f, 0.2f)]
    [InlineData(StatsType.MoveSpeed, -2.9f, 0.2f)]
    [InlineData(StatsType.MoveSpeed, 1f, 4f)]
    [InlineData(StatsType.Damage, -1000f, 0f)]
    [InlineData(StatsType.Damage, -10f, 0f)]
    [InlineData(StatsType.Hp, -5000f, 0f)]
    [InlineData(StatsType.MaxHp, -5000f, 0f)]
    [InlineData(StatsType.AttackTimePerSecond, -3f, 0f)]
    [InlineData(StatsType.CriticalRate, 12.5f, 12.5f)]
    [InlineData(StatsType.CriticalDamageBonus, -1f, 0f)]
    public void AdjustStats_adds_and_floors_at_zero_or_the_slowest_speed(StatsType type, float by, float expected)
    {
        var stats = CombatFixtures.StatsOf(CombatFixtures.Soldier());
        stats.AdjustStats(by, type);
        Assert.Equal(expected, stats.Get(type), 4);
    }

    [Fact]
    public void Reset_restores_the_record_but_keeps_current_hit_points_and_SetStats_is_unclamped()
    {
        var stats = CombatFixtures.StatsOf(CombatFixtures.Soldier());
        Assert.Equal(1000f, stats.hp);
        stats.AdjustStats(-300f, StatsType.Hp);
        stats.AdjustStats(50f, StatsType.Damage);
        stats.ResetToBaseStats();
        // Hit points stay at 1000 − 300 while damage falls from 60 back to 10, so a reset in the
        // middle of a fight does not heal.
        Assert.Equal(700f, stats.hp);
        Assert.Equal(10f, stats.damage);
        Assert.Equal(0.5f, stats.AttackRate);

        stats.SetStats(-4f, StatsType.Hp);
        Assert.Equal(-4f, stats.hp);
    }

    [Fact]
    public void An_attack_rate_of_zero_means_never_attacking_rather_than_a_crash()
    {
        var stats = CombatFixtures.StatsOf(new SO_BaseUnitStats { _attackTimePerSecond = 0f });
        // The rate is the time between attacks, one divided by attacks per second; floating-point
        // division by zero gives infinity instead of throwing.
        Assert.True(float.IsPositiveInfinity(stats.AttackRate));
    }

    [Fact]
    public void Modifiers_are_the_same_only_when_stat_type_and_value_all_match()
    {
        var a = new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.2f);
        Assert.Equal(a, new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.2f));
        Assert.NotEqual(a, new ModifierData(StatsType.Damage, ModifierType.AddPoint, 0.2f));
        Assert.NotEqual(a, new ModifierData(StatsType.CriticalRate, ModifierType.AddPercentBase, 0.2f));
        // Values are compared exactly, with no tolerance, so a modifier has to be looked up with
        // the same float it was made with.
        Assert.NotEqual(a, new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.2000001f));
    }
}
