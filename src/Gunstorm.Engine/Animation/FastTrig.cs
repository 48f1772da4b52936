namespace Gunstorm.Engine.Animation;

/// <summary>
/// Sine and cosine of an angle in degrees, for posing bones every frame. Polynomials on a quarter turn are several
/// times faster than the library call, exact at multiples of 90°, and within 4e-7 elsewhere.
/// </summary>
internal static class FastTrig
{
    public static void SinCosDegrees(float degrees, out float sin, out float cos)
    {
        float quarters = MathF.Round(degrees * (1f / 90f));
        float r = (degrees - quarters * 90f) * Mathf.Deg2Rad;        // −π/4 .. π/4
        float r2 = r * r;
        float s = r * (1f + r2 * (-1f / 6f + r2 * (1f / 120f + r2 * (-1f / 5040f))));
        float c = 1f + r2 * (-0.5f + r2 * (1f / 24f + r2 * (-1f / 720f + r2 * (1f / 40320f))));
        switch ((int)quarters & 3)
        {
            case 0: sin = s; cos = c; break;
            case 1: sin = c; cos = -s; break;
            case 2: sin = -s; cos = -c; break;
            default: sin = -c; cos = s; break;
        }
    }
}
