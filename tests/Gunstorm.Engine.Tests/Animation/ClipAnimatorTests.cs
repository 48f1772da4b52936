/*
 * Plays keyframe clips through ClipAnimator and reads the outcome from transforms, tints, active
 * flags and callbacks. Most tests use a fixed frame time, so the number of host steps times that
 * frame time gives the clip time, and the expected values follow from the keys by hand. A curve's
 * path picks the object it drives: an empty path is the animator's own object, and "arm/tint" is a
 * grandchild. Clips have to be added before they are played by name.
 */
using System.Numerics;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>
/// Gives a colour curve something to write to, through ITintable, without needing a renderer.
/// </summary>
public sealed class TintBox : Behaviour, ITintable
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>Keyframe clips: wrap modes, events, end callbacks, queueing, cross-fades and re-showing.</summary>
public class ClipAnimatorTests
{
    /// <summary>
    /// The events are added in the wrong order on purpose of the check: they must still fire by
    /// time, a at 0.2 and then b at 0.6. No length is set, so the last key, at 1 s, ends the clip.
    /// </summary>
    private static AnimationClip Pulse(ClipWrapMode wrap)
    {
        var clip = new AnimationClip("pulse", wrap).Event(0.6f, "b").Event(0.2f, "a");
        clip.Curve("", ClipProperty.ScaleX).Key(0f, 1f).Key(1f, 2f);
        return clip;
    }

    /// <summary>
    /// Fifty steps of 0.05 make 2.5 s of a 1 s clip. Loop fires a at 0.2, 1.2 and 2.2 and b at 0.6
    /// and 1.6, ends at 1 and 2, and stands half way through its third pass at scale 1.5. Once and
    /// ClampForever both end one time and hold 2, but only ClampForever still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(ClipWrapMode.Once, "a b", 1, false, 2f)]
    [InlineData(ClipWrapMode.Loop, "a b a b a", 2, true, 1.5f)]
    [InlineData(ClipWrapMode.ClampForever, "a b", 1, true, 2f)]
    public void Wrap_modes_decide_events_ends_and_the_held_value(ClipWrapMode wrap, string events, int ends, bool playing, float scaleAt2_5)
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var go = new GameObject("label");
        var anim = go.AddComponent<ClipAnimator>();
        anim.AddClip(Pulse(wrap));
        var byCallback = new List<string>();
        var byEvent = new List<string>();
        var ended = new List<string>();
        anim.EventCallback = byCallback.Add;
        anim.EventFired += byEvent.Add;
        anim.ClipEnded += ended.Add;
        anim.Play("pulse");
        host.Step(50);

