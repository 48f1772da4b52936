namespace Gunstorm;

/// <summary>One player rank ("JSON/Static Data/static_rank_data").</summary>
public class StaticRankData
{
    public int level;
    /// <summary>Total experience at which the level is reached.</summary>
    public int exp;
    public List<RewardData> rewards = new();
    public List<RankBenefitData> benefits = new();
}
