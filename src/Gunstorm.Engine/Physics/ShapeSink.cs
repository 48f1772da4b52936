using System.Numerics;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Receives a collider's shapes in the collider's local coordinates (offset already applied). The same
/// description feeds the physics fixtures, the world bounds and the debug outline, so they always agree.
/// </summary>
internal abstract class ShapeSink
{
    public abstract void Circle(Vector2 center, float radius);

    /// <summary>A closed outline; any winding, may be concave (fixtures split it into convex pieces).</summary>
    public abstract void Polygon(ReadOnlySpan<Vector2> points);

    public abstract void Edge(Vector2 a, Vector2 b);
}
