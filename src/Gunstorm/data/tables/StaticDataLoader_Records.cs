using Gunstorm.Engine;

namespace Gunstorm;

public static partial class StaticDataLoader
{
    /// <summary>
    /// Lets the resource loader read the weapons' per-level stat records that the table lookups ask for. Safe to
    /// call more than once.
    /// </summary>
    public static void RegisterWeaponStatsTypes()
    {
        TuningRecordTypes.Register<SO_GunStats>();
        TuningRecordTypes.Register<SO_GunFlameStats>();
        TuningRecordTypes.Register<SO_GunLaserStats>();
        TuningRecordTypes.Register<SO_GunTeslaStats>();
        TuningRecordTypes.Register<SO_GunFireBallStats>();
        TuningRecordTypes.Register<SO_GunKamePowerStats>();
        TuningRecordTypes.Register<SO_GunRocketChaserStats>();
        TuningRecordTypes.Register<SO_GunSplitStats>();
        TuningRecordTypes.Register<SO_GunTeslaMiniStats>();
        TuningRecordTypes.Register<SO_GrenadeStats>();
        TuningRecordTypes.Register<SO_MeleeWeaponStats>();
    }
}
