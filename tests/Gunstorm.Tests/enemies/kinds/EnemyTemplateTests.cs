/*
 * Spawns enemies by id and checks the class, pool and weapon each one gets, with a RangeFixture
 * supplying the world and the soldier. A spawned unit is registered with GameController; once
 * killed it plays its death animation, goes inactive and leaves the registry, and the next spawn
 * of its id must return the same object in a fresh state. The prefab lookups only give something
 * to instantiate, while EnemyTemplates.Spawn returns the unit itself.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Enemies.Kinds;

/// <summary>The templates by enemy id: each kind's class, its own pool through a whole life, and unknown ids.</summary>
[Collection("GameData")]
public sealed class EnemyTemplateTests : IDisposable
{
    private readonly RangeFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(EnemyIds.Rifle, typeof(EnemyRifle))]
    [InlineData(EnemyIds.General, typeof(EnemyGeneral))]
    [InlineData(EnemyIds.Grenade, typeof(EnemyGrenade))]
    [InlineData(EnemyIds.Knife, typeof(EnemyKnife))]
    [InlineData(EnemyIds.Sniper, typeof(EnemySniper))]
    [InlineData(EnemyIds.Fire, typeof(EnemyFire))]
    [InlineData(EnemyIds.Parachutist, typeof(EnemyParachutist))]
    [InlineData(EnemyIds.Marine, typeof(EnemyMarine))]
    [InlineData(EnemyIds.Bazooka, typeof(EnemyBazooka))]
    public void A_kind_dies_into_its_own_pool_and_the_next_spawn_of_its_id_reuses_it_fresh(int id, Type kind)
    {
        var first = _f.Spawn<BaseEnemy>(id, 12f);
        Assert.IsType(kind, first);
        Assert.Equal(id, first.id);
        Assert.Same(first, GameController.Instance.GetUnit(first.GameObject));
        // A marine is immortal at first and would ignore the killing hit, so the test waits for
        // that to end.
        if (id == EnemyIds.Marine) Assert.True(_f.Host.StepUntil(() => !first.isImmortal, 300));

        first.TakeDamage(1e6f);
        Assert.True(_f.Host.StepUntil(() => !first.GameObject.ActiveSelf, 240), "the death animation ends in the pool");
        Assert.Null(GameController.Instance.GetUnit(first.GameObject));

        // The explicit level shows that a reused unit takes its level from the new spawn, with hit
        // points full for its new maximum, and keeps nothing from its previous life.
        var second = _f.Spawn<BaseEnemy>(id, 12f, level: 5);
        Assert.Same(first, second);
        Assert.False(second.isDead);
        Assert.Equal(5, second.level);
        Assert.Equal(second.stats.maxHp, second.stats.hp);
    }

    [Theory]
    [InlineData(EnemyIds.Rifle, typeof(EnemyRifle))]
    [InlineData(EnemyIds.Knife, typeof(EnemyKnife))]
    [InlineData(EnemyIds.Marine, typeof(EnemyMarine))]
    [InlineData(EnemyIds.Tank, typeof(EnemyTank))]
    public void Maps_find_every_kind_by_id_through_one_table(int id, Type kind)
    {
        foreach (var prefab in new[] { MapEnemyTemplates.Find(id), EnemyTemplates.TemplateOf(id) })
        {
            Assert.NotNull(prefab);
            var go = Engine.EngineObject.Instantiate(prefab!);
            Assert.IsType(kind, go.GetComponent<BaseEnemy>());
            // Switched off once its class is known, so the bare copy takes no part while the next
            // one is spawned.
            go.SetActive(false);
        }
        Assert.IsType(kind, EnemyTemplates.Spawn(id, 1, new Vector3(_f.SoldierX + 12f, 0.05f, 0f)));
    }

    /// <summary>
    /// An unknown id gives null instead of throwing, and the single log line ends with the id so
    /// that the faulty spawn can be traced.
    /// </summary>
    [Fact]
    public void An_id_without_a_template_logs_the_error_and_spawns_nothing()
    {
        Assert.Null(EnemyTemplates.Spawn(555, 1, Vector3.Zero));
        Assert.Equal(1, _f.Log.CountContaining(EnemyTemplates.NotInListMessage + "555"));
    }

    /// <summary>
    /// IsType accepts only the exact class, so a gun of a derived type would fail. Knife and fire
    /// units hold their weapon in a field of their own, where being present is enough.
    /// </summary>
    [Fact]
    public void Every_foot_soldier_carries_the_weapon_of_its_kind()
    {
        Assert.IsType<GunEnemyRifle>(_f.Spawn<EnemyRifle>(EnemyIds.Rifle, 12f).gun);
        Assert.IsType<GunEnemyPistol>(_f.Spawn<EnemyGeneral>(EnemyIds.General, 12f).gun);
        Assert.IsType<GunEnemyAWP>(_f.Spawn<EnemySniper>(EnemyIds.Sniper, 12f).gun);
        Assert.IsType<GunEnemyBazooka>(_f.Spawn<EnemyBazooka>(EnemyIds.Bazooka, 12f).gun);
        Assert.NotNull(_f.Spawn<EnemyKnife>(EnemyIds.Knife, 12f).knife);
        Assert.NotNull(_f.Spawn<EnemyFire>(EnemyIds.Fire, 12f).fire);
    }
}
