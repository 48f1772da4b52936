namespace Gunstorm;

/// <summary>
/// Reads the player's stored entry of an achievement type: false when the player has not started it, else its
/// claimed milestones and its progress. The player's achievement collection supplies it.
/// </summary>
public delegate bool AchievementEntryLookup(AchievementType type, out int claimTimes, out int progress);

public partial class _StaticAchievementData
{
    /// <summary>
    /// Recomputes isReady and isCompleted of every record from the player's entries, then reorders the list:
    /// not completed before completed, ready before not ready, then by type. The sort is stable, so records of
    /// equal rank keep their order (List.Sort would not promise that).
    /// </summary>
    public void SortByState(AchievementEntryLookup entryOf)
    {
        foreach (var record in this) UpdateState(record, entryOf);

        var sorted = new StaticAchievementData[Count];
        CopyTo(sorted);
        var order = new int[Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Ties are broken by the old position, which makes the sort stable.
        Array.Sort(order, (a, b) =>
        {
            int c = Rank(sorted[a]).CompareTo(Rank(sorted[b]));
            if (c == 0) c = ((int)sorted[a].type).CompareTo((int)sorted[b].type);
            return c != 0 ? c : a.CompareTo(b);
        });
        Clear();
        foreach (int i in order) Add(sorted[i]);
    }

    // 0 = open and ready, 1 = open, 2 = completed.
    private static int Rank(StaticAchievementData r) => r.isCompleted ? 2 : r.isReady ? 0 : 1;

    private static void UpdateState(StaticAchievementData record, AchievementEntryLookup entryOf)
    {
        int count = record.milestones.Count;
        bool hasEntry = entryOf(record.type, out int claimTimes, out int progress);
        if (!hasEntry)
        {
            claimTimes = 0;
            progress = 0;
        }
        // A record without milestones has nothing left to claim: it counts as completed rather than
        // indexing an empty ladder.
        if (count == 0)
        {
            record.isCompleted = true;
            record.isReady = false;
            return;
        }
        int m = Math.Max(0, Math.Min(claimTimes, count - 1));
        record.isCompleted = hasEntry && claimTimes >= count;
        record.isReady = record.milestones[m].requirement <= progress && !record.isCompleted;
    }
}
