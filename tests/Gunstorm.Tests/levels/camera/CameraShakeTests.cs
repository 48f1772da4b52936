/*
 * Checks the camera shake: its linear fade, its scaling by the game-wide setting, its respect for
 * the margins and its behaviour while paused. The offset is measured as the camera's distance from
 * the point it would rest on, so each test first lets the camera settle there. The fixture sets
 * shakeScale back to 1 on disposal, because the setting is static and would carry over into later
 * tests.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Camera;

[Collection(CameraCollection.Name)]
public sealed class CameraShakeTests : IDisposable
{
    private readonly CameraFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_shake_fades_linearly_and_its_offset_is_scaled_by_the_setting(float scale)
    {
        CameraFollow.shakeScale = scale;
        _f.PlaceSoldier(3f, 1f);
        _f.Host.Step();

        _f.Follow.AddShake(1f, 0.5f);
        float largest = 0f;
        for (int frame = 1; frame <= 29; frame++)
        {
            _f.Host.Step();
            float expected = 1f - frame / 30f;   // 0.5 second is 30 frames
            Assert.Equal(expected, _f.Follow.shakeAmount, 3);
            var offset = new Vector2(_f.Camera.X - 3f, _f.Camera.Y - 1f);
            // Each axis is bounded separately, with a little slack for rounding. At scale 0.5 on
            // frame 15 the strength is 0.5, so the limit is 0.25.
            float bound = expected * scale + 1e-4f;
            Assert.InRange(MathF.Abs(offset.X), 0f, bound);
            Assert.InRange(MathF.Abs(offset.Y), 0f, bound);
            largest = MathF.Max(largest, offset.Length());
        }

        _f.Host.Step(2);
        Assert.Equal(0f, _f.Follow.shakeAmount);
        Assert.Equal(new Vector3(3f, 1f, CameraFollow.CameraZ), _f.Camera);
        // A camera that stood still would also pass the bounds above, so some real movement is
        // required unless the scale is 0.
        if (scale > 0f) Assert.True(largest > 0.1f * scale, $"the camera hardly moved ({largest})");
        else Assert.Equal(0f, largest);
    }

    [Fact]
    public void A_shake_never_shows_past_the_margins()
    {
        _f.Margins(0f, 100f, 100f, -100f);
        _f.PlaceSoldier(2f, 0f);   // the camera is held at x = 8
        _f.Host.Step();
        _f.Follow.AddShake(3f, 1f);

        for (int frame = 0; frame < 60; frame++)
        {
            _f.Host.Step();
            // With the centre held at 8, a shake of strength 3 could show up to 3 units past the
            // margin if the clamp came before it.
            Assert.True(_f.Camera.X - CameraFixture.HalfWidth >= -1e-4f, $"left edge at {_f.Camera.X - CameraFixture.HalfWidth}");
        }
    }

    [Fact]
    public void A_paused_frame_neither_fades_nor_moves_the_shake()
    {
        _f.Host.Step();
        _f.Follow.AddShake(1f, 0f);   // no duration: one frame
        Time.TimeScale = 0f;
        // No frame has run since the shake was added, so this is the unshaken position.
        var before = _f.Camera;

        _f.Host.Step(5);

        Assert.Equal(before, _f.Camera);
        Assert.Equal(1f, _f.Follow.shakeAmount);

        Time.TimeScale = 1f;
        _f.Host.Step();
        Assert.Equal(0f, _f.Follow.shakeAmount);
    }
}
