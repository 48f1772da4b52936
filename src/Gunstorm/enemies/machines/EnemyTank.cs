namespace Gunstorm;

/// <summary>The tank: patrols, and fires a straight shell (speed 5) at the player when it can see him.</summary>
public partial class EnemyTank : BaseTankEnemy
{
    public const float ShellSpeed = 5f;

    protected override bool NeedsLineOfSight => true;

    protected override void LoadTuningRecord() =>
        baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK, level);

    protected override void FireShell() => EnemyShots.LaunchTankShell(this);

    public override BaseEnemy GetFromPool(BaseEnemy template) => MachinePools.Live?.poolEnemyTank.New() ?? Instantiate(template);

    protected override void StoreInPool()
    {
        if (MachinePools.Live is { } pools) PoolSlot.TryReturn(pools.poolEnemyTank, this);
    }
}
