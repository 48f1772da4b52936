using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// Finding and keeping the player: the far circle takes him as target, the near circle stops the approach,
/// leaving either re-arms it after 0.5 s; line of sight, close range, readiness and the aim pose.
/// </summary>
public abstract partial class BaseEnemy
{
    private Action? rearmFarSensor, rearmNearSensor, targetPlayerLater;

    /// <summary>
    /// The delayed calls a unit hands to Invoke, made with the unit: a pooled enemy's first stun, jump, death
    /// or lost target in a busy fight then makes no new delegate.
    /// </summary>
    private void MakeCallbacks()
    {
        rearmFarSensor ??= RearmFarSensor;
        rearmNearSensor ??= RearmNearSensor;
        targetPlayerLater ??= TargetPlayerNow;
        endJumpLock ??= EndJumpLock;
        repeatDeathSteps ??= RepeatDeathSteps;
        endStun ??= EndStun;
        endFlash ??= EndFlash;
    }

    /// <summary>Takes the unit as target only when none is held, and goes to the attack.</summary>
    public override void SetTarget(BaseUnit unit)
    {
        if (target != null) return;
        target = unit;
        SwitchState(EnemyState.Attack);
    }

    public virtual void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        if (target == null || nearSensor?.col == null) return;
        var c = BodyCenterPoint.Position;
        if (Vector3.Distance(target.Transform.Position, c) <= nearSensor.col.Radius) return;
        if (canMove)
        {
            flagGetCloseToTarget = true;
            PlayAnimationMoveFast();
        }
        else PlayAnimationIdle();
    }

    public virtual void OnUnitGetOutFarSensor(BaseUnit unit)
    {
        if (!canMove)
        {
            CancelCombat();
            return;
        }
        ActiveFarSensor(false);
        Invoke(rearmFarSensor ??= RearmFarSensor, SensorRearmDelay);
    }

    private void RearmFarSensor()
    {
        ActiveFarSensor(true);
        flagGetCloseToTarget = false;
        StartChasingTarget();
    }

    public virtual void OnUnitGetInNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            flagGetCloseToTarget = false;
            PlayAnimationIdle();
            StopMoving();
        }
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
    }

    public virtual void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            ActiveNearSensor(false);
            Invoke(rearmNearSensor ??= RearmNearSensor, SensorRearmDelay);
        }
        nearbyVictims.Remove(unit);
    }

    private void RearmNearSensor()
    {
        ActiveNearSensor(true);
        flagGetCloseToTarget = true;
        flagMove = true;
        PlayAnimationMoveFast();
    }

    /// <summary>
    /// The soldier it fought fell (it dropped him as target) and was revived where he fell, inside its far circle:
    /// he never left it, so no enter event hands him back. Without this the unit stands by him and never attacks.
    /// </summary>
    private void RetakeRevivedTarget()
    {
        if (target != null || farSensor == null || !farSensor.IsActive) return;
        var unit = farSensor.LiveUnitInside();
        if (unit != null) OnUnitGetInFarSensor(unit);
    }

    /// <summary>Drops the target and runs 5 units ahead; a unit already patrolling keeps that destination.</summary>
    public virtual void StartChasingTarget()
    {
        target = null;
        var p = Transform.Position;
        destinationMove = new Vector3(IsFacingRight ? p.X + ChaseDistance : p.X - ChaseDistance, p.Y, 0f);
        isRunning = true;
        SwitchState(EnemyState.Patrol);
    }

    public virtual void CancelCombat()
    {
        target = null;
        SwitchState(EnemyState.Idle);
    }

    /// <summary>For units entering from the screen sides: half a second later they take the player and close in.</summary>
    public void DelayTargetPlayer() => Invoke(targetPlayerLater ??= TargetPlayerNow, DelayTargetTime);

    private void TargetPlayerNow()
    {
        var player = GameController.Instance.Player;
        if (player == null || isDead) return;
        SetTarget(player);
        flagGetCloseToTarget = true;
        PlayAnimationMoveFast();
    }

    public virtual void ActiveSensor(bool isActive)
    {
        ActiveFarSensor(isActive);
        ActiveNearSensor(isActive);
    }

    protected void ActiveFarSensor(bool isActive) => farSensor?.SetActive(isActive);
    protected void ActiveNearSensor(bool isActive) => nearSensor?.SetActive(isActive);

    /// <summary>Line of sight: nothing of the obstacle mask between the two body centres.</summary>
    public virtual void CheckAllowAttackTarget()
    {
        if (target == null) return;
        var a = BodyCenterPoint.Position;
        var b = target.BodyCenterPoint.Position;
        isAllowAttackTarget = !Physics2D.Linecast(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), layerMaskCheckObstacle);
    }

    public virtual bool IsTargetInCloseRange() =>
        target != null && MathF.Abs(Transform.Position.X - target.Transform.Position.X) <= closeUpRange;

    public virtual void ReadyToAttack() => isReadyAttack = true;

    public virtual void TrackAimPoint() => ActiveAim(target != null);

    /// <summary>Holds the aim pose on track 2 while there is a target; dropping it also drops readiness.</summary>
    public virtual void ActiveAim(bool isActive)
    {
        if (isActive)
        {
            if (skeletonAnimation is not { IsValid: true } || string.IsNullOrEmpty(aim)) return;
            var current = skeletonAnimation.AnimationState.GetCurrent(TrackAim);
            if (current != null && current.Animation.Name == aim) return;
            skeletonAnimation.AnimationState.SetAnimation(TrackAim, aim, false);
            return;
        }
        if (skeletonAnimation is { IsValid: true }) skeletonAnimation.AnimationState.ClearTrack(TrackAim);
        isReadyAttack = false;
        ResetAim();
    }

    /// <summary>Straightens the aim point's parent and points the aim bone back at the aim point.</summary>
    public virtual void ResetAim()
    {
        if (aimPoint == null) return;
        var parent = aimPoint.Parent;
        if (parent != null) parent.LocalRotation = Quaternion.Identity;
        if (aimBone != null) aimBone.Target = aimPoint;
    }
}
