/*
 * Drops a container above static ground and lets either an enemy or the soldier touch it. The
 * walker is then moved far away, so the three seconds that follow show only what the container
 * does by itself. The grounded flag and the final height tell a fall from no fall.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Levels.Maps;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>The hanging container: only the soldier's touch drops it, and only its first landing on the map counts.</summary>
public sealed class DropContainerEdgeTests
{
    [Theory]
    [InlineData(false, false)]   // an enemy brushing it leaves it hanging
    [InlineData(true, true)]
    public void The_container_falls_for_the_soldier_and_settles_on_the_map(bool player, bool landed)
    {
        using var f = new MapFixture();
        var ground = new GameObject("Ground") { Tag = StaticValue.TAG_MAP };
        ground.Transform.Position = new Vector3(5f, -1f, 0f);
        ground.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);

        var box = new GameObject("Container");
        // Inactive while it is put together, so the container goes live only with its position,
        // body and collider in place.
        box.SetActive(false);
        box.Transform.Position = new Vector3(5f, 3f, 0f);
        box.AddComponent<Rigidbody2D>();
        box.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var container = box.AddComponent<DropContainter>();
        box.SetActive(true);
        f.Host.Step(2);
        Assert.Equal(RigidbodyType2D.Kinematic, container.rigid!.BodyType);

        var walker = f.Walker(5f, player);
        walker.Transform.Position = new Vector3(5f, 3.5f, 0f);   // touching its top
        f.Host.StepSeconds(0.1f);
        walker.Transform.Position = new Vector3(-40f, 3f, 0f);
        f.Host.StepSeconds(3f);

        Assert.Equal(landed, container.isGrounded);
        Assert.Equal(RigidbodyType2D.Kinematic, container.rigid.BodyType);
        // The ground's top is at -1 + 0.5 = -0.5 and the box's half height is 0.5, so a landed box
        // has its centre near 0.
        if (landed) Assert.InRange(box.Transform.Position.Y, -0.1f, 0.1f);
        else Assert.Equal(3f, box.Transform.Position.Y, 3);
    }
}
