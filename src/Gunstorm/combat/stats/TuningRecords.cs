using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Loads per-level tuning records by their resource names. Every record class of the player's side is
/// registered first, so a file naming its class in "$type" is read as that class; the weapon classes are
/// registered by the table loader too, which is harmless.
/// </summary>
public static class TuningRecords
{
    private static bool registered;

    public static void RegisterTypes()
    {
        if (registered) return;
        TuningRecordTypes.Register<SO_BaseUnitStats>();
        StaticDataLoader.RegisterWeaponStatsTypes();
        registered = true;
    }

    /// <summary>The record at <paramref name="path"/>, or null when there is none (its owner then has no stats).</summary>
    public static T? Load<T>(string path) where T : class
    {
        RegisterTypes();
        return Resources.Load<T>(path);
    }

    public static T? Load<T>(string format, int level) where T : class =>
        Load<T>(string.Format(CultureInfo.InvariantCulture, format, level));

    /// <summary>The soldier's record of his id and level.</summary>
    public static SO_BaseUnitStats? LoadRambo(int ramboId, int level) =>
        Load<SO_BaseUnitStats>(string.Format(CultureInfo.InvariantCulture, StaticValue.FORMAT_PATH_BASE_STATS_RAMBO, ramboId, level));
}
