/*
 * Compares TriggerGrid with brute force on boxes scattered at random from fixed seeds, so a
 * failing case can be repeated. Scatter makes the boxes and Build loads them in the order the grid
 * needs: Begin, one Add per box, then Build. The grid names boxes by the order they were added,
 * which is what lets its results be matched with list indexes. Pair and box queries must agree
 * exactly with Overlap, while segment queries may return extra boxes but may not miss one that
 * SegmentHitsBox finds.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

public class TriggerGridTests
{
    /// <summary>Small boxes, a few long thin ones and a few huge ones (kept out of the cells), scattered by a seed.</summary>
    private static List<(Vector2 Min, Vector2 Max)> Scatter(int seed, int count)
    {
        var rng = new Random(seed);
        var boxes = new List<(Vector2, Vector2)>();
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(rng.NextSingle() * 60f - 30f, rng.NextSingle() * 20f - 10f);
            // Out of every 17 boxes one is huge and two are long and thin. Even the smallest run,
            // with 5 boxes, therefore has one huge, two thin and two small ones.
            var size = (i % 17) switch
            {
                0 => new Vector2(40f, 30f),
                1 or 2 => new Vector2(rng.NextSingle() * 12f, 0.05f),
                _ => new Vector2(rng.NextSingle() * 1.2f, rng.NextSingle() * 1.2f),
            };
            boxes.Add((at, at + size));
        }
        return boxes;
    }

    /// <summary>
    /// The comparisons are inclusive, so boxes that share just an edge count as overlapping, and
    /// the grid has to agree.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;

    private static TriggerGrid Build(List<(Vector2 Min, Vector2 Max)> boxes)
    {
        var grid = new TriggerGrid();
        grid.Begin();
        foreach (var (min, max) in boxes) grid.Add(min, max);
        grid.Build();
        return grid;
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 150)]
    [InlineData(3, 400)]
    public void Pairs_and_box_queries_match_a_check_of_every_pair(int seed, int count)
    {
        var boxes = Scatter(seed, count);
        var grid = Build(boxes);

        // A pair is packed with the smaller index in the high 32 bits: (2, 5) becomes 2 *
        // 4294967296 + 5 = 8589934597. The loops produce these keys in ascending order, so only
        // the grid's list needs sorting.
        var expected = new List<long>();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                if (Overlap(boxes[i], boxes[j])) expected.Add(((long)i << 32) | (uint)j);
        var pairs = new List<long>();
        grid.FindPairs(pairs);
        pairs.Sort();
        Assert.Equal(expected, pairs);                        // each pair once, none missed

        // The list is reused and not cleared here, so a query that appended to old results would
        // fail the exact comparison.
        var hits = new List<int>();
        var rng = new Random(seed + 100);
        // One query in five may be up to 50 wide, so that it spans much of the area; the others
        // stay within 3 by 3.
        for (int q = 0; q < 50; q++)
        {
            var at = new Vector2(rng.NextSingle() * 70f - 35f, rng.NextSingle() * 24f - 12f);
            var query = (at, at + new Vector2(rng.NextSingle() * (q % 5 == 0 ? 50f : 3f), rng.NextSingle() * 3f));
            grid.Query(query.at, query.Item2, hits);
            var want = Enumerable.Range(0, boxes.Count).Where(i => Overlap(boxes[i], query)).ToList();
            hits.Sort();
            Assert.Equal(want, hits);
        }
    }

    [Theory]
    [InlineData(4, 300)]
    [InlineData(5, 12)]
    public void Segment_queries_find_every_box_the_segment_crosses(int seed, int count)
    {
        var boxes = Scatter(seed, count);
        var grid = Build(boxes);
        var hits = new List<int>();
        var rng = new Random(seed);
        for (int q = 0; q < 200; q++)
        {
            var a = new Vector2(rng.NextSingle() * 80f - 40f, rng.NextSingle() * 30f - 15f);
            // Long, short, vertical and horizontal segments, some starting far outside the boxes.
            var d = (q % 4) switch
            {
                0 => new Vector2(0f, rng.NextSingle() * 30f - 15f),
                1 => new Vector2(rng.NextSingle() * 30f - 15f, 0f),
                2 => new Vector2(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f),
                _ => new Vector2(rng.NextSingle() * 2000f - 1000f, rng.NextSingle() * 400f - 200f),
            };
            grid.QuerySegment(a, a + d, hits);
            for (int i = 0; i < boxes.Count; i++)
                if (SegmentHitsBox(a, a + d, boxes[i])) Assert.Contains(i, hits);
            // Extra boxes are allowed, but the same box may not be listed twice, even when the
            // segment meets it in several cells.
            Assert.Equal(hits.Count, hits.Distinct().Count());
        }
    }

    private static bool SegmentHitsBox(Vector2 a, Vector2 b, (Vector2 Min, Vector2 Max) box)
    {
        // Dense sampling as the reference: it may miss a grazed corner, which only makes the check weaker.
        int n = 4000;
        // Takes 4001 points, both ends included. The longest segments are about 1020 units, which
        // puts the points about 0.25 apart, so a box 0.05 high can slip between them.
        for (int i = 0; i <= n; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)n);
            if (p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y) return true;
        }
        return false;
    }
}
