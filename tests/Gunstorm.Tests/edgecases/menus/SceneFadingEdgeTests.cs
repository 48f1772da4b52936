/*
 * Runs the shared fader inside a headless engine, stepping the host so that fades finish without
 * waiting in real time. Each test loads a scene, starts a fade with callbacks, steps past its end
 * and then checks the alpha, the fading flag or the calls heard.
 */
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.EdgeCases.Menus;

/// <summary>The fader must always come back to clear and free, whatever it is asked.</summary>
public sealed class SceneFadingEdgeTests
{
    /// <summary>
    /// Targets end up within 0 to 1, so 3 stops at 1 and -1 at 0. NaN needs its own case because no
    /// comparison with it can report arrival.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]    // a broken target clears instead of fading for ever
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    public void A_fade_to_any_alpha_ends_and_calls_back(float target, float alpha)
    {
        using var engine = new EngineScope();
        engine.Load("A");
        var fader = SceneFading.Instance;
        bool done = false;

        fader.FadeAlphaTo(target, 4f, () => done = true);
        engine.Host.StepSeconds(0.5f);

        Assert.Equal((alpha, false, true), (fader.Alpha, fader.isFading, done));
    }

    [Fact]
    public void Black_and_back_runs_its_two_steps_in_order_and_a_second_request_meanwhile_is_ignored()
    {
        using var engine = new EngineScope();
        engine.Load("A");
        var fader = SceneFading.Instance;
        var heard = new List<string>();

        fader.FadePingPongBlackAlpha(4f, () => heard.Add($"black {fader.Alpha}"), () => heard.Add($"clear {fader.Alpha}"));
        engine.Host.StepSeconds(0.1f);
        fader.FadePingPongBlackAlpha(4f, () => heard.Add("second"), () => heard.Add("second"));
        engine.Host.StepSeconds(0.6f);

        Assert.Equal(new[] { "black 1", "clear 0" }, heard);
        Assert.False(fader.isFading);
    }
}
