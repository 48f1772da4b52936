namespace Gunstorm;

/// <summary>One reward entry: what kind and how much. Every reward outside a fight is a list of these.</summary>
public class RewardData
{
    public RewardType type;
    public int value;

    public RewardData() { }

    public RewardData(RewardType type, int value)
    {
        this.type = type;
        this.value = value;
    }
}

/// <summary>A benefit a player rank grants, with its size.</summary>
public class RankBenefitData
{
    public RankBenefitType type;
    public int value;
}

/// <summary>A gun and a level, as the recommended-gun table lists them.</summary>
public class SimpleGunData
{
    public int id;
    public int level;
}

/// <summary>One step of an achievement's ladder: the progress it needs and what it pays.</summary>
public class AchievementMilestone
{
    public int requirement;
    public List<RewardData> rewards = new();
}
