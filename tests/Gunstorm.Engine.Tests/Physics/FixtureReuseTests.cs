/*
 * Checks that fixtures can be switched off, on, resized or mirrored without new memory and without
 * losing or inventing contacts. Each test first proves the touching itself, through logs or
 * IsTouching, and measures allocations around the same kind of change. The first build of a shape
 * or facing may allocate, so it is run as a warm-up before zero is demanded. Changes to a collider
 * are followed by a host step before touching is read.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

/// <summary>
/// Pooled rounds and beams are switched off and on, and growing balls change size every frame; their fixtures
/// are refitted rather than made again. These cases check that a refitted fixture still meets what it should,
/// at its new size and place, and that building one a second time makes nothing new.
/// </summary>
public class FixtureReuseTests
{
    [Theory]
    [InlineData("circle")]
    [InlineData("box")]
    public void A_trigger_switched_off_and_on_again_meets_a_target_as_before_and_its_second_build_allocates_nothing(string shape)
    {
        using var host = PhysicsKit.Host();
        var round = shape == "circle"
            ? PhysicsKit.Circle("Round", new Vector2(-5, 0), 0.3f, Kind.Kinematic, trigger: true)
            : PhysicsKit.Box("Round", new Vector2(-5, 0), Kind.Kinematic, trigger: true);
        PhysicsKit.Box("Target", Vector2.Zero, Kind.Static);
        var log = round.Log();
        host.Step(2);

        for (int pass = 0; pass < 3; pass++)
        {
            round.SetActive(false);
            host.Step(1);
            // Moved while switched off, so the fixture must come back at the new place and not
            // where it was last in the world.
            round.MoveTo(0.2f, 0f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            round.SetActive(true);
            // The point is far from every object, so the query finds nothing. It is here to bring
            // the building inside the measured stretch, ahead of the next step.
            Physics2D.OverlapPoint(new Vector2(100f, 100f));   // a query builds what is queued
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            host.Step(2);
            // The first pass may allocate for the first reuse; passes 1 and 2 must not.
            if (pass > 0) Assert.Equal(0, made);
            // Leaving the target gives each pass its own exit, which makes three enters and three
            // exits in all. It also means the next switch-off happens out of contact and adds no
            // exit.
            round.MoveTo(-5f, 0f);
            host.Step(2);
        }
        Assert.Equal(3, log.Count("TriggerEnter:Target"));
        Assert.Equal(3, log.Count("TriggerExit:Target"));
    }

    /// <summary>
    /// The body is on the root while the colliders are on two children, and hiding the root takes
    /// all of them out together. Only the hiding is measured; the steps after it show that the unit
    /// comes back whole.
    /// </summary>
    [Fact]
    public void A_pooled_unit_with_colliders_on_child_objects_goes_back_to_its_pool_without_making_anything()
    {
        using var host = PhysicsKit.Host(gravity: true);
        PhysicsKit.Box("Ground", new Vector2(0f, -1f), Kind.Static, size: new Vector2(20f, 1f));
        var unit = new GameObject("Unit");
        unit.Transform.Position = new Vector3(0f, 1f, 0f);
        unit.AddComponent<Rigidbody2D>();
        var body = new GameObject("Body", unit.Transform);
        body.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 1f);
        var feet = new GameObject("Feet", unit.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        feet.AddComponent<CircleCollider2D>().Radius = 0.2f;
        // The feet start 0.8 above the ground, a fall of about 0.4 seconds, so 60 steps (1.2
        // seconds) leave the unit standing before the first pass.
        host.Step(60);

        for (int pass = 0; pass < 3; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            unit.SetActive(false);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (pass > 0) Assert.Equal(0, made);   // its colliders are not moved onto still bodies of their own
            host.Step(1);
            unit.MoveTo(0f, 1f);
            unit.SetActive(true);
            host.Step(60);
            // Back in play, it falls and stands on the ground again on its feet.
            Assert.InRange(unit.Transform.Position.Y, 0.15f, 0.25f);   // feet 0.7 under its centre, ground top at −0.5
        }
    }

    [Fact]
    public void A_circle_growing_frame_by_frame_reaches_what_only_its_new_size_reaches()
    {
        using var host = PhysicsKit.Host();
        var ball = PhysicsKit.Circle("Ball", Vector2.Zero, 0.5f, Kind.Kinematic, trigger: true);
        // Far's left edge is at x = 1.5. The ball starts with a reach of 0.5 and gets to 1.5 only
        // in the last pass, when the scale is 3; at scale 2.8 it still ends at 1.4.
        PhysicsKit.Box("Far", new Vector2(1.6f, 0f), Kind.Static, size: new Vector2(0.2f, 0.2f));
        var log = ball.Log();
        host.Step(2);
        Assert.Equal(0, log.Count("TriggerEnter:Far"));
        for (int i = 0; i < 10; i++)
        {
            float s = 1f + (i + 1) * 0.2f;                           // radius 0.5 → 1.5
            ball.Transform.LocalScale = new Vector3(s, s, 1f);
            host.Step(1);
        }
        Assert.Equal(1, log.Count("TriggerEnter:Far"));
        ball.Transform.LocalScale = Vector3.One;
        host.Step(2);
        Assert.Equal(1, log.Count("TriggerExit:Far"));
    }
    /// <summary>
    /// Turning is done by giving the parent a scale of -1 on x, which mirrors the child's box from
    /// x 1 to 2 over to -2 to -1. Front and Behind stand at 1.5 and -1.5, so exactly one of them is
    /// touched in each facing.
    /// </summary>
    [Fact]
    public void A_reach_box_on_a_unit_that_turns_round_meets_what_is_on_its_new_side_and_turning_makes_no_new_fixture()
    {
        using var host = PhysicsKit.Host();
        var unit = new GameObject("Unit");
        unit.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var reach = new GameObject("Reach");
        reach.Transform.SetParent(unit.Transform, false);
        reach.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        var box = reach.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.5f);
        box.IsTrigger = true;
        var front = PhysicsKit.Box("Front", new Vector2(1.5f, 0f), Kind.Static, size: new Vector2(0.2f, 0.2f)).GetComponent<BoxCollider2D>()!;
        var behind = PhysicsKit.Box("Behind", new Vector2(-1.5f, 0f), Kind.Static, size: new Vector2(0.2f, 0.2f)).GetComponent<BoxCollider2D>()!;
        host.Step(2);
        Assert.True(box.IsTouching(front));

        // The step is part of the turn: touching is asked for right after it and must already fit
        // the new facing.
        void Face(float x)
        {
            unit.Transform.LocalScale = new Vector3(x, 1f, 1f);
            host.Step(1);
        }
        // The first turns make the fixture of each facing once; every later turn takes one of them back.
        for (int pass = 0; pass < 2; pass++)
        {
            Face(-1f);
            Assert.True(box.IsTouching(behind));
            Assert.False(box.IsTouching(front));
            Face(1f);
            Assert.True(box.IsTouching(front));
            Assert.False(box.IsTouching(behind));
        }
        // Both facings were built in the passes above, so a full turn there and back has nothing
        // left to make. It ends on 1, which is why front must be touched again.
        Assert.Equal(0, Allocations.BestOf(3, () => { Face(-1f); Face(1f); }));
        Assert.True(box.IsTouching(front));
    }
    /// <summary>
    /// The box changes length through Size and Offset instead of scale. It must gain and lose
    /// targets as it stretches and shrinks, and then grow without allocating.
    /// </summary>
    [Fact]
    public void A_box_stretching_frame_by_frame_reaches_what_only_its_new_length_reaches_and_stretching_makes_no_new_fixture()
    {
        using var host = PhysicsKit.Host();
        var flame = new GameObject("Flame");
        flame.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = flame.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        var tip = PhysicsKit.Box("Tip", new Vector2(2.6f, 0f), Kind.Static, size: new Vector2(0.2f, 0.2f)).GetComponent<BoxCollider2D>()!;
        var near = PhysicsKit.Box("Near", new Vector2(0.9f, 0f), Kind.Static, size: new Vector2(0.2f, 0.2f)).GetComponent<BoxCollider2D>()!;

        void Stretch(float length)
        {
            box.Size = new Vector2(length, 0.4f);
            // Half the length as offset keeps the near end at x = 0, so the far end lies at x =
            // length.
            box.Offset = new Vector2(length * 0.5f, 0f);
            host.Step(1);
        }
        // At length 1 the box covers Near (0.8 to 1) but stops well short of Tip, which begins at
        // 2.5.
        Stretch(1f);
        Assert.True(box.IsTouching(near));
        Assert.False(box.IsTouching(tip));
        for (int i = 1; i <= 10; i++) Stretch(1f + i * 0.2f);   // 1 → 3: the tip is reached only at the end
        Assert.True(box.IsTouching(tip));
        Assert.True(box.IsTouching(near));
        // Length 0.5 ends before both targets, so shrinking must drop both contacts in one step.
        Stretch(0.5f);
        Assert.False(box.IsTouching(tip));
        Assert.False(box.IsTouching(near));

        float grow = 0.5f;
        // Each run stretches a little further than the one before, to 0.51, then 0.52 and so on.
        // Zero therefore cannot come from going back to a length already built, as it can when
        // turning.
        Assert.Equal(0, Allocations.BestOf(3, () => { grow += 0.01f; Stretch(grow); }));
    }
}
