/*
 * Fires bullet components inside a FightScope and reads what became of them from target hit
 * points, active state and the pools. Fire places a release point, creates the bullet and
 * activates it. A test then either steps the host, to check flight, range and lifetime, or calls
 * OnContact itself, to check a hit without relying on collision detection. Pools and GameData are
 * static, so the class joins the shared collection and disposes its scope after each test. The
 * last test asks ContactRule directly, without a bullet.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Combat.Weapons;

namespace Gunstorm.Tests.Combat.Projectiles;

/// <summary>Straight, piercing and shotgun rounds: flight, exits, contacts and the pool.</summary>
[Collection("GameData")]
public sealed class BulletTests : IDisposable
{
    private readonly FightScope _fight = new();

    public void Dispose() => _fight.Dispose();

    /// <summary>
    /// Zero degrees points along +x and 90 along +y. Tests pass speed 0 to keep a round in place,
    /// so that only a contact or its lifetime can end it.
    /// </summary>
    private T Fire<T>(Vector3 at, float degrees, float speed, float damage = 10f) where T : BaseBullet, new()
    {
        var point = new GameObject("Release").Transform;
        // The bullet takes its position and heading from this point, so the point has to be placed
        // before Active is called.
        point.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f));
        var bullet = new GameObject(typeof(T).Name).AddComponent<T>();
        bullet.Active(_fight.Hit(damage), point, speed, null);
        return bullet;
    }

    [Fact]
    public void A_player_round_flies_along_its_right_axis_on_the_player_layer()
    {
        var bullet = Fire<BulletUzi>(Vector3.Zero, 90f, 6f);
        // Thirty steps at 60 a second are half a second, and 6 units a second then cover 3 units.
        _fight.Host.Step(30);
        Assert.Equal(3f, bullet.Transform.Position.Y, 3);
        Assert.Equal(0f, bullet.Transform.Position.X, 3);
        Assert.Equal((StaticValue.TAG_BULLET_RAMBO, StaticValue.LAYER_BULLET_RAMBO), (bullet.GameObject.Tag, bullet.GameObject.Layer));
    }

    [Theory]
    // start, heading in degrees; the camera spans x −10..10, y −5..5
    [InlineData(9f, 0f, 0f)]
    [InlineData(-9f, 0f, 180f)]
    [InlineData(0f, 4f, 90f)]
    [InlineData(0f, -4f, -90f)]   // the bottom bound counts too: a round shot down through the floor leaves
    public void A_round_leaves_past_any_camera_bound_by_the_margin(float x, float y, float heading)
    {
        var bullet = Fire<BulletScarHGun>(new Vector3(x, y, 0f), heading, 6f);
        // A long lifetime leaves the camera bounds as the only thing that can end this round
        // within the 120 steps.
        bullet.lifeTime = 100f;
        Assert.True(_fight.Host.StepUntil(() => !bullet.GameObject.ActiveSelf, 120));
        var p = bullet.Transform.Position;
        // Each term is the distance past one bound, negative while inside it, so the largest is
        // the bound that was crossed. At x 10.5, y 0 the terms are 0.5, −20.5, −5 and −5, giving
        // 0.5.
        float past = MathF.Max(MathF.Max(p.X - 10f, -10f - p.X), MathF.Max(p.Y - 5f, -5f - p.Y));
        // The round moves 6 / 60 = 0.1 in a step, so it can overshoot the margin by up to one
        // step; the extra 0.01 covers rounding.
        Assert.InRange(past, BaseBullet.ScreenMargin, BaseBullet.ScreenMargin + 0.11f);
        Assert.Equal(1, PoolingController.Instance.poolBulletScarHGun.Count);
    }

    [Theory]
    [InlineData(GameMode.Campaign)]
    [InlineData(GameMode.Survival)]
    public void A_round_that_never_leaves_the_screen_still_ends_at_its_lifetime(GameMode mode)
    {
        GameData.mode = mode;
        // At speed 0 in the middle of the view the round cannot reach a bound. It is still alive
        // at 1.9 s and gone by 2.1 s, in both modes.
        var bullet = Fire<BulletMachineGunM4>(Vector3.Zero, 0f, 0f);
        _fight.Host.StepSeconds(1.9f);
        Assert.True(bullet.GameObject.ActiveSelf);
        _fight.Host.StepSeconds(0.2f);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_straight_round_hurts_the_unit_behind_the_collider_and_ends_on_any_contact()
    {
        var enemy = _fight.Target(100f);
        var part = _fight.Target(100f, name: "Boss");
        var child = new GameObject("Arm", enemy.Transform).AddComponent<Engine.Physics.BoxCollider2D>();

        // Each contact gets its own round, because a straight round is spent by the first thing it
        // touches, even a wall.
        var a = Fire<BulletUzi>(Vector3.Zero, 0f, 0f);
        a.OnContact(FightScope.Wall());
        var b = Fire<BulletUzi>(Vector3.Zero, 0f, 0f);
        b.OnContact(child);                      // found through the root tagged "Enemy"
        var c = Fire<BulletUzi>(Vector3.Zero, 0f, 0f);
        c.OnContact(FightScope.BodyPart(part));  // found by the part's own object

        Assert.All(new[] { a, b, c }, x => Assert.False(x.GameObject.ActiveSelf));
        Assert.Equal((90f, 90f), (enemy.stats.hp, part.stats.hp));
    }

    [Fact]
    public void Deactivating_twice_stores_the_round_once()
    {
        var bullet = Fire<BulletBullpup>(Vector3.Zero, 0f, 0f);
        bullet.Deactive();
        // The second call must do nothing. A round stored twice could be handed out for two shots
        // at once.
        bullet.Deactive();
        var pool = PoolingController.Instance.poolBulletBullpup;
        Assert.Equal(1, pool.Count);
        Assert.Same(bullet, pool.New());
        // An empty pool returns null and does not create a round, so a caller has to handle that.
        Assert.Null(pool.New());
    }

    [Fact]
    public void A_piercing_round_falls_off_per_unit_passes_walls_and_stops_at_the_third()
    {
        var targets = Enumerable.Range(0, 4).Select(i => _fight.Target(100f, i, name: "T" + i)).ToArray();
        var round = Fire<BulletSniperRifle>(Vector3.Zero, 0f, 0f);
        // The wall neither stops the round nor counts as a hit: hitEnemies is still 3 at the end.
        round.OnContact(FightScope.Wall());
        Assert.True(round.GameObject.ActiveSelf);
        foreach (var t in targets) round.OnContact(FightScope.ColliderOf(t));

        // The loss compounds: 10, then 10 × 0.85 = 8.5, then 8.5 × 0.7 = 5.95. The fourth unit
        // loses nothing because the round was already spent.
        Assert.Equal(new[] { 10f, 8.5f, 5.95f, 0f }, targets.Select(t => MathF.Round(100f - t.stats.hp, 3)));
        Assert.False(round.GameObject.ActiveSelf);
        Assert.Equal(3, round.hitEnemies);
    }

    [Fact]
    public void A_pellet_hurts_everything_it_touches_and_ends_at_its_range()
    {
        var a = _fight.Target(100f, name: "A");
        var b = _fight.Target(100f, name: "B");
        var pellet = Fire<BulletShotgun>(Vector3.Zero, 0f, 6f);
        pellet.distance = 3f;
        pellet.OnContact(FightScope.ColliderOf(a));
        pellet.OnContact(FightScope.Wall());
        pellet.OnContact(FightScope.ColliderOf(b));
        Assert.True(pellet.GameObject.ActiveSelf);
        Assert.Equal((90f, 90f), (a.stats.hp, b.stats.hp));

        // A range of 3 at 6 units a second takes 30 steps. After 29 the pellet has flown 2.9 and
        // lives; after 31 it is past 3. Checking on either side of step 30 avoids depending on
        // rounding.
        _fight.Host.Step(29);
        Assert.True(pellet.GameObject.ActiveSelf);
        _fight.Host.Step(2);
        Assert.False(pellet.GameObject.ActiveSelf);
    }

    [Fact]
    public void Rounds_of_one_shot_sharing_a_hit_deal_the_same_to_each_target()
    {
        var hit = _fight.Hit(10f);
        hit.AddDebuff(new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 20f));
        var targets = Enumerable.Range(0, 3).Select(i => _fight.Target(100f, name: "S" + i)).ToArray();
        var point = new GameObject("Release").Transform;
        foreach (var t in targets)
        {
            var bullet = new GameObject("Spread").AddComponent<BulletSpreadGun>();
            bullet.Active(hit, point, 0f, null);
            bullet.OnContact(FightScope.ColliderOf(t));
        }
        // Full-health targets take 10 × 1.2 = 12 each. If the bonus were written back into the
        // shared hit, the second target would take 14.4.
        Assert.All(targets, t => Assert.Equal(88f, t.stats.hp, 3));
        Assert.Equal(10f, hit.damage);
    }

    [Fact]
    public void A_round_keeps_the_hit_it_left_with_when_the_shooter_reuses_his_record_for_the_next_shot()
    {
        // The soldier writes every shot into one record; the round in flight must not change with it.
        var record = _fight.Hit(10f);
        // Marked critical so that the later Set, which clears the flag, would show up in the first
        // round if it still shared the record.
        record.isCritical = true;
        var point = new GameObject("Release").Transform;
        var first = new GameObject("First").AddComponent<BulletUzi>();
        first.Active(record, point, 0f, null);
        // Overwrites the same object while the first round is in flight. The checks below hold
        // only if Active took its own copy of the values.
        record.Set(_fight.Shooter, 3f, 0f, false, WeaponType.SpecialGun, 104);
        var second = new GameObject("Second").AddComponent<BulletUzi>();
        second.Active(record, point, 0f, null);

        Assert.Equal((10f, true, WeaponType.NormalGun), (first.attackData!.damage, first.attackData.isCritical, first.attackData.weapon));
        Assert.Equal((3f, false, 104), (second.attackData!.damage, second.attackData.isCritical, second.attackData.weaponId));
        var target = _fight.Target(100f);
        first.OnContact(FightScope.ColliderOf(target));
        Assert.Equal(90f, target.stats.hp, 3);
    }

    [Theory]
    // layer of what the round touches, root tag, player round?, passes through?
    [InlineData("Bullet Rambo", "Untagged", true, true)]      // the five rounds of a spread leave from one point
    [InlineData("Bullet Enemy", "Untagged", true, true)]
    [InlineData("Enemy Sensor", "Enemy", true, true)]
    [InlineData("Item", "Untagged", true, true)]
    [InlineData("Player", "Player", true, true)]              // the soldier's rounds never end on the soldier
    [InlineData("Player", "Player", false, false)]            // an enemy round does
    [InlineData("Body Enemy", "Enemy", true, false)]
    [InlineData("Ground", "Untagged", true, false)]
    [InlineData("Obstacle", "Untagged", false, false)]
    public void A_round_flies_through_rounds_sensors_pickups_and_its_own_shooter_and_ends_on_anything_else(
        string layer, string rootTag, bool playerRound, bool passes)
    {
        var root = new GameObject("Root") { Tag = rootTag };
        // The layer sits on the touched child and the tag on its root. The two rows with root
        // "Enemy" end differently, so the tag alone cannot decide.
        var part = new GameObject("Part", root.Transform) { Layer = Gunstorm.Engine.Physics.Layers.NameToLayer(layer) };
        var collider = part.AddComponent<Gunstorm.Engine.Physics.BoxCollider2D>();
        Assert.Equal(passes, ContactRule.PassesThrough(playerRound, collider));
    }
}
