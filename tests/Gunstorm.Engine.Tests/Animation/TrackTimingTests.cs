/*
 * Drives animation tracks with chosen frame lengths and compares what they report with times
 * worked out by hand. Most tests step a StateDriver and read its Journal; those that need
 * component or frame-loop behaviour step a HeadlessHost carrying a SkeletonAnimation. The pattern
 * is to set or queue entries, step time, then check the journal, the current entry and the arm's
 * rotation. A change is reported in the frame that reaches its due time, so the expected times are
 * frame ends, not the key times themselves.
 */
using Gunstorm.Engine.Animation;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>When events, completions and hand-overs happen on a track, whatever the step size, speed or mix.</summary>
public class TrackTimingTests
{
    /// <summary>What a looping "walk" must report over <paramref name="total"/> seconds: footsteps at .25/.75 of each loop, Complete at each loop end.</summary>
    private static List<string> ExpectedWalk(float total)
    {
        // For a total of 2.7 this gives three lines for each of the first two loops, then the
        // footstep at 2.25, seven in all. The comparisons include equality, so an event exactly on
        // the total counts.
        var lines = new List<string>();
        for (int k = 0; k < 100; k++)
        {
            if (k + 0.25f <= total) lines.Add("event footstep:1");
            if (k + 0.75f <= total) lines.Add("event footstep:2");
            // The first loop that does not finish stops the list, as later loops start beyond the
            // total; the limit of 100 only bounds the search.
            if (k + 1f <= total) lines.Add("complete walk");
            else break;
        }
        return lines;
    }

    /// <summary>
    /// The totals are 2.5, 2.7, 2.4, 2.3 and 3.8 seconds. None lies on a footstep or loop end, so
    /// rounding in dt * steps cannot change the expected list.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 150)]   // ordinary frames
    [InlineData(0.45f, 6)]        // frames that straddle events and loop ends
    [InlineData(0.6f, 4)]
    [InlineData(2.3f, 1)]         // one step over two loop ends
    [InlineData(3.8f, 1)]         // one step over three loop ends
    public void Events_and_loop_completions_fire_once_each_in_order_whatever_the_step(float dt, int steps)
    {
        var d = new StateDriver(TestRigs.Soldier());
        d.State.SetAnimation(0, "walk", true);
        d.Step(dt, steps);
        // ExpectedWalk has no start line, so it is removed here. Comparing whole lists checks
        // order as well as counts.
        var lines = d.Journal.Lines.Select(l => l.Line).Where(l => l != "start walk").ToList();
        Assert.Equal(ExpectedWalk(dt * steps), lines);
    }

