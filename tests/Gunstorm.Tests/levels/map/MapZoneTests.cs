/*
 * Checks the life of a map zone: locking on entry, counting down its main units, opening, and
 * ending the stage in the final zone. Build initialises the map in zone 1, and the tests then
 * drive it by posting EnterZone or by killing enemies through the fixture, which posts UnitDie.
 * The map keeps a main-unit count per zone, and remainingMainUnit follows the current one. When it
 * reaches zero, an ordinary zone opens and a final zone finishes the stage.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Maps;

public sealed class MapZoneTests
{
    /// <summary>Zone 1: two main units; zone 2: none; zone 3 (final): one.</summary>
    private static MapData ThreeZones() => new()
    {
        enemyData = new()
        {
            MapFixture.Entry(0, 1, 1, true), MapFixture.Entry(1, 1, 1, true), MapFixture.Entry(2, 1, 1, false),
            MapFixture.Entry(3, 3, 2, true),
        },
    };

    [Fact]
    public void Zone_one_starts_locked_between_its_walls()
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());

        Assert.Equal(1, map.CurrentZoneId);
        // Zone 1 has three entries, but the third is not a main unit and does not hold the zone.
        Assert.Equal(2, map.remainingMainUnit);
        Assert.True(map.mainZones[0].wallStart!.ActiveSelf);
        Assert.True(map.mainZones[0].wallEnd!.ActiveSelf);
        Assert.Equal((0f, 20f), (f.Camera.marginLeft, f.Camera.marginRight));
    }

    [Fact]
    public void Killing_the_last_main_unit_opens_the_zone_and_scrolls_on()
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());
        // The count of two comes from the placement data. MainEnemy only registers live units that
        // can be killed against it.
        var a = f.MainEnemy(1);
        var b = f.MainEnemy(1);

        f.Kill(a);
        // One of two is dead, so the zone must stay shut.
        Assert.Equal(0, f.Count(EventID.MoveCameraToNewZone));
        f.Kill(b);

        Assert.Equal(1, f.Count(EventID.MoveCameraToNewZone));
        Assert.False(map.mainZones[0].wallEnd!.ActiveSelf);
        Assert.True(map.mainZones[0].objectAppearWhenClear[0].ActiveSelf);
        Assert.Equal(new[] { "arrow right" }, f.hud.calls);
        // Back to the map's own bounds.
        Assert.Equal((-2f, 62f), (f.Camera.marginLeft, f.Camera.marginRight));
    }

    [Fact]
    public void A_zone_without_main_units_clears_on_entry_and_shows_the_arrow()
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());

        EventDispatcher.Instance.PostEvent(EventID.EnterZone, null, 2);

        Assert.Equal(2, map.CurrentZoneId);
        Assert.Equal(0, map.remainingMainUnit);
        Assert.Equal(1, f.Count(EventID.MoveCameraToNewZone));
        Assert.Contains("arrow right", f.hud.calls);
        // Zone 1 counts as passed because it was left, even though its main units were never
        // killed.
        Assert.Equal(new[] { 1 }, map.passedZones);
    }

    [Fact]
    public void A_kill_in_another_zone_lowers_only_that_zone()
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());

        // The dead unit's own zone id decides which count falls. Zone 3 goes from 1 to 0 while the
        // current zone 1 keeps its two and does not open.
        f.Kill(f.MainEnemy(3));

        Assert.Equal(0, map.mainEnemies[3]);
        Assert.Equal(2, map.remainingMainUnit);
        Assert.Equal(0, f.Count(EventID.MoveCameraToNewZone));
    }

    [Fact]
    public void The_final_zone_ends_the_stage_after_slow_motion()
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());
        var last = f.MainEnemy(3, 45f);
        EventDispatcher.Instance.PostEvent(EventID.EnterZone, null, 3);

        f.Kill(last);
        Assert.Equal(SlowMotion.SlowTimeScale, f.Host.Context.Time.TimeScale);
        Assert.Contains("hide controls", f.hud.calls);
        // 3.5 real seconds at a fifth of the speed: 0.7 s of game time, 3.5 s of frames.
        f.Host.StepSeconds(3.3f);
        Assert.Equal(0, f.Count(EventID.FinishStage));
        // 3.3 + 0.3 = 3.6 s, so the two checks bracket the 3.5 s of slow motion.
        f.Host.StepSeconds(0.3f);

        Assert.Equal(1, f.Count(EventID.FinishStage));
        // The event carries the delay as its parameter, so listeners receive it with the finish.
        Assert.Equal(Map.FinishStageDelay, f.events.Single(e => e.id == EventID.FinishStage).param);
        // Normal speed has to be back by the time the stage finishes.
        Assert.Equal(1f, f.Host.Context.Time.TimeScale);
    }

    [Fact]
    public void A_final_zone_entered_from_an_unknown_zone_still_finishes()
    {
        using var f = new MapFixture();
        var map = f.Build(1, new MapData());
        map.CurrentZoneId = 7; // a zone the map does not have
        EventDispatcher.Instance.PostEvent(EventID.EnterZone, null, 1);

        // No main units in the final zone: it finishes at once and the absent index opens no wall.
        Assert.Equal(1, f.Count(EventID.FinishStage));
    }

    [Fact]
    public void Adding_a_main_unit_to_a_zone_the_data_never_counted_creates_its_count()
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());
        // Zone 2 has no entry in the data, so its count has to be created rather than raised.
        EventDispatcher.Instance.PostEvent(EventID.EnterZone, null, 2);

        map.AddMainUnitToCurrentZone(f.MainEnemy(2));

        Assert.Equal(1, map.mainEnemies[2]);
        Assert.Equal(1, map.remainingMainUnit);
    }

    /// <summary>
    /// Each wall sets the margin named by its direction to its own x. Swapping the directions
    /// therefore swaps the values, even though left then exceeds right.
    /// </summary>
    [Theory]
    [InlineData(CameraLockDirection.Left, CameraLockDirection.Right, 0f, 20f)]
    [InlineData(CameraLockDirection.Right, CameraLockDirection.Left, 20f, 0f)]
    public void Lock_directions_set_the_camera_margins(CameraLockDirection start, CameraLockDirection end, float left, float right)
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());
        var zone = map.mainZones[0];
        zone.wallStartLockDir = start;
        zone.wallEndLockDir = end;
        // Start wall at x 0, end wall at x 20.

        zone.Lock();

        Assert.Equal((left, right), (f.Camera.marginLeft, f.Camera.marginRight));
    }

    [Fact]
    public void An_invalid_lock_pair_only_logs()
    {
        using var f = new MapFixture();
        var map = f.Build(3, ThreeZones());
        // Build has already locked the zone and set this margin to 0. A value no wall would give
        // shows whether the second lock touches it.
        f.Camera.SetMarginLeft(-5f);
        map.mainZones[0].wallStartLockDir = CameraLockDirection.Up;

        map.mainZones[0].Lock();

        Assert.Equal(-5f, f.Camera.marginLeft);
        // Only the start wall is changed; Right is the end wall's default direction.
        Assert.Equal(1, f.Log.CountContaining("Invalid lock dir, wall start=Up, wall end=Right"));
    }
}
