/*
 * Folds a collider's shapes, mapped to world space, into one axis-aligned box: Begin stores the
 * map and empties the box, the shape callbacks grow it, and Result reads it, in that order.
 */
using System.Numerics;

namespace Gunstorm.Engine.Physics;

/// <summary>Accumulates the world bounds of a collider's shapes.</summary>
internal sealed class BoundsSink : ShapeSink
{
    /// <summary>
    /// One instance per thread, so another Begin on the same thread discards a box not yet read.
    /// </summary>
    [ThreadStatic] private static BoundsSink? _shared;

    public static BoundsSink Shared => _shared ??= new BoundsSink();

    private Affine2 _toWorld;
    private Vector2 _min, _max;
    private bool _any;

    public void Begin(in Affine2 toWorld)
    {
        _toWorld = toWorld;
        _any = false;
    }

    public Bounds2D Result(Vector2 fallback) => _any ? new Bounds2D(_min, _max) : new Bounds2D(fallback, fallback);

    private void Add(Vector2 p, float r)
    {
        var lo = p - new Vector2(r);
        var hi = p + new Vector2(r);
        // The first point must overwrite both corners, since Begin clears only the flag and they
        // still hold the previous run's values.
        if (!_any) { _min = lo; _max = hi; _any = true; return; }
        _min = Vector2.Min(_min, lo);
        _max = Vector2.Max(_max, hi);
    }

    public override void Circle(Vector2 center, float radius) => Add(_toWorld.Apply(center), radius * _toWorld.RadiusScale);

    public override void Polygon(ReadOnlySpan<Vector2> points)
    {
        for (int i = 0; i < points.Length; i++) Add(_toWorld.Apply(points[i]), 0f);
    }

    public override void Edge(Vector2 a, Vector2 b)
    {
        Add(_toWorld.Apply(a), 0f);
        Add(_toWorld.Apply(b), 0f);
    }
}
