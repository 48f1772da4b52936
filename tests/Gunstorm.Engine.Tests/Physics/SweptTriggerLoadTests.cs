/*
 * Checks swept triggers, the kinematic trigger-only bodies, from two sides: whether Physics2D
 * queries see them where they are at that moment, and whether a crowded world can be stepped and
 * queried without allocating. The first test walks one scene through a series of changes, so its
 * assertions depend on the order they are written in. The second builds a large mixed scene, runs
 * the same frame function until it is warm, and then measures it. Shot builds the bodies of the
 * first test, and HitCounter shows that contacts really happen in the second.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

/// <summary>Queries over swept triggers, and a bullet-heavy world stepped without allocating.</summary>
public class SweptTriggerLoadTests
{
    /// <summary>
    /// Kinematic and trigger together are what make the body a swept one. The default radius of 0.2
    /// is behind the expected distances below.
    /// </summary>
    private static Rigidbody2D Shot(string name, Vector2 at, float radius = 0.2f, int layer = 0)
    {
        var go = PhysicsKit.Circle(name, at, radius, Kind.Kinematic, trigger: true, layer: layer);
        return go.GetComponent<Rigidbody2D>()!;
    }

    [Fact]
    public void Queries_find_swept_triggers_where_they_stand_now()
    {
        using var host = PhysicsKit.Host();
        PhysicsKit.Box("wall", new Vector2(6, 0), size: new Vector2(0.5f, 3f));
        var b2 = Shot("b2", new Vector2(2, 0));
        var b4 = Shot("b4", new Vector2(4, 0), layer: 9);
        var b8 = Shot("b8", new Vector2(8, 0));
        for (int i = 0; i < 100; i++) Shot("far" + i, new Vector2(i * 0.7f - 30f, 20f + (i % 5)));   // a busy grid elsewhere
        host.Step(1);
        // Makes sure the scene really uses the swept path; otherwise the rest would only test
        // ordinary colliders.
        Assert.True(b2.Host!.SweptTrigger);

        var nearest = Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0));
        Assert.Equal("b2", nearest.Collider!.Name);
        // The shot's centre is at 2 and its radius is 0.2, so the line meets it at 1.8.
        Assert.Equal(1.8f, nearest.Distance, 3);
        var hits = new RaycastHit2D[8];
        int n = Physics2D.LinecastNonAlloc(Vector2.Zero, new Vector2(10, 0), hits);
        // The wall is not a swept trigger, but it must appear in its place by distance: its near
        // face is at 5.75, between b4 at 3.8 and b8 at 7.8. Listing one kind after the other would
        // fail here.
        Assert.Equal(new[] { "b2", "b4", "wall", "b8" }, hits.Take(n).Select(h => h.Collider!.Name));
        Assert.Equal("b4", Physics2D.Raycast(new Vector2(3, 0), Vector2.UnitX, 10f).Collider!.Name);
        Assert.Equal("b4", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0), 1 << 9).Collider!.Name);
        var inside = Physics2D.Linecast(new Vector2(2.05f, 0), new Vector2(10, 0));
        Assert.Equal(("b2", 0f), (inside.Collider!.Name, inside.Distance));
        // The centres are 0.4 apart and the radii add up to 0.45.
        Assert.Equal("b4", Physics2D.OverlapCircle(new Vector2(4, 0.4f), 0.25f)!.Name);
        // Turned by 45 degrees, the box has its lowest corner at y = 0.3 - 0.212 = 0.088, which is
        // inside the shot's radius of 0.2.
        Assert.Equal("b2", Physics2D.OverlapBox(new Vector2(2, 0.3f), new Vector2(0.3f, 0.3f), 45f)!.Name);
        Assert.Null(Physics2D.OverlapBox(new Vector2(2.3f, 0.3f), new Vector2(0.2f, 0.2f), 0f));    // inside the circle's box only
        Assert.Equal("b8", Physics2D.OverlapPoint(new Vector2(8.1f, 0))!.Name);
        Assert.True(b8.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(8.1f, 0.1f)));

        Physics2D.QueriesHitTriggers = false;
        // With triggers filtered out the three shots on the line vanish and the solid wall is the
        // first hit.
        Assert.Equal("wall", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0)).Collider!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(8, 0)));
        Physics2D.QueriesHitTriggers = true;

        // Teleported: seen at the new place at once, gone from the old one.
        b2.Position = new Vector2(2, 5);
        // No step has run since the position was set, so the query must use the new place rather
        // than one stored by the last step.
        Assert.Equal("b4", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0)).Collider!.Name);
        Assert.Equal("b2", Physics2D.OverlapPoint(new Vector2(2, 5))!.Name);
        // Moved by its velocity: seen where the step left it.
        b4.Velocity = new Vector2(0, 50);
        // At 50 units a second, a step of 0.02 s carries b4 up by 1, to (4, 1). Its lower edge is
        // then at 0.8, clear of the line along y = 0.
        host.Step(1);
        Assert.Equal("b4", Physics2D.OverlapPoint(new Vector2(4, 1))!.Name);
        Assert.Equal("wall", Physics2D.Linecast(Vector2.Zero, new Vector2(10, 0)).Collider!.Name);

        // Simulated is switched off and on again before the collider is disabled, so each check of
        // b8 has one cause. None of these changes is followed by a step.
        b8.Simulated = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(8, 0)));
        b8.Simulated = true;
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(8, 0)));
        b8.GetComponent<Collider2D>()!.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(8, 0)));
        EngineObject.Destroy(b2.GameObject);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2, 5)));
    }

    /// <summary>
    /// The counters are static, so one pair sums the events of every object that carries this
    /// component. They are not reset here, which is why the test compares Enters with a value it
    /// saved earlier.
    /// </summary>
    private sealed class HitCounter : GameBehaviour
    {
        public static int Enters, Exits;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    [Fact]
    public void Stepping_400_swept_triggers_among_100_bodies_allocates_nothing_once_warm()
    {
        using var host = PhysicsKit.Host(gravity: true);
        PhysicsKit.Box("ground", new Vector2(0, -1), size: new Vector2(100, 1));
        // Five rows of twenty, alternating crates and balls, dropped on the ground by gravity so
        // that the library has contacts of its own to solve.
        for (int i = 0; i < 100; i++)
        {
            var at = new Vector2(i % 20 * 1.2f - 12f, (i / 20) * 1.1f);
            (i % 2 == 0 ? PhysicsKit.Box("crate" + i, at, Kind.Dynamic) : PhysicsKit.Circle("ball" + i, at, 0.45f, Kind.Dynamic)).AddComponent<HitCounter>();
        }
        for (int i = 0; i < 10; i++) PhysicsKit.Box("zone" + i, new Vector2(i * 4f - 20f, 8f), trigger: true, size: new Vector2(0.2f, 3f));
        var shots = new List<Rigidbody2D>();
        for (int i = 0; i < 400; i++)
        {
            var at = new Vector2(i % 40 - 20f, (i / 40) * 1f);
            // Circles and boxes, slow and fast, on one layer so they meet each other too.
            var go = i % 4 == 0
                ? PhysicsKit.Box("box" + i, at, Kind.Kinematic, trigger: true, size: new Vector2(0.3f, 0.2f))
                : PhysicsKit.Circle("shot" + i, at, 0.1f, Kind.Kinematic, trigger: true);
            go.AddComponent<HitCounter>();
            var rb = go.GetComponent<Rigidbody2D>()!;
            // A third of the shots move 300 * 0.02 = 6 units a step, far more than their own size,
            // and the others 0.24. The vertical speeds run from -2 to 2, so paths cross.
            rb.Velocity = new Vector2(i % 3 == 0 ? 300f : 12f, i % 5 - 2f);
            shots.Add(rb);
        }
        var physics = host.Physics();
        // Both buffers are made once and reused by every frame; creating them inside Frame would
        // count as allocation.
        var hits = new RaycastHit2D[16];
        var found = new Collider2D[16];
        void Frame()
        {
            for (int i = 0; i < shots.Count; i++)
            {
                var p = shots[i].Position;
                // Shots that leave the area are put back at the left edge in one of ten rows.
                // Without this the scene would empty out and the measured frames would have little
                // to do.
                if (p.X > 25f || p.Y > 12f || p.Y < -2f) shots[i].Position = new Vector2(-25f, i % 10);   // back to the pool
            }
            physics.FixedStep(PhysicsKit.Step);
            // Short enough never to cross more colliders than the system's hit buffer first holds (it grows once).
            Physics2D.LinecastNonAlloc(new Vector2(-6, 1), new Vector2(6, 2), hits);
            Physics2D.RaycastNonAlloc(new Vector2(0, 10), -Vector2.UnitY, hits, 20f);
            Physics2D.OverlapCircleNonAlloc(new Vector2(0, 3), 2f, found);
            Physics2D.OverlapBoxNonAlloc(new Vector2(5, 4), new Vector2(4, 2), 20f, found);
            Physics2D.OverlapPoint(new Vector2(-3, 5));
        }
        // Warm-up: 200 frames let buffers grow to the size this load needs before anything is
        // measured.
        for (int f = 0; f < 200; f++) Frame();
        int enters = HitCounter.Enters;
        long allocated = Allocations.BestOf(3, () => { for (int f = 0; f < 200; f++) Frame(); });
        // Zero bytes would mean little if nothing touched, so Enters must have risen during the
        // measured frames.
        Assert.True(HitCounter.Enters > enters && HitCounter.Exits > 0, "the load keeps making contacts");
        Assert.Equal(0, allocated);
    }
}
