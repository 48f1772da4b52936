/*
 * Finds overlapping axis-aligned boxes by listing each box in the grid cells it covers, with the
 * cells' entries chained through hash buckets. The order of calls is Begin, Add for each box, then
 * Build; FindPairs, Query and QuerySegment read what the last Build made. Build and query counters
 * stand in for clearing: a bucket is valid only if it carries the current build number, and a box
 * stamped by the current query is not reported again. Queries are first cut to the bounds of all
 * boxes, and scan the boxes directly when too many cells would have to be visited.
 */
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// A uniform grid over boxes, hashed into a table of buckets and rebuilt from scratch each time (Begin, Add…,
/// Build): finds the overlapping pairs among its boxes and the boxes near a box or a segment. The cell size follows
/// the boxes (twice their mean size), and a box spanning too many cells is kept aside and checked against
/// everything instead. All storage is kept between builds, so once warm it allocates nothing.
/// </summary>
internal sealed class TriggerGrid
{
    /// <summary>
    /// A box covering 8 by 8 cells still goes into the grid; one covering 9 by 8 is kept aside.
    /// </summary>
    private const int MaxCellsPerBox = 64;
    /// <summary>
    /// The lower limit keeps the cell size above zero when every box is a point, so its inverse
    /// stays finite.
    /// </summary>
    private const float MinCell = 0.25f, MaxCell = 64f;
    /// <summary>
    /// Bounds cell indices so the cast to int fits and a range's width, at most 2^29 + 1, cannot
    /// overflow.
    /// </summary>
    private const int MaxCellIndex = 1 << 28;

    private struct Box
    {
        /// <summary>
        /// The cell range is inclusive at both ends and is filled in by Build.
        /// </summary>
        public NVec Min, Max;
        public int X0, Y0, X1, Y1;
        public int Stamp;
    }

    private struct Entry
    {
        /// <summary>
        /// The cell is stored because different cells can share a bucket. Next is an index into the
        /// entries, or -1 at the end of the chain.
        /// </summary>
        public int Box, Cx, Cy, Next;
    }

    private Box[] _boxes = new Box[64];
    private int _count;
    private Entry[] _entries = new Entry[128];
    private int _entryCount;
    /// <summary>
    /// A head means something only where the build number beside it in _headBuild equals _build.
    /// The length must stay a power of two for Bucket's mask.
    /// </summary>
    private int[] _heads = new int[256];
    private int[] _headBuild = new int[256];
    /// <summary>
    /// Buckets filled in this build, each listed once, so the bucket count is room enough.
    /// </summary>
    private int[] _used = new int[256];
    private int _usedCount;
    private int[] _large = new int[8];
    private int _largeCount;
    private int _build, _stamp;
    private float _cell = 1f, _inv = 1f;
    private NVec _min, _max;

    public int Count => _count;

    public void Begin() => _count = 0;

    /// <summary>Adds a box; boxes are numbered in the order they are added, from 0.</summary>
    public void Add(NVec min, NVec max)
    {
        // Growing comes before taking the reference, which would otherwise point into the old
        // array.
        if (_count == _boxes.Length) Array.Resize(ref _boxes, _count * 2);
        ref var b = ref _boxes[_count++];
        b.Min = min;
        b.Max = max;
        // Query stamps start at 1, so 0 means not yet reported.
        b.Stamp = 0;
    }

    public void Build()
    {
        _entryCount = 0;
        _usedCount = 0;
        _largeCount = 0;
        // Raising the number invalidates every bucket at once. Before it can overflow, the marks
        // are cleared and numbering restarts at 1, so old marks cannot match again.
        if (++_build == int.MaxValue) { Array.Clear(_headBuild); _build = 1; }
        if (_count == 0) return;

        float extent = 0f;
        _min = _boxes[0].Min;
        _max = _boxes[0].Max;
        for (int i = 0; i < _count; i++)
        {
            ref var b = ref _boxes[i];
            var size = b.Max - b.Min;
            extent += MathF.Max(size.X, size.Y);
            _min = NVec.Min(_min, b.Min);
            _max = NVec.Max(_max, b.Max);
        }
        // For boxes of 1 by 1 and 3 by 2 the larger sides add up to 4, so the cell size is 2 * 4 /
        // 2 = 4.
        _cell = Math.Clamp(2f * extent / _count, MinCell, MaxCell);
        _inv = 1f / _cell;
        // Must precede the inserts, since a cell's bucket depends on the table length.
        EnsureBuckets(_count * 4);

        for (int i = 0; i < _count; i++)
        {
            ref var b = ref _boxes[i];
            b.X0 = Cell(b.Min.X); b.Y0 = Cell(b.Min.Y);
            b.X1 = Cell(b.Max.X); b.Y1 = Cell(b.Max.Y);
            long cells = (long)(b.X1 - b.X0 + 1) * (b.Y1 - b.Y0 + 1);
            if (cells > MaxCellsPerBox)
            {
                if (_largeCount == _large.Length) Array.Resize(ref _large, _largeCount * 2);
                _large[_largeCount++] = i;
                continue;
            }
            for (int y = b.Y0; y <= b.Y1; y++)
                for (int x = b.X0; x <= b.X1; x++) Insert(i, x, y);
        }
    }

