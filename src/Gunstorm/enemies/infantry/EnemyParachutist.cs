/*
 * Runs a pooled enemy with two modes, told apart by isParachuting. Renew hangs him under the
 * canopy with a kinematic body, StepFrame calls CheckGround until the probe line hits, and landing
 * makes the body dynamic and opens the way to idling, patrolling and closing in. The sensor
 * handlers and animation overrides read the same flag, so in the air they only take or drop a
 * target and keep the parachute pose. Attack runs in both modes, and the gun itself fires from
 * ReleaseAttack.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The paratrooper drifts down at 1 unit per second under his canopy, shooting at the interval at whoever he
/// has seen, and becomes an ordinary walking rifleman once the probe under him touches ground. Shot in the
/// air, his body drops.
/// </summary>
public partial class EnemyParachutist : BaseEnemy
{
    public const float DescentSpeed = 1f, MinAimDistance = 0.7f;

    public Transform? groundUnderCheckPoint;
    public string parachute = "parachute";
    public Renderer[] frontWeaponParts = Array.Empty<Renderer>(), behindWeaponParts = Array.Empty<Renderer>();
    public BaseGunEnemy[] gunTemplates = Array.Empty<BaseGunEnemy>();
    public bool isParachuting;
    public BaseGunEnemy? gun;

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyParachutist.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyParachutist, this); }

    protected override void InitWeapon()
    {
        gun = InfantryKit.CreateWeapon(this, gunTemplates, InfantryKit.NoGunMessage);
        gun?.Active(this);
    }

    protected override void InitSortingLayerSkeleton() => InfantryKit.SortSkeleton(this);

    public override void Renew()
    {
        // The flag stays down while the base resets him, so the overrides that read it act as they
        // do on the ground; it goes up only after that.
        isParachuting = false;
        base.Renew();
        if (rigid != null)
        {
            // A kinematic body is not pulled by gravity, which leaves the sinking speed to
            // CheckGround alone.
            rigid.BodyType = RigidbodyType2D.Kinematic;
            rigid.Velocity = Vector2.Zero;
        }
        isParachuting = true;
        if (skeletonAnimation is { IsValid: true } sk && parachute.Length > 0) sk.AnimationState.SetAnimation(TrackBody, parachute, true);
    }

    protected override void StepFrame()
    {
        // Checked first, so in the frame he lands he already idles, patrols and may close in.
        if (isParachuting) CheckGround();
        UpdateDirection();
        TrackAimPoint();
        if (!isParachuting)
        {
            Idle();
            Patrol();
        }
        Attack();
    }

    /// <summary>Lands when the probe under him meets ground; otherwise sinks on.</summary>
    public void CheckGround()
    {
        var from = Transform.Position;
        var to = (groundUnderCheckPoint ?? Transform).Position;
        if (Physics2D.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), layerMaskCheckObstacle))
        {
            isParachuting = false;
            if (rigid != null)
            {
                rigid.BodyType = RigidbodyType2D.Dynamic;
                // Clears the descent velocity so that physics takes over from rest.
                rigid.Velocity = Vector2.Zero;
            }
            if (skeletonAnimation is { IsValid: true } sk && idle.Length > 0) sk.AnimationState.SetAnimation(TrackBody, idle, false);
            UpdateDirection();
            ResetAim();
            return;
        }
        // With a body, physics applies the speed. Without one the position is moved by hand, so a
        // frame of 0.02 s lowers him by 0.02 units.
        if (rigid != null) rigid.Velocity = new Vector2(0f, -DescentSpeed);
        else Transform.Position += new Vector3(0f, -DescentSpeed * Time.DeltaTime, 0f);
    }

    public override void TrackAimPoint()
    {
        if (target == null)
        {
            ActiveAim(false);
            return;
        }
        // Only the horizontal gap counts: a target 0.5 to the side lowers the gun however far
        // below it is, and one exactly 0.7 away is still aimed at.
        ActiveAim(MathF.Abs(Transform.Position.X - target.Transform.Position.X) >= MinAimDistance);
        // In the air the arm follows the target's body directly; on the ground it goes back to his
        // own aim point.
        if (aimBone != null) aimBone.Target = isParachuting ? target.BodyCenterPoint : aimPoint;
    }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        // Under the canopy he skips closing in and only shoots, since his movement there is the
        // descent.
        if (!isParachuting) GetCloseToTarget();
        if (!InfantryKit.IntervalElapsed(this)) return;
        lastTimeAttack = Time.GameTime;
        PlayAnimationShoot(TrackAction);
    }

    /// <summary>
    /// The track passed in is ignored. In the air or on the run the shot goes on the action track,
    /// leaving the parachute or running pose on the body track; standing still, it takes the body
    /// track itself.
    /// </summary>
    public override void PlayAnimationShoot(int track = TrackAction) =>
        base.PlayAnimationShoot(isParachuting || flagGetCloseToTarget ? TrackAction : TrackBody);

    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }

    /// <summary>Under the canopy he keeps the parachute pose when he loses his target.</summary>
    public override void PlayAnimationIdle()
    {
        if (!isParachuting) base.PlayAnimationIdle();
    }

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        // Only the target is stored, because the base reaction belongs to a unit on the ground.
        if (isParachuting) SetTarget(unit);
        else base.OnUnitGetInFarSensor(unit);
    }

    public override void OnUnitGetOutFarSensor(BaseUnit unit)
    {
        // In the air, or when he may not walk, losing the player just ends the fight; only a
        // walker on the ground goes through the base handling.
        if (isParachuting || !canMove) CancelCombat();
        else base.OnUnitGetOutFarSensor(unit);
    }

    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        // Stopping and idling make sense only for a walker, so a descent or a fixed post ignores
        // the near circle.
        if (isParachuting || !canMove) return;
        flagGetCloseToTarget = false;
        PlayAnimationIdle();
        StopMoving();
    }

    public override void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        if (isParachuting) return;
        base.OnUnitGetOutNearSensor(unit);
    }

    protected override void StartDie()
    {
        base.StartDie();
        // A kinematic body ignores gravity, so without this one killed under the canopy would not
        // fall naturally.
        if (rigid != null) rigid.BodyType = RigidbodyType2D.Dynamic;
    }
}
