namespace Gunstorm;

/// <summary>Rewards of the free gifts of a day: entry n - 1 holds the rewards of the n-th gift.</summary>
public partial class _StaticFreeGiftData : List<List<RewardData>>
{
    /// <summary>
    /// Rewards of the <paramref name="times"/>-th gift (1-based). Past the end: an error line and the last entry.
    /// Below 1 (which callers never pass) the same error line and the first entry, instead of indexing -1.
    /// Null only for an empty table.
    /// </summary>
    public List<RewardData>? GetRewards(int times)
    {
        if (times >= 1 && times <= Count) return this[times - 1];
        DebugCustom.LogError("Invalid times get free gift=" + TableLog.Key(times));
        if (Count == 0) return null;
        return times < 1 ? this[0] : this[Count - 1];
    }
}
