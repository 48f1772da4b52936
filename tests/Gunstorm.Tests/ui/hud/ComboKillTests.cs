/*
 * Drives the combo counter by event or direct call, steps the scene's clock and watches its
 * opacity, text and time-out event. The sound choice is checked separately through SoundFor, which
 * needs no running streak.
 */
namespace Gunstorm.Tests.Ui.Hud;

[Collection("GameData")]
public sealed class ComboKillTests
{
    // Five clips for combos 1..5, then the "max" clip; odd counts play 15 dB softer.
    [Theory]
    [InlineData(1, "combo_1", -15f)]
    [InlineData(2, "combo_2", 0f)]
    [InlineData(5, "combo_5", -15f)]
    [InlineData(6, "combo_max", 0f)]
    [InlineData(31, "combo_max", -15f)]
    public void Each_count_has_its_clip_and_loudness(int count, string clip, float decibel)
    {
        using var f = new HudFixture();
        Assert.Equal((clip, decibel), f.Hud.hudComboKill.SoundFor(count));
    }

    /// <summary>
    /// Fading from 1 over two seconds leaves about 0.25 after 1.5 s. The kill then restores full
    /// opacity, so 1.9 s later the streak still runs and at 2.2 s it has ended. The last three
    /// seconds show that the time-out is posted once, not repeatedly.
    /// </summary>
    [Fact]
    public void The_counter_fades_over_two_seconds_then_ends_the_streak_and_a_kill_during_the_fade_restarts_it()
    {
        using var f = new HudFixture();
        var combo = f.Hud.hudComboKill;
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, null, 3);
        Assert.True(combo.imageCombo);
        Assert.Equal("3", combo.textComboKill);

        f.StepSeconds(1.5f);
        Assert.InRange(combo.alpha, 0.2f, 0.3f);
        EventDispatcher.Instance.PostEvent(EventID.GetComboKill, null, 4);
        Assert.Equal(1f, combo.alpha);

        f.StepSeconds(1.9f);
        Assert.Equal(0, f.Count(EventID.TimeOutComboKill));
        Assert.True(combo.imageCombo);

        f.StepSeconds(0.3f);
        Assert.Equal(1, f.Count(EventID.TimeOutComboKill));
        Assert.False(combo.imageCombo);
        f.StepSeconds(3f);
        Assert.Equal(1, f.Count(EventID.TimeOutComboKill));
    }

    [Fact]
    public void A_count_below_one_shows_nothing()
    {
        using var f = new HudFixture();
        // A zero count starts no streak, so there is also nothing to time out later.
        f.Hud.hudComboKill.UpdateComboKills(0);
        f.StepSeconds(3f);
        Assert.False(f.Hud.hudComboKill.imageCombo);
        Assert.Equal(0, f.Count(EventID.TimeOutComboKill));
    }
}
