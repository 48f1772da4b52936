using Microsoft.Xna.Framework;
using EngineColor = Gunstorm.Engine.Color;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>Conversions between engine values and MonoGame's.</summary>
internal static class XnaConvert
{
    /// <summary>The engine keeps straight alpha; the GPU blends premultiplied, so colours are multiplied here.</summary>
    public static Microsoft.Xna.Framework.Color Premultiplied(EngineColor c)
    {
        float a = Clamp01(c.A);
        return new Microsoft.Xna.Framework.Color(Clamp01(c.R) * a, Clamp01(c.G) * a, Clamp01(c.B) * a, a);
    }

    public static Matrix ToXna(in System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
