/*
 * Extends the shared gun record with numbers that only some guns need, each field exposed through
 * a getter that returns it unchanged. The variants are siblings, so code holding a plain
 * SO_GunStats must cast to the exact class, even for the interval four of them declare separately.
 */
namespace Gunstorm;

public partial class SO_GunFlameStats : SO_GunStats
{
    public float _timeApplyDamage;
    public float TimeApplyDamage => _timeApplyDamage;
}

public partial class SO_GunLaserStats : SO_GunStats
{
    public float _timeApplyDamage;
    public float TimeApplyDamage => _timeApplyDamage;
}

public partial class SO_GunTeslaStats : SO_GunStats
{
    public float _timeApplyDamage;
    /// <summary>
    /// Has no initializer, so it is 0 until a record sets it.
    /// </summary>
    public int _numberEnemyChain;
    public float TimeApplyDamage => _timeApplyDamage;
    public int NumberEnemyChain => _numberEnemyChain;
}

public partial class SO_GunFireBallStats : SO_GunStats
{
    public float _timeApplyDamage;
    public float _distance;
    public float TimeApplyDamage => _timeApplyDamage;
    public float Distance => _distance;
}

public partial class SO_GunKamePowerStats : SO_GunStats
{
    public float _chargeTime;
    public float ChargeTime => _chargeTime;
}

public partial class SO_GunRocketChaserStats : SO_GunStats
{
    public float _radiusDealDamage;
    public float RadiusDealDamage => _radiusDealDamage;
}

public partial class SO_GunSplitStats : SO_GunStats
{
    /// <summary>
    /// Stored apart from the inherited _damage; changing one leaves the other as it was.
    /// </summary>
    public float _damageSplit;
    public float DamageSplit => _damageSplit;
}

public partial class SO_GunTeslaMiniStats : SO_GunStats
{
    /// <summary>Percent chance that a hit stuns.</summary>
    public float _stunChance;
    /// <summary>Seconds a stun lasts.</summary>
    public float _stunDuration;
    /// <summary>
    /// Not a fraction: 25 means 25 in 100, so divide by 100 before comparing with a 0 to 1 roll.
    /// </summary>
    public float StunChance => _stunChance;
    public float StunDuration => _stunDuration;
}
