using System.Numerics;

namespace Gunstorm;

/// <summary>
/// Launch velocity of thrown grenades and arcing shells: the speed that carries a projectile leaving along
/// the throw direction to the end point under gravity. The direction is normalised first (templates give any
/// length). When the end cannot be reached along that direction (it lies on or above the throw line, or the
/// throw is straight up or down) the formula has no real answer; the throw then steepens to the angle that
/// clears the end point and, if even that fails, leaves at <see cref="FallbackSpeed"/>. No NaN or infinity
/// ever reaches a body.
/// </summary>
public static class EnemyBallistics
{
    public const float FallbackSpeed = 5f;
    /// <summary>Launch angles are kept this far (in radians) from the vertical.</summary>
    public const float MaxAngle = 1.4835298f;  // 85°
    private const float Epsilon = 1e-4f;

    public static Vector2 LaunchVelocity(Vector2 start, Vector2 end, Vector2 throwDirection, float gravity)
    {
        float dx = end.X - start.X;
        float side = throwDirection.X > 0f ? 1f : throwDirection.X < 0f ? -1f : (dx >= 0f ? 1f : -1f);
        float len = throwDirection.Length();
        var dir = len > Epsilon && float.IsFinite(len) ? throwDirection / len : new Vector2(side * 0.70710677f, 0.70710677f);
        float d = MathF.Abs(dx);
        float h = end.Y - start.Y;
        float g = MathF.Abs(gravity);

        float angle = MathF.Atan2(dir.Y, MathF.Abs(dir.X));
        float speed = SpeedAt(d, h, g, angle);
        if (!Usable(speed))
        {
            // Steeper than the line to the end point, so the arc passes over it.
            float over = MathF.Atan2(h, MathF.Max(d, Epsilon));
            angle = MathF.Min(MaxAngle, (over + MathUtils.HALF_PI) * 0.5f);
            speed = SpeedAt(d, h, g, angle);
            if (!Usable(speed)) return dir * FallbackSpeed;
            dir = new Vector2(side * MathF.Cos(angle), MathF.Sin(angle));
        }
        return dir * speed;
    }

    /// <summary>The launch speed at <paramref name="angle"/> radians, or NaN when none reaches the point.</summary>
    public static float SpeedAt(float distance, float height, float gravity, float angle)
    {
        if (distance <= Epsilon || gravity <= 0f) return float.NaN;
        float cos = MathF.Cos(angle);
        float denominator = 2f * cos * cos * (distance * MathF.Tan(angle) - height);
        if (!(denominator > Epsilon)) return float.NaN;
        return MathUtils.CalculateLaunchSpeed(distance, -height, gravity, angle);
    }

    private static bool Usable(float speed) => float.IsFinite(speed) && speed > 0f;
}
