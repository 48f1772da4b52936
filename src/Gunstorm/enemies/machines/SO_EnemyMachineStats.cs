using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Tuning of the kinds that drop or fire a projectile of their own besides the base damage.</summary>
public partial class SO_EnemyHasProjectileStats : SO_BaseUnitStats
{
    public float _projectileDamage;
    public float _projectileDamageRadius;
}

/// <summary>The helicopter adds the missiles' speed and how many leave in one volley.</summary>
public partial class SO_EnemyHelicopterStats : SO_EnemyHasProjectileStats
{
    public float _projectileSpeed;
    public int _numberOfProjectilePerShot;
}

/// <summary>Makes the machine records loadable by their "$type" names (once per run).</summary>
public static class MachineRecords
{
    private static bool registered;

    public static T? Load<T>(string format, int level) where T : class
    {
        if (!registered)
        {
            registered = true;
            TuningRecords.RegisterTypes();
            if (!TuningRecordTypes.TryResolve(nameof(SO_EnemyHasProjectileStats), out _)) TuningRecordTypes.Register<SO_EnemyHasProjectileStats>();
            if (!TuningRecordTypes.TryResolve(nameof(SO_EnemyHelicopterStats), out _)) TuningRecordTypes.Register<SO_EnemyHelicopterStats>();
        }
        return TuningRecords.Load<T>(format, level);
    }
}
