namespace Gunstorm.DataGen.Dto;

// Plain records written into the JSON tables. Field names are the JSON member names the game reads, so they
// are spelt exactly as the game's classes spell them; enumeration values are written as numbers.

public sealed class RewardData
{
    public RewardType type;
    public int value;

    public RewardData(RewardType type, int value)
    {
        this.type = type;
        this.value = value;
    }
}

public sealed class RankBenefitData
{
    public RankBenefitType type;
    public int value;

    public RankBenefitData(RankBenefitType type, int value)
    {
        this.type = type;
        this.value = value;
    }
}

public sealed class SimpleGunData
{
    public int id;
    public int level;
}

public sealed class AchievementMilestone
{
    public int requirement;
    public List<RewardData> rewards = new();
}
