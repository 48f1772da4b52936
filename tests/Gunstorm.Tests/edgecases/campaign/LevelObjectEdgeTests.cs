using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Tests.Levels.Maps;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>The stage furniture not covered by the spawner and lift checks: the shuttle lift, the lab's automatic door, the boss banner and scrolling textures.</summary>
public sealed class LevelObjectEdgeTests
{
    // A shuttle from y 0 to y 2 at 2 per second with a 1.5 s pause at each end: up in ~1 s, parked until
    // ~2.5 s, down by ~3.5 s, parked until ~5 s, then up again. It never leaves the two points' span.
    [Theory]
    [InlineData(1.3f, 2f, 2f, true)]
    [InlineData(2.3f, 2f, 2f, true)]
    [InlineData(3.9f, 0f, 0f, false)]
    [InlineData(4.9f, 0f, 0f, false)]
    [InlineData(5.6f, 0.6f, 1.6f, false)]
    public void The_shuttle_lift_pauses_at_both_ends_and_goes_on_for_ever(float seconds, float minY, float maxY, bool headingDown)
    {
        using var f = new MapFixture();
        var go = new GameObject("Shuttle");
        go.SetActive(false);
        var lift = go.AddComponent<AutomaticElevator>();
        lift.elevator = new GameObject("Cab", go.Transform).Transform;
        lift.botPoint = new GameObject("Bottom", go.Transform).Transform;
        lift.topPoint = new GameObject("Top", go.Transform).Transform;
        lift.topPoint.Position = new Vector3(0f, 2f, 0f);
        lift.speed = 2f;
        lift.waitTime = 1.5f;
        go.SetActive(true);

        float lowest = float.MaxValue, highest = float.MinValue;
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            f.Host.Step(1);
            lowest = MathF.Min(lowest, lift.elevator.Position.Y);
            highest = MathF.Max(highest, lift.elevator.Position.Y);
        }

        float y = lift.elevator.Position.Y;
        Assert.InRange(y, minY - 0.001f, maxY + 0.001f);
        Assert.Equal(headingDown, lift.isMovingDown);
        Assert.InRange(lowest, -0.001f, 2.001f);
        Assert.InRange(highest, -0.001f, 2.001f);
    }

    // The lab's automatic door (the sensor is a child of the door) opens for the soldier only, rises 2.35
    // and shows what stood behind it once it is up.
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 2.35f, true)]
    public void The_lab_door_opens_only_for_the_soldier_and_shows_what_is_behind(bool player, float doorY, bool shown)
    {
        using var f = new MapFixture();
        var door = new GameObject("Lab Door");
        door.Transform.Position = new Vector3(5f, 0f, 0f);
        var behind = new GameObject("Behind");
        var sensorGo = new GameObject("Sensor", door.Transform);
        sensorGo.SetActive(false);
        var circle = sensorGo.AddComponent<CircleCollider2D>();
        circle.Radius = 1f;
        circle.IsTrigger = true;
        var sensor = sensorGo.AddComponent<LabAutoDoorSensor>();
        sensor.objectShowWhenOpen.Add(behind);
        sensorGo.SetActive(true);
        Assert.False(behind.ActiveSelf);   // hidden from the start

        f.Walker(5f, player);
        f.Host.StepSeconds(2f);

        Assert.Equal(doorY, door.Transform.Position.Y, 3);
        Assert.Equal(shown, behind.ActiveSelf);
        Assert.False(sensor.isOpeningDoor);
        Assert.Equal(!player, circle.Enabled);
    }

    // The banner ends once per showing: shown again while up, it restarts and still ends once.
    [Theory]
    [InlineData(new float[0], 2.9f, 0, true)]
    [InlineData(new float[0], 3.1f, 1, false)]
    [InlineData(new[] { 1f }, 3.1f, 0, true)]     // re-shown at 1 s: the first ending is cancelled
    [InlineData(new[] { 1f }, 4.1f, 1, false)]
    [InlineData(new[] { 3.5f }, 6.6f, 2, false)]  // shown again after it ended: a second ending
    public void The_boss_banner_posts_its_end_once_per_showing(float[] showAgainAt, float seconds, int ends, bool up)
    {
        using var f = new MapFixture();
        int heard = 0;
        EventDispatcher.Instance.RegisterListener(EventID.WarningBossDone, (_, _) => heard++);
        var banner = new GameObject("Warning").AddComponent<WarningBoss>();
        banner.Active();

        float t = 0f;
        foreach (float at in showAgainAt)
        {
            f.Host.StepSeconds(at - t);
            t = at;
            banner.Active();
        }
        f.Host.StepSeconds(seconds - t);

        Assert.Equal(ends, heard);
        Assert.Equal(up, banner.GameObject.ActiveSelf);
    }

    // A texture slides until it has gone ten repeats past its first offset, then starts over; switching the
    // component off puts the first offset back.
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 4f)]
    public void Scrolling_textures_stay_within_ten_repeats_and_reset_when_switched_off(float speedX, float speedY)
    {
        using var f = new MapFixture();
        var go = new GameObject("Water");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.UvOffset = new Vector2(0.25f, 0.5f);
        var uv = go.AddComponent<AnimatedUV>();
        uv.offsetSpeed = new Vector2(speedX, speedY);

        float furthest = 0f;
        for (int i = 0; i < 240; i++)
        {
            f.Host.Step(1);
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(sprite.UvOffset.X), MathF.Abs(sprite.UvOffset.Y)));
        }
        Assert.True(furthest > 5f, "it slid");
        Assert.True(furthest < 10.6f, "it started over");

        uv.Enabled = false;
        Assert.Equal(new Vector2(0.25f, 0.5f), sprite.UvOffset);
    }
}
