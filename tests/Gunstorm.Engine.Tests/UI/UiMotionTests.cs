/*
 * Checks UI movement over time: tweens on boxes and groups, and toasts that appear and go away by
 * themselves. Time passes through Host.StepSeconds, and results are read from the boxes or from a
 * fresh recording of the screen pass. Setting TimeScale to zero separates what runs on game time
 * from what runs in real time.
 */
using System.Numerics;
using Gunstorm.Engine.Tweening;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiMotionTests
{
    [Fact]
    public void Tweens_move_scale_and_fade_ui_boxes_and_what_is_drawn_follows()
    {
        using var f = new UiFixture();
        var panel = Ui.Box(f.Root, "Panel").Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(200, 100));
        var group = panel.GameObject.AddComponent<UiGroup>();
        var img = Ui.Image(panel.Transform, "Img", null, null, new Vector2(200, 100));
        panel.MoveTo(new Vector2(100, 50), 0.5f).SetEase(Ease.Linear);
        panel.ScaleTo(2f, 0.5f).SetEase(Ease.Linear);
        group.FadeTo(0f, 0.5f).SetEase(Ease.Linear);
        f.Host.StepSeconds(0.25f);
        var half = f.Draw().Quads[0];
        // A linear fade is at one half after 0.25 of 0.5 seconds. One decimal is enough precision,
        // since whole frames need not land exactly there.
        Assert.Equal(0.5f, half.Color.A, 1);
        f.Host.StepSeconds(0.3f);
        Assert.Equal(new Vector2(100, 50), panel.AnchoredPosition);
        f.Canvas.Layout();
        // The centre has moved to (740, 410) and the size has doubled to 400×200, so the corner is
        // at (540, 310).
        UiLayoutTests.AssertRect(new(540, 310, 400, 200), img.Rect.CanvasRect);
        Assert.Empty(f.Draw().Quads.ToArray());    // faded out fully
    }

    [Fact]
    public void A_tween_made_unscaled_still_runs_in_a_paused_game()
    {
        using var f = new UiFixture();
        var panel = Ui.Box(f.Root, "Panel");
        f.Context.Time.TimeScale = 0f;
        panel.SlideIn(new Vector2(0, -300), 0.3f).SetUnscaled();
        // The start offset applies at once, before a frame has run, so the panel does not flash at
        // its final place.
        Assert.Equal(-300f, panel.AnchoredPosition.Y);
        f.Host.StepSeconds(0.4f);
        Assert.Equal(0f, panel.AnchoredPosition.Y, 3);
    }

    public static TheoryData<UiToastLength, float> Lengths => new()
    {
        { UiToastLength.Normal, UiToaster.NormalSeconds },
        { UiToastLength.Long, UiToaster.LongSeconds },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_toast_shows_for_its_length_in_real_time_and_never_blocks_the_pointer(UiToastLength length, float seconds)
    {
        using var f = new UiFixture();
        // Created before the toaster and placed where the toast appears, so the click below has to
        // pass through the toast.
        var button = f.Button("Under", new(640, 124), new Vector2(200, 40));
        int clicks = 0;
        button.OnClick += () => clicks++;
        var toaster = Ui.Toaster(f.Root);
        f.Context.Time.TimeScale = 0f;
        toaster.Show("COMPLETE PREVIOUS DIFFICULTY TO UNLOCK", length);
        f.Host.StepSeconds(0.5f);
        Assert.True(toaster.IsShowing);
        Assert.Contains(f.Draw().Texts, t => t.Content.Contains("PREVIOUS"));
        f.Click(new(640, 124));
        Assert.Equal(1, clicks);
        // About 0.3 seconds before the end, less the two frames the click took; the next step then
        // goes about 0.2 past it.
        f.Host.StepSeconds(seconds - 0.8f);
        Assert.True(toaster.IsShowing);
        f.Host.StepSeconds(0.5f);
        Assert.False(toaster.IsShowing);
        Assert.DoesNotContain(f.Draw().Texts, t => t.Content.Contains("PREVIOUS"));
    }

    [Fact]
    public void A_new_toast_replaces_the_one_showing_and_starts_its_time_again()
    {
        using var f = new UiFixture();
        var toaster = Ui.Toaster(f.Root);
        toaster.Show("first");
        f.Host.StepSeconds(1.5f);
        toaster.Show("second");
        // Three seconds after the first toast but 1.5 after the second. This proves a restart as
        // long as NormalSeconds lies between those two.
        f.Host.StepSeconds(1.5f);
        Assert.True(toaster.IsShowing);
        Assert.Equal("second", toaster.Label.Text);
    }
}
