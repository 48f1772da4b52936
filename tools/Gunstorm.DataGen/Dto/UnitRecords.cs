namespace Gunstorm.DataGen.Dto;

// Unit records: the soldier, every enemy kind and the monkey minion use the base record; the kinds below
// add their own fields after the base ones.

public class SO_BaseUnitStats : TuningRecord
{
    public float _damage;
    public float _bulletSpeed;
    public float _hp;
    public float _moveSpeed;
    public float _attackTimePerSecond;
    public float _criticalRate;
    public float _criticalDamageBonus;
}

public class SO_EnemyHasProjectileStats : SO_BaseUnitStats
{
    public float _projectileDamage;
    public float _projectileDamageRadius;
}

public sealed class SO_EnemyHelicopterStats : SO_EnemyHasProjectileStats
{
    public float _projectileSpeed;
    public int _numberOfProjectilePerShot;
}

public sealed class SO_EnemySniperStats : SO_BaseUnitStats
{
    public float _knifeDamage;
    public float _knifeAttackTimePerSecond;
}

public sealed class SO_EnemyFireStats : SO_BaseUnitStats
{
    public float _timeApplyDamage;
    public float _slowPercent;
}
