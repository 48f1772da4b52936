/*
 * Checks the slow motion that the camera owns: it lowers the time scale and the physics step,
 * counts its length in real seconds, then restores both and runs its callbacks. Callbacks made by
 * Call write their names to _calls, which shows their order and that none runs twice. The tests
 * stop just before the end and step a little past it, so both sides of the limit are checked.
 * Starting again while one is running restarts the clock but keeps the earlier callback.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Camera;

[Collection(CameraCollection.Name)]
public sealed class SlowMotionTests : IDisposable
{
    private readonly CameraFixture _f = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _f.Dispose();

    private SlowMotion Slow => _f.Follow.slowMotion!;

    private Action Call(string name) => () => _calls.Add(name);

    [Fact]
    public void Slow_motion_slows_time_and_physics_for_its_real_seconds_then_restores_them_and_calls_back_once()
    {
        Slow.Show(3.5f, Call("finish"));

        Assert.True(Slow.IsShowing);
        Assert.True(_f.Follow.flagSlowMotion);
        Assert.Equal(0.2f, Time.TimeScale);

        _f.Host.Step();
        // The normal step of 0.02 times the scale of 0.2 gives 0.004.
        Assert.Equal(0.004f, Time.FixedDeltaTime, 6);

        _f.Host.StepSeconds(3.4f);   // real seconds: the host steps real frame time
        Assert.True(Slow.IsShowing);
        Assert.Empty(_calls);

        // The total is now about 3.57 s, just past the 3.5 asked for.
        _f.Host.StepSeconds(0.15f);
        Assert.False(Slow.IsShowing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(TimeState.DefaultFixedDeltaTime, Time.FixedDeltaTime);
        Assert.Equal(new[] { "finish" }, _calls);

        _f.Host.Step(300);
        Assert.Single(_calls);
    }

    [Fact]
    public void The_physics_step_follows_the_time_scale_while_slow_motion_runs()
    {
        Slow.Show(3.5f, null);
        _f.Host.Step();

        // The scale is changed from outside during the slow motion, and the step must follow it:
        // 0.02 × 0.5 = 0.01.
        Time.TimeScale = 0.5f;
        _f.Host.Step();

        Assert.Equal(0.01f, Time.FixedDeltaTime, 6);
    }

    // The first slow motion's callback, the second one's, and the calls expected when the second ends.
    [Theory]
    [InlineData("finish", null, new[] { "finish" })]
    [InlineData("finish", "death", new[] { "finish", "death" })]
    [InlineData(null, "death", new[] { "death" })]
    public void A_second_slow_motion_keeps_the_pending_callback_and_runs_it_when_it_ends(string? first, string? second, string[] expected)
    {
        Slow.Show(3.5f, first == null ? null : Call(first));
        _f.Host.StepSeconds(2f);

        // Two seconds of the first are gone, so without a restart it would end 1.5 s from here,
        // well inside the next wait.
        Slow.Show(3.5f, second == null ? null : Call(second));
        _f.Host.StepSeconds(3.4f);
        Assert.Empty(_calls);         // the clock started again

        _f.Host.StepSeconds(0.15f);
        Assert.Equal(expected, _calls);
        _f.Host.Step(300);
        Assert.Equal(expected, _calls);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_callback_that_starts_another_slow_motion_keeps_that_one_and_its_callback()
    {
        Slow.Show(1f, () =>
        {
            _calls.Add("first");
            // Runs while the first slow motion is ending, so that ending must not wipe out the
            // state or the callback set here.
            Slow.Show(1f, Call("second"));
        });

        _f.Host.StepSeconds(1.05f);
        Assert.Equal(new[] { "first" }, _calls);
        Assert.True(Slow.IsShowing);
        Assert.Equal(0.2f, Time.TimeScale);

        _f.Host.StepSeconds(1.05f);
        Assert.Equal(new[] { "first", "second" }, _calls);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Reset_returns_the_camera_to_the_soldier()
    {
        var jet = new GameObject("Jet").Transform;
        _f.Follow.SetTarget(jet);
        Slow.Show(3.5f, null);

        // No frame is stepped afterwards, so the flag and the target must be restored by the call
        // itself.
        Slow.Reset();

        Assert.False(_f.Follow.flagSlowMotion);
        Assert.Same(_f.Soldier, _f.Follow.target);
    }
}
