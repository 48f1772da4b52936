namespace Gunstorm;

/// <summary>
/// The state machine. Each state has an entry action (<see cref="StartIdle"/>, <see cref="StartPatrol"/>,
/// <see cref="StartAttack"/>, <see cref="StartDie"/>), a per-frame step that acts only in its own state
/// (<see cref="Idle"/>, <see cref="Patrol"/>, the kind's <see cref="BaseUnit.Attack"/>) and an exit hook.
/// <code>
/// any    --renewal-----------------------------> Idle
/// Idle   --canMove, idle time ≥ patrol time----> Patrol
/// Patrol --within 0.1 of the destination-------> Idle
/// Idle, Patrol --far sensor finds the player---> Attack
/// Attack --target lost (CancelCombat)----------> Idle
/// Attack --player leaves a walker's far sensor-> Patrol (running, 0.5 s later)
/// any    --death-------------------------------> Die
/// </code>
/// </summary>
public abstract partial class BaseEnemy
{
    /// <summary>Does nothing when already in <paramref name="next"/>; otherwise leaves the old state and enters the new one.</summary>
    public void SwitchState(EnemyState next)
    {
        if (state == next) return;
        var previous = state;
        state = next;
        OnStateExit(previous);
        switch (next)
        {
            case EnemyState.Idle: StartIdle(); break;
            case EnemyState.Patrol: StartPatrol(); break;
            case EnemyState.Attack: StartAttack(); break;
            case EnemyState.Die: StartDie(); break;
        }
    }

    /// <summary>Runs when a state is left, before the next one's entry action. Kinds clean up state-bound work here.</summary>
    protected virtual void OnStateExit(EnemyState previous) { }

    protected virtual void StartIdle()
    {
        PlayAnimationIdle();
        StopMoving();
        isRunning = false;
    }

    protected virtual void StartPatrol()
    {
        SetDestinationPatrol(Rng.Range(0, 2) == 0);
        if (isRunning) PlayAnimationMoveFast();
        else PlayAnimationMove();
    }

    protected virtual void StartAttack()
    {
        timeCountPatrol = 0f;
        StopMoving();
    }

    public override void Idle()
    {
        if (state != EnemyState.Idle || !canMove) return;
        timeCountPatrol += Engine.Time.DeltaTime;
        if (timeCountPatrol < timeChangePatrolPoint) return;
        timeCountPatrol = 0f;
        SwitchState(EnemyState.Patrol);
    }

    /// <summary>Walks the current leg; a wall or the end of the ground ahead turns the unit back.</summary>
    public virtual void Patrol()
    {
        if (state != EnemyState.Patrol) return;
        CheckAllowMovePatrol();
        if (isNotAllowMoveForward)
        {
            isRunning = false;
            SetDestinationPatrol(false);
            return;
        }
        if (MathF.Abs(Transform.Position.X - destinationMove.X) <= ArrivalDistance) SwitchState(EnemyState.Idle);
        else Move();
    }
}
