using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>Up to eight points held inline (the library's polygon limit), so a shape lives on the stack or in an array slot.</summary>
[InlineArray(TriggerShape.MaxPoints)]
internal struct ShapePoints
{
    private NVec _p;
}

/// <summary>
/// One fixture's shape in world points, as the library measures contacts: a core — one point (circle), two (an edge,
/// or a circle swept along its move) or a convex counter-clockwise polygon — and a radius around it (the circle's
/// radius; polygons and edges carry the library's thin skin). Two shapes touch when their cores are no farther
/// apart than their radii added, which is when the library would call the pair touching.
/// </summary>
internal struct TriggerShape
{
    public const int MaxPoints = 8;

    public ShapePoints Points;
    public int Count;
    public float Radius;

    /// <summary>The fixture shape (in body coordinates) placed by <paramref name="xf"/>; an unknown shape gets no points.</summary>
    public static void FromShape(Shape shape, in AXf xf, out TriggerShape s)
    {
        s = default;
        switch (shape)
        {
            case CircleShape c:
                s.Count = 1;
                s.Points[0] = Apply(in xf, c.Position);
                s.Radius = c.Radius;
                break;
            case PolygonShape p:
            {
                var v = p.Vertices;
                int n = Math.Min(v.Count, MaxPoints);
                for (int i = 0; i < n; i++) s.Points[i] = Apply(in xf, v[i]);
                s.Count = n;
                s.Radius = p.Radius;
                break;
            }
            case EdgeShape e:
                s.Count = 2;
                s.Points[0] = Apply(in xf, e.Vertex1);
                s.Points[1] = Apply(in xf, e.Vertex2);
                s.Radius = e.Radius;
                break;
        }
    }

    /// <summary>
    /// Whether <paramref name="start"/>, moved in a straight line by <paramref name="move"/>, meets
    /// <paramref name="other"/> anywhere on the way. What a convex shape sweeps is its start, its end and the
    /// parallelogram each edge sweeps (an edge lying along the move sweeps nothing new but its end's trail).
    /// </summary>
    public static bool SweptTouch(in TriggerShape start, NVec move, in TriggerShape other)
    {
        if (start.Count == 0 || other.Count == 0) return false;
        float r = start.Radius + other.Radius, rr = r * r;
        if (Within(in start, in other, rr)) return true;
        float moveLen = move.Length();
        if (moveLen < 1e-7f) return false;
        var piece = new TriggerShape { Radius = start.Radius };
        int n = start.Count;
        if (n == 1)
        {
            piece.Count = 2;
            piece.Points[0] = start.Points[0];
            piece.Points[1] = start.Points[0] + move;
            return Within(in piece, in other, rr);
        }
        int edges = n >= 3 ? n : 1;
        for (int i = 0; i < edges; i++)
        {
            var a = start.Points[i];
            var b = start.Points[(i + 1) % n];
            float area = Cross(NVec.Zero, b - a, move);
            if (MathF.Abs(area) <= 1e-5f * (b - a).Length() * moveLen)
            {
                piece.Count = 2;
                piece.Points[0] = b;
                piece.Points[1] = b + move;
            }
            else
            {
                // Counter-clockwise either way round, as the inside test wants.
                piece.Count = 4;
                bool ccw = area > 0f;
                piece.Points[0] = a;
                piece.Points[1] = ccw ? b : a + move;
                piece.Points[2] = b + move;
                piece.Points[3] = ccw ? a + move : b;
            }
            if (Within(in piece, in other, rr)) return true;
        }
        piece = start;
        for (int i = 0; i < n; i++) piece.Points[i] += move;
        return Within(in piece, in other, rr);
    }

    private static NVec Apply(in AXf xf, AVec p) =>
        new(xf.p.X + xf.q.R * p.X - xf.q.i * p.Y, xf.p.Y + xf.q.i * p.X + xf.q.R * p.Y);

    /// <summary>World box of the shape, radius included.</summary>
    public readonly void Bounds(out NVec min, out NVec max)
    {
        if (Count == 0) { min = max = default; return; }
        min = max = Points[0];
        for (int i = 1; i < Count; i++)
        {
            min = NVec.Min(min, Points[i]);
            max = NVec.Max(max, Points[i]);
        }
        var r = new NVec(Radius);
        min -= r;
        max += r;
    }

    public static bool Touch(in TriggerShape a, in TriggerShape b)
    {
        if (a.Count == 0 || b.Count == 0) return false;
        float r = a.Radius + b.Radius;
        return Within(in a, in b, r * r);
    }

    /// <summary>Whether the two cores come within √<paramref name="rr"/> of each other (0 when they overlap).</summary>
    private static bool Within(in TriggerShape a, in TriggerShape b, float rr)
    {
        // A convex core containing a point of the other overlaps it; otherwise their boundaries are nearest.
        if (a.Count >= 3 && Inside(in a, b.Points[0])) return true;
        if (b.Count >= 3 && Inside(in b, a.Points[0])) return true;
        int ea = a.Count >= 3 ? a.Count : 1;
        int eb = b.Count >= 3 ? b.Count : 1;
        for (int i = 0; i < ea; i++)
        {
            var a0 = a.Points[i];
            var a1 = a.Count == 1 ? a0 : a.Points[(i + 1) % a.Count];
            for (int j = 0; j < eb; j++)
            {
                var b0 = b.Points[j];
                var b1 = b.Count == 1 ? b0 : b.Points[(j + 1) % b.Count];
                if (SegmentsDistanceSquared(a0, a1, b0, b1) <= rr) return true;
            }
        }
        return false;
    }

    private static bool Inside(in TriggerShape poly, NVec p)
    {
        int n = poly.Count;
        for (int i = 0; i < n; i++)
        {
            var a = poly.Points[i];
            var b = poly.Points[(i + 1) % n];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0f) return false;
        }
        return true;
    }

    public static float SegmentsDistanceSquared(NVec a0, NVec a1, NVec b0, NVec b1)
    {
        float d1 = Cross(a0, a1, b0), d2 = Cross(a0, a1, b1);
        float d3 = Cross(b0, b1, a0), d4 = Cross(b0, b1, a1);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f))) return 0f;
        float d = ShapeOverlap.DistanceSquaredToSegment(a0, b0, b1);
        d = MathF.Min(d, ShapeOverlap.DistanceSquaredToSegment(a1, b0, b1));
        d = MathF.Min(d, ShapeOverlap.DistanceSquaredToSegment(b0, a0, a1));
        return MathF.Min(d, ShapeOverlap.DistanceSquaredToSegment(b1, a0, a1));
    }

    private static float Cross(NVec o, NVec a, NVec b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
