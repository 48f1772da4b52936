/*
 * Supplies the per-gun choices that the shared firing code in BaseGun asks for. Init reads the
 * record at the path given here and looks up ammunition by the id set in each constructor. Attack
 * then goes through ReleaseBullet, which calls TakeBullet once per bullet and checks HasSpray;
 * ReleaseCrossBullets checks HasCrossBurst. Shotgun and GunTeslaMini also wrap one step of that
 * path, and both must do part of their work before calling the base method.
 */
using Gunstorm.Engine;

namespace Gunstorm;

// The nine normal guns differ only in record, bullet pool, spray and cross-burst; the shot is BaseGun's.

public class GunUzi : BaseGun
{
    public GunUzi() => id = StaticValue.GUN_ID_UZI;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_UZI;
    protected override bool HasSpray => true;
    /// <summary>
    /// Only permits the burst: numberCrossBullet must also be above zero. With 2 bullets the step
    /// is 90 / 3 = 30 degrees, so they are turned by 0 and 30.
    /// </summary>
    protected override bool HasCrossBurst => true;
    /// <summary>
    /// The pool's declared type fixes the bullet type, so even with no pooling controller Take
    /// copies or builds the right kind of bullet.
    /// </summary>
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletUzi);
}

public class GunM4 : BaseGun
{
    public GunM4() => id = StaticValue.GUN_ID_M4;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_M4;
    protected override bool HasSpray => true;
    protected override bool HasCrossBurst => true;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletMachineGunM4);
}

public class GunScarH : BaseGun
{
    public GunScarH() => id = StaticValue.GUN_ID_SCAR_H;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_SCAR_H;
    protected override bool HasCrossBurst => true;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletScarHGun);
}

public class GunAWP : BaseGun
{
    public GunAWP() => id = StaticValue.GUN_ID_AWP;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_AWP;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletAWP);
}

/// <summary>Each shot kicks the camera; the record's bullets per shot leave as a fan of pellets.</summary>
public class Shotgun : BaseGun
{
    public Shotgun() => id = StaticValue.GUN_ID_SHOTGUN;

    public const float ShakeAmount = 0.15f;
    /// <summary>Lasts 0.2 s, which is a decay of 0.75 per second from 0.15.</summary>
    public const float ShakeDuration = 0.2f;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_SHOTGUN;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletShotgun);

    public override void ReleaseBullet(AttackData hit)
    {
        // Read before the base call spends the round. With one round left, ammo is 0 afterwards,
        // and a later check would drop the shake from the last shot.
        bool hadRound = HasRoundFor;
        base.ReleaseBullet(hit);
        if (hadRound) CombatCamera.AddShake(ShakeAmount, ShakeDuration);
    }
}

public class GunP100 : BaseGun
{
    public GunP100() => id = StaticValue.GUN_ID_P100;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_P100;
    protected override bool HasSpray => true;
    protected override bool HasCrossBurst => true;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletP100);
}

public class GunBullpup : BaseGun
{
    public GunBullpup() => id = StaticValue.GUN_ID_BULLPUP;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_BULLPUP;
    protected override bool HasSpray => true;
    protected override bool HasCrossBurst => true;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletBullpup);
}

public class GunSniperRifle : BaseGun
{
    public GunSniperRifle() => id = StaticValue.GUN_ID_SNIPER_RIFLE;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletSniperRifle);
}

/// <summary>Every shot may stun: the chance and length come from its record.</summary>
public class GunTeslaMini : BaseGun
{
    public GunTeslaMini() => id = StaticValue.GUN_ID_TESLA_MINI;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI;
    /// <summary>
    /// Loads the derived record type that Attack tests for; with a plain gun record the shots would
    /// carry no stun.
    /// </summary>
    protected override SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunTeslaMiniStats>(RecordPathFormat, level);
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletTeslaMini);

    public override void Attack(AttackData hit)
    {
        // One roll covers the whole pull, and a hit already carrying a stun gets no second one.
        // This runs before the base call because that call hands the hit to the bullets.
        if (baseStats is SO_GunTeslaMiniStats record && !hit.HasDebuff(DebuffType.Stun))
            HitBuilder.AddTeslaMiniStun(hit, record, Rng.Value);
        base.Attack(hit);
    }
}
