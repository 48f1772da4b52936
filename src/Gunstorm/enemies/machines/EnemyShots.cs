namespace Gunstorm;

/// <summary>
/// The projectiles the machine and beast kinds release, taken from their pools (or copied from the kind's
/// template when the pool has none) and launched under the bullet group.
/// </summary>
public static partial class EnemyShots
{
    public static void LaunchHomingMissile(EnemyHelicopter helicopter, int index) { }
    public static void LaunchBomb(EnemyBomber bomber) { }
    public static void LaunchTankShell(EnemyTank tank) { }
    public static void LaunchCannonShell(EnemyTankCannon tank) { }
    public static void LaunchSpiderShot(EnemySpider spider) { }
}
