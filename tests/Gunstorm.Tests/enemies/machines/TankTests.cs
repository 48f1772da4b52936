/*
 * Checks when the two tank kinds post kill events, fire, take stuns and choose patrol points. Tank
 * spawns either kind behind their common base class, so one theory can cover both ids. Hits are
 * dealt by calling TakeDamage directly, and the results are read from the tank's fields and from
 * the kill log that MachinesFixture fills through its event listeners.
 */
using System.Numerics;

namespace Gunstorm.Tests.Enemies.Machines;

/// <summary>The two tanks: kill events once per wreck, line of sight, no stun, long patrol legs.</summary>
[Collection("GameData")]
public sealed class TankTests : IDisposable
{
    private readonly MachinesFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Any id other than SurvivalEnemy.Tank is treated as the cannon tank, so a wrong id fails on
    /// the cast inside Spawn.
    /// </summary>
    private BaseTankEnemy Tank(int id, float x) => id == (int)SurvivalEnemy.Tank
        ? _f.Spawn<EnemyTank>(id, new Vector3(x, 0.05f, 0f))
        : _f.Spawn<EnemyTankCannon>(id, new Vector3(x, 0.05f, 0f));

    [Theory]
    // kind, weapon of the killing hit (null: a plain damage number), KillTankByGrenade expected
    [InlineData(102, WeaponType.Grenade, 1)]
    [InlineData(103, WeaponType.Grenade, 1)]
    [InlineData(102, WeaponType.NormalGun, 0)]
    [InlineData(103, WeaponType.MeleeWeapon, 0)]
    [InlineData(102, null, 0)]
    public void A_wreck_posts_its_kill_events_once_however_often_it_is_hit_again(int id, WeaponType? weapon, int byGrenade)
    {
        var soldier = _f.Soldier(-10f);
        var tank = Tank(id, 5f);

        // A null weapon takes the overload with a bare number, which carries neither attacker nor
        // weapon, so no grenade kill can be credited.
        if (weapon is WeaponType w) tank.TakeDamage(new AttackData(soldier, 1e6f, 2f, false, w, 500));
        else tank.TakeDamage(1e6f);
        // A second grenade on the wreck, and the same blast reaching a second collider.
        tank.TakeDamage(new AttackData(soldier, 1e6f, 2f, false, WeaponType.Grenade, 500));
        tank.TakeDamage(new AttackData(soldier, 1e6f, 2f, false, WeaponType.Grenade, 500));
        _f.Host.Step(5);

        Assert.True(tank.isDead);
        Assert.Equal(1, _f.Count(EventID.KillEnemyTank));
        // Only the killing hit decides this count: a tank shot dead by NormalGun and then struck
        // by two grenades must still give 0.
        Assert.Equal(byGrenade, _f.Count(EventID.KillTankByGrenade));
    }

    [Fact]
    public void A_grenade_that_leaves_the_tank_alive_posts_nothing()
    {
        var soldier = _f.Soldier(-10f);
        var tank = Tank(102, 5f);

        // One point of damage leaves the tank alive, which shows that the events hang on the death
        // and not on the weapon alone.
        tank.TakeDamage(new AttackData(soldier, 1f, 2f, false, WeaponType.Grenade, 500));

        Assert.False(tank.isDead);
        Assert.Empty(_f.kills);
    }

    [Theory]
    // kind, wall between tank and soldier, fires
    [InlineData(102, false, true)]
    [InlineData(102, true, false)]
    [InlineData(103, true, true)]
    [InlineData(103, false, true)]
    public void The_tank_needs_a_clear_line_and_the_cannon_tank_fires_over_walls(int id, bool wall, bool fires)
    {
        var soldier = _f.Soldier(0f);
        // The wall at 2.2 stands between the soldier at 0 and the tank at 6.
        if (wall) _f.world.Wall(2.2f);
        var tank = Tank(id, 6f);

        _f.Host.StepSeconds(5f);

        // The target is taken even behind the wall, so a tank that holds its fire does so for want
        // of a clear line, not of a target.
        Assert.Same(soldier, tank.target);
        Assert.Equal(fires, tank.lastTimeAttack > 0f);
    }

    [Fact]
    public void A_tank_shrugs_off_stuns_and_sits_on_the_vehicle_layer_until_wrecked()
    {
        var tank = Tank(102, 5f);
        tank.GetStun(2f);
        Assert.False(tank.isStun);
        Assert.Equal(StaticValue.LAYER_VEHICLE_ENEMY, tank.bodyCollider!.GameObject.Layer);

        tank.TakeDamage(1e6f);

        // The wreck's collider must leave the vehicle layer in the same call that kills it, as no
        // step runs in between.
        Assert.Equal(StaticValue.LAYER_DEFAULT, tank.bodyCollider.GameObject.Layer);
    }

    [Fact]
    public void Patrol_legs_are_two_to_four_and_a_half_units_long()
    {
        var tank = Tank(102, 0f);
        // A tank spawned at x 0 starts with the shortest leg, to the left.
        Assert.Equal(-2f, tank.destinationMove.X, 3);
        for (int i = 0; i < 40; i++)
        {
            // Both directions are asked for in turn, and no step runs between calls, so the
            // lengths are measured from a tank standing still.
            tank.SetDestinationPatrol(i % 2 == 0);
            Assert.InRange(MathF.Abs(tank.destinationMove.X - tank.Transform.Position.X), 2f, 4.5f);
        }
    }
}
