/*
 * Checks that the layer matrix decides which colliders meet, for triggers and for solid bodies,
 * and that a change to it or to an object's layer reaches colliders already in the world. The
 * matrix is shared by the whole process, so it is reset before and after each test.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

/// <summary>Tests that change the shared layer matrix; they use layers 20-23, which no other test touches.</summary>
[Collection(nameof(LayerMatrixTests))]
public class LayerMatrixTests : IDisposable
{
    private const int Bullets = 20, Enemies = 21, Ghosts = 22;

    /// <summary>
    /// xUnit makes a new instance for each test, so the constructor and Dispose enclose every
    /// single test, and Dispose runs even when an assertion fails.
    /// </summary>
    public LayerMatrixTests() => Layers.ResetMatrix();

    public void Dispose() => Layers.ResetMatrix();

    [Fact]
    public void Ignored_layer_pairs_make_no_contacts_and_changes_apply_to_live_colliders()
    {
        using var host = PhysicsKit.Host();
        var enemy = PhysicsKit.Box("enemy", Vector2.Zero, Kind.Kinematic, trigger: true, layer: Enemies);
        var bullet = PhysicsKit.Circle("bullet", new Vector2(5, 0), 0.2f, Kind.Kinematic, trigger: true, layer: Bullets);
        var log = enemy.Log();
        Physics2D.IgnoreLayerCollision(Bullets, Enemies);
        // Asked with the layers swapped, since ignoring a pair holds in both orders.
        Assert.True(Physics2D.GetIgnoreLayerCollision(Enemies, Bullets));

        bullet.MoveTo(0, 0);
        host.Step(3);
        Assert.Empty(log.Events);

        // The bullet already lies on the enemy and is not moved again, so the enter can come only
        // from the changed matrix.
        Physics2D.IgnoreLayerCollision(Bullets, Enemies, false);  // the live fixtures pick the change up
        host.Step(3);
        Assert.Equal(new[] { "TriggerEnter:bullet" }, log.Events);

        bullet.Layer = Ghosts;                                     // still collides: the matrix only ignores 20-21
        host.Step(2);
        Assert.Equal(new[] { "TriggerEnter:bullet" }, log.Events);

        // The pair is still overlapping, so ignoring it now has to end a live contact and send its
        // exit.
        Layers.IgnoreLayerCollision(Ghosts, Enemies);
        host.Step(3);
        Assert.Equal(new[] { "TriggerEnter:bullet", "TriggerExit:bullet" }, log.Events);
    }

    [Fact]
    public void Solid_bodies_on_ignoring_layers_pass_through_each_other()
    {
        using var host = PhysicsKit.Host();
        Layers.IgnoreLayerCollision(Bullets, Ghosts);
        var a = PhysicsKit.Box("a", new Vector2(-2, 0), Kind.Dynamic, layer: Bullets);
        var b = PhysicsKit.Box("b", new Vector2(2, 0), Kind.Dynamic, layer: Ghosts);
        a.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5, 0);
        b.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-5, 0);
        host.Step(50);
        Assert.Empty(a.Log().Events);
        // At 5 units a second for 50 steps (1 second), a goes from -2 to about 3 and b the other
        // way. Passing 2 and -2 means they crossed unhindered.
        Assert.True(a.Pos().X > 2f && b.Pos().X < -2f);
    }
}
