using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>Walking: patrol legs, the wall and ledge probes, the velocity-capped push and closing in with jumps.</summary>
public abstract partial class BaseEnemy
{
    private Action? endJumpLock;

    /// <summary>Pushes toward the facing side while slower than the live speed (× 1.5 running), and caps a faster body.</summary>
    public override void Move()
    {
        if (rigid == null) return;
        float speed = stats.moveSpeed * (isRunning ? RunSpeedFactor : 1f);
        var v = rigid.Velocity;
        if (v.X > -speed && v.X < speed)
        {
            var force = IsFacingRight ? moveForce : -moveForce;
            rigid.AddForce(force, ForceMode2D.Impulse);
            v = rigid.Velocity;
        }
        if (v.X > speed || v.X < -speed) rigid.Velocity = new Vector2(IsFacingRight ? speed : -speed, v.Y);
    }

    /// <summary>Blocked by a wall within 0.15 ahead, or by the end of the ground (the ground probe finds nothing).</summary>
    public virtual void CheckAllowMovePatrol() => isNotAllowMoveForward = ProbeWall(layerMaskCheckObstacle) || !ProbeGround();

    /// <summary>As the patrol check, but a unit that runs past gaps ignores a missing ground. The base never calls it.</summary>
    public virtual void CheckAllowMoveForwardToTarget() =>
        isNotAllowMoveForward = ProbeWall(layerMaskCheckObstacle) || (!isRunPassArea && !ProbeGround());

    /// <summary>A line from the front point 0.15 along its right axis (which turns with the unit).</summary>
    protected bool ProbeWall(int layerMask)
    {
        if (frontCheckPoint == null) return false;
        var start = frontCheckPoint.Position;
        var right = frontCheckPoint.Right;
        var s = new Vector2(start.X, start.Y);
        return Physics2D.Linecast(s, s + new Vector2(right.X, right.Y) * ProbeLength, layerMask);
    }

    /// <summary>A line from the front point down to the ground point; true while there is ground ahead.</summary>
    protected bool ProbeGround()
    {
        if (frontCheckPoint == null || groundCheckPoint == null) return true;
        var a = frontCheckPoint.Position;
        var b = groundCheckPoint.Position;
        return Physics2D.Linecast(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), layerMaskCheckObstacle);
    }

    /// <summary>A leg of 0.5..3.0 ahead (forward) or behind the facing side.</summary>
    public virtual void SetDestinationPatrol(bool forward)
    {
        float d = Rng.Range(MinPatrolLeg, MaxPatrolLeg);
        var p = Transform.Position;
        bool right = forward == IsFacingRight;
        destinationMove = new Vector3(right ? p.X + d : p.X - d, p.Y, 0f);
    }

    public virtual void InitPatrolPoint()
    {
        var p = Transform.Position;
        destinationMove = new Vector3(IsFacingRight ? p.X + InitPatrolDistance : p.X - InitPatrolDistance, p.Y, 0f);
    }

    public void GetRandomPatrolPoint() => SetDestinationPatrol(Rng.Range(0, 2) == 0);

    public void SetDestinationMove(Vector3 destination) => destinationMove = destination;

    /// <summary>
    /// Called by the kinds' attack step: walks at the target, jumping over what the jump probe finds when the unit
    /// may jump and stands on ground, and stops (idle) when blocked or within 0.3 of the target.
    /// </summary>
    public virtual void GetCloseToTarget()
    {
        if (!canMove || target == null || !flagGetCloseToTarget) return;
        bool obstacle = ProbeWall(layerMaskCheckJump);
        if (obstacle)
        {
            if (canJump)
            {
                if (!flagJumpPassObstacle && ProbeGround())
                {
                    flagJumpPassObstacle = true;
                    // Mirrored like the walk, so a left-facing unit jumps over the obstacle in front of it.
                    rigid?.AddForce(new Vector2(IsFacingRight ? jumpForce.X : -jumpForce.X, jumpForce.Y), ForceMode2D.Impulse);
                    Invoke(endJumpLock ??= EndJumpLock, JumpLockTime);
                }
                Move();
            }
            else if (flagMove)
            {
                flagMove = false;
                PlayAnimationIdle();
            }
            return;
        }
        if (flagJumpPassObstacle) return;
        if (!isNotAllowMoveForward && MathF.Abs(target.Transform.Position.X - Transform.Position.X) >= CloseInStopDistance)
        {
            if (!flagMove)
            {
                flagMove = true;
                PlayAnimationMoveFast();
            }
            Move();
        }
        else if (flagMove)
        {
            flagMove = false;
            PlayAnimationIdle();
        }
    }

    private void EndJumpLock() => flagJumpPassObstacle = false;

    /// <summary>
    /// Off screen only sideways, more than half a unit past the left or right edge of the view: a unit high above
    /// (still parachuting in, on a tall ledge) or below the view is still in play.
    /// </summary>
    public override bool IsOutOfScreen()
    {
        var cam = CombatCamera.Live;
        if (cam == null || cam.left == null || cam.right == null) return false;
        float x = Transform.Position.X;
        return x < cam.left.Position.X - OutOfScreenMargin || x > cam.right.Position.X + OutOfScreenMargin;
    }
}
