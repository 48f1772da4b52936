using Gunstorm.Engine.Animation;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>What keeps thirty animated units cheap: no allocation per frame, and the fast bone trigonometry staying exact enough.</summary>
public class SteadyStateTests
{
    [Fact]
    public void Stepping_and_drawing_a_crowd_with_shots_events_aims_and_followers_allocates_nothing()
    {
        // Shots set and queue entries every loop, so this also covers pooled entries and event delivery.
        var r = AnimationBenchmark.Run(rigs: 30, frames: 240, warmupFrames: 120);
        Assert.True(r.EventsDelivered > 500);
        Assert.True(r.QuadsDrawn > 30 * 14 * 240);
        Assert.Equal(0d, r.BytesPerFrame);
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
