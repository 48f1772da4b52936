using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Moves its object from waypoint to waypoint at <see cref="speed"/> units per second; with <see cref="loop"/> it
/// goes round for ever, otherwise it stops at the last waypoint. Fewer than two waypoints: it does nothing.
/// </summary>
public sealed class MoveByWaypoints : GameBehaviour
{
    public bool startOnCreate = true;
    public bool loop = true;
    public float speed = 2f;
    public List<Transform> waypoints = new();
    public int nextPointIndex = 1;
    public bool isMoving;

    protected override void Start()
    {
        if (waypoints.Count < 2)
        {
            Enabled = false;
            return;
        }
        Transform.Position = waypoints[0].Position;
        if (startOnCreate) StartMove();
    }

    public void StartMove() => isMoving = true;

    public void StopMove() => isMoving = false;

    protected override void Update()
    {
        if (!isMoving) return;
        var target = waypoints[nextPointIndex].Position;
        Transform.Position = Mathf.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
        if (Transform.Position == target) OnStepComplete();
    }

    public void OnStepComplete()
    {
        nextPointIndex = (nextPointIndex + 1) % waypoints.Count;
        if (nextPointIndex == 0 && !loop)
        {
            // Stays on the last waypoint.
            nextPointIndex = waypoints.Count - 1;
            StopMove();
        }
    }
}
