namespace Gunstorm;

/// <summary>One of today's daily quests.</summary>
public class PlayerDailyQuestData
{
    public DailyQuestType type;
    public int progress;
    public bool isClaimed;

    public PlayerDailyQuestData() { }

    public PlayerDailyQuestData(DailyQuestType type, int progress, bool isClaimed)
    {
        this.type = type;
        this.progress = progress;
        this.isClaimed = isClaimed;
    }
}

/// <summary>The player's progress on one achievement.</summary>
public class PlayerAchievementData
{
    public AchievementType type;
    /// <summary>Milestones already claimed; also the index of the milestone being worked on.</summary>
    public int claimTimes;
    public int progress;
    public bool isReady;

    public PlayerAchievementData() { }

    public PlayerAchievementData(AchievementType type, int progress, int claimTimes, bool isReady)
    {
        this.type = type;
        this.progress = progress;
        this.claimTimes = claimTimes;
        this.isReady = isReady;
    }
}

/// <summary>Older form of stage progress (one difficulty's stages), kept only so start-up can convert it.</summary>
public class PlayerCampaignProgressData
{
    public Dictionary<string, List<bool>> stageProgress = new();
}
