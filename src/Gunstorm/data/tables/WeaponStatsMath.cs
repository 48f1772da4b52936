namespace Gunstorm;

/// <summary>The figures the weapon shop shows: letter grades and the expected damage behind battle power.</summary>
internal static class WeaponStatsMath
{
    /// <summary>SS when the value reaches <paramref name="ss"/>, else S, A, B by their thresholds, else C.</summary>
    public static WeaponStatsGrade AtLeast(float value, float ss, float s, float a, float b) =>
        value >= ss ? WeaponStatsGrade.Grade_SS : Below(value, s, a, b);

    /// <summary>As <see cref="AtLeast"/>, but SS needs strictly more than <paramref name="ss"/>.</summary>
    public static WeaponStatsGrade Above(float value, float ss, float s, float a, float b) =>
        value > ss ? WeaponStatsGrade.Grade_SS : Below(value, s, a, b);

    /// <summary>For figures where smaller is better (cooldowns): SS when the value is at most <paramref name="ss"/>.</summary>
    public static WeaponStatsGrade AtMost(float value, float ss, float s, float a, float b) =>
        value <= ss ? WeaponStatsGrade.Grade_SS
        : value <= s ? WeaponStatsGrade.Grade_S
        : value <= a ? WeaponStatsGrade.Grade_A
        : value <= b ? WeaponStatsGrade.Grade_B
        : WeaponStatsGrade.Grade_C;

    private static WeaponStatsGrade Below(float value, float s, float a, float b) =>
        value >= s ? WeaponStatsGrade.Grade_S
        : value >= a ? WeaponStatsGrade.Grade_A
        : value >= b ? WeaponStatsGrade.Grade_B
        : WeaponStatsGrade.Grade_C;

    /// <summary>
    /// Expected damage of one hit: D(1 - c) + D c k with c the critical chance as a fraction and k the
    /// critical multiplier.
    /// </summary>
    public static float ExpectedHit(float damage, float criticalRate, float criticalDamageBonus)
    {
        float c = criticalRate / 100f;
        float k = 1f + criticalDamageBonus / 100f;
        return damage * (1f - c) + damage * c * k;
    }

    /// <summary>
    /// a ÷ b, or 0 when b is 0: a tuning record with a zero time or cooldown is a data fault, and the shop
    /// should show 0 rather than an endless figure.
    /// </summary>
    public static float Per(float a, float b) => b == 0f ? 0f : a / b;
}
