/*
 * Loads tuning records through TuningRecords, checks the class each one comes back as and compares
 * chosen fields with literal values. The second test passes the soldier record on to
 * UnitStats.Init and reads the resulting table. The literals repeat the tuning data, so a change
 * to one of those values there has to be made here as well. Each test runs inside its own engine
 * scope.
 */
using Gunstorm.Tests.Core;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Combat;

/// <summary>Real generated records read into the record classes: a field name spelt differently would read as 0.</summary>
public sealed class TuningRecordLoadTests : IDisposable
{
    private readonly EngineScope _engine = new();
    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Records_load_as_the_class_their_file_names_with_every_field_filled()
    {
        var rambo = TuningRecords.LoadRambo(RAMBO_ID_JOHN, 1)!;
        // Comparing the exact type makes a derived record class fail here, which a plain cast
        // would let through.
        Assert.Equal(typeof(SO_BaseUnitStats), rambo.GetType());
        Assert.Equal((1f, 1000f, 2.6f, 2f, 50f), (rambo.Damage, rambo.HP, rambo.MoveSpeed, rambo.CriticalRate, rambo.CriticalDamageBonus));

        var uzi = TuningRecords.Load<SO_GunStats>(FORMAT_PATH_BASE_STATS_GUN_UZI, 1)!;
        Assert.Equal((true, 4f, 5f, 14f, 1, 5f, 50f),
            (uzi.HasCartouche, uzi.Damage, uzi.AttackTimePerSecond, uzi.BulletSpeed, uzi.BulletPerShoot, uzi.CriticalRate, uzi.CriticalDamageBonus));

        // The load asks only for the base SO_GunStats, so the concrete class has to come from the
        // record itself. IsType demands that exact class and returns the object cast to it, which
        // opens up the fields the base lacks.
        var mini = Assert.IsType<SO_GunTeslaMiniStats>(TuningRecords.Load<SO_GunStats>(FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI, 1));
        Assert.Equal((8f, 0.5f), (mini.StunChance, mini.StunDuration));

        var tesla = Assert.IsType<SO_GunTeslaStats>(TuningRecords.Load<SO_GunStats>(FORMAT_PATH_BASE_STATS_GUN_TESLA, 1));
        Assert.Equal((false, 250, 0.15f, 3), (tesla.HasCartouche, tesla.Ammo, tesla.TimeApplyDamage, tesla.NumberEnemyChain));

        var ball = Assert.IsType<SO_GunFireBallStats>(TuningRecords.Load<SO_GunStats>(FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL, 1));
        Assert.Equal((0.25f, 6f), (ball.TimeApplyDamage, ball.Distance));

        var rocket = Assert.IsType<SO_GunRocketChaserStats>(TuningRecords.Load<SO_GunStats>(FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER, 1));
        Assert.Equal(1.2f, rocket.RadiusDealDamage);

        var grenade = TuningRecords.Load<SO_GrenadeStats>(FORMAT_PATH_BASE_STATS_GRENADE, 1)!;
        Assert.Equal((40f, 2f, 3f), (grenade.Damage, grenade.Radius, grenade.Cooldown));

        var knife = TuningRecords.Load<SO_MeleeWeaponStats>(FORMAT_PATH_BASE_STATS_KNIFE, 1)!;
        Assert.Equal((30f, 1.5f, 10f, 50f), (knife.Damage, knife.AttackTimePerSecond, knife.CriticalRate, knife.CriticalDamageBonus));
    }

    [Fact]
    public void A_soldier_record_initialises_a_full_table()
    {
        var stats = new UnitStats();
        stats.Init(TuningRecords.LoadRambo(RAMBO_ID_JOHN, 1)!);
        // The record's single HP value fills both current and maximum hit points.
        Assert.Equal((1000f, 1000f, 1f, 2.6f), (stats.hp, stats.maxHp, stats.damage, stats.moveSpeed));
    }
}
