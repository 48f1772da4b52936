/*
 * Carries lift platforms by stepping their positions in Update, in two independent behaviours. The
 * one-way lift waits for the player's contact, which swaps its colliders and schedules the start
 * through Invoke; Update then moves the platform and disables the component on arrival. The
 * shuttle needs no contact: Update steps toward the current end or stops there, and a delayed
 * Resume sets it going again.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>A one-way lift: the soldier steps in, the roof opens and side walls close, and 1 s later it rides to its destination once.</summary>
public sealed class Elevator : GameBehaviour
{
    public const float StartDelay = 1f, ArrivalTolerance = 0.1f;

    public Transform? destination;
    public Collider2D? top;
    public Transform? baseElevator;
    public float moveSpeed = 1f;
    public List<Collider2D> sideColliders = new();
    public bool isMoving;
    public BoxCollider2D? trigger;

    protected override void Awake()
    {
        trigger ??= GetComponent<BoxCollider2D>();
        if (top != null) top.Enabled = true;
        if (trigger != null) trigger.Enabled = true;
        ActiveSideColliders(false);
    }

    public void ActiveSideColliders(bool active)
    {
        foreach (var c in sideColliders) if (c != null) c.Enabled = active;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // With a trigger set, its being off marks the ride as taken, so a further contact returns
        // here instead of scheduling a second start.
        if (!PlayerContact.IsPlayer(other) || trigger is { Enabled: false }) return;
        if (trigger != null) trigger.Enabled = false;
        if (top != null) top.Enabled = false;
        ActiveSideColliders(true);
        Invoke(nameof(StartMoving), StartDelay);
    }

    public void StartMoving() => isMoving = true;

    protected override void Update()
    {
        if (!isMoving || baseElevator == null || destination == null) return;
        var target = destination.Position;
        baseElevator.Position = Mathf.MoveTowards(baseElevator.Position, target, moveSpeed * Time.DeltaTime);
        // Height alone decides arrival; the snap below then closes the last 0.1 and any gap left
        // in X or Z.
        if (MathF.Abs(baseElevator.Position.Y - target.Y) > ArrivalTolerance) return;
        baseElevator.Position = target;
        isMoving = false;
        ActiveSideColliders(false);
        Enabled = false;
    }
}

/// <summary>A shuttle lift between two points, pausing <see cref="waitTime"/> at each end, for ever.</summary>
public sealed class AutomaticElevator : GameBehaviour
{
    public Transform? elevator, botPoint, topPoint;
    public bool isMovingDown;
    public float speed = 2.5f;
    public float waitTime = 1.5f;
    public bool isMoving = true;

    public void Resume() => isMoving = true;

    protected override void Update()
    {
        if (!isMoving || elevator == null || botPoint == null || topPoint == null) return;
        var p = elevator.Position;
        if (!isMovingDown)
        {
            // MoveTowards does not pass its target, so the platform reaches the end's exact height
            // and a later frame stops it here.
            if (p.Y >= topPoint.Position.Y) Stop(topPoint, true);
            else Move(topPoint);
        }
        else
        {
            if (p.Y <= botPoint.Position.Y) Stop(botPoint, false);
            else Move(botPoint);
        }
    }

    /// <summary>
    /// The direction flips before the pause, so Resume only has to set the flag. At the default
    /// values, ends 5 units apart mean about 2 s of travel, then 1.5 s of waiting.
    /// </summary>
    private void Stop(Transform at, bool nowDown)
    {
        isMoving = false;
        isMovingDown = nowDown;
        elevator!.Position = new Vector3(at.Position.X, at.Position.Y, 0f);
        Invoke(nameof(Resume), waitTime);
    }

    private void Move(Transform to)
    {
        var p = elevator!.Position;
        var next = Mathf.MoveTowards(new Vector2(p.X, p.Y), new Vector2(to.Position.X, to.Position.Y), speed * Time.DeltaTime);
        elevator.Position = new Vector3(next, 0f);
    }
}
