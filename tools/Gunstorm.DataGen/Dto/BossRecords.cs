/*
 * Holds the tuning values of one boss level or variant as plain fields, which the generator's JSON
 * writer turns into members of the same names. Through SO_BaseUnitStats each class descends from
 * TuningRecord, whose "$type" is the class name, so renaming a class or a field changes the
 * generated data. Members come out as "$type", the seven base fields, then the boss's own in the
 * order declared here.
 */
namespace Gunstorm.DataGen.Dto;

// The six bosses' records: the base unit fields, then each boss's own.

public sealed class SO_BossMonkeyStats : SO_BaseUnitStats
{
    public float _stoneDamage;
    public float _spikeDamage;
    public float _spikeSpeed;
    public float _spikeDelay;
    public int _numberSpikes;
    public int _numberMinions;
    public int _levelMinions;
    /// <summary>
    /// The _hp65_ and _hp35_ groups repeat the plain fields above except _levelMinions, which
    /// exists once. Nothing derives one group from another: a field left unset is written as 0, not
    /// as the plain value.
    /// </summary>
    public float _hp65_stoneDamage;
    public float _hp65_spikeDamage;
    public float _hp65_spikeSpeed;
    public float _hp65_spikeDelay;
    public int _hp65_numberSpikes;
    public int _hp65_numberMinions;
    public float _hp35_stoneDamage;
    public float _hp35_spikeDamage;
    public float _hp35_spikeSpeed;
    public float _hp35_spikeDelay;
    public int _hp35_numberSpikes;
    public int _hp35_numberMinions;
}

public sealed class SO_BossMegatankStats : SO_BaseUnitStats
{
    public float _plasmaDuration;
    public float _rocketDamage;
    public float _rocketRadius;
    public float _goreDamage;
    public float _rageGunDamage;
    public float _rageRocketDamage;
    public float _rageGoreDamage;
    /// <summary>
    /// Spelt differently from the inherited _attackTimePerSecond; each spelling is its own JSON
    /// member.
    /// </summary>
    public float _rageAttackTimeSecond;
    public float _rageBulletSpeed;
}

public sealed class SO_BossSubmarineStats : SO_BaseUnitStats
{
    public int _numberOfBullet;
    public int _numberOfRocket;
    public float _timeDelayRocket;
    public float _rocketSpeed;
    public float _rocketDamage;
    public int _numberOfMarine;
    public float _timeDelaySpawnMarine;
    public int _marineLevel;
    public float _goreDamage;
    public int _rageNumberOfRocket;
    public float _rageRocketDamage;
    public float _rageRocketSpeed;
    public int _rageNumberOfMarine;
    public int _rageMarineLevel;
    public float _rageGoreDamage;
}

public sealed class SO_BossMegatronStats : SO_BaseUnitStats
{
    public float _smashDamage;
    public float _jumpDamage;
}

public sealed class SO_BossVenomStats : SO_BaseUnitStats
{
    public int _shootTimes;
    public float _delayShootTime;
    public float _laserDamage;
    public float _rageLaserDamage;
    public int _rageShootTimes;
    public float _rageDamage;
    public float _rageBulletSpeed;
}

public sealed class SO_BossProfessorStats : SO_BaseUnitStats
{
    public float _satelliteHp;
    public float _rotateSpeed;
    public float _shootDuration;
    public float _energyPulseDamage;
    public int _numberEnemySpawn;
    public int _enemyMinLevel;
    public int _enemyMaxLevel;
}
