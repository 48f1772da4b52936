using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Combat;
using Gunstorm.Tests.Combat.Soldiers;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// The soldier's melee reach on the ground strip of the enemy tests: a box ahead of him looked up each physics
/// step. Units a knife cannot touch (vehicles, aircraft) must never make him pull it.
/// </summary>
[Collection("GameData")]
public sealed class ColliderDetectNearbyEnemiesEdgeTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    private readonly Rambo_0 _soldier;

    public ColliderDetectNearbyEnemiesEdgeTests()
    {
        SoldierScene.Current = new RecordingScene();
        var go = new GameObject("Rambo") { Tag = StaticValue.TAG_PLAYER };
        _soldier = go.AddComponent<Rambo_0>();
        _soldier.baseStats = CombatFixtures.Soldier();
        _soldier.SetUp();
        _soldier.Equip(new FakeGun(1, 4f), new FakeGun(101, 5f) { Ammo = 30 }, new FakeMelee(StaticValue.MELEE_WEAPON_ID_KNIFE, 1f), 3);
        _soldier.Active(0, 1, new Vector3(0f, EnemyFixture.StandY, 0f));
        var reach = go.AddComponent<ColliderDetectNearbyEnemies>();
        reach.owner = _soldier;
        reach.size = new Vector2(1.25f, 1.5f);
        reach.offset = new Vector2(0.625f, 0f);
        reach.layerMask = ~0;
    }

    public void Dispose()
    {
        SoldierScene.Current = null!;
        _f.Dispose();
    }

    [Theory]
    // whether a knife can touch the unit, how many times it is listed after it stood in reach a few steps
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_enemy_in_reach_is_listed_once_and_one_a_knife_cannot_touch_never(bool meleeable, int listed)
    {
        var e = _f.Enemy(_soldier.IsFacingRight ? 0.9f : -0.9f);
        e.canMove = false;
        e.isEffectMeleeWeapon = meleeable;

        for (int i = 0; i < 4; i++) _f.Host.Step();

        Assert.Equal(listed, _soldier.nearbyEnemies.Count(u => u == e));
    }

    [Fact]
    public void An_enemy_whose_sensor_takes_in_the_soldiers_body_out_of_reach_is_never_listed()
    {
        // His body, as on the real soldier: the reach shares its object, so the body's trigger contacts reach it too.
        _soldier.GameObject.Layer = Layers.NameToLayer("Player");
        _soldier.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.55f, 1.5f);
        GameController.Instance.AddUnit(_soldier.GameObject, _soldier);
        _soldier.GetComponent<ColliderDetectNearbyEnemies>()!.layerMask = Layers.GetMask("Body Enemy");   // as on the real soldier: not the sensors
        var e = _f.Enemy(_soldier.IsFacingRight ? 4f : -4f);
        e.canMove = false;

        for (int i = 0; i < 6; i++)
        {
            _f.Host.Step();
            Assert.Empty(_soldier.nearbyEnemies);
        }
        Assert.Same(_soldier, e.farSensor!.LiveUnitInside());
    }
}
