/*
 * Carries the rows of the progression tables, with collections that start empty so that unset ones
 * are written as [] or {} instead of null. Enumeration fields such as map are written as numbers,
 * but a Difficulty used as a dictionary key is written as its name. Sorted dictionaries keep the
 * output order independent of the order of insertion.
 */
namespace Gunstorm.DataGen.Dto;

// Records of the campaign, booster, quest, achievement, rank and league tables.

public sealed class StaticCampaignStageData
{
    public string stageNameId = "";
    public MapType map;
    public int[] stamina = Array.Empty<int>();
    public int[] coinCompleteStage = Array.Empty<int>();
    public SortedDictionary<Difficulty, List<RewardData>> firstTimeRewards = new();
    public SortedDictionary<Difficulty, List<RewardData>> rewards = new();
}

public sealed class StaticCampaignBoxRewardData
{
    public MapType map;
    /// <summary>
    /// Integer keys sort by value, so 5 comes before 10, though JSON writes them as strings.
    /// </summary>
    public SortedDictionary<int, List<RewardData>> rewards = new();
}

public sealed class StaticBoosterData
{
    public BoosterType type;
    public string boosterName = "";
    public string description = "";
    public int price;
    public float value;
}

public sealed class StaticDailyQuestData
{
    public DailyQuestType type;
    public int value;
    public string title = "";
    public string description = "";
    public int skipPrice;
    public List<RewardData> rewards = new();
}

public sealed class StaticAchievementData
{
    public AchievementType type;
    public string title = "";
    public string description = "";
    public List<AchievementMilestone> milestones = new();
    public bool isReady;
    public bool isCompleted;
}

public sealed class StaticRankData
{
    public int level;
    public int exp;
    public List<RewardData> rewards = new();
    public List<RankBenefitData> benefits = new();
}

/// <summary>
/// TournamentDesign takes rankIndex and rankName from one TournamentRank value, so they match; its
/// Ducky row has score 0 and empty rewards.
/// </summary>
public sealed class StaticTournamentRankData
{
    public int rankIndex;
    public string rankName = "";
    public int score;
    public List<RewardData> rewards = new();
}
