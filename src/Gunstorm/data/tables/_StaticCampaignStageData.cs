namespace Gunstorm;

/// <summary>The campaign stage table; its records per map also fix how many stages each map has.</summary>
public partial class _StaticCampaignStageData : List<StaticCampaignStageData>
{
    /// <summary>
    /// The enemy level of a stage: the stage's base level from the stage-level map, plus 2 on Hard or 7 on
    /// Crazy, kept within 1..20. A stage missing from the map gives 1 whatever the difficulty.
    /// </summary>
    public int GetLevelEnemy(string id, Difficulty difficulty)
    {
        var levels = GameData.campaignStageLevelData;
        if (levels == null || !levels.TryGetValue(id, out int level)) return 1;
        if (difficulty == Difficulty.Hard) level += StaticValue.LEVEL_INCREASE_MODE_HARD;
        else if (difficulty == Difficulty.Crazy) level += StaticValue.LEVEL_INCREASE_MODE_CRAZY;
        return Math.Max(1, Math.Min(level, StaticValue.MAX_LEVEL_ENEMY));
    }

    /// <summary>Coins the stage's enemies drop: the Coin entries of the difficulty's rewards, over every record of the stage.</summary>
    public int GetCoinDrop(string id, Difficulty difficulty)
    {
        int total = 0;
        foreach (var record in this)
        {
            if (record.stageNameId != id || !record.rewards.TryGetValue(difficulty, out var list)) continue;
            foreach (var reward in list)
                if (reward.type == RewardType.Coin) total += reward.value;
        }
        return total;
    }

    /// <summary>First-win rewards of the difficulty from the stage's first record; null when there is none.</summary>
    public List<RewardData>? GetFirstTimeRewards(string id, Difficulty difficulty)
    {
        foreach (var record in this)
        {
            if (record.stageNameId != id) continue;
            return record.firstTimeRewards.TryGetValue(difficulty, out var list) ? list : null;
        }
        return null;
    }

    /// <summary>
    /// Coins for clearing the stage at the difficulty, from the stage's last record; 0 when there is none or its
    /// list has no entry for the difficulty.
    /// </summary>
    public int GetCoinCompleteStage(string id, Difficulty difficulty)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            if (this[i].stageNameId != id) continue;
            var coins = this[i].coinCompleteStage;
            int d = (int)difficulty;
            return d >= 0 && d < coins.Length ? coins[d] : 0;
        }
        return 0;
    }
}
