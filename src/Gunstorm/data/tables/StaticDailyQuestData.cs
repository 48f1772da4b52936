namespace Gunstorm;

/// <summary>One daily quest ("JSON/Static Data/static_daily_quest_data"). Title and description are localisation keys.</summary>
public class StaticDailyQuestData
{
    public DailyQuestType type;
    /// <summary>Progress needed.</summary>
    public int value;
    public string title = "";
    public string description = "";
    public int skipPrice;
    public List<RewardData> rewards = new();
}

/// <summary>The daily quest table.</summary>
public partial class _StaticDailyQuestData : List<StaticDailyQuestData>
{
    /// <summary>The first record of the type; null after an information line when there is none.</summary>
    public StaticDailyQuestData? GetData(DailyQuestType type)
    {
        foreach (var record in this)
            if (record.type == type) return record;
        DebugCustom.Log("[GetStaticQuestData] Type not found=" + type);
        return null;
    }
}
