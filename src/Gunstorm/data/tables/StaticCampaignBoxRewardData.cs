namespace Gunstorm;

/// <summary>The star boxes of one campaign map ("JSON/Static Data/static_campaign_box_reward_data").</summary>
public class StaticCampaignBoxRewardData
{
    public MapType map;
    /// <summary>Rewards by box index (0, 1, 2 ...).</summary>
    public Dictionary<int, List<RewardData>> rewards = new();
}

/// <summary>Star-box rewards of every map.</summary>
public partial class _StaticCampaignBoxRewardData : List<StaticCampaignBoxRewardData>
{
    /// <summary>Rewards of box <paramref name="boxIndex"/> of the first record of the map; null when there is none.</summary>
    public List<RewardData>? GetRewards(MapType map, int boxIndex)
    {
        foreach (var record in this)
        {
            if (record.map != map) continue;
            return record.rewards.TryGetValue(boxIndex, out var list) ? list : null;
        }
        return null;
    }
}
