using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

/// <summary>
/// A crowd meeting walls for the first time in a level needs one library contact per touching pair; the world
/// starts with a store of them, so that first meeting allocates nothing and still reports every pair.
/// </summary>
public class ContactStoreTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(64)]
    public void The_first_crowd_of_crates_landing_on_walls_in_a_new_world_touches_every_wall_and_allocates_nothing(int crates)
    {
        using var host = PhysicsKit.Host();
        var crate = new GameObject[crates];
        var wall = new BoxCollider2D[crates];
        for (int i = 0; i < crates; i++)
        {
            wall[i] = PhysicsKit.Box("Wall", new Vector2(i * 3f, 0f), Kind.Static).GetComponent<BoxCollider2D>()!;
            crate[i] = PhysicsKit.Box("Crate", new Vector2(i * 3f, 20f), Kind.Dynamic);
        }
        host.Step(2);
        Assert.Equal(0, host.Physics().TouchingPairCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < crates; i++) crate[i].MoveTo(i * 3f, 0.5f);
        host.Step(1);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(crates, host.Physics().TouchingPairCount);
        for (int i = 0; i < crates; i++) Assert.True(crate[i].GetComponent<BoxCollider2D>()!.IsTouching(wall[i]));
        Assert.Equal(0, made);
    }
}
