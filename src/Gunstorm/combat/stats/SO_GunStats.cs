namespace Gunstorm;

/// <summary>Tuning of one gun at one level. The variants below add what their kind of gun needs.</summary>
public partial class SO_GunStats
{
    public bool _hasCartouche = true;
    public float _damage;
    public float _attackTimePerSecond;
    public float _bulletSpeed;
    public int _bulletPerShoot;
    public int _ammo;
    public float _criticalRate;
    public float _criticalDamageBonus;

    public bool HasCartouche => _hasCartouche;
    public float Damage => _damage;
    public float AttackTimePerSecond => _attackTimePerSecond;
    public float BulletSpeed => _bulletSpeed;
    public int BulletPerShoot => _bulletPerShoot;
    public int Ammo => _ammo;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}
