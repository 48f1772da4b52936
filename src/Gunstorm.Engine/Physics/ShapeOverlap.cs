/*
 * Tests a query circle or convex polygon against a fixture by moving the fixture's shape into
 * world space through its body, then picking a test by shape type. Circle queries compare squared
 * distances, so no square root is taken, while polygon queries look for a separating axis. Every
 * comparison is inclusive, so shapes that only touch count as overlapping. Nothing is kept between
 * calls, and TriggerShape uses the segment distance from here for its own contact test.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Exact overlap of a query circle or convex polygon with one fixture, in world coordinates. The library's own
/// overlap test allocates on every call, so queries use these few closed-form tests instead.
/// </summary>
internal static class ShapeOverlap
{
    public static bool CircleVsFixture(NVec center, float radius, Fixture f)
    {
        var body = f.Body;
        switch (f.Shape)
        {
            case CircleShape c:
            {
                var p = c.Position;
                var wc = body.GetWorldPoint(ref p).ToNumerics();
                float r = radius + c.Radius;
                return NVec.DistanceSquared(wc, center) <= r * r;
            }
            case PolygonShape poly:
            {
                Span<NVec> pts = stackalloc NVec[poly.Vertices.Count];
                ToWorld(poly, body, pts);
                return CircleVsPolygon(center, radius, pts);
            }
            case EdgeShape e:
            {
                var v1 = e.Vertex1; var v2 = e.Vertex2;
                var a = body.GetWorldPoint(ref v1).ToNumerics();
                var b = body.GetWorldPoint(ref v2).ToNumerics();
                // The edge is treated as a bare line; only the query radius counts.
                return DistanceSquaredToSegment(center, a, b) <= radius * radius;
            }
        }
        // A shape of another type reports no overlap.
        return false;
    }

    /// <summary><paramref name="poly"/> is convex and counter-clockwise.</summary>
    public static bool PolygonVsFixture(ReadOnlySpan<NVec> poly, Fixture f)
    {
        var body = f.Body;
        switch (f.Shape)
        {
            case CircleShape c:
            {
                var p = c.Position;
                return CircleVsPolygon(body.GetWorldPoint(ref p).ToNumerics(), c.Radius, poly);
            }
            case PolygonShape other:
            {
                Span<NVec> pts = stackalloc NVec[other.Vertices.Count];
                ToWorld(other, body, pts);
                // Each call tries only the edge normals of its first argument, so both orders are
                // needed before overlap is certain.
                return !Separated(poly, pts) && !Separated(pts, poly);
            }
            case EdgeShape e:
            {
                var v1 = e.Vertex1; var v2 = e.Vertex2;
                Span<NVec> seg = stackalloc NVec[2];
                seg[0] = body.GetWorldPoint(ref v1).ToNumerics();
                seg[1] = body.GetWorldPoint(ref v2).ToNumerics();
                return !Separated(poly, seg) && !Separated(seg, poly);
            }
        }
        return false;
    }

    /// <summary>
    /// Keeps the vertex order, so the winding that Inside relies on survives. The span's length
    /// sets how many vertices are read.
    /// </summary>
    private static void ToWorld(PolygonShape poly, Body body, Span<NVec> into)
    {
        var v = poly.Vertices;
        for (int i = 0; i < into.Length; i++)
        {
            var p = v[i];
            into[i] = body.GetWorldPoint(ref p).ToNumerics();
        }
    }

    public static bool CircleVsPolygon(NVec c, float r, ReadOnlySpan<NVec> poly)
    {
        // A small circle deep inside touches no edge: with radius 1 at the centre of a 10 by 10
        // square, each edge is 5 away.
        if (Inside(poly, c)) return true;
        float rr = r * r;
        for (int i = 0; i < poly.Length; i++)
            if (DistanceSquaredToSegment(c, poly[i], poly[(i + 1) % poly.Length]) <= rr) return true;
        return false;
    }

    /// <summary>Counter-clockwise convex polygon contains the point (edges included).</summary>
    public static bool Inside(ReadOnlySpan<NVec> poly, NVec p)
    {
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            // A negative cross product puts the point right of the edge, which is outside. For the
            // edge (0,0) to (2,0) and the point (1,-1) it is -2.
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0f) return false;
        }
        return true;
    }

    public static float DistanceSquaredToSegment(NVec p, NVec a, NVec b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment, and a zero-length segment falls back to
        // a without dividing by zero. For p (3,4) and the segment (0,0) to (2,0), t is 6/4 clamped
        // to 1, giving 1 + 16 = 17.
        float t = len > 0f ? Math.Clamp(NVec.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return NVec.DistanceSquared(p, a + ab * t);
    }

    /// <summary>Whether one of <paramref name="axesOf"/>'s edge normals separates the two point sets.</summary>
    private static bool Separated(ReadOnlySpan<NVec> axesOf, ReadOnlySpan<NVec> other)
    {
        int n = axesOf.Length;
        // Two points form a single edge; going back along it would repeat the same axis.
        int edges = n == 2 ? 1 : n;
        for (int i = 0; i < edges; i++)
        {
            var e = axesOf[(i + 1) % n] - axesOf[i];
            // The axis needs no normalising, because both projections are scaled by the same
            // length.
            var axis = new NVec(-e.Y, e.X);
            Project(axesOf, axis, out float min1, out float max1);
            Project(other, axis, out float min2, out float max2);
            if (max1 < min2 || max2 < min1) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<NVec> pts, NVec axis, out float min, out float max)
    {
        // Starts from the first point, so the set must not be empty.
        min = max = NVec.Dot(pts[0], axis);
        for (int i = 1; i < pts.Length; i++)
        {
            float d = NVec.Dot(pts[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }
}
