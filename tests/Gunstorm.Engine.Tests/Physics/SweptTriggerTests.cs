/*
 * Flies kinematic trigger bullets at many kinds of target and checks the enter and exit events,
 * the motion and the switch between the two ways a body is simulated. Bullet and Target build the
 * two sides, Log records what each receives, and Swept tells which path a body is on. A step lasts
 * 0.02 s, so the expected positions and event counts follow from speed times steps. Logs that are
 * compared event by event are attached before the first step, so the first contact is recorded
 * too.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

/// <summary>Kinematic trigger-only bodies, which the physics system moves and tests itself, outside the library's world.</summary>
public class SweptTriggerTests
{
    /// <summary>
    /// Box and circle both reach 0.1 from the centre, so the same paths and expected results hold
    /// for either shape.
    /// </summary>
    private static GameObject Bullet(string name, string shape, Vector2 at, Vector2 velocity, int layer = 0)
    {
        var go = shape == "box"
            ? PhysicsKit.Box(name, at, Kind.Kinematic, trigger: true, size: new Vector2(0.2f, 0.2f), layer: layer)
            : PhysicsKit.Circle(name, at, 0.1f, Kind.Kinematic, trigger: true, layer: layer);
        go.GetComponent<Rigidbody2D>()!.Velocity = velocity;
        return go;
    }

    /// <summary>
    /// Gives false as well when the object has no rigidbody or the body has no Host yet, so a true
    /// result needs all of them in place.
    /// </summary>
    private static bool Swept(GameObject go) => go.GetComponent<Rigidbody2D>()?.Host?.SweptTrigger ?? false;

    /// <summary>What a bullet flying along y = 0 may cross at x = 0.</summary>
    private static GameObject Target(string kind, float width = 1f)
    {
        // A height of 2 puts the ends at y = -1 and 1, with the bullet's path through the middle.
        var size = new Vector2(width, 2f);
        switch (kind)
        {
            case "wall": return PhysicsKit.Box("target", Vector2.Zero, size: size);
            case "zone": return PhysicsKit.Box("target", Vector2.Zero, trigger: true, size: size);
            case "static body": return PhysicsKit.Box("target", Vector2.Zero, Kind.Static, size: size);
            case "crate": return PhysicsKit.Box("target", Vector2.Zero, Kind.Dynamic, size: size);
            case "platform": return PhysicsKit.Box("target", Vector2.Zero, Kind.Kinematic, size: size);
            case "hit box": return PhysicsKit.Box("target", Vector2.Zero, Kind.Kinematic, trigger: true, size: size);
            // An edge has no thickness, so the width is ignored and the bullet has to cross a bare
            // line.
            case "ledge":
                var ledge = new GameObject("target");
                ledge.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(0, -1), new Vector2(0, 1) };
                return ledge;
            // Starts on the far side and comes towards the bullet, so both bodies are swept and
            // their relative speed is what counts.
            case "oncoming":
                var shot = PhysicsKit.Box("target", new Vector2(3, 0), Kind.Kinematic, trigger: true, size: size);
                shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-10, 0);
                return shot;
        }
        // A misspelt kind stops the test here instead of running it with no target.
        throw new ArgumentException(kind);
    }

    /// <summary>
    /// Two bullet shapes against eight targets make 16 cases. A new kind of target needs its name
    /// here and a case in Target.
    /// </summary>
    public static TheoryData<string, string> Crossings()
    {
        var data = new TheoryData<string, string>();
        foreach (var bullet in new[] { "circle", "box" })
            foreach (var target in new[] { "wall", "zone", "static body", "crate", "platform", "hit box", "ledge", "oncoming" })
                data.Add(bullet, target);
        return data;
    }

    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_bullet_enters_and_exits_whatever_it_flies_through(string bullet, string target)
    {
        using var host = PhysicsKit.Host();
        var t = Target(target);
        var b = Bullet("bullet", bullet, new Vector2(-3, 0), new Vector2(10, 0));
        var log = b.Log();
        var targetLog = t.Log();
        host.Step(1);
        Assert.True(Swept(b));
        // These two targets are both kinematic and trigger-only. The platform is kinematic but
        // solid, and the zone is a trigger without being kinematic, so neither is swept.
        Assert.Equal(target is "hit box" or "oncoming", Swept(t));

        host.Step(60);
        // The lists are compared whole, so a repeated enter or a missing exit fails, and both
        // sides must be told about the same crossing.
        Assert.Equal(new[] { "TriggerEnter:target", "TriggerExit:target" }, log.Events);
        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet" }, targetLog.Events);
        // One step and then 60 more at 10 * 0.02 = 0.2 units each: -3 + 12.2 = 9.2. Passing
        // through the target must not slow the bullet.
        Assert.Equal(-3f + 61 * 0.2f, b.Pos().X, 3);
        if (target == "crate") Assert.Equal(0f, t.Pos().X, 4);                   // a trigger pushes nothing
    }

    public static TheoryData<string, string> ThinSensors => new()
    {
        { "circle", "zone" }, { "box", "zone" }, { "circle", "hit box" }, { "box", "hit box" },
        { "circle", "oncoming" }, { "box", "oncoming" }, { "circle", "ledge" },
    };

    /// <summary>At 400 u/s a bullet moves 8 units a step and is never inside the 0.2-wide sensor at a step's end.</summary>
    [Theory]
    [MemberData(nameof(ThinSensors))]
    public void A_bullet_at_400_units_a_second_still_enters_and_exits_a_thin_sensor(string bullet, string sensor)
    {
        using var host = PhysicsKit.Host();
        var s = Target(sensor, width: 0.2f);
        // Now the two swap places in a single step: the bullet goes from -5 to 3 and the sensor
        // from 3 to -5. Neither end position shows an overlap.
        if (sensor == "oncoming") s.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-400, 0);
        var b = Bullet("bullet", bullet, new Vector2(-5, 0), new Vector2(400, 0));
        // Its lower edge is at 1.15 and the sensor's top at 1, a gap of 0.15.
        var wide = Bullet("wide", bullet, new Vector2(-5, 1.25f), new Vector2(400, 0));    // passes just above it
        var log = b.Log();
        var sensorLog = s.Log();
        host.Step(1);
        // The crossing happens inside the first step, which reports the enter alone although the
        // bullet has already passed. The exit follows one step later, so the two events never
        // share a step.
        Assert.Equal(new[] { "TriggerEnter:target" }, log.Events);
        host.Step(1);
        Assert.Equal(new[] { "TriggerEnter:target", "TriggerExit:target" }, log.Events);
        // Further steps must add nothing: a crossing that is over may not be reported again.
        host.Step(3);
        Assert.Equal(new[] { "TriggerEnter:target", "TriggerExit:target" }, log.Events);
        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet" }, sensorLog.Events);
        Assert.Empty(wide.Log().Events);
    }

    [Fact]
    public void A_bullet_teleported_past_a_sensor_does_not_hit_it_on_the_way()
    {
        using var host = PhysicsKit.Host();
        var zone = Target("zone", width: 0.2f);
        var b = Bullet("bullet", "circle", new Vector2(-5, 0), new Vector2(1, 0));
        var rb = b.GetComponent<Rigidbody2D>()!;
        host.Step(1);
        // The body jumps from about -4.98 to 5, and the straight line between them runs through
        // the zone at x = 0. Its own velocity accounts for just 0.02 a step.
        rb.Position = new Vector2(5, 0);                                                   // back to the pool's far side
        host.Step(2);
        b.MoveTo(-5, 0);
        host.Step(2);
        Assert.Empty(zone.Log().Events);
    }

    [Fact]
    public void Switching_a_body_into_and_out_of_the_library_keeps_its_contacts_and_its_motion()
    {
        using var host = PhysicsKit.Host();
        // The zone reaches 5 units each way, and the other circle is 0.5 away with radii adding up
        // to 0.6. The unit touches both from the start and drifts only 0.06 in the whole test, so
        // a new event could come only from the switching.
        var zone = PhysicsKit.Box("zone", Vector2.Zero, trigger: true, size: new Vector2(10, 10));
        var other = PhysicsKit.Circle("other", new Vector2(0.5f, 0), 0.3f, Kind.Kinematic, trigger: true);
        var go = PhysicsKit.Circle("unit", Vector2.Zero, 0.3f, Kind.Kinematic, trigger: true);
        var rb = go.GetComponent<Rigidbody2D>()!;
        rb.Velocity = new Vector2(0.5f, 0);
        var log = go.Log();
        host.Step(2);
        Assert.True(Swept(go));
        // Sorted because the order in which the two enters arrive in one step is not part of what
        // is checked.
        Assert.Equal(new[] { "TriggerEnter:other", "TriggerEnter:zone" }, log.Events.OrderBy(e => e));

        rb.BodyType = RigidbodyType2D.Dynamic;                                   // into the library (no gravity here)
        host.Step(2);
        Assert.False(Swept(go));
        // The same two entries as before mean that the change of path raised neither an exit nor a
        // second enter.
        Assert.Equal(new[] { "TriggerEnter:other", "TriggerEnter:zone" }, log.Events.OrderBy(e => e));
        rb.BodyType = RigidbodyType2D.Kinematic;                                 // and out again
        host.Step(2);
        Assert.True(Swept(go));
        Assert.Equal(new[] { "TriggerEnter:other", "TriggerEnter:zone" }, log.Events.OrderBy(e => e));
        Assert.Equal(0.06f, go.Pos().X, 3);                                       // six steps at 0.5 u/s
        Assert.True(go.GetComponent<Collider2D>()!.IsTouching(zone.GetComponent<Collider2D>()!));
    }

    /// <summary>
    /// A dynamic trigger-only body stays in the library; a kinematic one with the same drag and spin is moved by the
    /// system, and must end up in the same place at the same angle.
    /// </summary>
    [Fact]
    public void A_swept_trigger_moves_as_the_library_moves_a_trigger_body()
    {
        using var host = PhysicsKit.Host();
        var inLibrary = Bullet("a", "box", new Vector2(0, 0), new Vector2(30, 5)).GetComponent<Rigidbody2D>()!;
        inLibrary.BodyType = RigidbodyType2D.Dynamic;
        // Keeps gravity out of the comparison, leaving drag and spin as the things that both paths
        // must treat alike.
        inLibrary.GravityScale = 0f;
        // Starts 3 units higher, so the two bodies travel side by side without meeting; the offset
        // is added back when Y is compared.
        var swept = Bullet("b", "box", new Vector2(0, 3), new Vector2(30, 5)).GetComponent<Rigidbody2D>()!;
        foreach (var rb in new[] { inLibrary, swept })
        {
            rb.Drag = 0.5f;
            rb.AngularVelocity = 90f;
        }
        host.Step(40);
        // Confirms that the bodies really take different paths. If both were on the same one, the
        // comparisons below would prove nothing.
        Assert.False(inLibrary.Host!.SweptTrigger);
        Assert.True(swept.Host!.SweptTrigger);
        Assert.Equal(inLibrary.Position.X, swept.Position.X, 3);
        Assert.Equal(inLibrary.Position.Y + 3f, swept.Position.Y, 3);
        Assert.Equal(inLibrary.Velocity.X, swept.Velocity.X, 3);
        Assert.Equal(inLibrary.Rotation, swept.Rotation, 2);
        Assert.Equal(inLibrary.AngularVelocity, swept.AngularVelocity, 2);
    }
}