        Assert.Equal(events, string.Join(" ", byCallback));
        Assert.Equal(byCallback, byEvent);
        Assert.Equal(Enumerable.Repeat("pulse", ends), ended);
        Assert.Equal(playing, anim.IsPlaying);
        Assert.Equal(scaleAt2_5, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Curves_drive_children_by_path_position_rotation_colour_and_active()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        // Lets a frame be up to 1 s long, so that the 0.25 s steps count in full.
        host.Context.Time.MaximumDeltaTime = 1f;
        var root = new GameObject("door");
        var arm = new GameObject("arm", root.Transform);
        var tint = new GameObject("tint", arm.Transform).AddComponent<TintBox>();
        var flash = new GameObject("flash", root.Transform);
        var clip = new AnimationClip("open");
        // A key's curve type shapes the stretch from that key to the next, so the first key alone
        // makes this smooth: at 0.25 it gives 3 × 0.25² - 2 × 0.25³ = 0.15625.
        clip.Curve("arm", ClipProperty.PositionY).Key(0f, 0f, CurveType.Smooth).Key(1f, 1f);
        clip.Curve("arm", ClipProperty.RotationZ).Key(0f, 0f).Key(1f, 90f);
        clip.Curve("arm/tint", ClipProperty.ColorA).Key(0f, 1f).Key(1f, 0f);
        // Stepped holds 1 until the key at 0.5, so the object is active at 0.25 and inactive at
        // 0.75, with no value in between.
        clip.Curve("flash", ClipProperty.Active).Key(0f, 1f, CurveType.Stepped).Key(0.5f, 0f);
        var anim = root.AddComponent<ClipAnimator>();
        anim.AddClip(clip);
        anim.Play("open");

        host.Step();   // 0.25
        Assert.Equal(0.15625f, arm.Transform.LocalPosition.Y, 4);   // smoothstep(0.25)
        Assert.Equal(22.5f, arm.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0.75f, tint.Color.A, 4);
        Assert.True(flash.ActiveSelf);
        host.Step(2);  // 0.75
        Assert.False(flash.ActiveSelf);
        Assert.Equal(0.25f, tint.Color.A, 4);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_current_one_ends_and_a_cross_fade_blends_from_the_current_value()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var go = new GameObject("boat");
        var anim = go.AddComponent<ClipAnimator>();
        var jump = new AnimationClip("jump");
        jump.Curve("", ClipProperty.PositionY).Key(0f, 0f).Key(0.25f, 1f).Key(0.5f, 0f);
        var move = new AnimationClip("move", ClipWrapMode.Loop);
        // The two loops hold X constant at 1 and 5, so X shows the fade weight directly: X = 1 + 4
        // × weight.
        move.Curve("", ClipProperty.PositionX).Key(0f, 1f).Key(1f, 1f);
        var idle = new AnimationClip("idle", ClipWrapMode.Loop);
        idle.Curve("", ClipProperty.PositionX).Key(0f, 5f).Key(1f, 5f);
        anim.AddClip(jump).AddClip(move).AddClip(idle);
        var ended = new List<string>();
        anim.EndCallback = ended.Add;

        anim.Play("jump");
        anim.PlayQueued("move");
        host.Step(9);                                   // 0.45
        Assert.True(anim.IsPlayingClip("jump"));
        host.Step(2);                                   // 0.55: jump ended 0.05 ago
        Assert.True(anim.IsPlayingClip("move"));
        Assert.Equal(new[] { "jump" }, ended);
        // The time left over from the ended clip carries into the queued one: 0.55 - 0.5 = 0.05,
        // rather than a start from 0.
        Assert.Equal(0.05f, anim.Time, 4);
        Assert.Equal(1f, go.Transform.LocalPosition.X, 4);

        anim.CrossFade("idle", 0.2f);
        host.Step(2);                                   // half way from 1 to 5
        Assert.Equal(3f, go.Transform.LocalPosition.X, 3);
        host.Step(2);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The clip reaches 0.5 before hiding, and one more step of 0.1 follows showing. A restart
    /// gives 0.1 and a resume gives 0.6; counting the hidden frames would give 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(false, 0.6f)]
    public void Showing_the_object_again_restarts_its_clip_or_resumes_it(bool restart, float expected)
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var go = new GameObject("label");
        ClipAnimator anim;
        // The clip, its default name and the restart flag are all set before this scope closes.
        // Nothing calls Play, so DefaultClip is what starts the clip.
        using (host.Context.BeginConstruction())
        {
            anim = go.AddComponent<ClipAnimator>();
            var clip = new AnimationClip("show", ClipWrapMode.ClampForever);
            clip.Curve("", ClipProperty.PositionX).Key(0f, 0f).Key(1f, 1f);
            anim.AddClip(clip);
            anim.DefaultClip = "show";
            anim.RestartOnEnable = restart;
        }
        host.Step(5);
        go.SetActive(false);
        host.Step(5);                                   // hidden: not stepped
        go.SetActive(true);
        host.Step();
        Assert.Equal(expected, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void An_unknown_clip_logs_an_error_and_keeps_playing_the_current_one()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var anim = new GameObject("label").AddComponent<ClipAnimator>();
        anim.AddClip(Pulse(ClipWrapMode.Loop));
        anim.Play("pulse");
        Assert.False(anim.CrossFade("missing_clip_6", 0.1f));
        Assert.True(anim.IsPlayingClip("pulse"));
        // Log sinks are shared, so the odd clip name keeps lines from other tests out of the
        // count.
        Assert.Equal(1, log.Errors("[ClipAnimator.CrossFade] Clip not found: missing_clip_6 (object label)"));
    }
}
