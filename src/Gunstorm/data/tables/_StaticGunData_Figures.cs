namespace Gunstorm;

public partial class _StaticGunData
{
    /// <summary>
    /// One strength figure for the shop: the expected damage of a hit times how the gun delivers it. 0 when the
    /// stat record is missing; a record of the wrong kind for a beam or charge gun reads its missing time as 0.
    /// </summary>
    public float GetBattlePower(int id, int level)
    {
        var stats = GetBaseStats(id, level);
        if (stats == null) return 0f;
        float e = WeaponStatsMath.ExpectedHit(stats.Damage, stats.CriticalRate, stats.CriticalDamageBonus);
        float rate = stats.AttackTimePerSecond;
        switch (id)
        {
            case StaticValue.GUN_ID_SPREAD:
                return 3f * e * rate;
            case StaticValue.GUN_ID_ROCKET_CHASER:
                return 1.2f * e * rate;
            case StaticValue.GUN_ID_LASER:
            case StaticValue.GUN_ID_FLAME:
                return WeaponStatsMath.Per(e, TimeApplyDamageOf(stats));
            case StaticValue.GUN_ID_FIRE_BALL:
                return WeaponStatsMath.Per(e * WeaponStatsMath.Per(2f, stats.BulletSpeed), TimeApplyDamageOf(stats)) * rate;
            case StaticValue.GUN_ID_TESLA:
                return WeaponStatsMath.Per(1.3f * e, TimeApplyDamageOf(stats));
            case StaticValue.GUN_ID_KAME_POWER:
                return WeaponStatsMath.Per(0.75f * e * rate, stats is SO_GunKamePowerStats k ? k.ChargeTime : 0f);
            default:
                return e * rate;
        }
    }

    public WeaponStatsGrade GetGradeDamage(float damage) => WeaponStatsMath.AtLeast(damage, 40f, 25f, 10f, 3.5f);

    public WeaponStatsGrade GetGradeFireRate(float rate) => WeaponStatsMath.AtLeast(rate, 6.5f, 5f, 2.2f, 1f);

    public WeaponStatsGrade GetGradeCritRate(float rate) => WeaponStatsMath.AtLeast(rate, 20f, 15f, 10f, 5f);

    /// <summary>SS needs strictly more than 100.</summary>
    public WeaponStatsGrade GetGradeCritDamage(float damage) => WeaponStatsMath.Above(damage, 100f, 80f, 60f, 50f);
}
