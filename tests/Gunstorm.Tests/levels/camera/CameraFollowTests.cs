/*
 * Checks where the follow camera ends up: centred on its target plus padding, held inside the
 * margins, and moved after the other late updates of the frame. Each test has its own
 * CameraFixture, whose follow speed of 1000 makes the camera land on its goal in a single frame. A
 * test therefore places the soldier, steps once and reads the position, and only the smoothing and
 * allocation tests lower the speed. The remaining tests cover a missing target, the return to the
 * player and memory use per frame.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Camera;

[Collection(CameraCollection.Name)]
public sealed class CameraFollowTests : IDisposable
{
    private readonly CameraFixture _f = new();

    public void Dispose() => _f.Dispose();

    // Margins left, right, top, bottom; soldier x, y; padding x, y; expected camera centre. The view is 16 × 9.
    [Theory]
    [InlineData(-100f, 100f, 100f, -100f, 3f, 1f, 2f, 1.5f, 5f, 2.5f)]      // free: soldier plus padding
    [InlineData(0f, 100f, 100f, -100f, 3f, 0f, 0f, 0f, 8f, 0f)]             // held off the left margin
    [InlineData(-100f, 20f, 100f, -100f, 30f, 0f, 0f, 0f, 12f, 0f)]         // held off the right margin
    [InlineData(-100f, 100f, 6f, -100f, 0f, 10f, 0f, 0f, 0f, 1.5f)]         // held under the top margin
    [InlineData(-100f, 100f, 100f, -2f, 0f, -10f, 0f, 0f, 0f, 2.5f)]        // held over the bottom margin
    [InlineData(0f, 10f, 100f, -100f, 5f, 0f, 0f, 0f, 2f, 0f)]              // 10 apart, 16 wide: the right wins
    [InlineData(-100f, 100f, 4f, 0f, 0f, 2f, 0f, 0f, 0f, 4.5f)]             // 4 apart, 9 high: the bottom wins
    [InlineData(0f, 100f, 100f, 0f, -50f, -50f, 0f, 0f, 8f, 4.5f)]          // a corner
    public void The_camera_centres_on_the_soldier_within_the_margins(float left, float right, float top, float bottom,
        float x, float y, float padX, float padY, float expectX, float expectY)
    {
        _f.Margins(left, right, top, bottom);
        _f.Follow.paddingHorizontal = padX;
        _f.Follow.paddingVertical = padY;
        _f.PlaceSoldier(x, y);

        _f.Host.Step();

        // A margin limits the edge of the view, not its centre: with the right margin at 20 and a
        // half width of 8, the centre stops at 12. Where the margins are only 10 apart, the left
        // one asks for 8 and the right one for 2, and 2 is expected.
        Assert.Equal(expectX, _f.Camera.X, 4);
        Assert.Equal(expectY, _f.Camera.Y, 4);
        Assert.Equal(CameraFollow.CameraZ, _f.Camera.Z);
    }

    [Fact]
    public void The_camera_closes_the_gap_by_speed_times_frame_time_each_frame()
    {
        _f.Follow.followSpeed = 20f;   // a third of the way per frame at 60 frames a second
        _f.PlaceSoldier(9f, -3f);

        _f.Host.Step();
        Assert.Equal(3f, _f.Camera.X, 3);
        Assert.Equal(-1f, _f.Camera.Y, 3);

        _f.Host.Step();
        // The gap left is 6 and a third of it is 2, so the camera goes from 3 to 5; each step
        // shrinks with the gap.
        Assert.Equal(5f, _f.Camera.X, 3);

        _f.Host.Step(120);
        Assert.Equal(9f, _f.Camera.X, 3);
    }

    /// <summary>Moves the soldier in its own LateUpdate, registered after the camera.</summary>
    private sealed class LateMover : GameBehaviour
    {
        /// <summary>
        /// Must be set before the next frame, because LateUpdate uses it without a null check.
        /// </summary>
        public Transform? Soldier;

        protected override void LateUpdate() => Soldier!.Position += new Vector3(1f, 0f, 0f);
    }

    [Fact]
    public void The_camera_sees_where_other_late_updates_left_the_soldier_that_frame()
    {
        new GameObject("Mover").AddComponent<LateMover>().Soldier = _f.Soldier;
        _f.Host.Step();   // the mover starts

        _f.Host.Step();

        // The mover shifts the soldier by 1 each frame, so a camera that read his position too
        // early would be one unit behind.
        Assert.Equal(_f.Soldier.Position.X, _f.Camera.X, 4);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_it_is()
    {
        _f.Follow.Transform.Position = new Vector3(4f, 1f, CameraFollow.CameraZ);
        _f.Follow.SetTarget(null);
        // The shake is added to show that, without a target, it does not move the camera either.
        _f.Follow.AddShake(1f, 0.5f);

        _f.Host.Step(10);

        Assert.Equal(new Vector3(4f, 1f, CameraFollow.CameraZ), _f.Camera);
    }

    [Fact]
    public void Resetting_to_the_player_follows_the_soldier_again_at_the_play_size()
    {
        var boss = new GameObject("Boss").Transform;
        boss.Position = new Vector3(30f, 0f, 0f);
        _f.Follow.SetTarget(boss);
        _f.Follow.SetSlowMotion();
        // Target, slow motion and view size are all changed first, so the reset has to undo each
        // of them.
        _f.Follow._camera!.OrthographicSize = 3f;

        _f.Follow.ResetCameraToPlayer();
        _f.Host.Step();

        Assert.False(_f.Follow.flagSlowMotion);
        Assert.Same(_f.Soldier, _f.Follow.target);
        Assert.Equal(CameraFollow.PlayViewSize, _f.Follow.GetCameraSize());
        Assert.Equal(0f, _f.Camera.X, 4);
    }

    [Fact]
    public void Following_shaking_and_slow_motion_allocate_nothing_per_frame()
    {
        _f.Follow.followSpeed = 20f;
        _f.Margins(-50f, 50f, 50f, -50f);
        _f.Follow.slowMotion!.Show(100f, null);
        _f.Follow.AddShake(0.5f, 100f);
        // Warm-up frames keep one-time allocations out of the count. The slow motion and the shake
        // each last 100 seconds, so both are still running in the measured frames.
        _f.Host.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            _f.PlaceSoldier(i * 0.1f, 0f);
            _f.Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
