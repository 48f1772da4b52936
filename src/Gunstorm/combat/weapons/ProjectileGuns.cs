/*
 * Turns one ReleaseBullet call into one special projectile for three guns. Each class sets its id,
 * loads its own type of record for the current level and draws from its own pool. ReleaseBullet
 * keeps the same order in all three: note whether a round is there, consume, stop if there was
 * none, launch with values from the record, then call ActiveMuzzle.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Fires a homing rocket that splashes over the record's radius; it first slides to its ready point.</summary>
public class GunRocketChaser : BaseGun
{
    public Transform? rocketReadyPosition;

    public GunRocketChaser() => id = StaticValue.GUN_ID_ROCKET_CHASER;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER;
    protected override SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunRocketChaserStats>(RecordPathFormat, level);
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletRocketChaser);

    public override void ReleaseBullet(AttackData hit)
    {
        // Read before ConsumeAmmo so the answer describes the ammunition before this shot; read
        // afterwards, the last round could look like an empty gun. ConsumeAmmo runs even when the
        // answer is false.
        bool hadRound = HasRoundFor;
        ConsumeAmmo(1);
        if (!hadRound) return;
        // Must precede Active, which receives the hit. Without a rocket record the radius already
        // in the hit stays.
        if (baseStats is SO_GunRocketChaserStats record) hit.radiusDealDamage = record._radiusDealDamage;
        var fire = FirePoint;
        // A null ready position falls back to the fire point; only X and Y are passed on.
        var ready = (rocketReadyPosition ?? fire).Position;
        var rocket = (BulletRocketChaser)TakeBullet();
        rocket.Active(new Vector2(ready.X, ready.Y), bulletSpeed, hit, fire, null);
        ActiveMuzzle();
    }
}

/// <summary>Fires a splittable bullet with the record's split damage and speed.</summary>
public class GunSplit : BaseGun
{
    public GunSplit() => id = StaticValue.GUN_ID_SPLIT;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPLIT;
    protected override SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunSplitStats>(RecordPathFormat, level);
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletSplitGun);

    public override void ReleaseBullet(AttackData hit)
    {
        bool hadRound = HasRoundFor;
        ConsumeAmmo(1);
        if (!hadRound) return;
        var record = baseStats as SO_GunSplitStats;
        var bullet = (BulletSplitGun)TakeBullet();
        // Without a split record the speed falls back to bulletSpeed, but the split damage becomes
        // 0.
        bullet.Active(record?._bulletSpeed ?? bulletSpeed, record?._damageSplit ?? 0f, hit, FirePoint, true, null, Pools?.groupBullet);
        ActiveMuzzle();
    }
}

/// <summary>Fires a growing fire ball that burns on the record's clock up to the record's distance.</summary>
public class GunFireBall : BaseGun
{
    public GunFireBall() => id = StaticValue.GUN_ID_FIRE_BALL;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL;
    protected override SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunFireBallStats>(RecordPathFormat, level);
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletFireBall);

    public override void ReleaseBullet(AttackData hit)
    {
        bool hadRound = HasRoundFor;
        ConsumeAmmo(1);
        if (!hadRound) return;
        var record = baseStats as SO_GunFireBallStats;
        var ball = (FireBall)TakeBullet();
        // Without a fire ball record both the damage time and the distance are passed as 0; the
        // speed is bulletSpeed either way.
        ball.Active(bulletSpeed, record?._timeApplyDamage ?? 0f, record?._distance ?? 0f, hit, FirePoint, null);
        ActiveMuzzle();
    }
}
