using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The officer: he shoots his pistol (no sight or readiness needed) and, when none of his shots has hit the
/// player for <see cref="timeSwitchGrenade"/> seconds since he took his target, throws a grenade at where the
/// player stands and starts counting again.
/// </summary>
public partial class EnemyGeneral : GrenadeGunInfantry
{
    public const float MinAimDistance = 0.7f;

    public float timeSwitchGrenade = 3f;
    public float timeCheckThrowGrenade;

    private bool listening;

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_EnemyHasProjectileStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GENERAL, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyGeneral.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyGeneral, this); }

    protected override void Awake()
    {
        base.Awake();
        if (listening) return;
        listening = true;
        // A shot of his that lands resets his patience: he keeps shooting while it works.
        this.RegisterListener(EventID.EnemyShootHitPlayer, (_, p) =>
        {
            if (p is AttackData hit && hit.attacker == this) timeCheckThrowGrenade = Time.GameTime;
        });
    }

    public override void Renew()
    {
        base.Renew();
        flagThrow = false;
    }

    public override void SetTarget(BaseUnit unit)
    {
        base.SetTarget(unit);
        timeCheckThrowGrenade = Time.GameTime;
    }

    protected override void StepFrame()
    {
        UpdateDirection();
        TrackAimPoint();
        Idle();
        Patrol();
        Attack();
    }

    /// <summary>Aims only at a target at least 0.7 away and not while throwing; the arm follows the target's body.</summary>
    public override void TrackAimPoint()
    {
        if (target == null)
        {
            ActiveAim(false);
            return;
        }
        ActiveAim(MathF.Abs(Transform.Position.X - target.Transform.Position.X) >= MinAimDistance && !flagThrow);
        if (aimBone != null) aimBone.Target = target.BodyCenterPoint;
    }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        if (flagThrow) return;
        GetCloseToTarget();
        float now = Time.GameTime;
        if (now - timeCheckThrowGrenade <= timeSwitchGrenade)
        {
            if (!InfantryKit.IntervalElapsed(this)) return;
            lastTimeAttack = now;
            PlayAnimationShoot(TrackAction);
            return;
        }
        timeCheckThrowGrenade = now;
        StartThrow(target);
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (entry.Animation.Name != throwGrenade) return;
        flagThrow = false;
        InfantryKit.ClearActionPose(this);
    }

    protected override void OnKilled(AttackData? killingHit) => this.PostEvent(EventID.KillEnemyGeneral);
}
