namespace Gunstorm;

// Straight rounds: they fly, hit the first thing they touch and go back to their own pool.

public partial class BulletUzi : BaseBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletUzi, this);
}

public partial class BulletMachineGunM4 : BaseBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletMachineGunM4, this);
}

public partial class BulletScarHGun : BaseBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletScarHGun, this);
}

public partial class BulletBullpup : BaseBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletBullpup, this);
}

public partial class BulletSpreadGun : BaseBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletSpreadGun, this);
}

public partial class BulletFamasGun : BaseBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletFamasGun, this);
}

/// <summary>The small tesla's round shows its own spark on impact.</summary>
public partial class BulletTeslaMini : BaseBullet
{
    public override void SpawnHitEffect() => SpawnEffect(EffectObjectName.BulletImpactTeslaMini);
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletTeslaMini, this);
}
