using Gunstorm.Engine.Animation;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>What keeps thirty animated units cheap: no allocation per frame, and the fast bone trigonometry staying exact enough.</summary>
public class SteadyStateTests
{
    [Fact]
    public void Stepping_and_drawing_a_crowd_with_shots_events_aims_and_followers_allocates_nothing()
    {
        // Shots set and queue entries every loop, so this also covers pooled entries and event delivery.
        // Other test classes run on other threads meanwhile; a stray allocation on this thread from the runner can
        // land in one window, so the crowd gets up to three windows and must reach zero in one of them. A real
        // per-frame allocation shows in every window.
        double best = double.MaxValue;
        for (int attempt = 0; attempt < 3 && best > 0d; attempt++)
        {
            var r = AnimationBenchmark.Run(rigs: 30, frames: 240, warmupFrames: 120);
            Assert.True(r.EventsDelivered > 500);
            Assert.True(r.QuadsDrawn > 30 * 14 * 240);
            best = Math.Min(best, r.BytesPerFrame);
        }
        Assert.Equal(0d, best);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    [InlineData(45f)]
    [InlineData(-45.01f)]
    [InlineData(135.5f)]
    [InlineData(-170f)]
    [InlineData(271f)]
    [InlineData(725.25f)]
    [InlineData(-1000.3f)]
    public void Bone_sine_and_cosine_match_the_library(float degrees)
    {
        FastTrig.SinCosDegrees(degrees, out float s, out float c);
        double r = degrees * Math.PI / 180.0;
        Assert.True(Math.Abs(Math.Sin(r) - s) < 1e-6, $"sin {degrees}: {s}");
        Assert.True(Math.Abs(Math.Cos(r) - c) < 1e-6, $"cos {degrees}: {c}");
    }
    [Fact]
    public void A_new_state_walking_and_shooting_on_two_tracks_with_fades_and_a_queue_makes_no_entries()
    {
        // A pooled unit's rig starts a fight with walk on track 0, a shot on track 1 and a queued idle; with
        // mixes the old entries keep fading, so each track holds up to three entries at once.
        var data = TestRigs.Soldier();
        data.Mixes.DefaultMix = 0.2f;
        var states = new AnimationState[3];
        var skeletons = new Skeleton[3];
        for (int i = 0; i < states.Length; i++) { states[i] = new AnimationState(data); skeletons[i] = new Skeleton(data); }
        int next = 0;
        long made = Allocations.BestOf(states.Length, () =>
        {
            var state = states[next];
            var skeleton = skeletons[next++];
            state.SetAnimation(0, "walk", true);
            state.SetAnimation(1, "shoot", false);
            state.AddAnimation(1, "aim", true, 0f);
            state.SetAnimation(0, "idle", true);
            state.AddAnimation(0, "walk", true, 0.1f);
            for (int f = 0; f < 3; f++)
            {
                state.Update(1f / 60f);
                state.Apply(skeleton);
                state.DeliverEvents();
            }
        });
        Assert.Equal(0, made);
    }
}
