using System.Globalization;

namespace Gunstorm;

/// <summary>The achievement table. Its order is the order the achievement screen shows (see SortByState).</summary>
public partial class _StaticAchievementData : List<StaticAchievementData>
{
    /// <summary>The first record of the type; null after an information line when there is none.</summary>
    public StaticAchievementData? GetData(AchievementType type)
    {
        var record = Find(type);
        if (record == null) DebugCustom.Log("[GetStaticAchievementData] Type not found=" + type);
        return record;
    }

    /// <summary>
    /// Milestone <paramref name="index"/> of the type's first record. An index outside the ladder (negative ones
    /// included) logs an error and gives null; a type missing from the table logs an information line and gives null.
    /// </summary>
    public AchievementMilestone? GetMilestone(AchievementType type, int index)
    {
        var record = Find(type);
        if (record == null)
        {
            DebugCustom.Log("[GetAchievementMilestone] Type not found=" + type);
            return null;
        }
        int count = record.milestones.Count;
        if (index >= 0 && index < count) return record.milestones[index];
        DebugCustom.LogError(string.Format(CultureInfo.InvariantCulture,
            "[GetAchievementMilestone] Type={2}, Invalid index={0}, milestones count={1}", index, count, type));
        return null;
    }

    private StaticAchievementData? Find(AchievementType type)
    {
        foreach (var record in this)
            if (record.type == type) return record;
        return null;
    }
}
