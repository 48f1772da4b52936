/*
 * Answers line casts and circle, box and point overlaps against the physics world. Each query
 * first flushes queued collider changes, then gathers candidate fixtures by bounding box, filters
 * them through Accept, and tests the remaining shapes exactly. A cast adds a ray pass after its
 * start-point test and leaves its results in the hit buffer, sorted by distance. The candidate,
 * collider and hit buffers are shared by the queries, so one query's results must be read or
 * copied before the next begins.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Casts and overlaps. The library's ray cast reports nothing when the ray starts inside a shape, so the start
/// point is tested first: with <see cref="QueriesStartInColliders"/> such colliders count as hits at distance 0,
/// otherwise they are left out. Hits are merged per collider (a concave polygon is several fixtures). Callbacks
/// are cached delegates and buffers are reused, so queries allocate nothing.
/// </summary>
public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Stands in for infinite or NaN distances and also limits finite ones, so the end point handed
    /// to the ray cast stays finite.
    /// </summary>
    private const float MaxRayLength = 100_000f;

    private RayCastReportFixtureDelegate _rayCallback = null!;
    private QueryReportFixtureDelegate _queryCallback = null!;
    private readonly List<Fixture> _candidates = new(256);
    /// <summary>
    /// In a cast this holds the colliders around the start point; in an overlap it holds those
    /// already reported, which is what FirstOverlap reads. Either kind of query clears it.
    /// </summary>
    private readonly List<Collider2D> _startInside = new(8);
    private RaycastHit2D[] _hits = new RaycastHit2D[32];
    private int _hitCount;
    /// <summary>
    /// This and the next three fields carry the current cast's arguments to OnRayHit, whose cached
    /// delegate cannot capture them. Cast sets them before the ray pass.
    /// </summary>
    private int _rayMask;
    private bool _rayAll;
    private NVec _rayFrom;
    private float _rayLength;

    private void InitQueries()
    {
        _rayCallback = OnRayHit;
        _queryCallback = OnQueryFixture;
    }

    /// <summary>
    /// The mask has one bit per layer: a collider on layer 3 passes only if the mask contains 8.
    /// When the result is false, col is null and must not be used.
    /// </summary>
    private bool Accept(Fixture f, int layerMask, out Collider2D col)
    {
        col = null!;
        // Destroyed colliders keep their fixtures until the end of the frame; queries skip them at once.
        if (f.Tag is not Collider2D c || c.DestroyRequested) return false;
        var go = c.GameObjectOrNull;
        if (go == null || ((1 << go.Layer) & layerMask) == 0) return false;
        if (c.IsTrigger && !QueriesHitTriggers) return false;
        col = c;
        return true;
    }

    private bool OnQueryFixture(Fixture f)
    {
        _candidates.Add(f);
        // True tells the library to go on to the next fixture; false would end the query early.
        return true;
    }

    /// <summary>
    /// Collects by bounding box only, so callers must still test the real shape. A point query
    /// passes the same vector as min and max.
    /// </summary>
    private void Query(NVec min, NVec max)
    {
        _candidates.Clear();
        var box = new AABB(min.ToAether(), max.ToAether());
        _world.QueryAABB(_queryCallback, ref box);
        AddSweptCandidates(min, max);
    }

    // ----- casts -----

    internal RaycastHit2D Linecast(NVec from, NVec to, int layerMask)
    {
        Cast(from, to, layerMask, all: false);
        return _hitCount > 0 ? _hits[0] : default;
    }

    internal int LinecastAll(NVec from, NVec to, RaycastHit2D[] results, int layerMask)
    {
        Cast(from, to, layerMask, all: true);
        int n = Math.Min(_hitCount, results.Length);
        // The hits are sorted, so a results array that is too short keeps the nearest ones.
        // Entries past the returned count are left as they were.
        Array.Copy(_hits, results, n);
        return n;
    }

    /// <summary>
    /// Direction need not be normalized: (3, 4) with distance 10 ends at origin + (6, 8). A zero
    /// direction or negative finite distance gives the origin itself, and the cast then finds only
    /// colliders containing that point.
    /// </summary>
    internal static NVec RayEnd(NVec origin, NVec direction, float distance)
    {
        float len = direction.Length();
        if (len < 1e-12f) return origin;
        float d = float.IsFinite(distance) ? MathF.Min(distance, MaxRayLength) : MaxRayLength;
        return origin + direction / len * MathF.Max(0f, d);
    }

    private void Cast(NVec from, NVec to, int layerMask, bool all)
    {
        FlushChanges();
        _hitCount = 0;
        _startInside.Clear();
        var delta = to - from;
        float length = delta.Length();
        // A start-inside hit has no surface normal, so it reports the direction back along the
        // ray, or zero when the ray has no length.
        var back = length > 1e-9f ? -delta / length : NVec.Zero;

        // Colliders containing the start point: the ray cast below cannot see them.
        Query(from, from);
        var p = from.ToAether();
        for (int i = 0; i < _candidates.Count; i++)
        {
            var f = _candidates[i];
            if (!Accept(f, layerMask, out var col) || _startInside.Contains(col) || !f.TestPoint(ref p)) continue;
            _startInside.Add(col);
            if (QueriesStartInColliders) AddHit(new RaycastHit2D(col, from, back, 0f, 0f));
        }
        // Nothing can be nearer than distance 0, so a single-hit cast is already answered.
        if (_hitCount > 0 && !all) return;
        if (length < 1e-6f) return;

        _rayMask = layerMask;
        _rayAll = all;
        _rayFrom = from;
        _rayLength = length;
        _world.RayCast(_rayCallback, from.ToAether(), to.ToAether());
        RaySweptTriggers(from, to);
        SortHits();
    }

    private float OnRayHit(Fixture f, AVec point, AVec normal, float fraction)
    {
        // Returning -1 makes the ray pass over this fixture without being shortened. Skipping by
        // collider also hides the other fixtures of a concave shape that contains the start.
        if (!Accept(f, _rayMask, out var col) || _startInside.Contains(col)) return -1f;
        // The library reports a fraction of the ray: 0.25 on a ray of length 8 is distance 2.
        var hit = new RaycastHit2D(col, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction);
        for (int i = 0; i < _hitCount; i++)
        {
            if (_hits[i].Collider != col) continue;
            if (fraction < _hits[i].Fraction) _hits[i] = hit;
            // Returning 1 leaves the ray at full length so that further colliders are found;
            // returning the fraction cuts it there, leaving only nearer fixtures to report.
            return _rayAll ? 1f : fraction;
        }
        if (!_rayAll) _hitCount = 0;    // clipping guarantees this one is the nearest so far
        AddHit(hit);
        return _rayAll ? 1f : fraction;
    }

    private void AddHit(in RaycastHit2D hit)
    {
        if (_hitCount == _hits.Length) Array.Resize(ref _hits, _hits.Length * 2);
        _hits[_hitCount++] = hit;
    }

    /// <summary>
    /// An insertion sort in place. Distances 5, 2, 3 become 2, 5, 3 and then 2, 3, 5. The strict
    /// comparison keeps equal distances in the order they were added, and Linecast relies on the
    /// nearest hit being first.
    /// </summary>
    private void SortHits()
    {
        for (int i = 1; i < _hitCount; i++)
        {
            var h = _hits[i];
            int j = i - 1;
            while (j >= 0 && _hits[j].Distance > h.Distance) { _hits[j + 1] = _hits[j]; j--; }
            _hits[j + 1] = h;
        }
    }

    // ----- overlaps -----

    internal int OverlapCircle(NVec center, float radius, Collider2D[]? results, int layerMask)
    {
        FlushChanges();
        var r = new NVec(radius);
        Query(center - r, center + r);
        // Without a results array the search stops at the first match: the return value is 0 or 1,
        // and the collider is available from FirstOverlap. An empty array gives a cap of 0 and
        // finds nothing.
        int n = 0, cap = results?.Length ?? 1;
        _startInside.Clear();
        for (int i = 0; i < _candidates.Count && n < cap; i++)
        {
            var f = _candidates[i];
            if (!Accept(f, layerMask, out var col) || _startInside.Contains(col)) continue;
            if (!ShapeOverlap.CircleVsFixture(center, radius, f)) continue;
            // Added only after the shape test passes, so that a miss on one fixture of a collider
            // does not rule out its others.
            _startInside.Add(col);
            if (results != null) results[n] = col;
            n++;
        }
        return n;
    }

    internal int OverlapBox(NVec center, NVec size, float angleDegrees, Collider2D[]? results, int layerMask)
    {
        FlushChanges();
        Span<NVec> box = stackalloc NVec[4];
        // Abs makes a negative size equal to its positive one and keeps the corners below in
        // counter-clockwise order.
        var h = NVec.Abs(size) * 0.5f;
        float a = angleDegrees * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        var ax = new NVec(c, s) * h.X;
        var ay = new NVec(-s, c) * h.Y;
        box[0] = center - ax - ay;
        box[1] = center + ax - ay;
        box[2] = center + ax + ay;
        box[3] = center - ax + ay;
        // The search box must enclose the rotated corners: a 1 by 1 box turned 45 degrees reaches
        // about 0.707 from its centre on each axis, not 0.5.
        var min = NVec.Min(NVec.Min(box[0], box[1]), NVec.Min(box[2], box[3]));
        var max = NVec.Max(NVec.Max(box[0], box[1]), NVec.Max(box[2], box[3]));
        Query(min, max);
        int n = 0, cap = results?.Length ?? 1;
        _startInside.Clear();
        for (int i = 0; i < _candidates.Count && n < cap; i++)
        {
            var f = _candidates[i];
            if (!Accept(f, layerMask, out var col) || _startInside.Contains(col)) continue;
            if (!ShapeOverlap.PolygonVsFixture(box, f)) continue;
            _startInside.Add(col);
            if (results != null) results[n] = col;
            n++;
        }
        return n;
    }

    internal int OverlapPoint(NVec point, Collider2D[]? results, int layerMask)
    {
        FlushChanges();
        Query(point, point);
        var p = point.ToAether();
        int n = 0, cap = results?.Length ?? 1;
        _startInside.Clear();
        for (int i = 0; i < _candidates.Count && n < cap; i++)
        {
            var f = _candidates[i];
            // TestPoint needs a shape with an interior, so a point lying on an edge shape is not
            // reported.
            if (!Accept(f, layerMask, out var col) || _startInside.Contains(col) || !f.TestPoint(ref p)) continue;
            _startInside.Add(col);
            if (results != null) results[n] = col;
            n++;
        }
        return n;
    }

    /// <summary>The first collider found by the last single-result overlap.</summary>
    internal Collider2D? FirstOverlap => _startInside.Count > 0 ? _startInside[0] : null;

    /// <summary>Moves every body whose transform code moved, so queries see it before the next step.</summary>
    public void SyncTransforms()
    {
        // Queries by themselves only flush queued changes and do not check every body's transform,
        // so code that moves an object and queries before the next step has to call this in
        // between.
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].SyncFromTransform();
        FlushChanges();
    }
}
