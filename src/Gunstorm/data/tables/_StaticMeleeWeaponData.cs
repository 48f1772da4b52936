using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The melee weapon table, by weapon id.</summary>
public partial class _StaticMeleeWeaponData : Dictionary<int, StaticMeleeWeaponData>
{
    public StaticMeleeWeaponData? GetData(int id)
    {
        if (TryGetValue(id, out var data)) return data;
        DebugCustom.LogError("[GetStaticMeleeWeaponData] NULL: " + TableLog.Key(id));
        return null;
    }

    /// <summary>The weapon's stat record of the level; null after GetData's error line for an unknown id.</summary>
    public SO_MeleeWeaponStats? GetBaseStats(int id, int level)
    {
        var data = GetData(id);
        if (data == null) return null;
        return Resources.Load<SO_MeleeWeaponStats>(string.Format(CultureInfo.InvariantCulture, data.statsPath, level));
    }

    /// <summary>Expected damage of a strike times strikes per second; 0 when the record is missing.</summary>
    public float GetBattlePower(int id, int level)
    {
        var stats = GetBaseStats(id, level);
        if (stats == null) return 0f;
        return WeaponStatsMath.ExpectedHit(stats.Damage, stats.CriticalRate, stats.CriticalDamageBonus) * stats.AttackTimePerSecond;
    }

    public WeaponStatsGrade GetGradeDamage(float damage) => WeaponStatsMath.AtLeast(damage, 100f, 70f, 50f, 30f);

    public WeaponStatsGrade GetGradeAttackSpeed(float atkSpeed) => WeaponStatsMath.AtLeast(atkSpeed, 2f, 1f, 0.5f, 0.25f);

    public WeaponStatsGrade GetGradeCritRate(float rate) => WeaponStatsMath.AtLeast(rate, 50f, 35f, 15f, 5f);

    /// <summary>SS needs strictly more than 100.</summary>
    public WeaponStatsGrade GetGradeCritDamage(float damage) => WeaponStatsMath.Above(damage, 100f, 80f, 60f, 50f);
}
