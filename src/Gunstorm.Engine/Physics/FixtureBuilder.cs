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
        _collider = null!;
        _body = null!;
    }

    public override void Circle(NVec center, float radius)
    {
        float r = radius * _map.RadiusScale;
        if (r < MinExtent) return;
        var shape = new CircleShape(r, _density) { Position = _map.Apply(center).ToAether() };
        Add(shape);
    }

    public override void Polygon(ReadOnlySpan<NVec> points)
    {
        if (points.Length < 3) return;
        var v = new Vertices(points.Length);
        for (int i = 0; i < points.Length; i++) v.Add(_map.Apply(points[i]).ToAether());
        if (MathF.Abs(v.GetSignedArea()) < MinExtent * MinExtent) return;
        v.ForceCounterClockWise();
        if (v.Count <= Settings.MaxPolygonVertices && v.IsConvex())
        {
            Add(new PolygonShape(v, _density));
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

    private void Add(Shape shape)
    {
        var f = _body.CreateFixture(shape);
        f.Friction = _collider.Friction;
        f.Restitution = _collider.Bounciness;
        f.Tag = _collider;
        PhysicsSystem.ApplyFilter(f, _collider.GameObject.Layer);
        _collider.Fixtures.Add(f);
    }
}
