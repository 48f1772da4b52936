using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The rifleman: he raises his gun while he has a target, is ready half a second after the aim pose has
/// settled, and shoots whenever he sees the target and his interval has passed, closing in if he can walk.
/// </summary>
public partial class EnemyRifle : BaseEnemy
{
    public const float ReadyAfterAim = 0.5f;

    public bool isHideOnBush;
    public BaseGunEnemy[] gunTemplates = Array.Empty<BaseGunEnemy>();
    public Renderer[] frontWeaponParts = Array.Empty<Renderer>(), behindWeaponParts = Array.Empty<Renderer>();
    public BaseGunEnemy? gun;

    protected DueTime readyLater;

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyRifle.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyRifle, this); }

    protected override void InitWeapon()
    {
        gun = InfantryKit.CreateWeapon(this, gunTemplates, InfantryKit.NoGunMessage);
        gun?.Active(this);
    }

    protected override void InitSortingLayerSkeleton() => InfantryKit.SortSkeleton(this);

    public override void Renew()
    {
        readyLater.Cancel();
        base.Renew();
    }

    protected override void StepFrame()
    {
        if (readyLater.Consume()) ReadyToAttack();
        UpdateDirection();
        TrackAimPoint();
        Idle();
        Patrol();
        Attack();
    }

    public override void Attack()
    {
        if (state != EnemyState.Attack) return;
        if (target == null || target.isDead)
        {
            CancelCombat();
            return;
        }
        CheckAllowAttackTarget();
        GetCloseToTarget();
        if (!isAllowAttackTarget || !isReadyAttack || !InfantryKit.IntervalElapsed(this)) return;
        lastTimeAttack = Time.GameTime;
        PlayAnimationShoot(TrackAction);
    }

    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (!isDead && entry.Animation.Name == aim) readyLater.Arm(ReadyAfterAim);
    }

    /// <summary>Lowering the gun also forgets a readiness still on its way.</summary>
    public override void ActiveAim(bool isActive)
    {
        if (!isActive) readyLater.Cancel();
        base.ActiveAim(isActive);
    }

    protected override void OnKilled(AttackData? killingHit) => this.PostEvent(EventID.KillEnemyRifle);
}
