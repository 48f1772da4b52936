/*
 * Holds two guns that differ in how they release: the spread gun replaces ReleaseBullet with its
 * own loop, while the Famas inherits it and only supplies its pool, record path and cross-burst
 * flag.
 */
namespace Gunstorm;

/// <summary>Five bullets a pull, fanned at −20°, −10°, 0°, +10°, +20°, for one round and one shared hit.</summary>
public class GunSpread : BaseGun
{
    /// <summary>
    /// The length sets the bullets per pull; the ammunition cost stays 1 whatever the length.
    /// </summary>
    public static readonly float[] FanDegrees = { -20f, -10f, 0f, 10f, 20f };

    public GunSpread() => id = StaticValue.GUN_ID_SPREAD;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPREAD;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletSpreadGun);

    public override void ReleaseBullet(AttackData hit)
    {
        bool hadRound = HasRoundFor;
        ConsumeAmmo(1);
        if (!hadRound) return;
        var fire = FirePoint;
        for (int i = 0; i < FanDegrees.Length; i++)
        {
            var bullet = TakeBullet();
            bullet.Active(hit, fire, bulletSpeed, null);
            // Turned after Active, so the angle adds to the orientation Active leaves; i = 0 turns
            // by -20, i = 2 by 0.
            bullet.Transform.Rotate(0f, 0f, FanDegrees[i]);
        }
        ActiveMuzzle();
    }
}

/// <summary>A straight-shooting special gun with the cross-burst.</summary>
public class GunFamas : BaseGun
{
    public GunFamas() => id = StaticValue.GUN_ID_FAMAS;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_FAMAS;
    protected override bool HasCrossBurst => true;
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletFamasGun);
}
