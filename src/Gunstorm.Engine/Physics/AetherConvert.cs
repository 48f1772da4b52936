using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>The one place where engine vectors and the physics library's own vector type meet.</summary>
internal static class AetherConvert
{
    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);
}
