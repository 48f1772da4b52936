using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The gun table, by gun id, kept in display order: normal guns before special guns, each group by
/// <c>index</c>. The order is held by the collection itself (an ordered dictionary), so every walk over the
/// table (shop lists, counts) sees it.
/// </summary>
public partial class _StaticGunData : OrderedDictionary<int, StaticGunData>
{
    /// <summary>A table holding the records of <paramref name="source"/> in display order (stable for ties).</summary>
    public static _StaticGunData InDisplayOrder(IEnumerable<KeyValuePair<int, StaticGunData>> source)
    {
        var table = new _StaticGunData();
        foreach (var pair in source.OrderBy(p => p.Value.isSpecialGun).ThenBy(p => p.Value.index))
            table.Add(pair.Key, pair.Value);
        return table;
    }

    public StaticGunData? GetData(int id)
    {
        if (TryGetValue(id, out var data)) return data;
        DebugCustom.LogError("[GetStaticGunData] NULL: " + TableLog.Key(id));
        return null;
    }

    /// <summary>
    /// The gun's stat record of the level (its <c>statsPath</c> filled with the level). A gun missing from the
    /// table gives null after GetData's error line instead of failing.
    /// </summary>
    public SO_GunStats? GetBaseStats(int id, int level)
    {
        var data = GetData(id);
        if (data == null) return null;
        return LoadStats(id, string.Format(CultureInfo.InvariantCulture, data.statsPath, level));
    }

    /// <summary>
    /// Each gun's record is read as the kind its gun uses, so a record file needs no type name and the
    /// shop shares the cached record with the gun itself.
    /// </summary>
    private static SO_GunStats? LoadStats(int id, string path) => id switch
    {
        StaticValue.GUN_ID_TESLA_MINI => Resources.Load<SO_GunTeslaMiniStats>(path),
        StaticValue.GUN_ID_LASER => Resources.Load<SO_GunLaserStats>(path),
        StaticValue.GUN_ID_SPLIT => Resources.Load<SO_GunSplitStats>(path),
        StaticValue.GUN_ID_FIRE_BALL => Resources.Load<SO_GunFireBallStats>(path),
        StaticValue.GUN_ID_TESLA => Resources.Load<SO_GunTeslaStats>(path),
        StaticValue.GUN_ID_KAME_POWER => Resources.Load<SO_GunKamePowerStats>(path),
        StaticValue.GUN_ID_FLAME => Resources.Load<SO_GunFlameStats>(path),
        _ => Resources.Load<SO_GunStats>(path),
    };

    /// <summary>
    /// Shots per second: for the beam guns (Laser, Tesla, Flame) one over the time between damage ticks, for
    /// every other gun its attacks per second. 0 when the record is missing or of the wrong kind.
    /// </summary>
    public float GetFireRate(int id, int level)
    {
        var stats = GetBaseStats(id, level);
        if (stats == null) return 0f;
        if (id is StaticValue.GUN_ID_LASER or StaticValue.GUN_ID_TESLA or StaticValue.GUN_ID_FLAME)
            return WeaponStatsMath.Per(1f, TimeApplyDamageOf(stats));
        return stats.AttackTimePerSecond;
    }

    /// <summary>The time between damage ticks of the guns whose records carry one; 0 for any other record.</summary>
    private static float TimeApplyDamageOf(SO_GunStats stats) => stats switch
    {
        SO_GunLaserStats s => s.TimeApplyDamage,
        SO_GunFlameStats s => s.TimeApplyDamage,
        SO_GunTeslaStats s => s.TimeApplyDamage,
        SO_GunFireBallStats s => s.TimeApplyDamage,
        _ => 0f,
    };
}
