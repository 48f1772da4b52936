/*
 * Fires enemy projectiles in a ShotScope and checks how they fly, what stops them and when they go
 * back to the pool. Fire copies a projectile's real template and launches it from a release point.
 * Tests then either step the host and watch the flight, or call OnContact by hand to try one
 * meeting without depending on the physics. A shot that has ended is recognised by its inactive
 * GameObject, and player hits are read from the probe player and from the scope's event log.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Combat;

namespace Gunstorm.Tests.Enemies.Projectiles;

/// <summary>Enemy shots: exits through every bound, the lifetimes, contacts, homing, the glob's weave, bombs.</summary>
[Collection("GameData")]
public sealed class EnemyShotTests : IDisposable
{
    private readonly ShotScope _s = new();
    public void Dispose() => _s.Dispose();

    [Theory]
    // start x, y, heading; the camera spans x −10..10, y −5..5 and shots leave 0.7 beyond it
    [InlineData(9f, 0f, 0f)]
    [InlineData(-9f, 0f, 180f)]
    [InlineData(0f, 4f, 90f)]
    [InlineData(0f, -4f, -90f)]   // a shot falling into a pit leaves through the bottom
    public void A_straight_shot_leaves_past_any_camera_bound_by_the_margin_and_goes_back_to_its_pool(float x, float y, float heading)
    {
        var shot = _s.Fire<BulletRifle>(new Vector3(x, y, 0f), heading, 6f);
        // The shot is a copy of the template and was not taken from this pool, so its return adds
        // one to the count instead of restoring it.
        int idle = PoolingController.Instance.poolBulletRifle.Count;

        Assert.True(_s.Host.StepUntil(() => !shot.GameObject.ActiveSelf, 120));

        var p = shot.Transform.Position;
        // The larger overshoot of the two axes counts. A shot at (10.75, 0) gives max(0.75, −5) =
        // 0.75, which is past the 0.7 margin.
        float beyond = MathF.Max(MathF.Abs(p.X) - 10f, MathF.Abs(p.Y) - 5f);
        // The extra 0.2 allows for the distance covered in the step that crosses the margin.
        Assert.InRange(beyond, BaseBullet.ScreenMargin, BaseBullet.ScreenMargin + 0.2f);
        Assert.Equal(idle + 1, PoolingController.Instance.poolBulletRifle.Count);
    }

    [Theory]
    // mode, seconds waited by a shot that can neither hit nor leave, still flying
    [InlineData(GameMode.Survival, 2.1f, false)]
    [InlineData(GameMode.Campaign, 2.1f, true)]       // the 2 s lifetime is survival's
    [InlineData(GameMode.Campaign, EnemyBullet.BackstopLifeTime - 0.2f, true)]
    [InlineData(GameMode.Campaign, EnemyBullet.BackstopLifeTime + 0.2f, false)]   // but no shot flies for ever
    public void The_two_second_lifetime_is_survivals_and_a_long_backstop_ends_a_stalled_shot_elsewhere(GameMode mode, float seconds, bool aliveAfter)
    {
        GameData.mode = mode;
        // With speed 0 and nothing to hit, the shot stays at the origin, so only a lifetime can
        // end it.
        var shot = _s.Fire<BulletPistol>(Vector3.Zero, 0f, 0f);
        _s.Host.StepSeconds(seconds);
        Assert.Equal(aliveAfter, shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_hits_a_player_once_and_posts_the_hit_but_passes_triggers_and_enemies()
    {
        var player = _s.Player(3f);
        var shot = _s.Fire<BulletSniper>(Vector3.Zero, 0f, 10f, damage: 25f);
        var sensor = new GameObject("Sensor").AddComponent<CircleCollider2D>();
        sensor.IsTrigger = true;
        // The comrade's collider is solid, unlike the sensor, so the shot has to pass it because
        // of whose it is and not because it is a trigger.
        var comrade = CombatFixtures.Enemy(50f, "Comrade").GameObject.AddComponent<BoxCollider2D>();

        shot.OnContact(sensor);
        shot.OnContact(comrade);
        Assert.True(shot.GameObject.ActiveSelf);

        shot.OnContact(player.GameObject.GetComponent<Collider2D>()!);
        // The second contact stands for another collider touched in the same step, after the shot
        // is already spent; it must add neither damage nor an event.
        shot.OnContact(player.GameObject.GetComponent<Collider2D>()!);
        Assert.Equal(new[] { 25f }, player.damages);
        Assert.Single(_s.playerHits);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_homing_rocket_steers_only_between_its_delay_and_its_chase_time_out()
    {
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 4f, 0f);
        var rocket = _s.Fire<BulletBazooka>(new Vector3(-9f, 0f, 0f), 0f, 0.5f);
        // Set after launch and before the first step, so the delay is in place before the rocket
        // has flown at all.
        rocket.delayBeforeChase = 0.2f;
        rocket.SetTarget(target);

        // 0.15 s is still short of the 0.2 s delay. The next wait brings the flight to 0.45 s,
        // well into the chase.
        _s.Host.StepSeconds(0.15f);
        Assert.Equal(0f, rocket.Transform.Right.Y, 4);                     // still in its straight start

        _s.Host.StepSeconds(0.3f);
        Assert.True(rocket.IsChasing);
        Assert.True(rocket.Transform.Right.Y > 0.05f);                     // turning up toward the target

        // Waiting a whole timeOutChase on top of the 0.45 s already flown takes the rocket past
        // its time-out.
        _s.Host.StepSeconds(rocket.timeOutChase);
        Assert.False(rocket.IsChasing);
        var heading = rocket.Transform.Right;
        // Moving the target to the other side makes any steering that is left show up as a change
        // of heading.
        target.Position = new Vector3(0f, -4f, 0f);
        _s.Host.StepSeconds(0.5f);
        Assert.Equal(heading.X, rocket.Transform.Right.X, 4);              // flies straight after the time-out
        Assert.Equal(heading.Y, rocket.Transform.Right.Y, 4);
    }

    [Fact]
    public void The_missile_fan_turns_each_missile_by_45_degrees_per_index()
    {
        float[] headings = new float[3];
        for (int i = -1; i <= 1; i++)
        {
            var missile = _s.Fire<HomingMissile>(Vector3.Zero, 0f, 1f);
            // The missile is launched at heading 0, so the angle measured afterwards comes from
            // Rotate alone: index −1 gives −45°, 0 gives 0° and 1 gives 45°.
            missile.Rotate(i);
            var r = missile.Transform.Right;
            // Rounding to two decimals removes float noise, since the arrays are compared exactly.
            headings[i + 1] = MathF.Round(MathF.Atan2(r.Y, r.X) * 180f / MathF.PI, 2);
        }
        Assert.Equal(new[] { -45f, 0f, 45f }, headings);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3.3f)]   // launched later in the level: the weave still starts on the centre line
    public void The_spider_glob_weaves_from_its_centre_line_by_the_time_since_launch(float wait)
    {
        // Lets the clock run before launch. A weave driven by global time would start part way
        // through its swing after 3.3 s and fail the first-offset check.
        _s.Host.StepSeconds(wait);
        var glob = _s.Fire<BulletSpider>(new Vector3(0f, 1f, 0f), 0f, 2f);
        var offsets = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            _s.Host.Step();
            // The glob starts at y 1, so subtracting 1 leaves its distance from the centre line.
            offsets.Add(glob.Transform.Position.Y - 1f);
        }
        Assert.InRange(MathF.Abs(offsets[0]), 0f, 0.1f);
        // The 40 steps have to reach a crest, and the highest offset must match the amplitude to
        // one decimal.
        Assert.Equal(glob.amplitude, offsets.Max(), 1);
        // startPos.X has to keep pace with the glob, so the weave shifts it only up and down.
        Assert.Equal(glob.startPos.X, glob.Transform.Position.X, 3);
    }

    [Fact]
    public void The_spider_glob_flies_through_walls_and_stops_only_on_the_player()
    {
        var player = _s.Player(4f, 1f);
        var glob = _s.Fire<BulletSpider>(new Vector3(0f, 1f, 0f), 0f, 2f);
        var wall = new GameObject("Wall") { Layer = StaticValue.LAYER_OBSTACLE }.AddComponent<BoxCollider2D>();

        // Walls are ignored by the glob's own contact rule, so a layer change alone would not make
        // it stop there.
        glob.OnContact(wall);
        Assert.True(glob.GameObject.ActiveSelf);
        glob.OnContact(player.GameObject.GetComponent<Collider2D>()!);
        Assert.False(glob.GameObject.ActiveSelf);
        Assert.Single(player.damages);
    }

    [Fact]
    public void A_bomb_falls_under_gravity_and_bursts_on_the_ground()
    {
        var ground = new GameObject("Ground") { Layer = StaticValue.LAYER_GROUND };
        ground.Transform.Position = new Vector3(0f, -3f, 0f);
        // The ground is centred at y −3 and 1 high, so its top lies at −2.5.
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);
        var bomb = _s.Fire<Bomb>(new Vector3(0f, 3f, 0f), 0f, 0f);

        Assert.True(_s.Host.StepUntil(() => !bomb.GameObject.ActiveSelf, 180));
        // Going inactive is not proof enough: a bomb that missed the ground and ended lower down
        // would fail here.
        Assert.InRange(bomb.Transform.Position.Y, -3f, -1.5f);
    }
}
