/*
 * Checks the points that the camera carries with it for bringing enemies into play: edge markers,
 * air and ground spawn points, and patrol destinations. The expected values follow from the
 * fixture's view, 8 units to each side of the centre and 4.5 above and below. The ground test
 * builds static blocks and asks the camera whether an enemy could walk in from either side. The
 * patrol test needs no frames, since it only asks for one destination after another.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Tests.Levels.Camera;

[Collection(CameraCollection.Name)]
public sealed class CameraSpawnPointTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask: objects take it as it is, while the camera's check needs it
    /// shifted, 1 &lt;&lt; 8 = 256.
    /// </summary>
    private const int GroundLayer = 8;
    private readonly CameraFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25f, -3f)]
    public void Edge_markers_and_spawn_points_sit_on_and_just_outside_the_view(float x, float y)
    {
        _f.PlaceSoldier(x, y);
        _f.Host.Step();

        Assert.Equal(x - 8f, _f.Follow.left!.Position.X, 4);
        Assert.Equal(x + 8f, _f.Follow.right!.Position.X, 4);
        Assert.Equal(y + 4.5f, _f.Follow.top!.Position.Y, 4);
        Assert.Equal(y - 4.5f, _f.Follow.bottom!.Position.Y, 4);
        // The spawn points lie 2 units outside the side edges, 8 + 2 = 10 from the centre, and 2
        // below the top edge, 4.5 - 2 = 2.5.
        AssertNear(new Vector3(x - 10f, y + 2.5f, 0f), _f.Follow.pointAirSpawnLeft!.Position);
        AssertNear(new Vector3(x + 10f, y + 2.5f, 0f), _f.Follow.pointAirSpawnRight!.Position);
        Assert.Equal(new Vector2(x - 10f, y), _f.Follow.GetPointGroundSpawnLeft());
        Assert.Equal(new Vector2(x + 10f, y), _f.Follow.GetPointGroundSpawnRight());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    private static void Block(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name) { Layer = GroundLayer };
        go.Transform.Position = new Vector3(centre, 0f);
        // A static body keeps the block where it was placed while the host steps.
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    [Fact]
    public void Ground_enemies_come_in_only_where_there_is_ground_and_nothing_in_the_way()
    {
        _f.Follow.layerCheckSpawnGroundEnemy = 1 << GroundLayer;
        Block("Ground left", new Vector2(-10f, -2f), new Vector2(4f, 1f));    // under the left spawn point
        Block("Ground right", new Vector2(10f, -2f), new Vector2(4f, 1f));    // under the right one...
        Block("Wall right", new Vector2(9f, 0f), new Vector2(0.5f, 3f));      // ...but a wall before the edge
        _f.Host.Step();
        // Brings the physics world up to date with the blocks' transforms before the checks below
        // query it.
        Physics2D.SyncTransforms();

        Assert.True(_f.Follow.IsCanSpawnGroundEnemyFromLeft());
        Assert.False(_f.Follow.IsCanSpawnGroundEnemyFromRight());

        // The ground on the left is unchanged, so the answer can turn false only because of the
        // mask.
        _f.Follow.layerCheckSpawnGroundEnemy = 1 << (GroundLayer + 1);   // other layers do not count
        Assert.False(_f.Follow.IsCanSpawnGroundEnemyFromLeft());
    }

    [Fact]
    public void Patrol_destinations_go_round_the_points()
    {
        var points = new Transform[3];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new GameObject("Patrol " + i).Transform;
            points[i].Position = new Vector3(i * 5f, 3f, 0f);
        }
        _f.Follow.patrolPoints = points;

        int index = 0;
        var seen = new List<float>();
        // The index moves on before the point is read: from 0 it gives point 1 at x = 5, then
        // point 2 at 10, wraps to point 0, and comes back to 5.
        for (int i = 0; i < 4; i++) seen.Add(_f.Follow.GetNextDestination(ref index).X);

        Assert.Equal(new[] { 5f, 10f, 0f, 5f }, seen);
    }
}
