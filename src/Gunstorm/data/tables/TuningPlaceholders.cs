namespace Gunstorm;

// Stand-ins for the per-level weapon tuning records, holding only what the table lookups read (stats for the
// shop's figures). The weapon code brings the real records with every field; these go then.

public partial class SO_GunStats
{
    public float _damage;
    public float _attackTimePerSecond;
    public float _bulletSpeed;
    public float _criticalRate;
    public float _criticalDamageBonus;

    public float Damage => _damage;
    public float AttackTimePerSecond => _attackTimePerSecond;
    public float BulletSpeed => _bulletSpeed;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}

public partial class SO_GunLaserStats : SO_GunStats
{
    public float _timeApplyDamage;
    public float TimeApplyDamage => _timeApplyDamage;
}

public partial class SO_GunFlameStats : SO_GunStats
{
    public float _timeApplyDamage;
    public float TimeApplyDamage => _timeApplyDamage;
}

public partial class SO_GunTeslaStats : SO_GunStats
{
    public float _timeApplyDamage;
    public float TimeApplyDamage => _timeApplyDamage;
}

public partial class SO_GunFireBallStats : SO_GunStats
{
    public float _timeApplyDamage;
    public float TimeApplyDamage => _timeApplyDamage;
}

public partial class SO_GunKamePowerStats : SO_GunStats
{
    public float _chargeTime;
    public float ChargeTime => _chargeTime;
}

public partial class SO_GrenadeStats
{
    public float _damage;
    public float _cooldown;
    public float _criticalRate;
    public float _criticalDamageBonus;

    public float Damage => _damage;
    public float Cooldown => _cooldown;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}

public partial class SO_MeleeWeaponStats
{
    public float _damage;
    public float _attackTimePerSecond;
    public float _criticalRate;
    public float _criticalDamageBonus;

    public float Damage => _damage;
    public float AttackTimePerSecond => _attackTimePerSecond;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}

// Kinds whose extra fields no lookup reads; declared so their records can be registered and loaded.
public partial class SO_GunRocketChaserStats : SO_GunStats { }
public partial class SO_GunSplitStats : SO_GunStats { }
public partial class SO_GunTeslaMiniStats : SO_GunStats { }
