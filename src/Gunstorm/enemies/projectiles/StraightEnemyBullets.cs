namespace Gunstorm;

// Straight enemy shots: they fly along their right axis and differ only in their impact and their pool.

public partial class BulletRifle : EnemyBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletRifle, this);
}

public partial class BulletPistol : EnemyBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletPistol, this);
}

public partial class BulletSniper : EnemyBullet
{
    public override void SpawnHitEffect() => SpawnEffect(EffectObjectName.BulletImpactExplodeSmall);
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletSniper, this);
}

/// <summary>The tank's shell: a straight round that bursts with a shake and a bang.</summary>
public partial class BulletTank : EnemyBullet
{
    public override void SpawnHitEffect() => Explosion(EffectObjectName.BulletImpactExplodeMedium);
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletTank, this);
}
