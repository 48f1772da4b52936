using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>
/// The rocket trooper holds his ground: the far circle gives him a target and he stands; half a second after
/// his aim settles he fires homing rockets at the interval, standing idle between shots.
/// </summary>
public partial class EnemyBazooka : AimedGunInfantry
{
    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyBazooka.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyBazooka, this); }

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        PlayAnimationIdle();
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (!isDead && entry.Animation.Name == shoot) PlayAnimationIdle();
    }
}
