namespace Gunstorm;

/// <summary>Tuning of a grenade at one level. Its critical numbers are carried but a grenade never crits.</summary>
public partial class SO_GrenadeStats
{
    public float _damage;
    public float _radius;
    public float _cooldown;
    public float _criticalRate;
    public float _criticalDamageBonus;

    public float Damage => _damage;
    public float Radius => _radius;
    public float Cooldown => _cooldown;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}

/// <summary>Tuning of a melee weapon at one level.</summary>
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
