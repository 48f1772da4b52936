using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Turns a collider's local shapes into fixtures on its body: points go through the collider-to-body map, so
/// offsets, child positions, scale and mirroring all land in the fixture geometry. Runs only when a collider is
/// attached or changed, so it may allocate. Triggers are ordinary fixtures without mass whose contacts the
/// system switches off before they are solved (the library's own sensors allocate on every overlap test).
/// </summary>
internal sealed class FixtureBuilder : ShapeSink
{
    private const float Density = 1f;
    private float _density;
    private const float MinExtent = 1e-4f;
    /// <summary>Unused fixtures a collider keeps for its next builds.</summary>
    internal const int MaxSpares = 2;

    private Collider2D _collider = null!;
    private Body _body = null!;
    private Affine2 _map;

    public void Build(Collider2D collider, PhysicsBody host)
    {
        _collider = collider;
        _body = host.Body;
        _map = Affine2.Relative(collider.Transform, host.Frame);
        _density = collider.IsTrigger ? 0f : Density;
        collider.Relative = _map;
        collider.SyncedVersion = collider.Transform.Version;
        collider.EmitShapes(this);
        // A few spares the new shapes did not take are kept: a box on a unit that turns round flips between two
        // mirrored sets of corners, and keeping the other facing's fixture lets each turn take it back. The oldest
        // go first, so a collider whose shape keeps changing holds no more than this many.
        var spares = collider.Spares;
        if (spares.Count > MaxSpares) spares.RemoveRange(0, spares.Count - MaxSpares);
        _collider = null!;
        _body = null!;
    }

    public override void Circle(NVec center, float radius)
    {
        float r = radius * _map.RadiusScale;
        if (r < MinExtent) return;
        var position = _map.Apply(center).ToAether();
        var spare = _collider.Spares;
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            var f = spare[i];
            if (f.Body != null || f.Shape is not CircleShape old || old.Density != _density) continue;
            spare.RemoveAt(i);
            old.Radius = r;
            old.Position = position;
            _body.Add(f);
            Configure(f);
            return;
        }
        Add(new CircleShape(r, _density) { Position = position });
    }

    public override void Polygon(ReadOnlySpan<NVec> points)
    {
        if (points.Length < 3) return;
        var v = _corners;
        v.Clear();
        for (int i = 0; i < points.Length; i++) v.Add(_map.Apply(points[i]).ToAether());
        if (MathF.Abs(v.GetSignedArea()) < MinExtent * MinExtent) return;
        v.ForceCounterClockWise();
        if (v.Count <= Settings.MaxPolygonVertices && v.IsConvex())
        {
            if (TakeSparePolygon(v)) return;
            Add(new PolygonShape(new Vertices(v), _density));
            return;
        }
        var parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        foreach (var part in parts)
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinExtent * MinExtent)
                Add(new PolygonShape(part, _density));
    }

    public override void Edge(NVec a, NVec b)
    {
        var wa = _map.Apply(a);
        var wb = _map.Apply(b);
        if (NVec.DistanceSquared(wa, wb) < MinExtent * MinExtent) return;
        Add(new EdgeShape(wa.ToAether(), wb.ToAether()));
    }

    // The corners of the polygon being built; the shape copies them, so one list serves every build.
    private readonly Vertices _corners = new(8);

    /// <summary>Puts back a spare polygon fixture of this collider whose corners are the same as <paramref name="v"/>.</summary>
    private bool TakeSparePolygon(Vertices v)
    {
        var spare = _collider.Spares;
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            var f = spare[i];
            if (f.Body != null || f.Shape is not PolygonShape old || old.Density != _density || !SameCorners(old.Vertices, v)) continue;
            spare.RemoveAt(i);
            _body.Add(f);
            Configure(f);
            return true;
        }
        // A shape that moves its corners every build (a flame growing out of a nozzle) never matches a spare, so a
        // spare with as many corners is refitted in place rather than a new fixture made each time.
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            var f = spare[i];
            if (f.Body != null || f.Shape is not PolygonShape old || old.Density != _density || old.Vertices.Count != v.Count) continue;
            spare.RemoveAt(i);
            Refit(old, v);
            _body.Add(f);
            Configure(f);
            return true;
        }
        return false;
    }

    /// <summary>Gives <paramref name="shape"/> the convex, counter-clockwise corners <paramref name="v"/> of the same count,
    /// with their edge normals and mass, without the copies the shape's own setter makes.</summary>
    private static void Refit(PolygonShape shape, Vertices v)
    {
        var corners = shape.Vertices;
        var normals = shape.Normals;
        int n = v.Count;
        for (int i = 0; i < n; i++) corners[i] = v[i];
        for (int i = 0; i < n; i++)
        {
            var a = v[i];
            var b = v[i + 1 < n ? i + 1 : 0];
            var normal = new nkast.Aether.Physics2D.Common.Vector2(b.Y - a.Y, a.X - b.X);
            normal.Normalize();
            normals[i] = normal;
        }
        shape.Density = shape.Density; // the setter works out the centroid, area and inertia again
    }

    /// <summary>The same corners in the same turning order; the shape may start its list at another corner.</summary>
    private static bool SameCorners(Vertices a, Vertices b)
    {
        int n = a.Count;
        if (n != b.Count || n == 0) return false;
        for (int shift = 0; shift < n; shift++)
        {
            if (!Near(a[shift], b[0])) continue;
            int i = 1;
            while (i < n && Near(a[(shift + i) % n], b[i])) i++;
            if (i == n) return true;
        }
        return false;
    }

    private static bool Near(nkast.Aether.Physics2D.Common.Vector2 p, nkast.Aether.Physics2D.Common.Vector2 q) =>
        MathF.Abs(p.X - q.X) <= MinExtent && MathF.Abs(p.Y - q.Y) <= MinExtent;

    private void Add(Shape shape) => Configure(_body.CreateFixture(shape));

    private void Configure(Fixture f)
    {
        f.Friction = _collider.Friction;
        f.Restitution = _collider.Bounciness;
        f.Tag = _collider;
        PhysicsSystem.ApplyFilter(f, _collider.GameObject.Layer);
        _collider.Fixtures.Add(f);
    }
}