    [Fact]
    public void Events_at_time_zero_fire_on_the_first_step_and_then_once_per_loop()
    {
        // The event sits where one loop ends and the next begins, so a count of three shows it is
        // neither missed at the very start nor doubled at 0.5 and 1.0.
        var data = new SkeletonBuilder("zero").Bone("root").Animation("tick", a => a.Duration(0.5f).Event(0f, "tick")).Build();
        var d = new StateDriver(data);
        d.State.SetAnimation(0, "tick", true);
        d.Step(0.1f, 12);   // 1.2 s: at 0, 0.5 and 1.0
        Assert.Equal(3, d.Journal.Only("event tick").Count());
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Complete_fires_at_every_loop_end_or_once(bool loop, int completes)
    {
        // Walk lasts one second, so 3.5 seconds pass loop ends at 1, 2 and 3 when looping, but a
        // single end when not.
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var sa = new GameObject("unit").AddComponent<SkeletonAnimation>();
        sa.SkeletonData = TestRigs.Soldier();
        var journal = new StateJournal(sa.AnimationState);
        sa.AnimationState.SetAnimation(0, "walk", loop);
        host.StepSeconds(3.5f);
        Assert.Equal(completes, journal.Only("complete walk").Count());
        // Completing is not ending: a finished entry that does not loop stays current until
        // something replaces or clears it.
        Assert.Empty(journal.Only("end"));
        Assert.Equal("walk", sa.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_delayed_empty_animation_takes_over_at_its_delay_and_fades_the_shot_out_without_cutting_its_events()
    {
        // Frames of 1/32 s are exact in binary, so the expected frame times are exact too.
        const float dt = 1f / 32f;
        var d = new StateDriver(TestRigs.Soldier());
        var shot = d.State.SetAnimation(1, "shoot", false)!;
        shot.MixDuration = 0f;
        // The mix is 0.5 and the delay 0.1, so the hand-over is due at 0.1 and the fade is over at
        // 0.6.
        var empty = d.State.AddEmptyAnimation(1, 0.5f, 0.1f);

        d.Step(dt, 3);                                     // 0.09375: still the shot at full weight
        Assert.Same(shot, d.State.GetCurrent(1));
        Assert.Equal(30f, d.Skeleton.FindBone("arm")!.Rotation, 3);

        d.Step(dt);                                        // 0.125: the empty entry took over 0.025 s ago
        Assert.Same(empty, d.State.GetCurrent(1));
        Assert.Same(shot, empty.MixingFrom);
        // The overshoot past the delay is kept: 0.125 - 0.1 = 0.025. Starting the fade at zero on
        // this frame would make it depend on frame length.
        Assert.Equal(0.025f, empty.MixTime, 4);

        d.Step(dt, 7);                                     // 0.34375: fade 0.24375 / 0.5 along
        // Eleven frames make 0.34375, less the 0.1 delay is 0.24375. That is 48.75% of the fade,
        // leaving 15.375 of the shot's 30 degrees.
        Assert.Equal(30f * (1f - 0.24375f / 0.5f), d.Skeleton.FindBone("arm")!.Rotation, 2);

        d.Step(dt, 12);                                    // 0.71875
        var j = d.Journal;
        Assert.Equal(1f / 16f, j.TimeOf("event shoot"), 5);     // 0.05 falls in the frame ending at 0.0625
        Assert.Equal(0.25f, j.TimeOf("event eject"), 5);        // still fires while fading out
        Assert.Equal(13f / 32f, j.TimeOf("complete shoot"), 5); // first frame at or past 0.4
        Assert.Equal(20f / 32f, j.TimeOf("end shoot"), 5);      // fade done at 0.6 → frame ending 0.625
        Assert.Equal(20f / 32f, j.TimeOf("end <empty>"), 5);    // and the track is free
        Assert.Null(d.State.GetCurrent(1));
        Assert.Equal(0f, d.Skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Entries_added_to_a_free_track_wait_for_their_delay()
    {
        const float dt = 1f / 32f;
        var d = new StateDriver(TestRigs.Soldier());
        var aim = d.State.AddAnimation(2, "aim", true, 0.25f);
        d.State.AddEmptyAnimation(1, 0.5f, 0.125f);     // as after a shot played on another track
        d.Step(dt, 7);                                   // 0.21875
        // A waiting entry is already returned as current, though it does not pose the arm or
        // report its start until the delay has run out.
        Assert.Same(aim, d.State.GetCurrent(2));
        Assert.Equal(0f, d.Skeleton.FindBone("arm")!.Rotation, 3);
        d.Step(dt, 2);                                   // 0.28125
        Assert.Equal(45f, d.Skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(8f / 32f, d.Journal.TimeOf("start aim"), 5);
        Assert.Equal(4f / 32f, d.Journal.TimeOf("start <empty>"), 5);
        Assert.Equal(4f / 32f, d.Journal.TimeOf("end <empty>"), 5);     // nothing to fade out: the track frees at once
        Assert.Null(d.State.GetCurrent(1));
    }

    /// <summary>
    /// In 1.9 real seconds walk advances 2.85 seconds at speed 1.5 and 5.7 at speed 3, hence two
    /// and five completions.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 2)]
    [InlineData(3f, 1f, 5)]
    [InlineData(1.5f, 2f, 5)]     // entry speed and component speed multiply
    public void Track_time_scale_speeds_up_events_and_loops(float entrySpeed, float componentSpeed, int completesIn1_9s)
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var sa = new GameObject("unit").AddComponent<SkeletonAnimation>();
        sa.SkeletonData = TestRigs.Soldier();
        sa.TimeScale = componentSpeed;
        // The journal clock counts from this moment, so its times can be compared directly with
        // delays after SetAnimation.
        float start = host.Context.Time.Time;
        var journal = new StateJournal(sa.AnimationState) { Clock = () => host.Context.Time.Time - start };
        sa.AnimationState.SetAnimation(0, "walk", true)!.TimeScale = entrySpeed;
        host.Step(114);                                  // 1.9 s, clear of the loop ends
        float speed = entrySpeed * componentSpeed;
        Assert.Equal(completesIn1_9s, journal.Only("complete walk").Count());
        // The footstep is due at 0.25 seconds of animation time, which is 0.25 / speed on the host
        // clock; one frame of lateness is allowed.
        Assert.InRange(journal.TimeOf("event footstep:1"), 0.25f / speed, 0.25f / speed + 1f / 60f);
    }

    /// <summary>
    /// The longest mix equals idle's whole length, so a hand-over pulled forward by the mix would
    /// start walk at zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    public void Mixing_does_not_move_when_the_next_animation_starts_or_fires(float mix)
    {
        const float dt = 1f / 32f;
        var data = TestRigs.Soldier();
        data.Mixes.DefaultMix = mix;
        var d = new StateDriver(data);
        d.State.SetAnimation(0, "idle", false);          // 0.5 s
        // A delay of zero means the end of the previous entry, here 0.5, and not at once.
        d.State.AddAnimation(0, "walk", true, 0f);       // takes over at idle's end, not earlier by the mix
        d.Step(dt, 48);                                  // 1.5 s
        Assert.Equal(16f / 32f, d.Journal.TimeOf("start walk"), 5);
        Assert.Equal(24f / 32f, d.Journal.TimeOf("event footstep:1"), 5);   // 0.5 + 0.25
        Assert.Equal(40f / 32f, d.Journal.TimeOf("event footstep:2"), 5);   // 0.5 + 0.75
        Assert.Equal(16f / 32f, d.Journal.TimeOf("complete idle"), 5);
    }

    [Fact]
    public void An_entry_fading_out_keeps_its_clock_and_still_fires_its_events()
    {
        const float dt = 1f / 32f;
        var d = new StateDriver(TestRigs.Soldier());
        d.State.SetAnimation(0, "idle", false);          // "blink" at 0.4, ends at 0.5
        d.Step(dt, 8);                                   // 0.25
        // Idle is at 0.25 when the half-second fade begins. It goes on to its blink and its
        // completion, and ends only when the fade does, while walk counts from zero.
        d.State.SetAnimation(0, "walk", true)!.MixDuration = 0.5f;
        d.Step(dt, 24);                                  // 1.0
        Assert.Equal(13f / 32f, d.Journal.TimeOf("event blink"), 5);
        Assert.Equal(16f / 32f, d.Journal.TimeOf("complete idle"), 5);
        Assert.Equal(24f / 32f, d.Journal.TimeOf("end idle"), 5);        // 0.25 + 0.5
        Assert.Equal(16f / 32f, d.Journal.TimeOf("event footstep:1"), 5); // 0.25 + 0.25
    }

    [Fact]
    public void A_hard_cut_ends_the_old_entry_at_the_next_step_and_drops_its_later_events()
    {
        var d = new StateDriver(TestRigs.Soldier());
        d.State.SetAnimation(0, "idle", false);
        // Idle stands at 0.2, before its blink at 0.4. The five later frames would carry it to
        // 0.7, so a missing blink proves the cut stopped it.
        d.Step(0.1f, 2);
        d.State.SetAnimation(0, "walk", true)!.MixDuration = 0f;   // set after the call, as units do
        d.Step(0.1f, 5);
        Assert.Empty(d.Journal.Only("event blink"));
        Assert.Single(d.Journal.Only("end idle"));
        Assert.Null(d.State.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void Listeners_may_change_tracks_while_events_are_delivered()
    {
        // Units clear the action track when an action completes and start the next one from event handlers.
        var d = new StateDriver(TestRigs.Soldier());
        // Both handlers alter tracks from inside delivery, one clearing the track whose entry is
        // being reported and the other starting a new one.
        d.State.Complete += e => { if (e.Animation.Name == "shoot") d.State.ClearTrack(1); };
        d.State.Event += (e, ev) => { if (ev.Name == "eject") d.State.SetAnimation(2, "aim", true); };
        d.State.SetAnimation(1, "shoot", false);
        d.Step(0.05f, 10);
        Assert.Null(d.State.GetCurrent(1));
        Assert.Equal("aim", d.State.GetCurrent(2)!.Animation.Name);
        // The exact list shows that changes made by a handler are reported after the event that
        // caused them, with nothing lost or repeated.
        Assert.Equal(new[] { "start shoot", "event shoot", "event eject", "start aim", "complete shoot", "end shoot" },
            d.Journal.Lines.Select(l => l.Line).ToArray());
    }

    private sealed class FrameWatcher : Behaviour
    {
        /// <summary>
        /// Shared with the test and must be assigned before the first host step, because both
        /// callbacks add to it.
        /// </summary>
        public List<string> Journal = null!;
        protected internal override void Update() => Journal.Add("update");
        protected internal override void LateUpdate() => Journal.Add("late");
    }

    [Fact]
    public void Animation_events_arrive_after_update_and_before_late_update()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var go = new GameObject("unit");
        var journal = new List<string>();
        go.AddComponent<FrameWatcher>().Journal = journal;
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.SkeletonData = TestRigs.Soldier();
        // One frame runs before the handler is attached, and the list is cleared afterwards, so
        // only the second frame is compared. The shot's event at 0.05 falls inside that 0.1 second
        // frame.
        host.Step();
        sa.AnimationState.Event += (_, e) => journal.Add(e.Name);
        sa.AnimationState.SetAnimation(1, "shoot", false);
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "update", "shoot", "late" }, journal);
    }
}
