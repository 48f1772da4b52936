namespace Gunstorm;

/// <summary>One campaign stage ("JSON/Static Data/static_campaign_stage_data").</summary>
public class StaticCampaignStageData
{
    /// <summary>Stage id: map number, a dot, stage number ("1.1").</summary>
    public string stageNameId = "";
    public MapType map;
    /// <summary>By difficulty index.</summary>
    public int[] stamina = Array.Empty<int>();
    /// <summary>Coins for clearing the stage, by difficulty index.</summary>
    public int[] coinCompleteStage = Array.Empty<int>();
    public Dictionary<Difficulty, List<RewardData>> firstTimeRewards = new();
    public Dictionary<Difficulty, List<RewardData>> rewards = new();
}
