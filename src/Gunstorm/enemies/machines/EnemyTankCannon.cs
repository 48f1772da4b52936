using System.Numerics;

namespace Gunstorm;

/// <summary>The cannon tank: patrols, and lobs an arcing shell with a 1-unit splash at the player, over walls.</summary>
public partial class EnemyTankCannon : BaseTankEnemy
{
    public const float ShellRadius = 1f;

    /// <summary>The shell's launch direction when facing right; mirrored when facing left.</summary>
    public Vector2 fireDirection = new(1f, 1f);

    protected override bool NeedsLineOfSight => false;

    public Vector2 FacingFireDirection => IsFacingRight ? fireDirection : new Vector2(-fireDirection.X, fireDirection.Y);

    protected override void LoadTuningRecord() =>
        baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON, level);

    protected override void FireShell() => EnemyShots.LaunchCannonShell(this);

    public override BaseEnemy GetFromPool(BaseEnemy template) => MachinePools.Live?.poolEnemyTankCannon.New() ?? Instantiate(template);

    protected override void StoreInPool()
    {
        if (MachinePools.Live is { } pools) PoolSlot.TryReturn(pools.poolEnemyTankCannon, this);
    }
}
