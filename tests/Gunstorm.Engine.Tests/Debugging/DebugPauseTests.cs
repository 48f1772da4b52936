/*
 * Checks that a debug pause stops game code while the engine goes on counting frames, and that
 * stepping runs just the frames asked for. HookCounter tallies the hooks, and each test advances a
 * HeadlessHost and compares the tallies. The last test takes the whole route from scripted keys
 * through the console to the engine context. It turns on a process-wide flag, so the class shares
 * the non-parallel collection and its resets.
 */
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine.Tests.Debugging;

/// <summary>Counts the frame hooks it receives.</summary>
public sealed class HookCounter : GameBehaviour
{
    public int Updates, FixedUpdates, LateUpdates;

    protected internal override void Update() => Updates++;
    protected internal override void FixedUpdate() => FixedUpdates++;
    protected internal override void LateUpdate() => LateUpdates++;
}

[Collection(nameof(DebugFlagsCollection))]
public class DebugPauseTests : DebugFlagsTest
{
    [Fact]
    public void A_paused_engine_keeps_counting_frames_but_runs_no_game_code_until_stepped_or_resumed()
    {
        // At 0.02 s a frame, each frame runs one fixed update, which is why the three counts stay
        // equal.
        using var host = new HeadlessHost(frameTime: 0.02f);
        var counter = new GameObject("counter").AddComponent<HookCounter>();
        host.Step(2);
        var time = host.Context.Time;
        float gameTime = time.Time;
        int frames = time.FrameCount;

        host.Context.DebugPaused = true;
        host.Step(5);
        Assert.Equal((2, 2, 2), (counter.Updates, counter.FixedUpdates, counter.LateUpdates));
        Assert.Equal(gameTime, time.Time);
        Assert.Equal(0f, time.DeltaTime);
        Assert.Equal(frames + 5, time.FrameCount);

        // Six frames pass but only three steps are pending, so the counts go from 2 to 5 and the
        // other three frames run paused.
        host.Context.StepFrames(3);
        host.Step(6);
        Assert.Equal((5, 5, 5), (counter.Updates, counter.FixedUpdates, counter.LateUpdates));
        Assert.True(host.Context.DebugPaused);
        Assert.Equal(0, host.Context.PendingSteps);

        host.Context.DebugPaused = false;
        host.Step(2);
        Assert.Equal(7, counter.Updates);
    }

    [Fact]
    public void Resuming_drops_steps_not_yet_taken()
    {
        using var host = new HeadlessHost();
        var counter = new GameObject("counter").AddComponent<HookCounter>();
        host.Step();
        host.Context.StepFrames(10);
        host.Step(2);
        // One normal frame and two of the ten steps make 3 updates. Resuming must discard the
        // other eight, or the three frames after pausing again would raise the count.
        host.Context.DebugPaused = false;
        host.Context.DebugPaused = true;
        host.Step(3);

        Assert.Equal(3, counter.Updates);
    }

    [Fact]
    public void The_console_keeps_working_while_paused_and_a_step_it_asks_for_runs_that_same_frame()
    {
        DebugFlags.ConsoleEnabled = true;
        using var host = new HeadlessHost();
        DebugKit.Install(host.Context, typeof(DebugPauseTests).Assembly);
        // The numbers are the frames in which the keys arrive: the console opens in frame 2 and
        // Enter runs "step 2" in frame 4.
        var device = new ScriptedInputDevice()
            .TapKey(Key.Backquote, 2)
            .Type("step 2", 3).TapKey(Key.Enter, 4)
            .Type("pause", 8).TapKey(Key.Enter, 10);
        host.Context.GetSystem<InputSystem>().AddDevice(device);
        var counter = new GameObject("counter").AddComponent<HookCounter>();
        host.Context.DebugPaused = true;

        host.Step(4);
        Assert.Equal(1, counter.Updates);      // the frame that ran "step 2" is the first of the two
        // These are frames 5 to 9. The second step is used up in the first of them, and "pause" is
        // typed but not entered until frame 10.
        host.Step(5);
        Assert.Equal(2, counter.Updates);
        Assert.True(host.Context.DebugPaused);
        host.Step(1);
        Assert.False(host.Context.DebugPaused);   // "pause" again lets it run
        Assert.Equal(3, counter.Updates);
    }
}
