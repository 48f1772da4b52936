using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The rocket trooper holds his ground: the far circle gives him a target and he stands; half a second after
/// his aim settles he fires homing rockets at the interval, standing idle between shots.
/// </summary>
public partial class EnemyBazooka : BaseEnemy
{
    public const float ReadyAfterAim = 0.5f;

    public BaseGunEnemy[] gunTemplates = Array.Empty<BaseGunEnemy>();
    public Renderer[] frontWeaponParts = Array.Empty<Renderer>(), behindWeaponParts = Array.Empty<Renderer>();
    public BaseGunEnemy? gun;

    private DueTime readyLater;

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyBazooka.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyBazooka, this); }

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

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        PlayAnimationIdle();
    }

    public override void Attack()
    {
        if (state != EnemyState.Attack) return;
        if (target == null || target.isDead)
        {
            CancelCombat();
            return;
        }
        if (!isReadyAttack || !InfantryKit.IntervalElapsed(this)) return;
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
        if (isDead) return;
        if (entry.Animation.Name == aim) readyLater.Arm(ReadyAfterAim);
        else if (entry.Animation.Name == shoot) PlayAnimationIdle();
    }

    public override void ActiveAim(bool isActive)
    {
        if (!isActive) readyLater.Cancel();
        base.ActiveAim(isActive);
    }
}
