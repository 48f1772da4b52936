/*
 * Checks world text, floating text, the screen fader, parallax layers and scrolling textures. Most
 * tests advance a HeadlessHost by a fixed frame time and then compare positions, alpha or texture
 * offsets with values worked out from the elapsed time or camera movement. Text and fader output
 * is captured in a RecordingDrawList. The order of steps matters, since the components change only
 * as the host advances.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Rendering;

public class OverlayAndMotionTests
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so 8 frames are exactly 0.5 s with no rounding
    /// drift.
    /// </summary>
    private const float Frame = 0.0625f;

    [Fact]
    public void World_text_follows_position_scale_and_turn_but_never_mirrors()
    {
        using var host = new HeadlessHost();
        var unit = new GameObject("unit");
        unit.Transform.LocalEulerAngles = new Vector3(0, 180, 0);        // facing left
        // The label inherits the parent's half turn, which moves local x 1 to world -1, yet its
        // rotation must stay 0 so it remains readable. The scale of 2 doubles both character size
        // (0.5 to 1) and outline (0.05 to 0.1).
        var text = new GameObject("label", unit.Transform).AddComponent<TextMesh>();
        text.Transform.LocalPosition = new Vector3(1, 2, 0);
        text.Transform.LocalScale = new Vector3(2, 2, 1);
        text.Text = "-25";
        text.CharacterSize = 0.5f;
        text.OutlineWidth = 0.05f;

        var list = new RecordingDrawList();
        text.Draw(list);

        var d = Assert.Single(list.Texts);
        Assert.Equal(new Vector2(-1, 2), d.Position);
        Assert.Equal(1f, d.Size, 4);
        Assert.Equal(0.1f, d.OutlineWidth, 4);
        Assert.Equal(0f, d.Rotation, 3);
        Assert.Equal("Sans", d.Font);
    }

    [Fact]
    public void Floating_text_pops_rises_fades_and_removes_itself()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var ft = FloatingText.Spawn(new Vector3(2, 1, 0), "999", Color.Yellow, size: 0.5f);
        // Both references are taken now because the effect destroys its own object before the last
        // check.
        var mesh = ft.Mesh;
        var go = ft.GameObject;
        float biggest = 0f, lastY = 1f, lastAlpha = 1f;
        bool rose = true, faded = true;

        for (int i = 0; i < 14; i++)        // 0.875 s of 0.9
        {
            host.Step();
            biggest = MathF.Max(biggest, mesh.CharacterSize);
            // Equality is allowed, so a frame without movement or fading passes; only a step
            // backwards fails.
            rose &= ft.Transform.Position.Y >= lastY;
            faded &= mesh.Color.A <= lastAlpha;
            lastY = ft.Transform.Position.Y;
            lastAlpha = mesh.Color.A;
        }

        Assert.True(biggest > 0.6f, "pops past its size");
        Assert.True(rose && lastY > 2f, "rises");
        Assert.True(faded && lastAlpha < 0.2f, "fades");
        // Two more frames bring the total to 1 s, past the 0.9 s life.
        host.Step(2);
        Assert.True(go.IsNullOrDead());
    }

    [Fact]
    public void Screen_fader_covers_the_canvas_and_fades_in_real_time()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var fader = new GameObject("fader").AddComponent<ScreenFader>();
        var list = new RecordingDrawList();
        fader.Draw(list);
        Assert.Equal(0, list.QuadCount);

        bool done = false;
        host.Context.Time.TimeScale = 0f;                               // paused game
        fader.Fade(1f, 0.5f, () => done = true);
        // Eight frames are exactly the 0.5 s of the fade, and with the time scale at 0 only
        // unscaled time can finish it.
        host.Step(8);

        Assert.True(done);
        Assert.Equal(1f, fader.Alpha);
        Assert.True(fader.ScreenSpace);
        fader.Draw(list);
        // The first draw added nothing to this list, so index 0 belongs to the second draw.
        var q = list[0];
        Assert.Equal((0f, 0f, ScreenCanvas.Width, ScreenCanvas.Height), (q.MinX, q.MinY, q.MaxX, q.MaxY));
    }

    [Fact]
    public void Parallax_layer_moves_by_its_share_of_the_camera_and_wraps()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var cam = new GameObject("camera").AddComponent<Camera>();
        var far = new GameObject("far").AddComponent<ParallaxLayer>();
        far.Factor = new Vector2(0.5f, 0f);
        far.Transform.Position = new Vector3(0, 3, 5);
        var strip = new GameObject("strip").AddComponent<ParallaxLayer>();
        strip.Factor = new Vector2(0.5f, 0f);
        strip.WrapWidth = 10f;
        // This frame runs with the camera at the origin, so later shifts count from there. Moving
        // the camera by (4, 2) at factor (0.5, 0) then shifts the layer by (2, 0).
        host.Step();

        cam.Transform.Position = new Vector3(4, 2, -10);
        host.Step();
        Assert.Equal(new Vector3(2, 3, 5), far.Transform.Position);

        cam.Transform.Position = new Vector3(40, 0, -10);
        host.Step();
        Assert.Equal(20f, far.Transform.Position.X, 4);
        // The wrapping strip has jumped by whole widths to stay around the camera.
        float x = strip.Transform.Position.X;
        Assert.True(MathF.Abs(40f - x) <= 5f, $"strip at {x}");
        // Unwrapped, the strip would be at 20. Its distance from there must be a multiple of 10,
        // which together with the range check leaves only x = 40.
        Assert.Equal(0f, Mathf.Repeat(x - 20f, 10f) % 10f, 3);
    }

    [Fact]
    public void Scrolling_texture_slides_the_offset_and_marks_the_texture_to_wrap()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var tex = new Texture("test/water", 16, 16);
        var go = new GameObject("water");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite("water", tex);
        var scroll = go.AddComponent<ScrollingTexture>();
        scroll.Speed = new Vector2(0.5f, -0.25f);

        host.Step(4);                 // a quarter second

        Assert.True(tex.Wrap);
        Assert.Equal(0.125f, sr.UvOffset.X, 4);
        // The raw offset is -0.25 × 0.25 s = -0.0625, which wraps to 0.9375.
        Assert.Equal(1f - 0.0625f, sr.UvOffset.Y, 4);   // kept within one repeat
    }
}
