/*
 * Drives the beam guns and the charge gun through a headless fight by posting fire button events
 * and then advancing the weapon by hand. Each test marks the gun's id as special, builds the gun
 * under the shooter and presses the button. It then feeds time to ApplyDamage or Tick, or steps
 * the host, and checks ammunition, health and which objects are active. Laser and tesla search the
 * scene, so units are placed and synced before they are stepped, while the flame is handed its
 * contacts directly.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Tests.Combat.Weapons;

/// <summary>Beam guns on the fire button, the laser, the flame, the chain lightning and the charge gun.</summary>
[Collection("GameData")]
public sealed class BeamGunTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each case gets its own fight. GameData is
    /// static and reset by the scope, which is why these classes share one collection: its tests do
    /// not run in parallel.
    /// </summary>
    private readonly FightScope _fight = new();

    public void Dispose() => _fight.Dispose();

    /// <summary>
    /// The throwaway instance only supplies the id. The table entry is written before the gun is
    /// built, so it is in place when the fixture calls Init. The fixture overwrites the record's
    /// damage and rate but leaves the beam interval as given.
    /// </summary>
    private T Beam<T>(int ammo, SO_GunStats record) where T : BaseBeamGun, new()
    {
        FightScope.SpecialGun(new T().id);
        var gun = _fight.Gun<T>(record: record, parent: _fight.Shooter.Transform);
        gun.ammo = ammo;
        return gun;
    }

    public static readonly TheoryData<string> Kinds = new() { "laser", "tesla", "flame" };

    private BaseBeamGun BeamOf(string kind, int ammo) => kind switch
    {
        "laser" => Beam<GunLaser>(ammo, new SO_GunLaserStats { _timeApplyDamage = 0.2f }),
        "tesla" => Beam<GunTesla>(ammo, new SO_GunTeslaStats { _timeApplyDamage = 0.2f, _numberEnemyChain = 5 }),
        _ => Beam<GunFlame>(ammo, new SO_GunFlameStats { _timeApplyDamage = 0.2f }),
    };

    private static GameObject BeamObject(BaseBeamGun gun) => gun switch
    {
        GunLaser l => l.laser!.GameObject,
        GunTesla t => t.tesla!.GameObject,
        GunFlame f => f.flame!.GameObject,
        _ => throw new ArgumentException(gun.GetType().Name),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_press_switches_the_beam_on_a_release_off_and_an_empty_gun_only_reports(string kind)
    {
        var empty = BeamOf(kind, 0);
        FightScope.Button(true);
        Assert.False(BeamObject(empty).ActiveSelf);
        Assert.Equal(1, _fight.outOfAmmo);
        // The empty gun is put away before the next press, because the final count of one report
        // holds only if it stays silent.
        empty.GameObject.SetActive(false);

        var gun = BeamOf(kind, 5);
        FightScope.Button(true);
        Assert.True(BeamObject(gun).ActiveSelf);
        FightScope.Button(false);
        Assert.False(BeamObject(gun).ActiveSelf);
        FightScope.Button(true);
        gun.GameObject.SetActive(false);           // put away while firing
        // ActiveSelf is the beam object's own flag, so this expects the gun to switch its beam off
        // when it is disabled, with no release event.
        Assert.False(BeamObject(gun).ActiveSelf);
        Assert.Equal(1, _fight.outOfAmmo);
    }

    [Fact]
    public void Every_press_restarts_the_beam_damage_clock()
    {
        var gun = (GunLaser)BeamOf("laser", 5);
        FightScope.Button(true);
        // 0.15 s of the 0.2 s interval is left on the clock; if a press kept it, the first hit
        // would come after only 0.05 s.
        gun.laser!.timerApplyDamage = 0.15f;
        FightScope.Button(false);
        FightScope.Button(true);
        Assert.Equal(0f, gun.laser.timerApplyDamage);
    }

    [Fact]
    public void The_laser_spends_a_round_only_on_intervals_that_touched_something()
    {
        var gun = (GunLaser)BeamOf("laser", 5);
        FightScope.Button(true);
        var laser = gun.laser!;
        laser.UpdateBeam();
        // 0.25 s is past the 0.2 s interval, so only the lack of a target keeps the round.
        laser.ApplyDamage(0.25f);
        Assert.Equal(5, gun.ammo);

        var enemy = _fight.Target(100f, 4f);
        Physics2D.SyncTransforms();
        laser.UpdateBeam();
        laser.ApplyDamage(0.25f);
        Assert.Equal(4, gun.ammo);
        Assert.True(enemy.stats.hp < 100f);
        Assert.Equal(11, laser.laserNoise == null ? 11 : laser.laserNoise.PositionCount);
    }

    [Fact]
    public void The_flame_reads_its_interval_when_it_switches_on_and_burns_each_victim_once_per_interval()
    {
        var gun = (GunFlame)BeamOf("flame", 5);
        var flame = gun.flame!;
        FightScope.Button(true);
        Assert.Equal(0.2f, flame.timeApplyDamage);
        var a = _fight.Target(100f, name: "A");
        var b = _fight.Target(100f, name: "B");
        flame.OnContact(FightScope.ColliderOf(a));
        flame.OnContact(FightScope.ColliderOf(a));
        flame.OnContact(FightScope.ColliderOf(b));
        flame.Tick(0.1f);
        Assert.Equal(100f, a.stats.hp);
        // The two ticks add up to 0.2 s, so reaching the interval is enough. A was reported twice
        // but loses one hit, and both victims together cost one round.
        flame.Tick(0.1f);
        float dealt = _fight.Shooter.stats.damage;
        Assert.Equal((100f - dealt, 100f - dealt), (a.stats.hp, b.stats.hp));
        Assert.Equal(4, gun.ammo);
        FightScope.Button(false);
        Assert.Empty(flame.victims);
    }

    [Fact]
    public void The_chain_lightning_forgets_its_victim_at_a_wall_and_forks_to_at_most_three()
    {
        // The test soldier faces left: the bolt and its chain go toward negative x.
        _fight.Shooter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var gun = (GunTesla)BeamOf("tesla", 10);
        FightScope.Button(true);
        var tesla = gun.tesla!;
        var victim = _fight.Target(1000f, -3f, name: "Victim");
        // Five units beyond the victim match the chain limit of 5 in the record, yet only three
        // forks light up.
        for (int i = 0; i < 5; i++) _fight.Target(1000f, -4f - i, 0.5f * (i + 1), "Chain" + i);
        _fight.Target(1000f, 4f, name: "Behind");
        Physics2D.SyncTransforms();

        tesla.Trigger();
        Assert.Same(victim, tesla.victim);
        Assert.Equal(5, tesla.FindChainTargets());
        Assert.Equal(3, tesla.subs.Count(s => s.GameObject.ActiveSelf));
        tesla.ApplyDamage(0.25f);
        Assert.Equal(9, gun.ammo);

        var wall = new GameObject("Wall").AddComponent<BoxCollider2D>();
        wall.Transform.Position = new Vector3(-1f, 0f, 0f);
        Physics2D.SyncTransforms();
        // The wall at x -1 stands between the shooter and the victim at -3, so a new trigger must
        // drop the old victim and the next interval must cost neither health nor a round.
        tesla.Trigger();
        Assert.Null(tesla.victim);
        float hp = victim.stats.hp;
        tesla.ApplyDamage(0.25f);
        Assert.Equal((hp, 9), (victim.stats.hp, gun.ammo));
        Assert.All(tesla.subs, s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_charge_gun_fires_an_armed_shot_as_a_full_ball_with_the_plain_hit_when_the_charge_completes()
    {
        FightScope.SpecialGun(StaticValue.GUN_ID_KAME_POWER);
        var gun = _fight.Gun<GunKamePower>(record: new SO_GunKamePowerStats { _chargeTime = 0.5f }, parent: _fight.Shooter.Transform);
        gun.ammo = 3;
        FightScope.Button(true);
        _fight.Host.StepSeconds(0.6f);
        Assert.Empty(_fight.Live<BulletKamePower>());    // charged but never armed

        // The 999 critical hit differs from the shooter's own numbers on purpose: the ball must
        // carry the shooter's damage and no critical.
        gun.Attack(new AttackData(_fight.Shooter, 999f, 0f, true));
        _fight.Host.StepSeconds(0.5f);
        var ball = Assert.Single(_fight.Live<BulletKamePower>());
        Assert.Equal(1f, ball.percentCharge);
        Assert.Equal((_fight.Shooter.stats.damage, false), (ball.attackData!.damage, ball.attackData.isCritical));
        Assert.Equal(2, gun.ammo);
    }
}
