/*
 * Checks which contact messages objects receive as colliders meet, change, vanish or sleep. Each
 * test builds its own headless host and its objects through PhysicsKit, attaches a ContactLog to
 * the objects it watches, then alternates moves or edits with host steps. Messages are expected
 * only from stepping, so assertions follow a Step call and compare the log's strings, mostly the
 * whole list in order. Comparing the whole list matters: a repeated enter or a stray exit fails
 * the test just as a missing one does.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>
    /// A is teleported by code onto B, then away. "trigger"/"collision" = one enter and one exit of that kind on
    /// both sides; "none" = nothing. Pairs of bodies that never move on their own make no contacts; a kinematic
    /// body made only of triggers (a bullet moved by code) meets everything.
    /// </summary>
    [Theory]
    [InlineData(Kind.Dynamic, Kind.None, false, false, "collision")]
    [InlineData(Kind.Dynamic, Kind.Dynamic, false, false, "collision")]
    [InlineData(Kind.Dynamic, Kind.Kinematic, false, false, "collision")]
    [InlineData(Kind.Dynamic, Kind.None, true, false, "trigger")]
    [InlineData(Kind.Dynamic, Kind.Static, false, true, "trigger")]
    [InlineData(Kind.Dynamic, Kind.Dynamic, true, true, "trigger")]
    [InlineData(Kind.Kinematic, Kind.None, true, false, "trigger")]
    [InlineData(Kind.Kinematic, Kind.None, true, true, "trigger")]
    [InlineData(Kind.Kinematic, Kind.Static, true, false, "trigger")]
    [InlineData(Kind.Kinematic, Kind.Kinematic, true, true, "trigger")]
    [InlineData(Kind.Kinematic, Kind.Kinematic, true, false, "trigger")]
    [InlineData(Kind.Kinematic, Kind.None, false, false, "none")]
    [InlineData(Kind.Kinematic, Kind.Kinematic, false, false, "none")]
    [InlineData(Kind.Kinematic, Kind.Static, false, false, "none")]
    [InlineData(Kind.None, Kind.None, true, false, "none")]
    [InlineData(Kind.None, Kind.Static, true, true, "none")]
    [InlineData(Kind.Static, Kind.None, false, false, "none")]
    public void Pair_events_by_body_kind_and_trigger_flags(Kind kindA, Kind kindB, bool triggerA, bool triggerB, string expected)
    {
        using var host = PhysicsKit.Host();
        var a = PhysicsKit.Box("A", new Vector2(-5, 0), kindA, triggerA);
        var b = PhysicsKit.Box("B", new Vector2(0, 0), kindB, triggerB);
        var logA = a.Log();
        var logB = b.Log();
        // Steps once apart, 5 units from each other, so that the later move is a real arrival and
        // not a starting overlap.
        host.Step(2);

        // Both boxes are 1 by 1, so centres 0.4 apart leave an overlap 0.6 wide; at -5 the gap is
        // 4 and the contact must end.
        a.MoveTo(0.4f, 0f);
        host.Step(3);
        a.MoveTo(-5f, 0f);
        host.Step(3);

        // Both sides are held to the same list with only the other's name swapped: for a trigger,
        // A logs TriggerEnter:B then TriggerExit:B, and B logs the same with A. In the "none" case
        // continue moves on to the second log, so silence is checked on both sides too.
        foreach (var (log, other) in new[] { (logA, "B"), (logB, "A") })
        {
            if (expected == "none") { Assert.Empty(log.Events); continue; }
            string kind = expected == "trigger" ? "Trigger" : "Collision";
            Assert.Equal(new[] { $"{kind}Enter:{other}", $"{kind}Exit:{other}" }, log.Events);
        }
    }

    /// <summary>
    /// An edit to a collider that stays in touch must not show up as an exit followed by a new
    /// enter. The log is compared with the same single enter before and after the edits, so such a
    /// pair would be caught.
    /// </summary>
    [Fact]
    public void Resizing_or_retagging_a_touching_collider_sends_nothing()
    {
        using var host = PhysicsKit.Host();
        var zone = PhysicsKit.Box("zone", Vector2.Zero, Kind.None, trigger: true, size: new Vector2(2, 2));
        var unit = PhysicsKit.Circle("unit", Vector2.Zero, 0.3f, Kind.Dynamic);
        var log = unit.Log();
        host.Step(2);
        Assert.Equal(new[] { "TriggerEnter:zone" }, log.Events);

        var box = zone.GetComponent<BoxCollider2D>()!;
        for (int i = 0; i < 5; i++)
        {
            // Every edit keeps the overlap: the zone grows from 2.5 to 2.9 wide and shifts by at
            // most 0.04, while the unit's radius goes from 0.3 to 0.34 near the zone's middle.
            box.Size = new Vector2(2.5f + i * 0.1f, 2f);
            box.Offset = new Vector2(0.01f * i, 0f);
            unit.GetComponent<CircleCollider2D>()!.Radius = 0.3f + 0.01f * i;
            host.Step(1);
        }
        for (int i = 0; i < 60; i++) host.Step(1);      // long enough for the unit to fall asleep
        // This last resize comes when the unit is at rest, since a sleeping body takes a different
        // course from the moving one edited above.
        box.Size = new Vector2(3f, 3f);
        host.Step(3);
        Assert.Equal(new[] { "TriggerEnter:zone" }, log.Events);
    }

    public static TheoryData<string> Removals => new() { "disable collider", "hide object", "destroy object", "hide parent" };

    /// <summary>
    /// Runs once for each way a collider can leave the world. The unit stays where it is, so its
    /// exit can come only from the removal and not from movement.
    /// </summary>
    [Theory]
    [MemberData(nameof(Removals))]
    public void Removing_a_touching_collider_gives_the_other_side_an_exit(string how)
    {
        using var host = PhysicsKit.Host();
        var parent = new GameObject("parent");
        var zone = PhysicsKit.Box("zone", Vector2.Zero, Kind.None, trigger: true, size: new Vector2(2, 2));
        // The zone has no body of its own and hangs under a plain parent, which lets "hide parent"
        // switch it off without touching the zone itself.
        zone.Transform.SetParent(parent.Transform);
        var unit = PhysicsKit.Circle("unit", Vector2.Zero, 0.3f, Kind.Dynamic);
        var log = unit.Log();
        var zoneLog = zone.Log();
        host.Step(2);
        Assert.Equal(1, log.Count("TriggerEnter"));

        switch (how)
        {
            case "disable collider": zone.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "hide object": zone.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(zone); break;
            case "hide parent": parent.SetActive(false); break;
        }
        host.Step(2);
        Assert.Equal(new[] { "TriggerEnter:zone", "TriggerExit:zone" }, log.Events);
        // A disabled collider's own object is still active, so it hears the exit too; a hidden or dead one does not.
        Assert.Equal(how == "disable collider" ? 1 : 0, zoneLog.Count("TriggerExit"));

        // Only these two ways are undone here. The unit still lies inside the zone, so switching
        // it back on must give a second enter without anyone moving.
        if (how == "disable collider" || how == "hide object")
        {
            if (how == "disable collider") zone.GetComponent<BoxCollider2D>()!.Enabled = true;
            else zone.SetActive(true);
            host.Step(2);
            Assert.Equal(2, log.Count("TriggerEnter"));
        }
    }

    /// <summary>
    /// A body moved only through its transform has no velocity to keep it awake, yet its contacts
    /// must still be found and ended. The bullet is first left to sleep, then moved 0.25 a step.
    /// </summary>
    [Fact]
    public void A_trigger_body_teleported_every_step_keeps_reporting_after_falling_asleep()
    {
        using var host = PhysicsKit.Host();
        // The target spans x from 2 to 18. With radius 0.1 the bullet first overlaps it at i = 8
        // (x = 2) and is clear at i = 73 (x = 18.25), so it is inside for 65 steps, or 1.3
        // seconds.
        var target = PhysicsKit.Box("target", new Vector2(10, 0), Kind.None, size: new Vector2(16, 4));
        var bullet = PhysicsKit.Circle("bullet", new Vector2(0, 0), 0.1f, Kind.Kinematic, trigger: true);
        var log = bullet.Log();
        var targetLog = target.Log();
        var rb = bullet.GetComponent<Rigidbody2D>()!;
        host.Step(60);                              // idle long enough to sleep
        Assert.False(rb.IsAwake);

        // Moved by code only, never by velocity: it spends over a second inside the target, then leaves it.
        for (int i = 1; i <= 100; i++)
        {
            bullet.MoveTo(i * 0.25f, 0f);
            host.Step(1);
        }
        Assert.Equal(new[] { "TriggerEnter:target", "TriggerExit:target" }, log.Events);
        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet" }, targetLog.Events);
    }

    /// <summary>
    /// A collider on a child belongs to the body above it, and a contact is told to both objects.
    /// The wall, on the other side, must hear one message only, named after the collider's object
    /// and not the body's.
    /// </summary>
    [Fact]
    public void Messages_reach_the_colliders_object_and_the_parent_bodys_object_once_each()
    {
        using var host = PhysicsKit.Host();
        var unit = new GameObject("unit");
        var rb = unit.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        unit.AddComponent<BoxCollider2D>().IsTrigger = true;
        var hitBox = new GameObject("hitbox", unit.Transform);
        hitBox.Transform.LocalPosition = new Vector3(0, 2, 0);
        hitBox.AddComponent<CircleCollider2D>().IsTrigger = true;
        var rootLog = unit.Log();
        var childLog = hitBox.Log();
        // The wall sits on the hitbox at height 2 with its lower edge at 1.75, away from the
        // unit's own box around the origin. The root's message can therefore come only from the
        // child's contact.
        var wall = PhysicsKit.Box("wall", new Vector2(0, 2), Kind.None, size: new Vector2(0.5f, 0.5f));
        var wallLog = wall.Log();
        host.Step(2);

        Assert.Same(rb, hitBox.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        Assert.Equal(new[] { "TriggerEnter:wall" }, childLog.Events);
        Assert.Equal(new[] { "TriggerEnter:wall" }, rootLog.Events);
        Assert.Equal(new[] { "TriggerEnter:hitbox" }, wallLog.Events);

        // The root hears the exit as well, although its own collider was not the one switched off.
        hitBox.GetComponent<CircleCollider2D>()!.Enabled = false;
        host.Step(1);
        Assert.Equal(new[] { "TriggerEnter:wall", "TriggerExit:wall" }, rootLog.Events);
    }

    [Fact]
    public void A_dynamic_body_landing_on_ground_gets_an_upward_normal_and_its_downward_speed()
    {
        using var host = PhysicsKit.Host(gravity: true);
        PhysicsKit.Box("ground", new Vector2(0, -0.5f), Kind.None, size: new Vector2(20, 1));
        var crate = PhysicsKit.Box("crate", new Vector2(0, 3), Kind.Dynamic);
        var log = crate.Log();
        // The crate's lower edge starts 2.5 above the ground's top at 0. Stepping stops at the
        // first event, so the normal and speed read below belong to the landing itself; the limit
        // of 200 steps is 4 seconds.
        Assert.True(host.StepUntil(() => log.Events.Count > 0, 200));
        Assert.Equal("CollisionEnter:ground", log.Events[0]);
        Assert.True(log.LastNormal.Y > 0.9f, $"normal {log.LastNormal}");
        // Falling about 2.5 units gives an impact of about 7 u/s; the ground comes up at the crate.
        Assert.InRange(log.LastRelativeVelocity.Y, 6f, 8f);
        Assert.Equal(0, log.Count("CollisionExit"));
    }

    /// <summary>
    /// Two enters fall due in the same step, and the handler of the first one hides the bullet. The
    /// second must then reach neither the bullet nor the other enemy.
    /// </summary>
    [Fact]
    public void An_enter_is_dropped_when_an_earlier_handler_of_the_step_hid_the_collider()
    {
        using var host = PhysicsKit.Host();
        // The enemies cover y from 0.1 to 1.1 and from -1.1 to -0.1. A bullet of radius 0.2 at
        // height 0 overlaps each by 0.1, so it meets both at once.
        var enemyA = PhysicsKit.Box("enemyA", new Vector2(5, 0.6f), Kind.Kinematic, trigger: true);
        var enemyB = PhysicsKit.Box("enemyB", new Vector2(5, -0.6f), Kind.Kinematic, trigger: true);
        var logA = enemyA.Log();
        var logB = enemyB.Log();
        var bullet = PhysicsKit.Circle("bullet", new Vector2(0, 0), 0.2f, Kind.Kinematic, trigger: true);
        var log = bullet.Log();
        log.OnEnter = _ => bullet.SetActive(false);           // back to the pool after the first hit
        host.Step(1);
        bullet.MoveTo(5, 0);
        host.Step(2);

        Assert.Single(log.Events);
        // Which enemy is reported first is left open, so the two counts are added: one hit in
        // total, on either side.
        Assert.Equal(1, logA.Count("TriggerEnter:bullet") + logB.Count("TriggerEnter:bullet"));
        host.Step(2);
        // Only the pair that was reported gets its exit.
        Assert.Equal(1, logA.Count("TriggerExit:bullet") + logB.Count("TriggerExit:bullet"));
        // The hidden bullet hears no exit, so its log still holds just the first enter.
        Assert.Single(log.Events);
    }
}
