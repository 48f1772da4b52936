/*
 * Runs tweens against real Transforms and SpriteRenderers on a headless host whose frames have a
 * fixed length, so each expected value can be worked out from a frame count. A test sets up host
 * and object, starts tweens, steps the host and reads the properties or a journal filled by
 * callbacks. Nothing moves between steps, which is why order matters: callbacks and setters such
 * as SetEase or SetDelay are chained before the first step. Many tests stop one frame short of an
 * end to pin the exact frame on which something happens.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A sixteenth of a second has an exact binary form, so adding frames up gives exactly 0.25,
    /// 0.5 or 1 and no end slips to the next frame through rounding.
    /// </summary>
    private const float Frame = 0.0625f;
    /// <summary>
    /// Turns seconds into whole frames: 0.25 gives 4, 0.5 gives 8, 1 gives 16. Use times that are
    /// multiples of Frame, or the rounding shifts the moment being tested.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using on a
    /// discard-like local. The start position is set before any tween exists, so tweens read it as
    /// their start.
    /// </summary>
    private static (HeadlessHost Host, Transform T) Setup(Vector3 start = default)
    {
        var host = new HeadlessHost(frameTime: Frame);
        var t = new GameObject("box").Transform;
        t.Position = start;
        return (host, t);
    }

    [Fact]
    public void Moves_with_the_default_ease_and_ends_exactly_on_the_target()
    {
        var (host, t) = Setup();
        using var _ = host;
        var target = new Vector3(10.3f, -2.7f, 0f);
        var tw = t.MoveTo(target, 1f);

        host.Step(Frames(0.5f));
        // OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, so x is 7.725 here.
        Assert.Equal(10.3f * 0.75f, t.Position.X, 3);            // OutQuad at half time
        host.Step(Frames(0.5f));
        Assert.Equal(target, t.Position);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_after_it()
    {
        var (host, t) = Setup();
        using var _ = host;
        var journal = new List<string>();
        // The callback reads the position at the moment it fires, so the journal shows which start
        // value was in force.
        t.MoveXTo(4f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => journal.Add($"start x={t.Position.X}"));

        host.Step(Frames(0.25f));
        t.Position = new Vector3(2f, 7f, 0f);                     // moved during the delay
        // 4 + 3 = 7 frames have now passed, one short of the 8 that make up the delay, so the
        // start callback must still be silent.
        host.Step(Frames(0.25f) - 1);
        Assert.Empty(journal);
        host.Step(1);
        Assert.Equal(new[] { "start x=2" }, journal);
        host.Step(Frames(0.5f));
        Assert.Equal(3f, t.Position.X, 4);                        // halfway from 2 to 4
        Assert.Equal(7f, t.Position.Y);                           // the other axis is left alone
    }

    [Theory]
    [InlineData(5f, 2f)]       // 10 units at 5 a second
    [InlineData(20f, 0.5f)]
    public void Speed_based_duration_is_distance_over_speed(float speed, float seconds)
    {
        var (host, t) = Setup(new Vector3(0, 0, 0));
        using var _ = host;
        // With SetSpeedBased the second argument is read as units a second. The distance is the
        // square root of 36 + 64, so 10 units: at speed 5 that takes 2 seconds or 32 frames, at 20
        // it takes 8 frames.
        var tw = t.MoveTo(new Vector3(6, 8, 0), speed).SetSpeedBased().SetEase(Ease.Linear);

        // Stopping one frame early catches a duration that is too short, and the single step after
        // it one that is too long.
        host.Step(Frames(seconds) - 1);
        Assert.True(tw.IsActive);
        host.Step(1);
        Assert.False(tw.IsActive);
        Assert.Equal(new Vector3(6, 8, 0), t.Position);
    }

    [Fact]
    public void Relative_ends_are_offsets_from_the_start()
    {
        var (host, t) = Setup(new Vector3(1, 1, 0));
        using var _ = host;
        float value = 10f;
        t.MoveBy(new Vector3(3, -1, 0), 0.5f);
        // Goes through a getter and setter instead of a Transform: 10 + 5 ends at 15. The scale
        // below adds up in the same way, (2, 2, 1) + (1, 1, 0) = (3, 3, 1).
        Tweens.To(() => value, v => value = v, 5f, 0.5f).SetRelative();
        t.LocalScale = new Vector3(2, 2, 1);
        t.ScaleTo(new Vector3(1, 1, 0), 0.5f).SetRelative();

        host.Step(Frames(0.5f));

        Assert.Equal(new Vector3(4, 0, 0), t.Position);
        Assert.Equal(15f, value);
        Assert.Equal(new Vector3(3, 3, 1), t.LocalScale);
    }

    [Fact]
    public void Killing_one_tween_or_all_of_a_target()
    {
        var (host, t) = Setup();
        using var _ = host;
        var other = new GameObject("other").Transform;
        var sprite = t.GameObject.AddComponent<SpriteRenderer>();
        var completed = new List<string>();

        var single = t.MoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("single"));
        host.Step(Frames(0.5f));
        single.Kill();
        host.Step(Frames(1f));
        // Half of the 16 frames ran on a linear ease, so x stopped at 5 of 10; the 16 frames after
        // the kill add nothing.
        Assert.Equal(5f, t.Position.X, 4);                         // stays where it was stopped
        Assert.Empty(completed);

        t.MoveYTo(3f, 1f);
        t.ScaleTo(2f, 1f);
        sprite.FadeTo(0f, 1f);
        other.MoveXTo(1f, 1f);
        // Counts the move and the scale, whose target is the Transform. The fade belongs to the
        // sprite component and survives until the kill by GameObject below, which then finds just
        // that one.
        Assert.Equal(2, Tweens.Kill(t));
        Assert.True(Tweens.IsTweening(sprite));
        Assert.Equal(1, Tweens.Kill(t.GameObject));                // the object also stands for its components
        Assert.True(Tweens.IsTweening(other));

        var finish = t.MoveXTo(-1f, 1f).OnComplete(() => completed.Add("completed by kill"));
        // Completing by kill writes the end value and calls OnComplete within the call itself, as
        // no step follows before the asserts.
        finish.Kill(complete: true);
        Assert.Equal(-1f, t.Position.X);
        Assert.Equal(new[] { "completed by kill" }, completed);
    }

    [Fact]
    public void Callbacks_come_in_order_start_updates_complete_after_the_last_loop()
    {
        var (host, t) = Setup();
        using var _ = host;
        var journal = new List<string>();
        t.MoveXTo(1f, 0.25f).SetLoops(2).OnStart(() => journal.Add("start")).OnUpdate(() => journal.Add("update"))
            .OnComplete(() => journal.Add("complete"));

        // Steps twice as long as the two loops need, so an update or a second complete after the
        // end would show up in the counts.
        host.Step(Frames(1f));

        Assert.Equal("start", journal[0]);
        Assert.Equal("complete", journal[^1]);
        // Two loops of 0.25 seconds make 8 frames with one update each, the finishing frame
        // included.
        Assert.Equal(Frames(0.5f), journal.Count(s => s == "update"));
        Assert.Equal(1, journal.Count(s => s == "start"));
        Assert.Equal(1, journal.Count(s => s == "complete"));
    }

    /// <summary>
    /// Going from 0 to 2, Restart ends on 2 however often it runs; Yoyo ends on 0 after an even
    /// count and on 2 after an odd one; Incremental adds 2 per loop, so three loops reach 6.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 2f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 2f)]
    [InlineData(LoopType.Incremental, 3, 6f)]
    public void Loops_end_exactly_where_their_type_says(LoopType type, int loops, float endX)
    {
        var (host, t) = Setup();
        using var _ = host;
        t.MoveXTo(2f, 0.25f).SetLoops(loops, type);
        // The two spare frames show that the value rests at the end and doesn't begin another
        // loop.
        host.Step(Frames(0.25f * loops) + 2);
        Assert.Equal(endX, t.Position.X);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_unless_they_run_in_real_time()
    {
        var (host, t) = Setup();
        using var _ = host;
        float menu = 0f;
        t.MoveXTo(10f, 1f);
        Tweens.To(() => menu, v => menu = v, 1f, 0.5f).SetUnscaled();
        host.Step(2);
        // Taken after two frames, when the move is under way, so a frozen tween can be told from
        // one that never started.
        float x = t.Position.X;

        host.Context.Time.TimeScale = 0f;
        // These 16 frames last longer than the 0.5 seconds of the unscaled tween, which therefore
        // finishes while the scaled one stands still.
        host.Step(Frames(1f));
        Assert.Equal(x, t.Position.X);
        Assert.Equal(1f, menu);

        host.Context.Time.TimeScale = 1f;
        host.Step(Frames(1f));
        Assert.Equal(10f, t.Position.X);
    }

    [Fact]
    public void Sequence_plays_its_parts_on_one_timeline()
    {
        var (host, t) = Setup();
        using var _ = host;
        var journal = new List<string>();
        // Timeline: x moves from 0 to 0.5 with y joined at 0, the interval runs from 0.5 to 0.75,
        // the callback sits at 0.75 and the second x move fills 0.75 to 1.25. The interval begins
        // at the end of the longer joined part, not at the end of y.
        var seq = Tweens.Sequence()
            .Append(t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .Join(t.MoveYTo(2f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => journal.Add($"call x={t.Position.X}"))
            .Append(t.MoveXTo(3f, 0.5f).SetEase(Ease.Linear).OnStart(() => journal.Add($"second starts x={t.Position.X}")))
            .OnComplete(() => journal.Add("done"));
        Assert.Equal(1.25f, seq.Duration);

        host.Step(Frames(0.25f));
        Assert.Equal(new Vector3(0.5f, 2f, 0f), t.Position);
        host.Step(Frames(0.5f));
        // The callback and the second tween share the time 0.75 and run in the order they were
        // appended. The second tween reads its start only now, as x=1.
        Assert.Equal(new[] { "call x=1", "second starts x=1" }, journal);   // both sit at 0.75
        host.Step(Frames(0.25f));
        // At 1.0 the second move is halfway from 1 to 3.
        Assert.Equal(2f, t.Position.X, 4);
        host.Step(Frames(0.25f));
        Assert.Equal(new[] { "call x=1", "second starts x=1", "done" }, journal);
        Assert.Equal(3f, t.Position.X);
    }

    [Fact]
    public void Restart_loops_of_a_sequence_replay_from_the_captured_start()
    {
        var (host, t) = Setup();
        using var _ = host;
        int calls = 0;
        Tweens.Sequence()
            .Append(t.MoveXTo(1f, 0.25f).SetEase(Ease.Linear))
            .Append(t.MoveXTo(2f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2);

        host.Step(Frames(0.5f) + 1);                   // just into the second loop
        // One frame into the loop is 0.0625 / 0.25 = a quarter of the way from 0 to 1. If the
        // start were read again it would be 2, and x would be 2 - 0.25 = 1.75.
        Assert.Equal(0.25f, t.Position.X, 4);
        Assert.Equal(1, calls);
        host.Step(Frames(1f));
        Assert.Equal(2f, t.Position.X);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Then_starts_the_next_tween_when_the_first_completes()
    {
        var (host, t) = Setup();
        using var _ = host;
        var first = t.MoveXTo(1f, 0.5f).SetEase(Ease.Linear);
        // Then hands back the handle of the following tween, so second stands for the y move,
        // which is held until first completes.
        var second = first.Then(t.MoveYTo(1f, 0.5f).SetEase(Ease.Linear));

        host.Step(Frames(0.5f));
        Assert.Equal(new Vector3(1, 0, 0), t.Position);
        // The step that completes the first tween doesn't yet play the second; its 8 frames are
        // counted from the next step.
        Assert.False(second.IsPlaying);
        host.Step(Frames(0.25f));
        Assert.Equal(0.5f, t.Position.Y, 4);
        host.Step(Frames(0.25f));
        Assert.Equal(new Vector3(1, 1, 0), t.Position);

        // Killing the first drops the chain.
        var a = t.MoveXTo(5f, 0.5f);
        var b = a.Then(t.MoveYTo(5f, 0.5f));
        a.Kill();
        host.Step(Frames(1f));
        // The waiting tween ends along with the one it waits for, so y keeps its 1 from the
        // earlier chain.
        Assert.False(b.IsActive);
        Assert.Equal(1f, t.Position.Y);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_silently()
    {
        var (host, t) = Setup();
        using var _ = host;
        bool completed = false;
        var sprite = t.GameObject.AddComponent<SpriteRenderer>();
        // One tween targets the Transform and the other a component of the same object. Destroying
        // the object must end both, and the shared flag shows that neither reports completion.
        var move = t.MoveXTo(5f, 1f).OnComplete(() => completed = true);
        var fade = sprite.FadeTo(0f, 1f).OnComplete(() => completed = true);
        host.Step(2);

        EngineObject.Destroy(t.GameObject);
        host.Step(Frames(2f));

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Colour_and_fade_reach_any_tintable()
    {
        var (host, t) = Setup();
        using var _ = host;
        var sprite = t.GameObject.AddComponent<SpriteRenderer>();
        sprite.ColorTo(new Color(1, 0, 0, 1), 0.5f);
        // Runs half a second longer than the colour tween, so its alpha of 0.25 is the last one
        // written, while the red set by the other stays.
        sprite.FadeTo(0.25f, 1f).SetEase(Ease.Linear);
        host.Step(Frames(1f));
        Assert.Equal(new Color(1, 0, 0, 0.25f), sprite.Color);
    }

    [Fact]
    public void Rotation_takes_the_short_way_unless_relative()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.LocalEulerAngles = new Vector3(0, 0, 350);
        t.RotateTo(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        host.Step(Frames(0.5f));
        // From 350 to 10 is 20 degrees by way of 0, so halfway is 0; the long way would stand at
        // 180. DeltaAngle is used because an angle next to 0 may read as just under 360.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, t.EulerAngles.Z), 2);
        host.Step(Frames(0.5f));
        Assert.Equal(10f, t.EulerAngles.Z, 2);

        float seen = 0f;
        // A whole turn starts and ends on the same angle, so the end value alone can't prove any
        // motion. The update keeps the largest distance from 10 degrees, which reaches 180 at half
        // time.
        t.RotateTo(new Vector3(0, 0, 360), 1f).SetRelative().SetEase(Ease.Linear).OnUpdate(() => seen = MathF.Max(seen, MathF.Abs(Mathf.DeltaAngle(10f, t.EulerAngles.Z))));
        host.Step(Frames(1f));
        Assert.True(seen > 170f, "a relative whole turn spins all the way round");
        Assert.Equal(10f, t.EulerAngles.Z, 2);
    }

    [Fact]
    public void Shake_stays_within_its_strength_returns_home_and_repeats_with_the_seed()
    {
        // Each run builds and disposes its own host, with the seed given to the host and not to
        // the shake, and returns the position after each frame.
        List<Vector3> Run(int seed)
        {
            using var host = new HeadlessHost(seed, Frame);
            var t = new GameObject("cam").Transform;
            t.LocalPosition = new Vector3(3, 4, -10);
            t.ShakePosition(0.5f, 0.4f, vibrato: 20);
            var path = new List<Vector3>();
            // 8 frames of shaking plus 2 at rest, so the last entry is the position after the
            // shake has ended.
            for (int i = 0; i < Frames(0.5f) + 2; i++)
            {
                host.Step();
                path.Add(t.LocalPosition);
                Assert.True(Vector2.Distance(new Vector2(3, 4), new Vector2(t.LocalPosition.X, t.LocalPosition.Y)) <= 0.4f + 1e-4f);
            }
            return path;
        }

        var a = Run(1);
        Assert.Equal(new Vector3(3, 4, -10), a[^1]);
        // Without this a shake that never moves would pass both the strength limit and the return
        // home.
        Assert.Contains(a, p => Vector3.Distance(p, new Vector3(3, 4, -10)) > 0.1f);
        Assert.Equal(a, Run(1));
        Assert.NotEqual(a, Run(2));
    }

    [Fact]
    public void A_kept_handle_never_reaches_the_tween_that_reuses_its_slot()
    {
        var (host, t) = Setup();
        using var _ = host;
        var old = t.MoveXTo(1f, 0.125f);
        // 4 frames, while the tween needs 2, so it has finished and its handle is stale before the
        // next tween is made.
        host.Step(Frames(0.25f));
        Assert.False(old.IsActive);

        var fresh = t.MoveYTo(2f, 0.5f);
        old.Kill();
        old.SetEase(Ease.InBack);
        host.Step(Frames(0.5f));
        // If the stale handle's Kill had reached the new tween, y would have stayed at its start.
        Assert.Equal(2f, t.Position.Y);
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill();                    // harmless
    }

    [Fact]
    public void Delayed_call_fires_once_after_its_time()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        int calls = 0;
        Tweens.Delay(0.5f, () => calls++);
        // 7 of the 8 frames, so the call must not have come yet; the 16 that follow would reveal a
        // repeat.
        host.Step(Frames(0.5f) - 1);
        Assert.Equal(0, calls);
        host.Step(Frames(1f));
        Assert.Equal(1, calls);
    }
}