    /// <summary>
    /// Floor rather than a plain cast, which would put -0.5 and 0.5 in the same cell.
    /// </summary>
    private int Cell(float v) => (int)Math.Clamp(MathF.Floor(v * _inv), -MaxCellIndex, MaxCellIndex);

    private int Bucket(int x, int y) => ((x * 73856093) ^ (y * 19349663)) & (_heads.Length - 1);

    /// <summary>
    /// Doubles to keep a power of two: 80 boxes want 320 buckets and get 512. Old contents can be
    /// dropped because nothing is inserted yet, and the zeroed marks never equal a build number.
    /// </summary>
    private void EnsureBuckets(int wanted)
    {
        if (_heads.Length >= wanted) return;
        int n = _heads.Length;
        while (n < wanted) n *= 2;
        _heads = new int[n];
        _headBuild = new int[n];
        _used = new int[n];
    }

    private void Insert(int box, int x, int y)
    {
        int bucket = Bucket(x, y);
        // The first insert into a bucket in this build drops its stale chain.
        if (_headBuild[bucket] != _build)
        {
            _headBuild[bucket] = _build;
            _heads[bucket] = -1;
            _used[_usedCount++] = bucket;
        }
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entryCount * 2);
        _entries[_entryCount] = new Entry { Box = box, Cx = x, Cy = y, Next = _heads[bucket] };
        _heads[bucket] = _entryCount++;
    }

    private static bool Overlap(in Box a, in Box b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;

    /// <summary>Every pair of overlapping boxes once, as (lower number &lt;&lt; 32) | higher number.</summary>
    public void FindPairs(List<long> into)
    {
        into.Clear();
        for (int u = 0; u < _usedCount; u++)
        {
            for (int e = _heads[_used[u]]; e >= 0; e = _entries[e].Next)
            {
                ref var ea = ref _entries[e];
                ref var a = ref _boxes[ea.Box];
                // Starting after e meets each pair of entries in a chain once.
                for (int f = ea.Next; f >= 0; f = _entries[f].Next)
                {
                    // With columns 0 to 2 and 1 to 3 in one row, two boxes share cells 1 and 2;
                    // only cell 1, the larger of the two starts, reports them.
                    ref var eb = ref _entries[f];
                    if (eb.Cx != ea.Cx || eb.Cy != ea.Cy || eb.Box == ea.Box) continue;
                    ref var b = ref _boxes[eb.Box];
                    // A pair sharing several cells is reported from the first of them only.
                    if (ea.Cx != Math.Max(a.X0, b.X0) || ea.Cy != Math.Max(a.Y0, b.Y0) || !Overlap(in a, in b)) continue;
                    into.Add(Pack(ea.Box, eb.Box));
                }
            }
        }
        // Large boxes have no grid entries, so their pairs come only from here.
        for (int l = 0; l < _largeCount; l++)
        {
            int i = _large[l];
            ref var a = ref _boxes[i];
            for (int j = 0; j < _count; j++)
            {
                // Two large boxes meet twice in these loops; the pair is kept only when i is the
                // lower number.
                if (j == i || (IsLarge(j) && j < i)) continue;
                if (Overlap(in a, in _boxes[j])) into.Add(Pack(i, j));
            }
        }
    }

    /// <summary>
    /// Must use the same count and limit as Build, or pairs would be lost or doubled.
    /// </summary>
    private bool IsLarge(int box)
    {
        long cells = (long)(_boxes[box].X1 - _boxes[box].X0 + 1) * (_boxes[box].Y1 - _boxes[box].Y0 + 1);
        return cells > MaxCellsPerBox;
    }

    /// <summary>
    /// Pack(5, 2) and Pack(2, 5) both give 2 in the high half and 5 in the low half.
    /// </summary>
    private static long Pack(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Boxes overlapping [min, max], each once.</summary>
    public void Query(NVec min, NVec max, List<int> into)
    {
        into.Clear();
        if (_count == 0) return;
        // Cutting to the overall bounds loses no box, and a query wholly outside them ends up with
        // Min above Max.
        var q = new Box { Min = NVec.Max(min, _min), Max = NVec.Min(max, _max) };
        if (q.Min.X > q.Max.X || q.Min.Y > q.Max.Y) return;
        int x0 = Cell(q.Min.X), y0 = Cell(q.Min.Y), x1 = Cell(q.Max.X), y1 = Cell(q.Max.Y);
        // With 10 boxes, more than 26 cells makes the direct scan the shorter way.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > _count + 16)
        {
            for (int i = 0; i < _count; i++)
                if (Overlap(in q, in _boxes[i])) into.Add(i);
            return;
        }
        int stamp = NextStamp();
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) Visit(x, y, in q, stamp, into);
        AddLarge(in q, stamp, into);
    }

    /// <summary>Boxes the segment from <paramref name="a"/> to <paramref name="b"/> may cross, each once (a superset).</summary>
    public void QuerySegment(NVec a, NVec b, List<int> into)
    {
        into.Clear();
        if (_count == 0 || !Clip(ref a, ref b, _min, _max)) return;
        var lo = NVec.Min(a, b);
        var hi = NVec.Max(a, b);
        var q = new Box { Min = lo, Max = hi };
        int x0 = Cell(lo.X), x1 = Cell(hi.X), y0 = Cell(lo.Y), y1 = Cell(hi.Y);
        // Columns plus rows approximates the number of cells a straight line passes through.
        if ((x1 - x0 + 1) + (y1 - y0 + 1) > 2 * _count + 16)
        {
            for (int i = 0; i < _count; i++)
            {
                // Clip overwrites its end points, so each box gets fresh copies.
                var ca = a; var cb = b;
                if (Clip(ref ca, ref cb, _boxes[i].Min, _boxes[i].Max)) into.Add(i);
            }
            return;
        }
        int stamp = NextStamp();
        var d = b - a;
        // Column by column, the cells between where the segment enters and leaves the column (a little wider, so
        // rounding never skips a cell).
        for (int x = x0; x <= x1; x++)
        {
            float ya, yb;
            // A nearly vertical segment takes its full height here, avoiding a division by almost
            // zero.
            if (MathF.Abs(d.X) < 1e-12f) { ya = lo.Y; yb = hi.Y; }
            else
            {
                // With cell size 4 and a segment from (1,1) to (9,5), column 1 spans x 4 to 8,
                // where y runs from 2.5 to 4.5, so rows 0 and 1 are visited.
                float left = MathF.Max(x * _cell, lo.X), right = MathF.Min((x + 1) * _cell, hi.X);
                ya = a.Y + d.Y * ((left - a.X) / d.X);
                yb = a.Y + d.Y * ((right - a.X) / d.X);
            }
            float eps = _cell * 1e-3f;
            int c0 = Math.Max(y0, Cell(MathF.Min(ya, yb) - eps)), c1 = Math.Min(y1, Cell(MathF.Max(ya, yb) + eps));
            for (int y = c0; y <= c1; y++) Visit(x, y, in q, stamp, into);
        }
        AddLarge(in q, stamp, into);
    }

    private void Visit(int x, int y, in Box q, int stamp, List<int> into)
    {
        int bucket = Bucket(x, y);
        // Nothing was inserted here in this build, so the head is stale.
        if (_headBuild[bucket] != _build) return;
        for (int e = _heads[bucket]; e >= 0; e = _entries[e].Next)
        {
            ref var en = ref _entries[e];
            if (en.Cx != x || en.Cy != y) continue;
            ref var b = ref _boxes[en.Box];
            // A box listed in several visited cells is added only the first time.
            if (b.Stamp == stamp || !Overlap(in q, in b)) continue;
            b.Stamp = stamp;
            into.Add(en.Box);
        }
    }

    private void AddLarge(in Box q, int stamp, List<int> into)
    {
        for (int l = 0; l < _largeCount; l++)
        {
            ref var b = ref _boxes[_large[l]];
            if (b.Stamp == stamp || !Overlap(in q, in b)) continue;
            b.Stamp = stamp;
            into.Add(_large[l]);
        }
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            // Clears the whole array, so no old stamp can match once numbering restarts.
            for (int i = 0; i < _boxes.Length; i++) _boxes[i].Stamp = 0;
            _stamp = 1;
        }
        return _stamp;
    }

    /// <summary>Cuts the segment to the box; false when it misses it.</summary>
    private static bool Clip(ref NVec a, ref NVec b, NVec min, NVec max)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        if (!Slab(a.X, d.X, min.X, max.X, ref t0, ref t1) || !Slab(a.Y, d.Y, min.Y, max.Y, ref t0, ref t1)) return false;
        // Both new ends are measured from the old start, which the next line overwrites.
        var start = a;
        a = start + d * t0;
        b = start + d * t1;
        return true;
    }

    /// <summary>
    /// Narrows the range t0 to t1 to where one coordinate lies within min and max. With p 0, d 10,
    /// min 2 and max 6, the range becomes 0.2 to 0.6.
    /// </summary>
    private static bool Slab(float p, float d, float min, float max, ref float t0, ref float t1)
    {
        // Without movement along this axis the coordinate is either inside throughout or never.
        if (MathF.Abs(d) < 1e-12f) return p >= min && p <= max;
        float ta = (min - p) / d, tb = (max - p) / d;
        // A negative direction reaches max first, so the two crossings are put in order.
        if (ta > tb) (ta, tb) = (tb, ta);
        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 <= t1;
    }
}
