using nkast.Aether.Physics2D.Collision;
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Swept triggers are not in the library's tree, so casts and overlaps add them from the grid: it is rebuilt from
/// where they stand whenever one moved or changed since the last step, and the usual exact tests follow.
/// </summary>
public sealed partial class PhysicsSystem
{
    private void RefreshQueryGrid()
    {
        if (_gridStale) BuildProxies(step: false);
        EnsureGrid();
    }

    /// <summary>Adds the swept-trigger fixtures whose boxes meet [min, max] to the query candidates.</summary>
    private void AddSweptCandidates(NVec min, NVec max)
    {
        RefreshQueryGrid();
        if (_proxyCount == 0) return;
        _grid.Query(min, max, _gridHits);
        for (int i = 0; i < _gridHits.Count; i++) _candidates.Add(_proxies[_gridHits[i]].Fixture);
    }

    /// <summary>Casts against the swept triggers the library's ray cast cannot see.</summary>
    private void RaySweptTriggers(NVec from, NVec to)
    {
        RefreshQueryGrid();
        if (_proxyCount == 0) return;
        _grid.QuerySegment(from, to, _gridHits);
        var input = new RayCastInput { Point1 = from.ToAether(), Point2 = to.ToAether() };
        for (int i = 0; i < _gridHits.Count; i++)
        {
            var f = _proxies[_gridHits[i]].Fixture;
            // A single-hit cast keeps only hits nearer than the nearest so far, as the library's clipping does.
            input.MaxFraction = !_rayAll && _hitCount > 0 ? _hits[0].Fraction : 1f;
            if (!f.RayCast(out var output, ref input, 0)) continue;
            var point = input.Point1 + (input.Point2 - input.Point1) * output.Fraction;
            OnRayHit(f, point, output.Normal, output.Fraction);
        }
    }
}
