/*
 * Covers projectiles that do more than fly straight and hit once: they home, split, burst by
 * charge, burn over time or explode over an area. Each test activates one at a shared release
 * point inside a FightScope, then steps the host or calls OnContact directly. Results are read
 * from hit points, transforms and active state. Tests whose projectile hits an area call
 * Physics2D.SyncTransforms after placing the units and before the contact.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Combat.Weapons;

namespace Gunstorm.Tests.Combat.Projectiles;

/// <summary>Homing rockets, splitting bullets, energy balls and fire balls.</summary>
[Collection("GameData")]
public sealed class SpecialProjectileTests : IDisposable
{
    private readonly FightScope _fight = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the scope above already exists when this object is
    /// created. Keep the two fields in this order.
    /// </summary>
    private readonly Transform _release = new GameObject("Release").Transform;

    public void Dispose() => _fight.Dispose();

    /// <summary>
    /// The first argument is the ready point's offset from the release, one unit up. The radius
    /// only matters to the tests that let the rocket hit something.
    /// </summary>
    private BulletRocketChaser Rocket(float radius = 3f)
    {
        var rocket = new GameObject("Rocket").AddComponent<BulletRocketChaser>();
        var hit = new AttackData(_fight.Shooter, 100f, radius);
        rocket.Active(new Vector2(0f, 1f), 6f, hit, _release, null);
        return rocket;
    }

    [Fact]
    public void A_rocket_slides_to_its_ready_point_then_turns_toward_the_nearest_living_enemy()
    {
        _fight.Target(100f, 8f, 1f, "Far");
        var near = _fight.Target(100f, 0f, 6f, "Near");
        // The dead enemy is the closest of the three to the ready point, so the test fails if the
        // search does not skip the dead. Of the living, Near is 5 units away and Far is 8.
        var dead = _fight.Target(100f, 0f, 2f, "Dead");
        dead.Die();
        var rocket = Rocket();
        _fight.Host.Step(12);   // 0.2 s at 60 fps
        Assert.True(rocket.isReady);
        Assert.Equal(new Vector2(0f, 1f), new Vector2(rocket.Transform.Position.X, MathF.Round(rocket.Transform.Position.Y, 2)));
        Assert.Same(near, rocket.targetUnit);
        _fight.Host.Step(2);
        // Near is straight above, so a right axis pointing up means the turn is complete within
        // two steps.
        Assert.True(rocket.Transform.Right.Y > 0.99f);
    }

    /// <summary>
    /// The extra 0.02 s is just over one step at 60 a second, so the slide has ended whatever the
    /// rounding.
    /// </summary>
    private const float PrepareTime = BulletRocketChaser.PrepareSeconds + 0.02f;

    [Fact]
    public void A_rocket_without_an_enemy_in_range_flies_straight()
    {
        _fight.Target(100f, 0f, 17f, "Beyond");
        var rocket = Rocket();
        _fight.Host.StepSeconds(PrepareTime + 0.5f);
        Assert.Null(rocket.targetUnit);
        // The release point is not rotated, so a right axis still along +x means that the rocket
        // never turned.
        Assert.Equal(1f, rocket.Transform.Right.X, 4);
    }

    [Fact]
    public void A_rocket_on_a_body_part_hurts_that_unit_only_and_on_a_root_splashes_by_distance()
    {
        var boss = _fight.Target(1000f, 0f, name: "Boss");
        var beside = _fight.Target(1000f, 1.75f, name: "Beside");
        var part = FightScope.BodyPart(boss);
        // No step runs in this test, so the new positions are handed to physics by hand before the
        // splash looks for units around the rocket.
        Physics2D.SyncTransforms();

        var first = Rocket();
        first.OnContact(part);
        Assert.Equal((900f, 1000f), (boss.stats.hp, beside.stats.hp));
        Assert.False(first.GameObject.ActiveSelf);

        Rocket().OnContact(FightScope.ColliderOf(boss));
        // On the root collider the boss takes the full 100 once, although he also has a body part,
        // and the unit 1.75 away takes 80.
        Assert.Equal((800f, 920f), (boss.stats.hp, MathF.Round(beside.stats.hp, 2)));
    }

    [Fact]
    public void Split_fragments_carry_the_split_damage_and_pass_through_the_first_unit()
    {
        var first = _fight.Target(100f, name: "First");
        var second = _fight.Target(100f, name: "Second");
        var bullet = new GameObject("Split").AddComponent<BulletSplitGun>();
        bullet.Active(5f, 4f, _fight.Hit(10f), _release, true, null, null);
        Assert.Equal(0.75f, bullet.Transform.LocalScale.X);

        bullet.OnContact(FightScope.ColliderOf(first));

        var fragments = _fight.Live<BulletSplitGun>().ToArray();
        Assert.Equal(5, fragments.Length);
        // Euler angles come back as 0..360, so 270 and 315 are turned into −90 and −45 before
        // sorting.
        Assert.Equal(new[] { -90f, -45f, 0f, 45f, 90f },
            fragments.Select(f => { var z = MathF.Round(f.Transform.EulerAngles.Z); return z > 180f ? z - 360f : z; }).OrderBy(z => z));
        Assert.Equal(90f, first.stats.hp);
        // A fragment ignores the unit that the first bullet split on, without damage and without
        // ending. On the second unit it deals the split damage of 4, not the original 10.
        fragments[0].OnContact(FightScope.ColliderOf(first));
        Assert.True(fragments[0].GameObject.ActiveSelf);
        fragments[0].OnContact(FightScope.ColliderOf(second));
        Assert.Equal((90f, 96f), (first.stats.hp, second.stats.hp));
        Assert.False(fragments[0].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.96f, EffectObjectName.BulletImpactExplodeLarge, true)]
    [InlineData(0.7f, EffectObjectName.BulletImpactExplodeMedium, false)]
    [InlineData(0.5f, EffectObjectName.BulletImpactNormal, false)]
    public void An_energy_ball_passes_non_units_and_bursts_on_a_unit_by_its_charge(float charge, EffectObjectName effect, bool shakes)
    {
        var enemy = _fight.Target(100f);
        var ball = new GameObject("Ball").AddComponent<BulletKamePower>();
        ball.Active(5f, charge, _fight.Hit(10f), _release, null);
        Assert.Equal(charge, ball.Transform.LocalScale.X);
        ball.OnContact(FightScope.Wall());
        Assert.True(ball.GameObject.ActiveSelf);
        ball.OnContact(FightScope.ColliderOf(enemy));
        Assert.Equal(effect, ball.HitEffect);
        Assert.Equal(shakes, _fight.Camera.shakeAmount > 0f);
        // The charge changes size, effect and shake but not damage: each of the three cases deals
        // the full 10.
        Assert.Equal(90f, enemy.stats.hp);
        Assert.False(ball.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fire_ball_grows_burns_its_victims_on_its_clock_without_compounding_and_ends_at_its_range()
    {
        var enemy = _fight.Target(1000f);
        var hit = _fight.Hit(10f);
        hit.AddDebuff(new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 20f));
        var ball = new GameObject("FireBall").AddComponent<FireBall>();
        // Speed 2, a burn every 0.25 s and a range of 3, so the ball lives for about 1.5 s.
        ball.Active(2f, 0.25f, 3f, hit, _release, null);
        ball.OnContact(FightScope.ColliderOf(enemy));
        // A repeated contact must not enter the same victim twice, or each tick would burn it for
        // 24 instead of 12.
        ball.OnContact(FightScope.ColliderOf(enemy));

        _fight.Host.StepSeconds(0.52f);
        Assert.InRange(ball.Transform.LocalScale.X, 2f, 2.05f);
        Assert.Equal(1000f - 2 * 12f, enemy.stats.hp, 3);   // two ticks, each 10 × 1.2 on its own copy
        _fight.Host.StepSeconds(0.5f);
        Assert.Equal(1000f - 4 * 12f, enemy.stats.hp, 3);
        Assert.Equal(10f, hit.damage);

        Assert.True(_fight.Host.StepUntil(() => !ball.GameObject.ActiveSelf, 120));
        // One step covers 2 / 60, about 0.033, so the ball stops less than 0.05 past its range.
        Assert.InRange(ball.Transform.Position.X, 3f, 3.05f);
    }

    [Theory]
    // kind, touched tag, explodes
    [InlineData("skill", "Ground Upstairs", false)]
    [InlineData("skill", "Untagged", true)]
    [InlineData("survival", "Ground Upstairs", true)]
    public void An_air_strike_bomb_deals_its_plain_damage_once_to_each_unit_near_it(string kind, string tag, bool explodes)
    {
        var near = _fight.Target(100f, 1f, name: "Near");
        // Gives the near unit a second collider inside the blast. Damage counted per collider
        // would leave it at 40 instead of 70.
        FightScope.BodyPart(near);
        var far = _fight.Target(100f, 4f, name: "Far");
        Physics2D.SyncTransforms();
        AirStrikeBomb bomb = kind == "skill"
            ? new GameObject("Bomb").AddComponent<BombSupportSkill>()
            : new GameObject("Bomb").AddComponent<BombSupportSurvival>();
        bomb.Active(new Vector3(0f, 0f, 3f), 30f, null);
        Assert.False(bomb.isDeactiveWhenOutScreen);
        var floor = FightScope.Wall();
        floor.GameObject.Tag = tag;

        bomb.OnContact(floor);

        // The tag "Ground Upstairs" lets the skill bomb fall through unharmed but sets off the
        // survival bomb.
        Assert.Equal(!explodes, bomb.GameObject.ActiveSelf);
        Assert.Equal((explodes ? 70f : 100f, 100f), (near.stats.hp, far.stats.hp));
    }
}
