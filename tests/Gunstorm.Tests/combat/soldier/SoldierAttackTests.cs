/*
 * Drives a soldier from SoldierFixture through firing, melee, weapon switching and grenades. Input
 * goes in through the Try methods, and time passes only when a test steps the host. Animation is
 * not played: tests raise its events and completions by hand, and strikes and throws take effect
 * on those calls. Shots, visibility, buttons and cooldowns are read from the fixture's fake guns
 * and scene, and the two armouries at the bottom record what the soldier creates or throws.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Combat.Soldiers;

/// <summary>Fire held and released, auto fire, melee in reach, weapon switching, running dry and grenades.</summary>
[Collection("GameData")]
public sealed class SoldierAttackTests : IDisposable
{
    private readonly SoldierFixture _f = new();
    private Rambo_0 Soldier => _f.Soldier;
    public void Dispose() => _f.Dispose();

    [Fact]
    public void Held_fire_shoots_at_the_live_rate_and_release_stops_it()
    {
        // Soldier record: two attacks a second, the fake gun adds nothing → one shot per more than 0.5 s.
        Soldier.TryAttack(true);
        _f.StepSeconds(1f);
        // One shot leaves at once and one just after 0.5 s; the third would fall just after the
        // full second.
        Assert.Equal(2, _f.Normal.Shots);

        Soldier.TryAttack(false);
        _f.StepSeconds(1f);
        Assert.Equal(2, _f.Normal.Shots);
    }

    [Fact]
    public void Holding_fire_next_to_an_enemy_strikes_once_then_goes_back_to_the_gun_until_the_melee_interval_passes()
    {
        var enemy = CombatFixtures.Enemy(1000f);
        Soldier.AddNearbyEnemy(enemy);
        Soldier.TryAttack(true);

        // The enemy's presence in reach turns held fire into a strike on the very next step,
        // without a separate melee command.
        _f.Engine.Host.Step();
        Assert.Equal(WeaponType.MeleeWeapon, Soldier.currentWeaponType);
        Assert.True(Soldier.flagMeleeAttack);
        Assert.Equal(SoldierRig.Knife, Soldier.trackAnimations[Rambo.TrackAction]);

        // Damage lands on this event, not at the start of the swing. The completion below then
        // puts the gun back in his hand.
        Soldier.OnAnimationEvent(SoldierRig.EventMeleeAttack);
        Assert.True(enemy.stats.hp < 1000f);
        Soldier.OnAnimationCompleted(SoldierRig.Knife);
        Assert.Equal(WeaponType.NormalGun, Soldier.currentWeaponType);

        // Fire is still held and the enemy is still alive in reach, so only the melee interval
        // keeps the knife away: the gun is still out after 0.5 s, and the knife returns by 1.1 s.
        _f.StepSeconds(0.5f);
        Assert.Equal(WeaponType.NormalGun, Soldier.currentWeaponType);
        _f.StepSeconds(0.6f);
        Assert.Equal(WeaponType.MeleeWeapon, Soldier.currentWeaponType);
    }

    [Fact]
    public void The_melee_reach_holds_living_enemies_only()
    {
        var dead = CombatFixtures.Enemy(10f);
        dead.isDead = true;
        Soldier.AddNearbyEnemy(dead);
        Assert.Empty(Soldier.nearbyEnemies);

        var alive = CombatFixtures.Enemy(10f);
        Soldier.AddNearbyEnemy(alive);
        // Nothing tells the reach about this death, so the corpse stays listed until the next
        // attack clears it out.
        alive.TakeDamage(new AttackData(Soldier, 100f)); // dies inside the reach
        Assert.True(alive.isDead);

        Soldier.TryAttack(true);
        _f.Engine.Host.Step();
        Assert.Empty(Soldier.nearbyEnemies);
        Assert.Equal(WeaponType.NormalGun, Soldier.currentWeaponType); // no strike at a corpse
        // The step that drops the corpse also fires the gun, so no shot is lost to the failed
        // strike.
        Assert.Equal(1, _f.Normal.Shots);
    }

    [Fact]
    public void Auto_fire_fires_the_normal_gun_and_switches_itself_off_with_another_gun_in_hand()
    {
        PostToggleAutoFire();
        Assert.True(Soldier.isAutoFire);
        Assert.True(GameData.isAutoFire);
        // Auto fire needs no held button: one step after the toggle it sets isFiring and shoots.
        _f.Engine.Host.Step();
        Assert.True(Soldier.isFiring);
        Assert.Equal(1, _f.Normal.Shots);

        Soldier.TrySwitchGun();
        Assert.Equal(WeaponType.SpecialGun, Soldier.currentWeaponType);
        // Auto fire ends on the step after the switch, and the special gun must not get a shot off
        // in that step.
        _f.Engine.Host.Step();
        Assert.False(Soldier.isAutoFire);
        Assert.False(Soldier.isFiring);
        Assert.Equal(0, _f.Special.Shots);
    }

    private void PostToggleAutoFire() => EventDispatcher.Instance.PostEvent(EventID.ToggleAutoFire, null, null);

    [Fact]
    public void Switch_goes_to_the_special_gun_and_back_and_running_dry_returns_to_the_normal_gun()
    {
        Soldier.TrySwitchGun();
        Assert.Equal(WeaponType.SpecialGun, Soldier.currentWeaponType);
        Assert.False(Soldier.isUsingNormalGun);
        Assert.True(_f.Special.Visible);
        Assert.False(_f.Normal.Visible);

        Soldier.OnSpecialGunOutOfAmmo();
        Assert.Equal(WeaponType.NormalGun, Soldier.currentWeaponType);
        Assert.True(Soldier.isUsingNormalGun);

        // With the normal gun already in hand this call changes nothing, which is why the log line
        // has been written only once.
        Soldier.OnSpecialGunOutOfAmmo();
        Assert.Equal(1, _f.Engine.Log.Count(LogLevel.Info, Rambo.LogCurrentWeaponNormal));
    }

    [Theory]
    [InlineData(1, 0, false, 0)] // the last grenade greys the button and starts no cooldown
    [InlineData(3, 2, true, 1)]
    public void A_throw_releases_on_the_animation_event_and_cools_down_unless_it_was_the_last(
        int grenades, int left, bool enabled, int cooldowns)
    {
        // The armoury has to be set before the throw, because the grenade is created through it.
        Soldier.armoury = new GrenadeArmoury();
        Soldier.numberOfGrenade = grenades;

        Soldier.TryThrowGrenade();
        Assert.True(Soldier.flagThrowGrenade);
        Assert.Equal(SoldierRig.ThrowGrenade, Soldier.trackAnimations[Rambo.TrackAction]);
        // This call must be ignored. Otherwise the second row would end with 1 grenade instead of
        // 2, and Thrown would be 2.
        Soldier.TryThrowGrenade(); // a throw is running
        // The event releases the grenade, and the completion after it clears flagThrowGrenade so
        // that another throw can start.
        Soldier.OnAnimationEvent(SoldierRig.EventThrowGrenade);
        Soldier.OnAnimationCompleted(SoldierRig.ThrowGrenade);

        Assert.Equal(left, Soldier.numberOfGrenade);
        Assert.Equal(enabled, _f.Scene.GrenadeEnabled);
        Assert.Equal(cooldowns, _f.Scene.Cooldowns);
        Assert.Equal(cooldowns == 1, Soldier.isCooldownGrenade);
        Assert.False(Soldier.flagThrowGrenade);
        Assert.Equal(1, ((GrenadeArmoury)Soldier.armoury).Thrown);

        // The grenade record sets a cooldown of 2 s, so 2.1 s is enough to end it.
        _f.StepSeconds(2.1f);
        Assert.False(Soldier.isCooldownGrenade);
    }

    [Fact]
    public void A_grenade_leaves_mirrored_when_facing_left()
    {
        var armoury = new GrenadeArmoury();
        Soldier.armoury = armoury;
        Soldier.inputHorizontalValue = -1f;
        // The input value alone does not turn the soldier; this call applies it, and has to come
        // before the release.
        Soldier.UpdateDirection();
        Soldier.ReleaseGrenade();
        // Only the horizontal part changes sign; the upward part stays as it is when facing right.
        Assert.Equal(-Soldier.throwGrenadeDirection.X * Soldier.throwForceValue, armoury.LastImpulse.X);
        Assert.Equal(Soldier.throwGrenadeDirection.Y * Soldier.throwForceValue, armoury.LastImpulse.Y);
    }

    [Fact]
    public void A_second_picked_up_gun_refills_the_held_one_and_an_unknown_id_is_ignored()
    {
        // The gun table is static and outlives this test, so it is put back in the finally block
        // even when an assertion throws.
        var saved = GameData.staticGunData;
        try
        {
            GameData.staticGunData = new _StaticGunData
            {
                { 100, new StaticGunData { id = 100, isSpecialGun = true } },
                { 102, new StaticGunData { id = 102, isSpecialGun = true } },
            };
            var armoury = new GunArmoury();
            Soldier.armoury = armoury;

            Soldier.GetGunDrop(100);
            Assert.Equal(WeaponType.DropGun, Soldier.currentWeaponType);
            var held = Assert.IsType<FakeGun>(Soldier.dropGun);
            Assert.Equal(50, held.Ammo);

            // Nearly empties the gun and puts it away, so the next pickup has to refill a gun that
            // is not in hand.
            held.Ammo = 3;
            Soldier.SwitchWeapon(WeaponType.NormalGun);
            Soldier.GetGunDrop(102);
            // A pickup with another id still keeps the held gun: same object, ammunition back to
            // 50, nothing new created, and the weapon in hand unchanged.
            Assert.Same(held, Soldier.dropGun);
            Assert.Equal(50, held.Ammo);
            Assert.Equal(WeaponType.NormalGun, Soldier.currentWeaponType);
            Assert.Equal(1, armoury.Created);

            // The id 555 is missing from the table, so the pickup ends in one log line carrying
            // that id.
            Soldier.GetGunDrop(555);
            Assert.Equal(1, _f.Engine.Log.CountContaining(Rambo.LogInvalidGunId + "555"));

            Soldier.SwitchWeapon(WeaponType.DropGun);
            // A picked-up gun is given up when it runs dry: the field becomes null and the normal
            // gun comes back.
            Soldier.OnSpecialGunOutOfAmmo();
            Assert.Null(Soldier.dropGun);
            Assert.Equal(WeaponType.NormalGun, Soldier.currentWeaponType);
        }
        finally
        {
            GameData.staticGunData = saved;
        }
    }

    /// <summary>
    /// Counts the guns it creates, which lets the test tell a refill from a replacement. It offers
    /// no melee weapon or grenade.
    /// </summary>
    private sealed class GunArmoury : ISoldierArmoury
    {
        public int Created;
        public ISoldierGun? CreateGun(int id, int level, Rambo owner) { Created++; return new FakeGun(id, 5f); }
        public ISoldierMelee? CreateMelee(int id, int level, Rambo owner) => null;
        public ISoldierGrenade? CreateGrenade(int id, Rambo owner) => null;
        public bool HasGrenade(int id) => false;
    }

    /// <summary>
    /// Reports any grenade id as available and notes each release, so tests can check the number
    /// thrown and the last impulse.
    /// </summary>
    private sealed class GrenadeArmoury : ISoldierArmoury
    {
        public int Thrown;
        public Vector2 LastImpulse;

        public ISoldierGun? CreateGun(int id, int level, Rambo owner) => null;
        public ISoldierMelee? CreateMelee(int id, int level, Rambo owner) => null;
        public ISoldierGrenade? CreateGrenade(int id, Rambo owner) => new Grenade(this);
        public bool HasGrenade(int id) => true;

        /// <summary>
        /// Holds its armoury because the soldier sees only the interface; Active writes the result
        /// there, where the test can read it.
        /// </summary>
        private sealed class Grenade : ISoldierGrenade
        {
            private readonly GrenadeArmoury _owner;
            public Grenade(GrenadeArmoury owner) => _owner = owner;
            public SO_GrenadeStats? Record { get; } = new() { _damage = 50f, _radius = 2f, _cooldown = 2f };
            public void Init(int level) { }

            public void Active(Vector3 position, Vector2 impulse, AttackData attackData)
            {
                _owner.Thrown++;
                _owner.LastImpulse = impulse;
            }
        }
    }
}
