using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The grenade table, by grenade id.</summary>
public partial class _StaticGrenadeData : Dictionary<int, StaticGrenadeData>
{
    public StaticGrenadeData? GetData(int id)
    {
        if (TryGetValue(id, out var data)) return data;
        DebugCustom.LogError("[GetStaticGrenadeData] NULL: " + TableLog.Key(id));
        return null;
    }

    /// <summary>The grenade's stat record of the level; null after GetData's error line for an unknown id.</summary>
    public SO_GrenadeStats? GetBaseStats(int id, int level)
    {
        var data = GetData(id);
        if (data == null) return null;
        return Resources.Load<SO_GrenadeStats>(string.Format(CultureInfo.InvariantCulture, data.statsPath, level));
    }

    /// <summary>Expected damage of a throw per second of cooldown; 0 when the record is missing.</summary>
    public float GetBattlePower(int id, int level)
    {
        var stats = GetBaseStats(id, level);
        if (stats == null) return 0f;
        float e = WeaponStatsMath.ExpectedHit(stats.Damage, stats.CriticalRate, stats.CriticalDamageBonus);
        return WeaponStatsMath.Per(e, stats.Cooldown);
    }

    public WeaponStatsGrade GetGradeDamage(float damage) => WeaponStatsMath.AtLeast(damage, 100f, 50f, 25f, 15f);

    public WeaponStatsGrade GetGradeRadius(float radius) => WeaponStatsMath.AtLeast(radius, 3f, 2.5f, 2f, 1f);

    /// <summary>Smaller is better: SS at 0.5 s or less.</summary>
    public WeaponStatsGrade GetGradeCooldown(float rate) => WeaponStatsMath.AtMost(rate, 0.5f, 1.5f, 3f, 4f);
}
