using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

public sealed partial class CameraFollow
{
    /// <summary>How far outside the view enemies come in, world units.</summary>
    public const float SpawnOutside = 2f;
    /// <summary>How far below a ground spawn point there must be ground, world units.</summary>
    public const float GroundProbe = 3f;

    public Transform? pointAirSpawnLeft, pointAirSpawnRight;
    public Transform[] patrolPoints = Array.Empty<Transform>();
    public int layerCheckSpawnGroundEnemy;
    public Vector2 pointGroundSpawnLeft, pointGroundSpawnRight;

    /// <summary>
    /// Puts the edge markers on the edges of the view and the air spawn points 2 units outside the left and
    /// right edges, 2 units below the top. All are children of the camera and travel with it.
    /// </summary>
    public void InitMargin()
    {
        Common.LogDebug("INIT MARGIN CAMERA {0} * {1} * {2} * {3}", marginTop, marginBottom, marginLeft, marginRight);
        float size = _camera!.OrthographicSize;
        top!.LocalPosition = new Vector3(0f, size, 0f);
        bottom!.LocalPosition = new Vector3(0f, -size, 0f);
        right!.LocalPosition = new Vector3(horzExtent, 0f, 0f);
        left!.LocalPosition = new Vector3(-horzExtent, 0f, 0f);
        // Placed relative to the camera, which is the same as the world points when the camera sits at the
        // origin at stage set-up, and still right if the view size changes later elsewhere.
        pointAirSpawnLeft!.LocalPosition = new Vector3(-horzExtent - SpawnOutside, size - SpawnOutside, -CameraZ);
        pointAirSpawnRight!.LocalPosition = new Vector3(horzExtent + SpawnOutside, size - SpawnOutside, -CameraZ);
    }

    public Vector2 GetPointGroundSpawnLeft()
    {
        var p = left!.Position;
        pointGroundSpawnLeft = new Vector2(p.X - SpawnOutside, p.Y);
        return pointGroundSpawnLeft;
    }

    public Vector2 GetPointGroundSpawnRight()
    {
        var p = right!.Position;
        pointGroundSpawnRight = new Vector2(p.X + SpawnOutside, p.Y);
        return pointGroundSpawnRight;
    }

    /// <summary>True when there is ground under the left spawn point and nothing between it and the screen edge.</summary>
    public bool IsCanSpawnGroundEnemyFromLeft() => IsGroundSpawnFree(GetPointGroundSpawnLeft(), left!);

    public bool IsCanSpawnGroundEnemyFromRight() => IsGroundSpawnFree(GetPointGroundSpawnRight(), right!);

    private bool IsGroundSpawnFree(Vector2 point, Transform edge)
    {
        var down = point - new Vector2(0f, GroundProbe);
        if (!Physics2D.Linecast(point, down, layerCheckSpawnGroundEnemy)) return false;
        var e = edge.Position;
        return !Physics2D.Linecast(point, new Vector2(e.X, e.Y), layerCheckSpawnGroundEnemy);
    }

    /// <summary>
    /// Moves a helicopter's patrol index on by one, back to 0 past the last point, and returns that point.
    /// The helicopter keeps its own index. With no patrol points it stays where the camera is.
    /// </summary>
    public Vector3 GetNextDestination(ref int patrolIndex)
    {
        if (patrolPoints.Length == 0) return Transform.Position;
        patrolIndex++;
        if (patrolIndex >= patrolPoints.Length || patrolIndex < 0) patrolIndex = 0;
        return patrolPoints[patrolIndex].Position;
    }
}
