using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

/// <summary>
/// A pooled unit's attack box is off until it strikes. Preparing the unit's colliders when it is made must
/// leave nothing in the world, and the first strike must take the prepared fixture back and still meet its target.
/// </summary>
public class PrepareCollidersTests
{
    [Fact]
    public void A_prepared_attack_box_stays_out_of_the_world_until_switched_on_and_its_first_switch_on_allocates_nothing()
    {
        using var host = PhysicsKit.Host();
        var unit = new GameObject("Unit");
        unit.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(unit.Transform, false);
        arm.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        var box = arm.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.5f);
        box.IsTrigger = true;
        var log = arm.Log();
        arm.SetActive(false);
        PhysicsKit.Box("Target", new Vector2(1.5f, 0f), Kind.Static, size: new Vector2(0.2f, 0.2f));
        host.Step(2);

        Physics2D.PrepareColliders(unit);
        Physics2D.PrepareColliders(unit);                       // a second call finds spares and adds none
        Assert.Single(box.Spares);
        Assert.Null(box.Host);
        host.Step(2);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.9f, 0f)));
        Assert.Equal(0, log.Count("TriggerEnter:Target"));

        long before = GC.GetAllocatedBytesForCurrentThread();
        arm.SetActive(true);
        Physics2D.OverlapPoint(new Vector2(100f, 100f));       // a query builds what is queued
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Step(2);
        Assert.Equal(0, made);
        Assert.Equal(1, log.Count("TriggerEnter:Target"));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(1.9f, 0f)));
    }
}
