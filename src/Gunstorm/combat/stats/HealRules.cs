namespace Gunstorm;

/// <summary>How much a heal restores, and the cap at maximum hit points.</summary>
public static class HealRules
{
    /// <summary>A health item never heals less than this, however little is missing.</summary>
    public const float MinItemDropHeal = 500f;
    public const float ItemDropMissingShare = 0.5f;

    /// <summary>A health item heals half of what is missing, at least 500, raised by the bonus skill; other heals give <paramref name="value"/>.</summary>
    public static float Amount(UnitStats stats, float value, bool isFromItemDrop, ISkillValues skills)
    {
        if (!isFromItemDrop) return value;
        float amount = MathF.Max((stats.maxHp - stats.hp) * ItemDropMissingShare, MinItemDropHeal);
        if (skills.TryGetValue(SkillNames.S_BonusItemHealthValue, out float bonus)) amount *= 1f + bonus / 100f;
        return amount;
    }

    /// <summary>Adds the amount and caps at the maximum.</summary>
    public static void Apply(UnitStats stats, float amount)
    {
        stats.AdjustStats(amount, StatsType.Hp);
        if (stats.hp > stats.maxHp) stats.SetStats(stats.maxHp, StatsType.Hp);
    }

    /// <summary>The "+{0} HP" figure: ten times the amount, halves to even.</summary>
    public static int DisplayedAmount(float amount) => (int)MathF.Round(amount * 10f, MidpointRounding.ToEven);
}
