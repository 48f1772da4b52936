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
}
