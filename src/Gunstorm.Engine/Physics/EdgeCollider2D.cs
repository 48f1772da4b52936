using System.Numerics;

namespace Gunstorm.Engine.Physics;

/// <summary>An open line of connected segments (ground lines, one-sided walls); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>A copy of the points; assigning copies the given points.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); ShapeChanged(); }
    }

    public int PointCount => _points.Length;

    internal override void EmitShapes(ShapeSink sink)
    {
        var o = Offset;
        for (int i = 1; i < _points.Length; i++) sink.Edge(_points[i - 1] + o, _points[i] + o);
    }
}
