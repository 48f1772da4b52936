using Gunstorm.Tests.Combat;
using Gunstorm.Tests.Combat.Soldiers;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// Survival boosters last one wave: they come as modifiers on top of the soldier's record and all go when
/// the wave is completed. Speed is a share of the record's speed; damage and critical of the live numbers.
/// </summary>
[Collection("GameData")]
public sealed class SurvivalBoosterEdgeTests : IDisposable
{
    private readonly SoldierFixture _f = new(GameMode.Survival);
    private Rambo_0 Soldier => _f.Soldier;
    public void Dispose() => _f.Dispose();

    [Theory]
    // booster, stat it raises, value before (record: damage 10, speed 3, critical 20), value while it lasts
    [InlineData(BoosterType.Speed, StatsType.MoveSpeed, 3f, 3.6f)]
    [InlineData(BoosterType.Damage, StatsType.Damage, 10f, 11.5f)]
    [InlineData(BoosterType.Critical, StatsType.CriticalRate, 20f, 22f)]
    public void A_survival_booster_raises_its_stat_until_the_wave_is_completed(BoosterType booster, StatsType stat, float before, float during)
    {
        Soldier.baseStats = CombatFixtures.Soldier(critical: 20f);
        Soldier.ReloadStats();
        Assert.Equal(before, Soldier.stats.Get(stat), 4);

        Soldier.OnUseSupportBooster(booster);
        Assert.Equal(during, Soldier.stats.Get(stat), 4);
        Assert.Equal(booster, GameData.survivalUsingBooster);

        EventDispatcher.Instance.PostEvent(EventID.CompleteWave, null, null);
        Assert.Equal(before, Soldier.stats.Get(stat), 4);
        Assert.Equal(BoosterType.None, GameData.survivalUsingBooster);
    }

    [Fact]
    public void A_second_booster_in_a_wave_replaces_the_first_instead_of_stacking()
    {
        Soldier.OnUseSupportBooster(BoosterType.Speed);
        Soldier.OnUseSupportBooster(BoosterType.Speed);
        Assert.Equal(3.6f, Soldier.stats.moveSpeed, 4);

        Soldier.OnUseSupportBooster(BoosterType.Damage);
        Assert.Equal((3f, 11.5f), (Soldier.stats.moveSpeed, Soldier.stats.damage));
    }
}
