using System.Numerics;

namespace Gunstorm;

/// <summary>
/// Geometry helpers for thrown and arcing projectiles. CalculateLaunchSpeed takes yOffset as
/// start height minus end height, so a target above the thrower has a negative yOffset.
/// </summary>
public static class MathUtils
{
    /// <summary>2π rounded to a 32-bit float.</summary>
    public const float DOUBLE_PI = 6.2831854820251465f;

    /// <summary>π/2 rounded to a 32-bit float.</summary>
    public const float HALF_PI = 1.5707963705062866f;

    /// <summary>
    /// Launch speed that carries a projectile thrown at <paramref name="angle"/> radians over a
    /// horizontal <paramref name="distance"/> to a point <paramref name="yOffset"/> below the start,
    /// under a downward <paramref name="gravity"/> of that magnitude. Works in 32-bit floats like
    /// the physics it feeds. When the target cannot be reached at that angle the square root of a
    /// negative number gives NaN, and NaN is returned as it is for the caller to check.
    /// </summary>
    public static float CalculateLaunchSpeed(float distance, float yOffset, float gravity, float angle)
    {
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        return MathF.Sqrt(gravity) * distance * MathF.Sqrt(1f / cos)
            / MathF.Sqrt(2f * distance * sin + 2f * yOffset * cos);
    }

    /// <summary>The vector minus its component along the unit plane normal.</summary>
    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector)
    {
        float along = planeNormal.X * vector.X + planeNormal.Y * vector.Y + planeNormal.Z * vector.Z;
        return new Vector3(
            vector.X - planeNormal.X * along,
            vector.Y - planeNormal.Y * along,
            vector.Z - planeNormal.Z * along);
    }
}
