namespace Gunstorm;

/// <summary>
/// Level limits read from an item's <c>upgradeInfo</c> (its upgrade prices; the array length is the highest level).
/// </summary>
public static class UpgradeLevels
{
    /// <summary>The item's highest level: the length of its price list (0 when it has none).</summary>
    public static int MaxLevel(int[]? upgradeInfo) => upgradeInfo?.Length ?? 0;

    /// <summary>
    /// The level kept within 1..highest level. Uses min then max rather than Math.Clamp, which throws when the
    /// price list is empty (highest level 0 below the floor of 1); such an item simply stays at level 1.
    /// </summary>
    public static int Clamp(int level, int[]? upgradeInfo) => Math.Max(1, Math.Min(level, MaxLevel(upgradeInfo)));
}
