using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Enemies that throw or drop something: the thrown or dropped hit's damage and splash radius.</summary>
public class SO_EnemyHasProjectileStats : SO_BaseUnitStats
{
    public float _projectileDamage;
    public float _projectileDamageRadius;
}

/// <summary>The helicopter's missiles: their speed and how many leave in one volley.</summary>
public class SO_EnemyHelicopterStats : SO_EnemyHasProjectileStats
{
    public float _projectileSpeed;
    public int _numberOfProjectilePerShot;
}

/// <summary>The sniper's knife: its damage and strikes per second.</summary>
public class SO_EnemySniperStats : SO_BaseUnitStats
{
    public float _knifeDamage;
    public float _knifeAttackTimePerSecond;
}

/// <summary>The flamethrower's flame: seconds between damage rounds and the slow in percent.</summary>
public class SO_EnemyFireStats : SO_BaseUnitStats
{
    public float _timeApplyDamage;
    public float _slowPercent;
}

/// <summary>Loads enemy tuning records; the enemy record classes are registered first so "$type" can name them.</summary>
public static class EnemyRecords
{
    private static bool registered;

    public static void RegisterTypes()
    {
        if (registered) return;
        TuningRecords.RegisterTypes();
        TuningRecordTypes.Register<SO_EnemyHasProjectileStats>();
        TuningRecordTypes.Register<SO_EnemyHelicopterStats>();
        TuningRecordTypes.Register<SO_EnemySniperStats>();
        TuningRecordTypes.Register<SO_EnemyFireStats>();
        registered = true;
    }

    /// <summary>The record of <paramref name="level"/> at the path <paramref name="format"/>; null when none is shipped.</summary>
    public static T? Load<T>(string format, int level) where T : class
    {
        RegisterTypes();
        return TuningRecords.Load<T>(format, level);
    }
}
