namespace Gunstorm;

/// <summary>
/// One temporary change of a stat (a booster, rage, a slowing hazard). Two modifiers are the same when stat,
/// type and value are all equal, value compared exactly, so removing one takes out exactly what was added.
/// </summary>
public sealed class ModifierData : IEquatable<ModifierData>
{
    public ModifierData(StatsType stats, ModifierType type, float value)
    {
        this.stats = stats;
        this.type = type;
        this.value = value;
    }

    public StatsType stats { get; set; }
    public ModifierType type { get; set; }
    /// <summary>A plain amount, or a fraction (0.15 = +15 %) of the reference value; negative lowers the stat.</summary>
    public float value { get; set; }

    public bool Equals(ModifierData? other) =>
        other is not null && stats == other.stats && type == other.type && value.Equals(other.value);

    public override bool Equals(object? obj) => Equals(obj as ModifierData);
    public override int GetHashCode() => HashCode.Combine(stats, type, value);
}

/// <summary>A second, polymorphic form of a modifier. Kept for the shop's descriptions; no stat uses it.</summary>
public abstract class BaseModifier
{
    protected BaseModifier(float value, StatsType stats)
    {
        Value = value;
        Stats = stats;
    }

    public float Value { get; }
    public StatsType Stats { get; }
    public abstract ModifierType Type { get; }
    public abstract int Priority { get; }
    public abstract float GetModStatsValue(StatsType stats, float baseStats);
}

public sealed class ModifierPercent : BaseModifier
{
    public ModifierPercent(float value, StatsType stats) : base(value, stats) { }
    public override ModifierType Type => ModifierType.AddPercentBase;
    public override int Priority => 0;
    public override float GetModStatsValue(StatsType stats, float baseStats) => Value * baseStats;
}

public sealed class ModifierValue : BaseModifier
{
    public ModifierValue(float value, StatsType stats) : base(value, stats) { }
    public override ModifierType Type => ModifierType.AddPoint;
    public override int Priority => 1;
    public override float GetModStatsValue(StatsType stats, float baseStats) => Value;
}
