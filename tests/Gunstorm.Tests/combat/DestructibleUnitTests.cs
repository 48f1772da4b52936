/*
 * Breaks barrels with direct hits and checks what their blast does to units and other barrels
 * nearby. Barrel and Victim place objects with circle colliders along the x axis, on the layer the
 * blast searches, so distances and tags decide who is hurt. The blast runs inside the TakeDamage
 * call, chain reactions included, so results are read straight after it. Only the end of the flash
 * needs the engine to be stepped.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Tests.Core;
using static Gunstorm.Tests.Combat.CombatFixtures;

namespace Gunstorm.Tests.Combat;

/// <summary>Crates and barrels: hits, the flash, and the blast that lands before the barrel counts as dead.</summary>
public sealed class DestructibleUnitTests : IDisposable
{
    private const int VictimLayer = 9;
    private readonly EngineScope _engine = new();
    private readonly DummyEnemy _shooter;

    public DestructibleUnitTests() => _shooter = Enemy(100f, "Shooter");
    public void Dispose() => _engine.Dispose();

    private static DestructibleUnit Barrel(string name, float x, float damage, float hp = 10f, int layer = VictimLayer)
    {
        var go = new GameObject(name) { Tag = StaticValue.TAG_DESTRUCTIBLE_OBSTACLE, Layer = layer };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        go.AddComponent<SpriteRenderer>();
        var barrel = go.AddComponent<DestructibleUnit>();
        barrel.baseStats = new SO_BaseUnitStats { _hp = hp, _damage = damage };
        barrel.isDealDamageAround = true;
        // The mask has one bit per layer, so only colliders on layer 9 are candidates for the
        // blast.
        barrel.layerVictimExplode = 1 << VictimLayer;
        // Comes last, once the collider, the renderer and the stats record are in place.
        barrel.SetUp();
        return barrel;
    }

    private static DummyEnemy Victim(string name, float x, string tag = StaticValue.TAG_ENEMY)
    {
        var unit = Enemy(100f, name);
        unit.GameObject.Tag = tag;
        unit.GameObject.Layer = VictimLayer;
        unit.Transform.Position = new Vector3(x, 0f, 0f);
        unit.GameObject.AddComponent<CircleCollider2D>().Radius = 0.3f;
        GameController.Instance.AddUnit(unit.GameObject, unit);
        return unit;
    }

    [Fact]
    public void A_breaking_barrel_hurts_enemies_and_breaks_its_neighbour_in_chain_but_never_the_soldier()
    {
        var a = Barrel("A", 0f, damage: 50f);
        var b = Barrel("B", 0.8f, damage: 50f);
        var enemy = Victim("Enemy", -0.6f);
        // The soldier stands at 0.4, closer to A than the enemy at -0.6 that gets hurt, so it is
        // the player tag and not distance that spares him.
        var soldier = Victim("Soldier", 0.4f, StaticValue.TAG_PLAYER);
        var far = Victim("Far", 3f);

        a.TakeDamage(new AttackData(_shooter, 10f));

        Assert.True(a.isDead && b.isDead);
        Assert.False(a.GameObject.ActiveSelf || b.GameObject.ActiveSelf);
        Assert.Null(GameController.Instance.GetUnit(a.GameObject));
        Assert.Null(GameController.Instance.GetUnit(b.GameObject));
        Assert.Equal(50f, enemy.stats.hp);     // A's blast only; B's does not reach
        Assert.Equal(100f, soldier.stats.hp);
        Assert.Equal(100f, far.stats.hp);
    }

    [Fact]
    public void A_blast_reaches_at_most_five_colliders()
    {
        // The barrel itself sits on layer 8, outside its own mask, so it cannot take one of the
        // five places.
        var a = Barrel("A", 0f, damage: 20f, layer: 8);
        var victims = new List<DummyEnemy>();
        for (int i = 0; i < 6; i++) victims.Add(Victim("V" + i, -0.5f + i * 0.2f));

        a.TakeDamage(new AttackData(_shooter, 10f));

        // Counts the victims instead of naming them, since which of the six is left out does not
        // matter.
        Assert.Equal(5, victims.Count(v => v.stats.hp == 80f));
        Assert.Equal(1, victims.Count(v => v.stats.hp == 100f));
    }

    [Fact]
    public void A_unit_with_two_colliders_in_range_takes_the_blast_once()
    {
        var a = Barrel("A", 0f, damage: 20f);
        var enemy = Victim("Enemy", -0.5f);
        // A child collider on the victim layer puts the same enemy in range twice. Health of 80
        // means one blast of 20; counting both colliders would leave 60.
        var feet = new GameObject("Feet", enemy.Transform) { Layer = VictimLayer };
        feet.Transform.Position = new Vector3(-0.4f, -0.2f, 0f);
        feet.AddComponent<CircleCollider2D>().Radius = 0.2f;

        a.TakeDamage(new AttackData(_shooter, 10f));

        Assert.Equal(80f, enemy.stats.hp);
    }

    [Fact]
    public void A_blast_of_zero_damage_flashes_its_neighbours_and_changes_no_hit_points()
    {
        var a = Barrel("A", 0f, damage: 0f);
        var b = Barrel("B", 0.8f, damage: 0f, hp: 30f);
        // B survives and has no blast of its own, so its flash can only come from A's hit of zero
        // damage.
        b.isDealDamageAround = false;

        a.TakeDamage(new AttackData(_shooter, 10f));

        Assert.True(a.isDead);
        Assert.False(b.isDead);
        Assert.Equal(30f, b.stats.hp);
        Assert.True(b.isBlinkingEffect);
        _engine.Host.StepSeconds(0.2f);
        Assert.False(b.isBlinkingEffect);
        Assert.Equal(Color.White, b.render!.Color);
    }

    [Fact]
    public void Hits_from_a_dead_attacker_or_on_a_broken_barrel_do_nothing()
    {
        var a = Barrel("A", 0f, damage: 0f, hp: 30f);
        _shooter.isDead = true;
        a.TakeDamage(new AttackData(_shooter, 10f));
        Assert.Equal(30f, a.stats.hp);

        _shooter.isDead = false;
        a.TakeDamage(new AttackData(_shooter, 30f));
        Assert.True(a.isDead);
        // The barrel is already broken, so this hit is dropped and health stays at 0 instead of
        // going to -30.
        a.TakeDamage(new AttackData(_shooter, 30f));
        Assert.Equal(0f, a.stats.hp);
    }
}
