namespace Gunstorm;

/// <summary>What the held weapon adds to the soldier's live numbers when stats are recomputed.</summary>
public interface IStatsOptions
{
    /// <summary>Refreshes the weapon's copies of its record, then adds them through <see cref="UnitStats.AdjustStats"/>.</summary>
    void ApplyOptions(UnitStats stats);
}

/// <summary>The soldier's booster flags that the recompute sets and the HUD and grenades read.</summary>
public struct BuffFlags
{
    public bool isDamageBuffed;
    public bool isCriticalBuffed;
    public bool isSpeedBuffed;
}

/// <summary>
/// Recomputes the soldier's table, in this order: reset to the record, the held weapon, campaign boosters,
/// passive skills, the refill after a renew, then the modifiers in list order. Percent modifiers on damage,
/// attack rate and critical numbers take the value of the moment, so they compound with what came before;
/// on maximum hit points and move speed they take the record's value.
/// </summary>
public static class StatsPipeline
{
    public const float CampaignBoosterFraction = 0.1f;

    public static void ReloadStats(UnitStats stats, IStatsOptions? heldWeapon, GameMode mode,
        IReadOnlyList<BoosterType>? selectedBoosters, ISkillValues skills, ref bool isRenew,
        List<ModifierData> modifiers, ref BuffFlags buffs)
    {
        stats.ResetToBaseStats();
        heldWeapon?.ApplyOptions(stats);
        ApplyCampaignBoosters(stats, mode, selectedBoosters, ref buffs);
        ApplyPassiveSkills(stats, skills);
        if (isRenew)
        {
            isRenew = false;
            stats.SetStats(stats.maxHp, StatsType.Hp);
        }
        ApplyModifiers(stats, modifiers);
    }

    /// <summary>Campaign only: survival boosters come as modifiers for one wave instead.</summary>
    public static void ApplyCampaignBoosters(UnitStats stats, GameMode mode, IReadOnlyList<BoosterType>? selectedBoosters, ref BuffFlags buffs)
    {
        if (mode != GameMode.Campaign) return;
        GameData.isAutoCollectCoin = false;
        buffs = default;
        if (selectedBoosters == null) return;
        var record = stats.baseStats;
        for (int i = 0; i < selectedBoosters.Count; i++)
        {
            switch (selectedBoosters[i])
            {
                case BoosterType.Damage:
                    buffs.isDamageBuffed = true;
                    stats.AdjustStats(stats.damage * CampaignBoosterFraction, StatsType.Damage);
                    break;
                case BoosterType.CoinMagnet:
                    GameData.isAutoCollectCoin = true;
                    break;
                case BoosterType.Speed:
                    buffs.isSpeedBuffed = true;
                    stats.AdjustStats((record?._moveSpeed ?? 0f) * CampaignBoosterFraction, StatsType.MoveSpeed);
                    break;
                case BoosterType.Critical:
                    buffs.isCriticalBuffed = true;
                    stats.AdjustStats(stats.criticalRate * CampaignBoosterFraction, StatsType.CriticalRate);
                    break;
            }
        }
    }

    public static void ApplyPassiveSkills(UnitStats stats, ISkillValues skills)
    {
        var record = stats.baseStats;
        if (record == null) return;
        if (skills.TryGetValue(SkillNames.S_IncreaseHP, out float hpValue))
            stats.AdjustStats(record._hp * hpValue / 100f, StatsType.MaxHp);
        if (skills.TryGetValue(SkillNames.S_IncreaseSpeed, out float speedValue))
            stats.AdjustStats(record._moveSpeed * speedValue / 100f, StatsType.MoveSpeed);
    }

    public static void ApplyModifiers(UnitStats stats, List<ModifierData> modifiers)
    {
        for (int i = 0; i < modifiers.Count; i++)
        {
            var m = modifiers[i];
            if (m.stats == StatsType.Hp) continue;
            float amount = m.type == ModifierType.AddPoint ? m.value : ReferenceValue(stats, m.stats) * m.value;
            stats.AdjustStats(amount, m.stats);
        }
    }

    /// <summary>Removes the first modifier equal to <paramref name="modifier"/>; duplicates go one per call.</summary>
    public static bool RemoveModifier(List<ModifierData> modifiers, ModifierData modifier)
    {
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (!modifiers[i].Equals(modifier)) continue;
            modifiers.RemoveAt(i);
            return true;
        }
        return false;
    }

    private static float ReferenceValue(UnitStats stats, StatsType type) => type switch
    {
        StatsType.MaxHp => stats.baseStats?._hp ?? 0f,
        StatsType.MoveSpeed => stats.baseStats?._moveSpeed ?? 0f,
        _ => stats.Get(type),
    };
}
