/*
 * Checks Rigidbody2D and its colliders in a simulated world: switching body types, very fast
 * bodies, mirrored offsets, forces, attachment and allocation. PhysicsKit builds the host and the
 * objects, and the tests then set velocities or forces, step the host and read back positions. A
 * step lasts 0.02 seconds, so ten steps make 0.2 seconds, and most expected numbers follow from
 * that. Changes to poses are followed by a step before the world is queried.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Body_type_can_be_switched_at_run_time()
    {
        using var host = PhysicsKit.Host(gravity: true);
        var go = PhysicsKit.Box("crate", new Vector2(0, 10), Kind.Dynamic);
        var rb = go.GetComponent<Rigidbody2D>()!;
        host.Step(10);
        float y = go.Pos().Y;
        Assert.True(y < 9.9f, $"a dynamic body falls ({y})");

        rb.BodyType = RigidbodyType2D.Static;
        host.Step(10);
        Assert.Equal(y, go.Pos().Y, 4);

        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(1f, 0f);
        host.Step(10);
        Assert.Equal(y, go.Pos().Y, 4);                          // no gravity on kinematic bodies
        // 1 unit per second for 0.2 seconds.
        Assert.Equal(0.2f, go.Pos().X, 3);

        go.GetComponent<BoxCollider2D>()!.IsTrigger = true;     // now a trigger-only body, run differently inside
        host.Step(10);
        Assert.Equal(y, go.Pos().Y, 4);
        Assert.Equal(0.4f, go.Pos().X, 3);

        // X should go from 0.4 to about 0.6 and gravity should act again; the loose limits leave
        // room for the solver.
        rb.BodyType = RigidbodyType2D.Dynamic;
        host.Step(10);
        Assert.True(go.Pos().Y < y - 0.1f);
        Assert.True(go.Pos().X > 0.55f, "keeps its velocity across switches");
    }

    /// <summary>
    /// At 100 units per second a body covers 2 units in a step, and these cases go beyond that.
    /// Over ten steps 200 must give 40 units, 300 give 60 and 1000 give 200, and the velocity must
    /// read back unchanged. Solid dynamic bodies and kinematic triggers are both covered.
    /// </summary>
    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 300f)]
    [InlineData(false, 1000f)]
    public void Bodies_faster_than_100_units_per_second_move_the_full_distance(bool trigger, float speed)
    {
        using var host = PhysicsKit.Host();
        var go = PhysicsKit.Circle("shot", Vector2.Zero, 0.1f, trigger ? Kind.Kinematic : Kind.Dynamic, trigger);
        var rb = go.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(speed, 0f);
        host.Step(10);
        Assert.Equal(speed * 0.2f, go.Pos().X, 1);
        Assert.Equal(speed, rb.Velocity.X, 1);
    }

    /// <summary>
    /// The ball moves 4 units a step and the wall is 0.5 thick, so a test of end positions alone
    /// could miss it. Unhindered, the ball would reach x = 40.
    /// </summary>
    [Fact]
    public void A_fast_solid_body_still_stops_at_a_wall()
    {
        using var host = PhysicsKit.Host();
        PhysicsKit.Box("wall", new Vector2(20, 0), size: new Vector2(0.5f, 5f));
        var go = PhysicsKit.Circle("ball", Vector2.Zero, 0.25f, Kind.Dynamic);
        // The log has to be attached before stepping, or the collision would go unrecorded.
        var log = go.Log();
        var rb = go.GetComponent<Rigidbody2D>()!;
        rb.ContinuousCollision = true;
        rb.Velocity = new Vector2(200f, 0f);
        host.Step(10);
        Assert.True(go.Pos().X < 20f, $"passed through to {go.Pos().X}");
        Assert.Equal(1, log.Count("CollisionEnter:wall"));
    }

    [Fact]
    public void A_parent_turned_half_about_y_mirrors_child_collider_offsets()
    {
        using var host = PhysicsKit.Host();
        var unit = new GameObject("unit");
        unit.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var gun = new GameObject("gun", unit.Transform);
        gun.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var box = gun.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.5f);
        box.Offset = new Vector2(0.5f, 0.25f);                   // world (1.5, 0.25) facing right
        host.Step(1);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(1.5f, 0.25f)));

        unit.Transform.Rotation = Rotations.Euler(0, 180, 0);     // face left
        host.Step(1);
        // Querying the old place as well shows that the collider moved and wasn't duplicated.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0.25f)));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-1.5f, 0.25f)));
        Assert.Equal(-1.5f, box.Bounds.Center.X, 3);

        unit.Transform.Rotation = Rotations.Euler(0, 180, 90);    // facing left and turned a quarter
        host.Step(1);
        // The probe is turned by the unit's own rotation, so the expected point doesn't depend on
        // the order in which Euler combines its angles.
        var probe = Vector3.Transform(new Vector3(1.5f, 0.25f, 0f), unit.Transform.Rotation);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(probe.X, probe.Y)));
    }

    [Fact]
    public void Gravity_scale_constraints_and_move_position_are_honoured()
    {
        using var host = PhysicsKit.Host(gravity: true);
        var normal = PhysicsKit.Box("normal", new Vector2(0, 0), Kind.Dynamic);
        var heavy = PhysicsKit.Box("heavy", new Vector2(5, 0), Kind.Dynamic);
        var floating = PhysicsKit.Box("floating", new Vector2(10, 0), Kind.Dynamic);
        var rail = PhysicsKit.Box("rail", new Vector2(15, 0), Kind.Dynamic);
        heavy.GetComponent<Rigidbody2D>()!.GravityScale = 2f;
        floating.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        var railBody = rail.GetComponent<Rigidbody2D>()!;
        railBody.Constraints = RigidbodyConstraints2D.FreezePositionY;
        railBody.Velocity = new Vector2(1f, 3f);
        host.Step(25);

        // Both bodies start at y = 0, so their heights are the distances fallen, and twice the
        // gravity scale gives twice the fall.
        Assert.Equal(2f * normal.Pos().Y, heavy.Pos().Y - 0f, 2);
        Assert.Equal(0f, floating.Pos().Y, 4);
        Assert.Equal(0f, rail.Pos().Y, 4);
        // 15 plus 1 unit per second for 25 steps, or 0.5 seconds. The frozen y axis discards the
        // upward 3.
        Assert.Equal(15.5f, rail.Pos().X, 2);

        var platform = PhysicsKit.Box("platform", new Vector2(0, 20), Kind.Kinematic);
        var platformBody = platform.GetComponent<Rigidbody2D>()!;
        host.Step(1);
        // The whole 3 units are covered in one step, equal to 150 units per second, and still no
        // velocity is left behind afterwards.
        platformBody.MovePosition(new Vector2(3f, 20f));
        host.Step(1);
        Assert.Equal(new Vector2(3f, 20f), platform.Pos());
        Assert.Equal(Vector2.Zero, platformBody.Velocity);
    }

    /// <summary>
    /// The rocket covers 10 units per step, which makes the world split the step, and it flies far
    /// above the crate so they don't touch. The crate must gain the same speed either way: 10 / 2 *
    /// 0.02 = 0.1. A force applied for just a part of the split step would give less.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_force_acts_for_the_whole_step_even_when_a_fast_body_splits_it(bool splitStep)
    {
        using var host = PhysicsKit.Host();
        if (splitStep) PhysicsKit.Box("rocket", new Vector2(-50, 10), Kind.Dynamic).GetComponent<Rigidbody2D>()!.Velocity = new Vector2(500, 0);
        var crate = PhysicsKit.Box("crate", Vector2.Zero, Kind.Dynamic).GetComponent<Rigidbody2D>()!;
        crate.Mass = 2f;
        crate.AddForce(new Vector2(10f, 0f));
        // The point of attack is the crate's centre, so the force adds no spin.
        crate.AddForceAtPosition(new Vector2(0f, 10f), new Vector2(0f, 0f));
        host.Step(1);
        Assert.Equal(0.1f, crate.Velocity.X, 4);                             // F/m·dt
        Assert.Equal(0.1f, crate.Velocity.Y, 4);
        host.Step(1);
        Assert.Equal(0.1f, crate.Velocity.X, 4);                             // forces last one step
    }

    [Fact]
    public void Colliders_join_the_nearest_body_whatever_order_components_arrive_in()
    {
        using var host = PhysicsKit.Host(gravity: true);
        var go = new GameObject("late body");
        go.Transform.Position = new Vector3(0, 5, 0);
        var box = go.AddComponent<BoxCollider2D>();
        var child = new GameObject("child", go.Transform);
        var circle = child.AddComponent<CircleCollider2D>();
        Assert.Null(box.AttachedRigidbody);

        // Adding the body last must attach colliders that already exist, both on the same object
        // and on the child.
        var rb = go.AddComponent<Rigidbody2D>();
        Assert.Same(rb, box.AttachedRigidbody);
        Assert.Same(rb, circle.AttachedRigidbody);
        host.Step(5);
        Assert.True(child.Transform.Position.Y < 5f, "the child moves with its body");

        rb.Enabled = false;                                      // colliders fall back to static bodies
        Assert.Null(box.AttachedRigidbody);
        Assert.Null(circle.AttachedRigidbody);
        float y = go.Pos().Y;
        host.Step(5);
        Assert.Equal(y, go.Pos().Y);
        // The point lies about 0.64 from the centre towards a corner, where the box answers and
        // not the child's circle.
        Assert.Same(box, Physics2D.OverlapPoint(go.Pos() + new Vector2(0.45f, 0.45f)));
    }

    [Fact]
    public void Stepping_a_busy_world_allocates_nothing_once_warm()
    {
        using var host = PhysicsKit.Host(gravity: true);
        PhysicsKit.Box("ground", new Vector2(0, -1), size: new Vector2(100, 1));
        var bullets = new List<Rigidbody2D>();
        for (int i = 0; i < 30; i++)
        {
            PhysicsKit.Box("crate" + i, new Vector2(i * 1.5f - 20, 1 + (i % 3) * 1.2f), Kind.Dynamic).Log();
            var b = PhysicsKit.Circle("bullet" + i, new Vector2(i - 15, 3), 0.1f, Kind.Kinematic, trigger: true);
            b.Log();
            bullets.Add(b.GetComponent<Rigidbody2D>()!);
        }
        var physics = host.Physics();
        // The result buffers are created once outside Frame, so the queries in the measured runs
        // have arrays to fill and need none of their own.
        var hits = new RaycastHit2D[8];
        var found = new Collider2D[8];
        void Frame(int f)
        {
            // The direction flips every 40 frames, which is 8 units of travel each way, so bullets
            // keep entering and leaving contacts with the crates.
            for (int i = 0; i < bullets.Count; i++)
                bullets[i].Velocity = new Vector2(((f / 40) % 2 == 0 ? 10f : -10f), 0f);    // sweep back and forth
            // Calls the physics step directly, which keeps the rest of the host's frame out of the
            // measurement.
            physics.FixedStep(PhysicsKit.Step);
            Physics2D.LinecastNonAlloc(new Vector2(-30, 1), new Vector2(30, 1), hits);
            Physics2D.OverlapCircleNonAlloc(new Vector2(0, 1), 3f, found);
            Physics2D.OverlapBoxNonAlloc(new Vector2(0, 1), new Vector2(4, 4), 30f, found);
        }
        // These 200 frames let pools and lists grow to their working size before anything is
        // measured.
        for (int f = 0; f < 200; f++) Frame(f);
        int pairsSeen = physics.TouchingPairCount;
        // The frame counter carries on across the measured runs, so the sweep continues from where
        // the warm-up left it.
        int next = 200;
        long allocated = Allocations.BestOf(3, () => { for (int i = 0; i < 200; i++) Frame(next++); });
        // Guards against an empty success: a world in which nothing touches could also allocate
        // nothing.
        Assert.True(pairsSeen > 0);
        Assert.Equal(0, allocated);
    }
}
