using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// How a blast thins toward its rim: full damage within <see cref="FullRadius"/> of the centre, falling in a
/// straight line to 60 % at the radius. A radius no larger than the full-damage core deals full damage.
/// </summary>
public static class BlastFalloff
{
    public const float FullRadius = 0.5f;
    public const float RimLoss = 0.4f;

    public static float Share(float distance, float radius)
    {
        if (radius <= FullRadius) return 1f;
        float f = Mathf.Clamp01((distance - FullRadius) / (radius - FullRadius));
        return 1f - RimLoss * f;
    }
}
