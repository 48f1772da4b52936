namespace Gunstorm;

/// <summary>
/// Tuning of one unit kind at one level, read from its record file. Shared by every unit of that kind and
/// level and never written: a unit copies the numbers into its own <see cref="UnitStats"/>. Enemy and boss
/// records extend it with their own numbers.
/// </summary>
public partial class SO_BaseUnitStats
{
    public float _damage;
    public float _bulletSpeed;
    public float _hp;
    public float _moveSpeed;
    public float _attackTimePerSecond;
    public float _criticalRate;
    public float _criticalDamageBonus;

    public float Damage => _damage;
    public float BulletSpeed => _bulletSpeed;
    public float HP => _hp;
    public float MoveSpeed => _moveSpeed;
    public float AttackTimePerSecond => _attackTimePerSecond;
    public float CriticalRate => _criticalRate;
    public float CriticalDamageBonus => _criticalDamageBonus;
}
