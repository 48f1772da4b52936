using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The rifleman: he raises his gun while he has a target, is ready half a second after the aim pose has
/// settled, and shoots whenever he sees the target and his interval has passed, closing in if he can walk.
/// </summary>
public partial class EnemyRifle : AimedGunInfantry
{
    public bool isHideOnBush;

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyRifle.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyRifle, this); }

    protected override bool MayShootTarget()
    {
        CheckAllowAttackTarget();
        GetCloseToTarget();
        return isAllowAttackTarget;
    }

    protected override void OnKilled(AttackData? killingHit) => this.PostEvent(EventID.KillEnemyRifle);
}
