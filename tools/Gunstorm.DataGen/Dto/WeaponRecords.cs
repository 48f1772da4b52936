/*
 * Holds weapon tuning values that the JSON writer emits field by field, led by the "$type"
 * inherited from TuningRecord. A gun without extra values can use SO_GunStats itself, while a
 * variant adds its own fields after the inherited ones. Grenades and melee weapons descend
 * straight from TuningRecord and so carry none of the gun fields.
 */
namespace Gunstorm.DataGen.Dto;

// The player's weapon records: guns (a base record and eight variants), grenades and melee weapons.

public class SO_GunStats : TuningRecord
{
    /// <summary>
    /// Starts as true, unlike the numbers below, which start at 0: a gun without it must set false
    /// explicitly.
    /// </summary>
    public bool _hasCartouche = true;
    public float _damage;
    public float _attackTimePerSecond;
    public float _bulletSpeed;
    public int _bulletPerShoot;
    public int _ammo;
    public float _criticalRate;
    public float _criticalDamageBonus;
}

public sealed class SO_GunFlameStats : SO_GunStats
{
    public float _timeApplyDamage;
}

public sealed class SO_GunLaserStats : SO_GunStats
{
    public float _timeApplyDamage;
}

public sealed class SO_GunTeslaStats : SO_GunStats
{
    /// <summary>
    /// Declared separately in each variant that has it, not in SO_GunStats, so plain guns do not
    /// write it.
    /// </summary>
    public float _timeApplyDamage;
    public int _numberEnemyChain;
}

public sealed class SO_GunFireBallStats : SO_GunStats
{
    public float _timeApplyDamage;
    public float _distance;
}

public sealed class SO_GunKamePowerStats : SO_GunStats
{
    public float _chargeTime;
}

public sealed class SO_GunRocketChaserStats : SO_GunStats
{
    public float _radiusDealDamage;
}

public sealed class SO_GunSplitStats : SO_GunStats
{
    public float _damageSplit;
}

public sealed class SO_GunTeslaMiniStats : SO_GunStats
{
    public float _stunChance;
    public float _stunDuration;
}

public sealed class SO_GrenadeStats : TuningRecord
{
    public float _damage;
    public float _radius;
    public float _cooldown;
    public float _criticalRate;
    public float _criticalDamageBonus;
}

public sealed class SO_MeleeWeaponStats : TuningRecord
{
    public float _damage;
    public float _attackTimePerSecond;
    public float _criticalRate;
    public float _criticalDamageBonus;
}
