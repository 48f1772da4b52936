/*
 * Runs spawners, hazards and movers in a MapFixture's engine and checks them by the clock: a test
 * places a component, steps the host for a chosen time, then reads positions, health, spawned
 * units or event counts. Several waits sit just either side of a delay, so a changed timing in a
 * level object shows up here. Campaign creates the fixture and fills the static GameData, so it
 * comes before Base or House in the tests that use them.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Enemies.Base;
using Gunstorm.Tests.Levels.Maps;

namespace Gunstorm.Tests.Levels.Objects;

public sealed class SpawnerTests
{
    /// <summary>A campaign stage whose Normal coin drop is 500, with its map and the recording spawner.</summary>
    private static MapFixture Campaign(bool campaign = true)
    {
        var f = new MapFixture();
        f.Build(1, new MapData());
        GameData.mode = campaign ? GameMode.Campaign : GameMode.Survival;
        GameData.currentStage = new StageData(f.StageId, Difficulty.Normal);
        GameData.campaignStageLevelData = new() { [f.StageId] = 3 };
        // Stage id and difficulty have to match currentStage above for the 500 coins to be the
        // drop that the base shares out.
        GameData.staticCampaignStageData = new _StaticCampaignStageData
        {
            new StaticCampaignStageData
            {
                stageNameId = f.StageId, coinCompleteStage = new[] { 1, 1, 1 },
                rewards = new() { [Difficulty.Normal] = new() { new RewardData(RewardType.Coin, 500) } },
            },
        };
        return f;
    }

    private static MilitaryBase Base(int total = 5)
    {
        var go = new GameObject("Base");
        // The object stays inactive until its fields are filled, so the component does not start
        // with its door or templates unset.
        go.SetActive(false);
        var b = go.AddComponent<MilitaryBase>();
        b.door = new GameObject("Door", go.Transform).Transform;
        b.doorDestination = b.door; // already open: the first unit comes on the first frame
        b.totalUnits = total;
        b.enemyTemplates.Add(0);
        go.SetActive(true);
        return b;
    }

    [Fact]
    public void A_base_spawns_its_total_with_a_tenth_of_the_coin_drop_each_and_hurries_after_a_death()
    {
        using var f = Campaign();
        var b = Base();
        f.Host.Step();
        b.OnAlarm();
        f.Host.Step();
        Assert.Single(f.spawner.scripted);
        Assert.Equal(10, b.bountyPerUnit); // 500 × 0.1 / 5

        // A death brings the next unit 1 s later instead of 3 s.
        var first = (BaseEnemy)b.activeUnits.Values.Single();
        Assert.Equal(10, first.bounty);
        // Units of a base carry −1, whereas those of a house carry the zone being played.
        Assert.Equal(-1, first.zoneId);
        f.Kill(first);
        // The two waits put the checks either side of the 1 s delay: one unit at 0.9 s, two at 1.1
        // s. With the usual 3 s gap there would still be one at both.
        f.Host.StepSeconds(0.9f);
        Assert.Single(f.spawner.scripted);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(2, f.spawner.scripted.Count);

        // No more deaths follow, so the last three units come at the 3 s gap, about 9 s in all.
        // The rest of the 30 s would show a sixth unit, but the base has switched itself off at
        // its total.
        f.Host.StepSeconds(30f);
        Assert.Equal(5, f.spawner.scripted.Count);
        Assert.False(b.Enabled);
        Assert.All(f.spawner.scripted, s => Assert.InRange(s.level, 1, 3));
    }

    [Fact]
    public void Outside_the_campaign_the_base_opens_and_spawns_nothing()
    {
        using var f = Campaign(campaign: false);
        var b = Base();
        f.Host.Step();
        b.OnAlarm();
        // Ten seconds would fit several 3 s gaps, so an empty list means no spawning, not a late
        // one.
        f.Host.StepSeconds(10f);

        Assert.Empty(f.spawner.scripted);
        Assert.Equal(0, b.bountyPerUnit);
    }

    /// <summary>
    /// Builds a house whose units come 0.1 s apart, so a short wait brings them all out. Its top
    /// lock point at y 4 lies below the fixture's camera top of 8, which lets a test tell whether
    /// the house holds the camera.
    /// </summary>
    private static HouseSpawnEnemy House(bool final, int total = 3)
    {
        var go = new GameObject("House");
        go.SetActive(false);
        var h = go.AddComponent<HouseSpawnEnemy>();
        h.isFinalHouse = final;
        h.totalUnits = total;
        h.timeDelaySpawn = 0.1f;
        h.enemyTemplates.Add(0);
        h.lockPointTop = new GameObject("Top", go.Transform).Transform;
        h.lockPointTop.Position = new Vector3(0f, 4f, 0f);
        go.SetActive(true);
        return h;
    }

    [Fact]
    public void The_final_house_ends_the_stage_only_when_its_own_units_are_dead()
    {
        using var f = Campaign();
        var h = House(final: true);
        f.Host.Step();
        h.Open();
        f.Host.StepSeconds(2.5f);
        Assert.Equal(3, h.activeUnits.Count);
        Assert.Equal(4f, f.Camera.marginTop);
        // House units belong to the zone being played, so no later zone entry sweeps them away.
        Assert.All(h.activeUnits.Values, u => Assert.Equal(1, ((BaseEnemy)u).zoneId));

        // Someone else's deaths do not count.
        for (int i = 0; i < 3; i++) f.Kill(f.MainEnemy(5));
        // A count that fell with every death would be 0 after those three kills; it has to follow
        // the house's own units.
        Assert.Equal(3, h.remainingUnits);

        // ToList takes a copy, so a death that removes the unit from activeUnits cannot break the
        // loop.
        foreach (var u in h.activeUnits.Values.ToList()) f.Kill((BaseEnemy)u);
        Assert.Equal(8f, f.Camera.marginTop);
        // The camera gets its top back with the last death, but the stage ends later: no finish
        // event yet, exactly one after a further 3.6 s.
        Assert.Equal(0, f.Count(EventID.FinishStage));
        f.Host.StepSeconds(3.6f);
        Assert.Equal(1, f.Count(EventID.FinishStage));
    }

    [Fact]
    public void A_house_that_is_not_final_only_gives_the_camera_its_top_back()
    {
        using var f = Campaign();
        var h = House(final: false, total: 1);
        f.Host.Step();
        h.Open();
        f.Host.StepSeconds(2f);
        f.Kill((BaseEnemy)h.activeUnits.Values.Single());
        // Waits longer than the 3.6 s in which a final house ends the stage, so a count of zero
        // below means the event does not come, not that it is late.
        f.Host.StepSeconds(4f);

        Assert.Equal(8f, f.Camera.marginTop);
        Assert.Equal(1f, f.Host.Context.Time.TimeScale);
        Assert.Equal(0, f.Count(EventID.FinishStage));
    }
}

public sealed class HazardTests
{
    /// <summary>
    /// Puts an enemy in the middle of a 4 by 2 pool, with gravity off so that it stays there for
    /// the whole test. The flags are set after Active, which therefore cannot undo them, and before
    /// the first step, so the pool's first contact already sees them.
    /// </summary>
    private static (PoisonWater pool, TestEnemy victim) Pool(MapFixture f, bool onVehicle = false, bool dead = false)
    {
        var go = new GameObject("Pool");
        go.Transform.Position = new Vector3(5f, 0f, 0f);
        var box = MapTriggerFactory.TriggerBox(go, new Vector2(4f, 2f));
        var pool = go.AddComponent<PoisonWater>();
        pool.col = box;
        var e = new GameObject("Enemy") { Tag = StaticValue.TAG_ENEMY };
        e.Transform.Position = new Vector3(5f, 0f, 0f);
        e.AddComponent<Rigidbody2D>().GravityScale = 0f;
        e.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var unit = e.AddComponent<TestEnemy>();
        unit.record = new SO_BaseUnitStats { _hp = 1000f };
        unit.Active(0, 1, e.Transform.Position);
        unit.isOnVehicle = onVehicle;
        unit.isDead = dead;
        GameController.Instance.AddUnit(e, unit);
        return (pool, unit);
    }

    [Theory]
    // seconds in the pool → hits of 20 (the first on entry)
    [InlineData(false, false, 4)]
    [InlineData(true, false, 0)]   // riding a vehicle
    [InlineData(false, true, 0)]   // already dead
    public void Poison_hits_20_every_half_second_from_entry(bool onVehicle, bool dead, int hits)
    {
        using var f = new MapFixture();
        var (_, unit) = Pool(f, onVehicle, dead);
        float hp = unit.stats.hp;
        // Hits fall at about 0, 0.5, 1.0 and 1.5 s, which makes 4 × 20 = 80 health. Stopping at
        // 1.9 s keeps clear of the fifth hit at 2.0 s.
        f.Host.StepSeconds(1.9f);
        Assert.Equal(hp - 20f * hits, unit.stats.hp, 3);
    }

    [Fact]
    public void The_bridge_acts_once_however_often_it_is_touched()
    {
        using var f = new MapFixture();
        var go = new GameObject("Bridge");
        go.Transform.Position = new Vector3(5f, 0f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 0.3f);
        var bridge = go.AddComponent<ExplosiveBridge>();
        bridge.sprite = go.AddComponent<Engine.Rendering.SpriteRenderer>();

        var walker = f.Walker(5f, player: true);
        walker.GetComponent<Rigidbody2D>()!.GravityScale = 1f;
        walker.Transform.Position = new Vector3(5f, 0.6f, 0f);
        // The fuse is timed from the first contact, awaited for at most 120 steps, so the length
        // of the fall does not matter.
        Assert.True(f.Host.StepUntil(() => bridge.isTriggered, 120));
        // A second contact 0.3 s later does not light the fuse again: the bridge still goes at 0.5 s.
        f.Host.StepSeconds(0.3f);
        walker.Transform.Position = new Vector3(5f, 0.4f, 0f);
        // The checks come at 0.3 + 0.1 = 0.4 s, with the bridge still there, and at 0.55 s, with
        // it gone. A fuse lit again by the second contact would keep it until about 0.8 s.
        f.Host.StepSeconds(0.1f);
        Assert.True(go.ActiveSelf);
        f.Host.StepSeconds(0.15f);
        Assert.False(go.ActiveSelf);
    }
}

public sealed class MoverTests
{
    [Theory]
    // waypoints, loop → where it is after long enough
    [InlineData(3, false, 2)]
    [InlineData(1, true, 0)]
    public void A_waypoint_mover_stops_at_its_last_point_or_does_nothing_with_one(int points, bool loop, int endAt)
    {
        using var f = new MapFixture();
        var go = new GameObject("Mover");
        go.SetActive(false);
        var m = go.AddComponent<MoveByWaypoints>();
        m.loop = loop;
        m.speed = 5f;
        for (int i = 0; i < points; i++)
        {
            var p = new GameObject("P" + i).Transform;
            p.Position = new Vector3(i * 2f, 0f, 0f);
            m.waypoints.Add(p);
        }
        go.Transform.Position = new Vector3(-3f, 0f, 0f);
        go.SetActive(true);
        // With three points the way is 3 units to the first and 4 more to the last, 7 in all or
        // 1.4 s at speed 5, so the mover has long arrived and must have stayed there.
        f.Host.StepSeconds(5f);

        // Points lie 2 apart from x 0, so index 2 is x 4; with a single point the object keeps its
        // starting x of −3.
        float expected = points < 2 ? -3f : endAt * 2f;
        Assert.Equal(expected, go.Transform.Position.X, 3);
        // Arriving leaves the mover enabled; only the one with too few points switches itself off.
        Assert.Equal(points >= 2, m.Enabled);
    }

    [Fact]
    public void A_moving_bar_carries_the_soldier_who_stays_a_root_tagged_player()
    {
        using var f = new MapFixture();
        var holder = new GameObject("Map") { Tag = StaticValue.TAG_MAP };
        var go = new GameObject("Bar", holder.Transform) { Tag = StaticValue.TAG_MAP };
        go.SetActive(false);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 0.3f);
        // A kinematic body is not moved by contacts, so the soldier's landing cannot push the bar
        // off its path.
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var bar = go.AddComponent<AutoMoveBar>();
        var m = go.AddComponent<MoveByWaypoints>();
        m.loop = false;
        m.speed = 2f;
        m.waypoints.Add(MapFixture.Point(holder, "W0", 0f, 0f));
        m.waypoints.Add(MapFixture.Point(holder, "W1", 6f, 0f));
        go.SetActive(true);
        var soldier = f.Walker(0f, player: true);
        soldier.GetComponent<Rigidbody2D>()!.GravityScale = 1f;
        soldier.Transform.Position = new Vector3(0f, 0.5f, 0f);

        f.Host.StepSeconds(1.5f);

        Assert.Same(soldier.Transform, bar.Rider);
        // He must still be his own root: the bar moves him along without making him its child,
        // which would put him under the map object.
        Assert.Same(soldier.Transform, soldier.Transform.Root);
        Assert.InRange(soldier.Transform.Position.X - go.Transform.Position.X, -0.3f, 0.3f);
        // At speed 2 the bar can cover 3 units in 1.5 s; asking for more than 2 leaves some slack.
        // Without this check, a bar that never moved would pass the distance test above.
        Assert.True(go.Transform.Position.X > 2f, "the bar moved on");
    }

    [Fact]
    public void The_one_way_lift_rides_once_after_the_soldier_steps_in_and_then_switches_off()
    {
        using var f = new MapFixture();
        var go = new GameObject("Lift");
        go.SetActive(false);
        go.Transform.Position = new Vector3(5f, 1f, 0f);
        var lift = go.AddComponent<Elevator>();
        lift.baseElevator = new GameObject("Base").Transform;
        lift.baseElevator.Position = new Vector3(5f, 0f, 0f);
        lift.destination = new GameObject("Dest").Transform;
        lift.destination.Position = new Vector3(5f, 3f, 0f);
        lift.moveSpeed = 2f;
        // The box is centred on the lift at (5, 1) and covers y 0 to 2, so the walker placed at x
        // 5 is in it from the start.
        lift.trigger = MapTriggerFactory.TriggerBox(go, new Vector2(1f, 2f));
        go.SetActive(true);

        f.Walker(5f, player: true);
        // The platform has not moved after 0.9 s, so the lift waits before it leaves. The 3 units
        // up take 1.5 s at speed 2, which the next 3 s cover along with the rest of the wait.
        f.Host.StepSeconds(0.9f);
        Assert.Equal(0f, lift.baseElevator.Position.Y, 3);
        f.Host.StepSeconds(3f);

        Assert.Equal(3f, lift.baseElevator.Position.Y, 3);
        // With both the lift and its trigger off, stepping in again cannot start a second ride.
        Assert.False(lift.Enabled);
        Assert.False(lift.trigger.Enabled);
    }
}
