/*
 * Runs Physics2D casts and overlap checks against small scenes whose distances can be worked out
 * by hand. In each test a host from PhysicsKit comes first, then the colliders, then the queries;
 * the host is held in a using declaration, so it lives until the test returns. Most scenes are
 * queried without a single step, so a new collider has to be visible at once. The filter flags on
 * Physics2D are static, so a change to one affects the queries that follow it.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The start point (0.2, 0.1) lies inside all three shapes, so one set of expected values
    /// serves them all. A start inside has no surface point to report, so the hit gives the start
    /// itself, distance 0 and a normal facing back along the cast.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("polygon")]
    public void A_cast_starting_inside_a_collider_hits_it_at_distance_zero(string shape)
    {
        using var host = PhysicsKit.Host();
        var go = shape switch
        {
            "box" => PhysicsKit.Box("wall", Vector2.Zero, size: new Vector2(2, 2)),
            "circle" => PhysicsKit.Circle("wall", Vector2.Zero, 1f),
            _ => PolygonAt(Vector2.Zero),
        };
        var hit = Physics2D.Linecast(new Vector2(0.2f, 0.1f), new Vector2(5, 0.1f));
        Assert.True(hit);
        Assert.Same(go.GetComponent<Collider2D>(), hit.Collider);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(0.2f, 0.1f), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 3);

        // With the flag off the same cast finds nothing, although it still leaves the shape on the
        // far side at x = 1. For the L shape this also means that no edge between its convex
        // pieces may show up as a hit.
        Physics2D.QueriesStartInColliders = false;
        Assert.False(Physics2D.Linecast(new Vector2(0.2f, 0.1f), new Vector2(5, 0.1f)));
    }

    private static GameObject PolygonAt(Vector2 at)
    {
        var go = new GameObject("wall");
        go.Transform.Position = new Vector3(at, 0);
        // A concave L shape, split into convex pieces.
        go.AddComponent<PolygonCollider2D>().Points = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1), new Vector2(-1, 1) };
        return go;
    }

    /// <summary>
    /// Posts stand at x = 2, 4, up to 12 and are 0.5 wide, so post1 shows its near face at 2 - 0.25
    /// = 1.75. The scrambled creation order keeps a query that returns colliders in creation order
    /// from passing.
    /// </summary>
    [Fact]
    public void Linecast_reports_the_nearest_hit_and_the_buffer_version_all_hits_sorted_up_to_its_length()
    {
        using var host = PhysicsKit.Host();
        // Six posts along the line, made in scrambled order.
        foreach (int i in new[] { 4, 1, 6, 3, 5, 2 }) PhysicsKit.Box("post" + i, new Vector2(i * 2f, 0), size: new Vector2(0.5f, 3f));

        var nearest = Physics2D.Linecast(Vector2.Zero, new Vector2(20, 0));
        Assert.Equal("post1", nearest.Collider!.Name);
        Assert.Equal(1.75f, nearest.Distance, 3);
        Assert.Equal(-1f, nearest.Normal.X, 3);

        var five = new RaycastHit2D[5];
        // Six posts lie on the line but the buffer holds five. The return value is the number
        // written, and the one dropped must be the farthest, post6.
        Assert.Equal(5, Physics2D.LinecastNonAlloc(Vector2.Zero, new Vector2(20, 0), five));
        Assert.Equal(new[] { "post1", "post2", "post3", "post4", "post5" }, Array.ConvertAll(five, h => h.Collider!.Name));

        var ray = new RaycastHit2D[8];
        // The ray is cut at length 5: near faces at 1.75 and 3.75 are within reach, the third at
        // 5.75 is not.
        Assert.Equal(2, Physics2D.RaycastNonAlloc(new Vector2(0, 0), new Vector2(1, 0), ray, 5f));
        // The circle spans x from 2.1 to 7.9. It clips post1, which ends at 2.25, and post4, which
        // begins at 7.75, and covers the two between them, which makes 4.
        Assert.Equal(4, Physics2D.OverlapCircleNonAlloc(new Vector2(5, 0), 2.9f, new Collider2D[8]));
        var overlaps = new Collider2D[5];
        // The box reaches from x = -3 to 17 and so covers all six posts, but the count stops at
        // the buffer's length.
        Assert.Equal(5, Physics2D.OverlapBoxNonAlloc(new Vector2(7, 0), new Vector2(20, 1), 0f, overlaps));
    }

    /// <summary>
    /// Probes are placed where a shape and its bounding box give different answers. Near misses and
    /// near hits come in pairs, so a test that is too loose fails as surely as one that is too
    /// strict.
    /// </summary>
    [Fact]
    public void Overlaps_test_the_shape_not_its_bounding_box()
    {
        using var host = PhysicsKit.Host();
        PhysicsKit.Circle("ball", Vector2.Zero, 1f);
        PhysicsKit.Box("crate", new Vector2(5, 0), size: new Vector2(2, 2));
        var turned = PhysicsKit.Box("diamond", new Vector2(10, 0), size: new Vector2(2, 2));
        // Turned by 45 degrees, the 2 by 2 box reaches 1.414 from its centre along the axes. A
        // point is inside when its x and y offsets add up to at most 1.414: (0.9, 0.9) gives 1.8
        // and is outside, (0.9, 0) is inside.
        turned.Transform.EulerAngles = new Vector3(0, 0, 45);
        var edge = new GameObject("ledge");
        edge.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(14, 0), new Vector2(16, 2) };

        // Near the ball's bounding-box corner but outside the circle.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0.95f, 0.95f), 0.3f));
        // The centre is 0.849 from the ball's and the radii add up to 1.3, so they overlap. At
        // (0.95, 0.95) the distance is 1.344, just too far.
        Assert.Equal("ball", Physics2D.OverlapCircle(new Vector2(0.6f, 0.6f), 0.3f)!.Name);
        Assert.Equal("crate", Physics2D.OverlapPoint(new Vector2(5.9f, 0.9f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10.9f, 0.9f)));            // inside the diamond's box only
        Assert.Equal("diamond", Physics2D.OverlapPoint(new Vector2(10.9f, 0f))!.Name);
        Assert.Null(Physics2D.OverlapBox(new Vector2(10.9f, 0.9f), new Vector2(0.2f, 0.2f), 0f));
        Assert.Equal("diamond", Physics2D.OverlapBox(new Vector2(11.2f, 0f), new Vector2(0.4f, 0.4f), 0f)!.Name);
        // A long thin box above the ball reaches it only when stood upright.
        Assert.Null(Physics2D.OverlapBox(new Vector2(0, 2.9f), new Vector2(4f, 0.2f), 0f));
        // Upright, the box spans y from 0.9 to 4.9 and dips below the ball's top at 1. Lying flat
        // it stops at 2.8.
        Assert.Equal("ball", Physics2D.OverlapBox(new Vector2(0, 2.9f), new Vector2(4f, 0.2f), 90f)!.Name);
        // The ledge runs along y = x - 14, and (15.5, 0.5) is 0.707 away from it. Radius 0.75
        // reaches it and 0.6 does not.
        Assert.Equal("ledge", Physics2D.OverlapCircle(new Vector2(15.5f, 0.5f), 0.75f)!.Name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(15.5f, 0.5f), 0.6f));
        Assert.Equal("ledge", Physics2D.OverlapBox(new Vector2(15f, 1f), new Vector2(0.2f, 0.2f), 0f)!.Name);
    }

    [Fact]
    public void Layer_masks_and_trigger_filtering_choose_what_queries_see()
    {
        using var host = PhysicsKit.Host();
        PhysicsKit.Box("ground", new Vector2(2, 0), layer: 8);
        PhysicsKit.Box("enemy", new Vector2(4, 0), layer: 9);
        PhysicsKit.Box("zone", new Vector2(6, 0), trigger: true, layer: 10);
        PhysicsKit.Box("ignored", new Vector2(1, 0), layer: 2);      // "Ignore Raycast"

        // The box on layer 2 is nearer, at x = 1, yet the default mask passes over it. Only an
        // explicit mask such as AllLayers brings it back.
        Assert.Equal("ground", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0)).Collider!.Name);
        Assert.Equal("ignored", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), Physics2D.AllLayers).Collider!.Name);
        Assert.Equal("enemy", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), 1 << 9).Collider!.Name);
        Assert.Equal("zone", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), 1 << 10).Collider!.Name);

        // The flag wins over the mask: the zone is a trigger and stays unseen even when the mask
        // names its layer.
        Physics2D.QueriesHitTriggers = false;
        Assert.False(Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), 1 << 10));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(6, 0), 1 << 10));
        Physics2D.QueriesHitTriggers = true;

        // Changing an object's layer at run time takes effect for the next query.
        var enemy = Physics2D.OverlapPoint(new Vector2(4, 0))!.GameObject;
        enemy.Layer = 11;
        // No step runs between the layer change and these queries, so the mask must be checked
        // against the object's current layer.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4, 0), 1 << 9));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(4, 0), 1 << 11));
    }

    /// <summary>
    /// Each string must match a case in the switch below. One that matched none would leave the
    /// wall in place, and the test would fail at its first check after the switch.
    /// </summary>
    public static TheoryData<string> Hidings => new() { "collider disabled", "object hidden", "body not simulated", "object destroyed" };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void Hidden_colliders_are_never_hit(string how)
    {
        using var host = PhysicsKit.Host();
        var wall = PhysicsKit.Box("wall", new Vector2(3, 0), Kind.Kinematic);
        host.Step(1);
        // Proves that the ray reaches the wall beforehand; without this the misses below could
        // come from a badly placed scene.
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));
        switch (how)
        {
            case "collider disabled": wall.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "object hidden": wall.SetActive(false); break;
            case "body not simulated": wall.GetComponent<Rigidbody2D>()!.Simulated = false; break;
            case "object destroyed": EngineObject.Destroy(wall); break;
        }
        // The queries follow the change with no step between, so all four ways of hiding, Destroy
        // included, must take effect at once.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3, 0), 1f));
        Assert.Equal(0, Physics2D.LinecastNonAlloc(Vector2.Zero, new Vector2(10, 0), new RaycastHit2D[4]));
    }
}
