using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The projectiles the machine and beast kinds release, each taken from its pool (or copied from the kind's
/// template, or from the shared shot template when the kind has none) and launched under the bullet group.
/// A kind keeps one hit record for its shots and refreshes it per shot: targets work on their own copy of a
/// hit's damage, so sharing it between shots in flight changes nothing and a volley allocates nothing.
/// </summary>
public static class EnemyShots
{
    private static Transform? BulletGroup => MachinePools.Live?.groupBullet;

    /// <summary>One missile of a volley from the release point, turned by <paramref name="index"/> × 45°, homing on the target.</summary>
    public static void LaunchHomingMissile(EnemyHelicopter h, int index)
    {
        var record = h.baseStats as SO_EnemyHasProjectileStats;
        float speed = (h.baseStats as SO_EnemyHelicopterStats)?._projectileSpeed ?? 0f;
        var missile = Take(MachinePools.Live?.poolHomingMissile, h.bombTemplate);
        missile.Active(h.ShotHit(record?._projectileDamage ?? 0f, record?._projectileDamageRadius ?? 0f), h.missileReleasePoint ?? h.Transform, speed, BulletGroup);
        missile.Rotate(index);
        missile.SetTarget(h.target?.BodyCenterPoint);
    }

    /// <summary>A bomb that leaves the release point at rest and falls.</summary>
    public static void LaunchBomb(EnemyBomber b)
    {
        var record = b.baseStats as SO_EnemyHasProjectileStats;
        var bomb = Take(MachinePools.Live?.poolBulletBomb, b.bombTemplate);
        bomb.Active(b.ShotHit(record?._projectileDamage ?? 0f, record?._projectileDamageRadius ?? 0f), b.bombReleasePoint ?? b.Transform, 0f, BulletGroup);
    }

    /// <summary>A straight shell at speed 5 from the fire point, carrying the record's damage.</summary>
    public static void LaunchTankShell(EnemyTank t)
    {
        var shell = Take(MachinePools.Live?.poolBulletTank, t.bulletTemplate as BulletTank);
        shell.Active(t.ShellHit(0f), t.firePoint ?? t.Transform, EnemyTank.ShellSpeed, BulletGroup);
    }

    /// <summary>An arcing shell with a 1-unit splash, launched along the facing fire direction at the target.</summary>
    public static void LaunchCannonShell(EnemyTankCannon t)
    {
        var shell = Take(MachinePools.Live?.poolBulletTankCannon, t.bulletTemplate as BulletTankCannon);
        var end = t.target?.Transform.Position ?? t.Transform.Position + new Vector3(t.IsFacingRight ? 4f : -4f, 0f, 0f);
        shell.Active(t.ShellHit(EnemyTankCannon.ShellRadius), t.firePoint ?? t.Transform, end, t.FacingFireDirection);
    }

    /// <summary>A wobbling glob from the aim point with the spider's live hit and bullet speed.</summary>
    public static void LaunchSpiderShot(EnemySpider s)
    {
        var glob = Take(MachinePools.Live?.poolBulletSpider, s.bulletTemplate);
        glob.Active(s.GetCurentAttackData(), s.aimPoint ?? s.Transform, s.baseStats?._bulletSpeed ?? 0f, BulletGroup);
    }

    /// <summary>A shot from <paramref name="pool"/>, else a copy of <paramref name="template"/> or of the shared template.</summary>
    private static T Take<T>(ObjectPooling<T>? pool, T? template) where T : BaseBullet
    {
        var shot = pool?.New();
        if (shot != null) return shot;
        var from = template != null && template.IsAlive && template.GameObject.Template != null ? template : EnemyProjectileTemplates.Get<T>();
        return EngineObject.Instantiate(from);
    }
}
