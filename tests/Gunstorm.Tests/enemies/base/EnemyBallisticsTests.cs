using System.Numerics;

namespace Gunstorm.Tests.Enemies.Base;

/// <summary>The launch of thrown grenades and arcing shells never gives NaN, and lands where it can.</summary>
public sealed class EnemyBallisticsTests
{
    private const float G = 9.81f;

    [Theory]
    // start, end, throw direction, whether the end can be reached along that direction
    [InlineData(0f, 0f, 5f, 0f, 1f, 1f, true)]        // level throw at 45°
    [InlineData(0f, 0f, -4f, -1f, -3f, 2f, true)]     // left and down, direction not of unit length
    [InlineData(0f, 0f, 3f, 4f, 1f, 1f, false)]       // end above the throw line
    [InlineData(0f, 0f, 3f, 0f, 0f, 1f, false)]       // straight up
    [InlineData(0f, 0f, 3f, 0f, 0f, 0f, false)]       // no direction at all
    [InlineData(0f, 2f, 0f, 0f, 1f, 1f, false)]       // end straight below
    public void The_launch_is_finite_and_passes_through_the_end_point_when_reachable(
        float sx, float sy, float ex, float ey, float dx, float dy, bool reachable)
    {
        var start = new Vector2(sx, sy);
        var end = new Vector2(ex, ey);

        var v = EnemyBallistics.LaunchVelocity(start, end, new Vector2(dx, dy), G);

        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
        Assert.True(v.Length() > 0f);
        if (reachable) Assert.Equal(new Vector2(dx, dy).Y / new Vector2(dx, dy).Length(), v.Y / v.Length(), 3);
        if (MathF.Abs(ex - sx) < 1e-3f) return;
        // Where the arc crosses the end's x, it is at the end's height.
        Assert.True(Math.Sign(v.X) == Math.Sign(ex - sx));
        float t = (ex - sx) / v.X;
        float y = sy + v.Y * t - 0.5f * G * t * t;
        Assert.Equal(ey, y, 2);
    }
}
