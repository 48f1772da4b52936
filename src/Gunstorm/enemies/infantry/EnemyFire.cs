/*
 * Drives a pooled enemy whose flame is switched by sensor events rather than by attack frames. The
 * far circle sets the target and lights the flame, the near circle decides between walking and
 * standing, and the attack step only closes the distance. The looping shoot animation lies on the
 * action track while he walks, over the walk itself, and on the body track while he stands.
 * Leaving the near circle starts a delay, and the chase resumes only when StepFrame consumes it.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>
/// The flamethrower never shoots rounds: his flame comes on when the player enters his far circle and goes off
/// when the player leaves it, when the player dies, and when he himself dies or leaves play (so the slow of
/// his flame never outlives him). He walks the flame up to the player and stands there spraying.
/// </summary>
public partial class EnemyFire : BaseEnemy
{
    public const float FireMinRange = 2f, FireMaxRange = 3f;

    public Fire? fire;

    /// <summary>
    /// Keeps the PlayerDie listener to one registration, since OnEnable can run again each time the
    /// unit is switched on.
    /// </summary>
    private bool listening;
    private DueTime rearmNear;

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_EnemyFireStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_FIRE, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyFire.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyFire, this); }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.PlayerDie, (_, _) => fire?.Deactive());
    }

    public override void Renew()
    {
        // A re-arm still pending from an earlier life would otherwise send the renewed unit
        // walking with no target in sight.
        rearmNear.Cancel();
        base.Renew();
        fire?.Init(baseStats as SO_EnemyFireStats);
        fire?.Deactive();
    }

    public override void SetCloseRange()
    {
        // One roll serves both values: with 2.4, the near circle that stops him has the same
        // radius as the range he closes to.
        closeUpRange = Rng.Range(FireMinRange, FireMaxRange);
        if (nearSensor?.col != null) nearSensor.col.Radius = closeUpRange;
    }

    protected override void StepFrame()
    {
        // Runs before the base step so that the movement flags RearmNear sets already hold in this
        // frame.
        if (rearmNear.Consume()) RearmNear();
        base.StepFrame();
    }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        GetCloseToTarget();
    }

    private void PlayFlame(int track, bool clearAction)
    {
        if (skeletonAnimation is not { IsValid: true } sk || string.IsNullOrEmpty(shoot)) return;
        // The walking flame loops on the action track, so it must be cleared when the standing
        // flame starts on the body track, or both would play.
        if (clearAction) sk.AnimationState.ClearTrack(TrackAction);
        sk.AnimationState.SetAnimation(track, shoot, true);
    }

    public override void PlayAnimationShoot(int track = TrackAction) => PlayFlame(track, false);

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        if (target == null) return;
        fire?.Active();
        float nearRadius = nearSensor?.col?.Radius ?? 0f;
        // With a near radius of 2.4, a player at 5 makes him run with the flame layered on top,
        // and one at 2 makes him spray where he stands. A missing near sensor counts as radius 0.
        if (canMove && Vector3.Distance(target.Transform.Position, BodyCenterPoint.Position) > nearRadius)
        {
            flagGetCloseToTarget = true;
            PlayAnimationMoveFast();
            PlayFlame(TrackAction, false);
        }
        else PlayFlame(TrackBody, false);
    }

    public override void OnUnitGetOutFarSensor(BaseUnit unit)
    {
        fire?.Deactive();
        if (!canMove)
        {
            CancelCombat();
            return;
        }
        base.OnUnitGetOutFarSensor(unit);
        InfantryKit.ClearActionPose(this);
    }

    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            flagGetCloseToTarget = false;
            PlayAnimationIdle();
            StopMoving();
            PlayFlame(TrackBody, true);
        }
        // Listing a unit once means the single Remove on leaving is enough to forget it.
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
    }

    public override void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        nearbyVictims.Remove(unit);
        if (!canMove) return;
        // The near circle stays off for SensorRearmDelay, and RearmNear then switches it on and
        // restarts the run.
        ActiveNearSensor(false);
        rearmNear.Arm(SensorRearmDelay);
    }

    private void RearmNear()
    {
        ActiveNearSensor(true);
        PlayAnimationMoveFast();
        PlayFlame(TrackAction, false);
        flagGetCloseToTarget = true;
        flagMove = true;
    }

    public override void Die()
    {
        fire?.Deactive();
        base.Die();
    }

    public override void Deactive()
    {
        fire?.Deactive();
        base.Deactive();
    }

    protected override void OnKilled(AttackData? killingHit) => this.PostEvent(EventID.KillEnemyFire);
}
