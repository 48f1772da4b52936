using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// The pairs a swept trigger makes in a step: with the library's fixtures near its move (asked of the library's
/// tree) and with other swept triggers (from the grid), filtered by layers as the library filters, each pair tested
/// at the end of the step and, when it was not touching before, along the whole move.
/// </summary>
public sealed partial class PhysicsSystem
{
    /// <summary>Adds the pairs of swept triggers to the touching set of this step.</summary>
    private void CollectSweptPairs()
    {
        BuildProxies(step: true);
        for (int i = 0; i < _proxyCount; i++)
        {
            ref var p = ref _proxies[i];
            var box = new AABB(p.Min.ToAether(), p.Max.ToAether());
            _candidates.Clear();
            _world.QueryAABB(_queryCallback, ref box);
            for (int k = 0; k < _candidates.Count; k++)
            {
                var f = _candidates[k];
                if (f.Tag is not Collider2D other || other == p.Collider || !ShouldCollide(p.Fixture, f)) continue;
                long key = ContactPair.Key(p.Collider, other);
                if (_touching.ContainsKey(key)) continue;
                f.Body.GetTransform(out AXf xf);
                TriggerShape.FromShape(f.Shape, in xf, out var shape);
                if (TriggerShape.Touch(in p.End, in shape) || (p.Moved && !WasTouching(key) && SweepTouches(in p, in shape)))
                    AddTouching(p.Collider, other, null);
            }
        }
        _candidates.Clear();
        if (!_sweptPairsPossible) return;

        EnsureGrid();
        _grid.FindPairs(_gridPairs);
        for (int n = 0; n < _gridPairs.Count; n++)
        {
            long pair = _gridPairs[n];
            ref var a = ref _proxies[(int)(pair >> 32)];
            ref var b = ref _proxies[(int)(pair & 0xffffffff)];
            // The library never pairs two fixtures of one body.
            if (a.Host == b.Host || a.Collider == b.Collider || !ShouldCollide(a.Fixture, b.Fixture)) continue;
            long key = ContactPair.Key(a.Collider, b.Collider);
            if (_touching.ContainsKey(key)) continue;
            if (TriggerShape.Touch(in a.End, in b.End) || ((a.Moved || b.Moved) && !WasTouching(key) && SweepsTouch(in a, in b)))
                AddTouching(a.Collider, b.Collider, null);
        }
    }

    /// <summary>The library's layer test, on the fixtures' current filters.</summary>
    private static bool ShouldCollide(Fixture a, Fixture b) =>
        (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;

    private bool WasTouching(long key) => _previous.TryGetValue(key, out var before) && before.Trigger;

    /// <summary>Whether the proxy met a shape that stood still, anywhere along its move.</summary>
    private static bool SweepTouches(in SweptProxy p, in TriggerShape other)
    {
        if (!p.Turned) return TriggerShape.SweptTouch(in p.Start, p.Move, in other);
        for (int s = 0; s < p.Samples; s++)
        {
            ShapeAt(in p, (float)s / p.Samples, out var at);
            if (TriggerShape.Touch(in at, in other)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether two proxies met during the step. Moving straight, they meet when one start, moved by the difference
    /// of their moves, meets the other start; turning ones are tested at sub-steps.
    /// </summary>
    private static bool SweepsTouch(in SweptProxy a, in SweptProxy b)
    {
        if (!a.Turned && !b.Turned) return TriggerShape.SweptTouch(in a.Start, a.Move - b.Move, in b.Start);
        int samples = Math.Max(a.Samples, b.Samples);
        for (int s = 0; s < samples; s++)
        {
            float t = (float)s / samples;
            ShapeAt(in a, t, out var sa);
            ShapeAt(in b, t, out var sb);
            if (TriggerShape.Touch(in sa, in sb)) return true;
        }
        return false;
    }

    /// <summary>The proxy's shape part way (<paramref name="t"/>) through its move.</summary>
    private static void ShapeAt(in SweptProxy p, float t, out TriggerShape shape)
    {
        var host = p.Host;
        var b = host.Body;
        var at = host.StartPosition + (b.Position - host.StartPosition) * t;
        float angle = host.StartAngle + (b.Rotation - host.StartAngle) * t;
        var xf = new AXf(at, angle);
        TriggerShape.FromShape(p.Fixture.Shape, in xf, out shape);
    }
}
