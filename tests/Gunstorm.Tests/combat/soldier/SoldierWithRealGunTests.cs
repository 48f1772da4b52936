/*
 * Equips the soldier with a GunUzi wrapped in a GunSlot and fires it, to check that the gun's
 * stats join his own and travel with the bullet. FightScope supplies the engine and the gun, so
 * the soldier is assembled by hand here: armoury and base stats first, then SetUp, Equip and
 * Active.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Combat.Weapons;

namespace Gunstorm.Tests.Combat.Soldiers;

/// <summary>The soldier holding a gun of the weapon family through his gun slot.</summary>
[Collection("GameData")]
public sealed class SoldierWithRealGunTests : IDisposable
{
    private readonly FightScope _fight = new();
    public void Dispose() => _fight.Dispose();

    [Fact]
    public void The_gun_in_hand_adds_to_the_live_stats_and_each_shot_launches_a_bullet_carrying_the_soldiers_hit()
    {
        var go = new GameObject("Rambo") { Tag = StaticValue.TAG_PLAYER };
        var soldier = go.AddComponent<Rambo_0>();
        soldier.armoury = EmptyArmoury.Instance;
        soldier.baseStats = CombatFixtures.Soldier();
        soldier.SetUp();
        var uzi = _fight.Gun<GunUzi>(attacksPerSecond: 5f, parent: soldier.Transform);
        soldier.Equip(new GunSlot(uzi), null, null, 0);
        soldier.Active(0, 1, Vector3.Zero);

        Assert.Equal(10f + 2f, soldier.stats.damage);            // soldier 10, gun 2
        Assert.Equal(2f + 5f, soldier.stats.attackTimePerSecond); // soldier 2, gun 5
        Assert.True(uzi.GameObject.ActiveSelf);

        soldier.TryAttack(true);
        _fight.Host.Step();

        var bullet = Assert.Single(_fight.Live<BaseBullet>());
        Assert.Same(soldier, bullet.attackData!.attacker);
        // The bullet carries the combined damage, 10 from the soldier and 2 from the gun, and not
        // the gun's value alone.
        Assert.Equal(12f, bullet.attackData.damage);
        Assert.Equal(WeaponType.NormalGun, bullet.attackData.weapon);
        Assert.Equal(uzi.id, bullet.attackData.weaponId);
    }
}
