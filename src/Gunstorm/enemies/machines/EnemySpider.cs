using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The giant spider scuttles at the player and, whenever it can see him and its interval has passed, spits a
/// wobbling glob that flies through walls. Its reach is its near circle as the template gives it. It posts no
/// kill event of its own.
/// </summary>
public partial class EnemySpider : BaseEnemy
{
    public BulletSpider? bulletTemplate;
    public bool flagShoot;

    private AttackData? liveHit;

    /// <summary>
    /// The live hit, one record refreshed per attack: a target works on its own copy of the damage, so a glob
    /// or blow still in flight is not changed by the next one, and attacks allocate nothing.
    /// </summary>
    public override AttackData GetCurentAttackData() => liveHit = HitBuilder.Generic(this, stats, WeaponType.NormalGun, liveHit);

    protected override void LoadTuningRecord() =>
        baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SPIDER, level);

    public override void SetCloseRange() => closeUpRange = nearSensorTemplateRadius;

    protected override void InitWeapon() { }
    protected override void InitSortingLayerSkeleton() { }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        GetCloseToTarget();
        CheckAllowAttackTarget();
        if (!isAllowAttackTarget) return;
        float now = Time.GameTime;
        if (now - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = now;
        PlayAnimationShoot();
    }

    /// <summary>The glob leaves the aim point silently, with the spider's live hit and bullet speed.</summary>
    public override void ReleaseAttack() => EnemyShots.LaunchSpiderShot(this);

    public override BaseEnemy GetFromPool(BaseEnemy template) => MachinePools.Live?.poolEnemySpider.New() ?? Instantiate(template);

    protected override void StoreInPool()
    {
        if (MachinePools.Live is { } pools) PoolSlot.TryReturn(pools.poolEnemySpider, this);
    }
}
