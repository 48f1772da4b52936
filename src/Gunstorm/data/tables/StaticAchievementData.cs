namespace Gunstorm;

/// <summary>One achievement and its ladder ("JSON/Static Data/static_achievement_data").</summary>
public class StaticAchievementData
{
    public AchievementType type;
    public string title = "";
    public string description = "";
    public List<AchievementMilestone> milestones = new();
    /// <summary>Worked out by <see cref="_StaticAchievementData.SortByState(AchievementEntryLookup)"/>.</summary>
    public bool isReady;
    /// <summary>Worked out by <see cref="_StaticAchievementData.SortByState(AchievementEntryLookup)"/>.</summary>
    public bool isCompleted;
}
