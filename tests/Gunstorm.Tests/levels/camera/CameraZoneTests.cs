/*
 * Checks how zones control the camera: walls that set the side margins, areas that lock only some
 * sides, and the scroll that leads into a new zone. The scroll starts when MoveCameraToNewZone is
 * posted and ends by posting ClearZone with the same zone number. The constructor registers a
 * listener that collects those numbers in _cleared, so tests can check both the value and how
 * often it came. While the scroll runs, the camera does not follow the soldier.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Levels.Camera;

[Collection(CameraCollection.Name)]
public sealed class CameraZoneTests : IDisposable
{
    private readonly CameraFixture _f = new();
    private readonly List<object?> _cleared = new();

    public CameraZoneTests()
    {
        var listener = new GameObject("Zone").AddComponent<Listener>();
        listener.RegisterListener(EventID.ClearZone, (_, zone) => _cleared.Add(zone));
    }

    public void Dispose() => _f.Dispose();

    // Start wall x and lock side, end wall x and lock side; whether the pair holds; the margins it gives.
    [Theory]
    [InlineData(10f, CameraLockDirection.Left, 40f, CameraLockDirection.Right, true, 10f, 40f)]
    [InlineData(40f, CameraLockDirection.Right, 10f, CameraLockDirection.Left, true, 10f, 40f)]
    [InlineData(10f, CameraLockDirection.Left, 40f, CameraLockDirection.Left, false, -100f, 100f)]
    [InlineData(10f, CameraLockDirection.Up, 40f, CameraLockDirection.Down, false, -100f, 100f)]
    [InlineData(10f, CameraLockDirection.Right, 40f, CameraLockDirection.Right, false, -100f, 100f)]
    public void Zone_walls_lock_the_left_and_right_margins_by_their_directions(float startX, CameraLockDirection startDir,
        float endX, CameraLockDirection endDir, bool holds, float expectLeft, float expectRight)
    {
        _f.Margins(-100f, 100f, 20f, -20f);

        // The walls may come in either order, since their lock sides decide which margin each one
        // sets. A refused pair never reaches LockTo, so the margins keep their values of -100 and
        // 100.
        bool ok = CameraBounds.TryFromWalls(startX, startDir, endX, endDir, out var bounds);
        if (ok) _f.Follow.LockTo(bounds);

        Assert.Equal(holds, ok);
        Assert.Equal(expectLeft, _f.Follow.marginLeft);
        Assert.Equal(expectRight, _f.Follow.marginRight);
        Assert.Equal(20f, _f.Follow.marginTop);      // the map's top and bottom stay
        Assert.Equal(-20f, _f.Follow.marginBottom);
    }

    /// <summary>
    /// Holds nothing but bounds, so that LockTo can be given an area instead of bare bounds.
    /// </summary>
    private sealed class Arena : ICameraArea
    {
        public CameraBounds CameraBounds { get; init; }
    }

    [Fact]
    public void A_locked_area_holds_the_view_only_on_its_locked_sides()
    {
        _f.Margins(-100f, 100f, 100f, -100f);
        // The unlocked left (0) and bottom (-50) are values the soldier goes beyond, so the test
        // would fail if they were held.
        _f.Follow.LockTo(new Arena { CameraBounds = new CameraBounds(0f, 30f, 6f, -50f, CameraLockSides.Right | CameraLockSides.Top) });

        _f.PlaceSoldier(-60f, 40f);
        _f.Host.Step();
        Assert.Equal(-60f, _f.Camera.X, 4);   // the left side is open
        // The top at 6 less the half height of 4.5 gives 1.5; in the same way the right at 30 less
        // 8 gives 22 below.
        Assert.Equal(1.5f, _f.Camera.Y, 4);   // under the top

        _f.PlaceSoldier(60f, -60f);
        _f.Host.Step();
        Assert.Equal(22f, _f.Camera.X, 4);    // off the right
        Assert.Equal(-60f, _f.Camera.Y, 4);   // the bottom is open
    }

    [Fact]
    public void The_zone_scroll_stops_on_the_soldiers_x_of_the_moment_and_posts_ClearZone_once()
    {
        // The padding lifts the camera off y = 0, so that an unchanged height during the scroll
        // means something.
        _f.Follow.paddingVertical = 1f;
        _f.Host.Step();
        float y = _f.Camera.Y;
        _f.PlaceSoldier(20f, 0f);

        EventDispatcher.Instance.PostEvent(EventID.MoveCameraToNewZone, null, 3);
        _f.PlaceSoldier(35f, 2f);   // he walks on; the scroll still ends where he was
        _f.Host.StepSeconds(1f);

        Assert.Equal(10f, _f.Camera.X, 2);   // 10 units a second, not the follow speed
        Assert.Equal(y, _f.Camera.Y);        // no following during the scroll
        Assert.Empty(_cleared);

        // Ten units remain, about 60 frames at 10 units a second, so 90 leaves some room.
        Assert.True(_f.Host.StepUntil(() => _cleared.Count > 0, 90));
        Assert.Equal(20f, _f.Camera.X);
        Assert.False(_f.Follow.flagMoveToNewZone);

        _f.Host.Step(60);
        Assert.Equal(new object?[] { 3 }, _cleared);
        Assert.Equal(35f, _f.Camera.X, 4);   // and then it follows him again
    }

    [Fact]
    public void The_zone_scroll_waits_while_the_game_is_paused()
    {
        _f.PlaceSoldier(20f, 0f);
        EventDispatcher.Instance.PostEvent(EventID.MoveCameraToNewZone, null, 2);
        Time.TimeScale = 0f;

        // Two seconds of frames would finish the 20-unit scroll if it ran on real time.
        _f.Host.Step(120);

        Assert.Equal(0f, _f.Camera.X);
        Assert.Empty(_cleared);
    }
}
