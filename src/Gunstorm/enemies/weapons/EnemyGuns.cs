namespace Gunstorm;

/// <summary>The rifleman's gun: straight rifle rounds.</summary>
public class GunEnemyRifle : BaseGunEnemy
{
    protected override void Launch(BaseEnemy attacker) => Fire(TakeBullet(Pools?.poolBulletRifle), attacker);
}

/// <summary>The officer's sidearm: straight pistol rounds.</summary>
public class GunEnemyPistol : BaseGunEnemy
{
    protected override void Launch(BaseEnemy attacker) => Fire(TakeBullet(Pools?.poolBulletPistol), attacker);
}

/// <summary>The rocket launcher: each rocket is told to chase the target's body centre.</summary>
public class GunEnemyBazooka : BaseGunEnemy
{
    protected override void Launch(BaseEnemy attacker)
    {
        var rocket = TakeBullet(Pools?.poolBulletBazooka);
        Fire(rocket, attacker);
        rocket.SetTarget(attacker.target?.BodyCenterPoint);
    }
}

/// <summary>The sniper's rifle: heavy rounds, and an aiming line shown while the sniper has a target.</summary>
public class GunEnemyAWP : BaseGunEnemy
{
    public SniperLaser? laserAim;

    protected override void Launch(BaseEnemy attacker) => Fire(TakeBullet(Pools?.poolBulletSniper), attacker);

    public void ActiveLaserAim(bool isActive)
    {
        if (laserAim != null && laserAim.GameObject.ActiveSelf != isActive) laserAim.GameObject.SetActive(isActive);
    }

    public override void Show(bool isShown)
    {
        base.Show(isShown);
        if (!isShown) ActiveLaserAim(false);
    }
}
