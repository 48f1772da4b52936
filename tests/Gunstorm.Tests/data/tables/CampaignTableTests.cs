/*
 * Covers the campaign lookups: enemy level by stage and difficulty, stage rewards and coins, and
 * star box rewards. Enemy levels come from the static GameData map, which is why those tests open
 * a TableScope and the class sits in the GameData collection. The reward tests build small tables
 * with the same stage or map listed twice, to fix which record answers.
 */
namespace Gunstorm.Tests.Data.Tables;

[Collection("GameData")]
public class CampaignTableTests
{
    [Theory]
    [InlineData("1.3", Difficulty.Normal, 15)]
    [InlineData("1.3", Difficulty.Hard, 17)]
    [InlineData("1.3", Difficulty.Crazy, 20)]   // 15 + 7 kept at 20
    [InlineData("1.4", Difficulty.Hard, 20)]    // 19 + 2 kept at 20
    [InlineData("1.1", Difficulty.Normal, 1)]   // a base of 0 is raised to 1
    [InlineData("1.2", Difficulty.Crazy, 1)]    // -8 + 7 is still below 1
    [InlineData("9.9", Difficulty.Crazy, 1)]    // not in the map: 1 with no increase
    public void Enemy_level_of_a_stage(string stage, Difficulty difficulty, int level)
    {
        using var scope = new TableScope();
        GameData.campaignStageLevelData = new Dictionary<string, int> { ["1.1"] = 0, ["1.2"] = -8, ["1.3"] = 15, ["1.4"] = 19 };
        // The difficulty is added first, 2 for Hard and 7 for Crazy, and the sum is then held
        // between 1 and 20. Stage 1.3 on Hard gives 15 + 2 = 17.
        Assert.Equal(level, new _StaticCampaignStageData().GetLevelEnemy(stage, difficulty));
    }

    [Fact]
    public void Enemy_level_before_the_levels_are_loaded_is_1()
    {
        using var scope = new TableScope();
        // This relies on the scope starting without level data; the lookup has to cope with that
        // and not throw.
        Assert.Equal(1, new _StaticCampaignStageData().GetLevelEnemy("1.1", Difficulty.Hard));
    }

    /// <summary>
    /// Each stage gets two coin rewards with a gem reward between them, so a sum that stopped at
    /// the first coin entry or counted gems would come out wrong.
    /// </summary>
    private static StaticCampaignStageData Stage(string id, int coinDrop, int firstCoins, params int[] complete) => new()
    {
        stageNameId = id,
        coinCompleteStage = complete,
        rewards = { [Difficulty.Normal] = new() { new(RewardType.Coin, coinDrop), new(RewardType.Gem, 5), new(RewardType.Coin, 1) } },
        firstTimeRewards = { [Difficulty.Normal] = new() { new(RewardType.Coin, firstCoins) } },
    };

    [Fact]
    public void Stage_rewards_sum_coins_over_every_record_take_first_time_rewards_from_the_first_and_clear_coins_from_the_last()
    {
        // The same stage listed twice: coin drops add up, first-time rewards come from the first record and
        // clear coins from the last, as the game has always read them.
        var table = new _StaticCampaignStageData { Stage("1.1", 100, 50, 10, 20, 30), Stage("1.2", 7, 7, 7, 7, 7), Stage("1.1", 200, 60, 11, 21) };

        // 100 + 1 from the first record and 200 + 1 from the last make 302; the gems and stage 1.2
        // stay out.
        Assert.Equal(302, table.GetCoinDrop("1.1", Difficulty.Normal));
        Assert.Equal(0, table.GetCoinDrop("1.1", Difficulty.Hard));
        Assert.Equal(0, table.GetCoinDrop("3.8", Difficulty.Normal));
        Assert.Equal(50, table.GetFirstTimeRewards("1.1", Difficulty.Normal)!.Single().value);
        Assert.Null(table.GetFirstTimeRewards("1.1", Difficulty.Crazy));
        Assert.Null(table.GetFirstTimeRewards("3.8", Difficulty.Normal));
        // The difficulty is the index into the clear coins. The last record holds 11 and 21, so
        // Hard, at index 1, gives 21 and not the 20 of the first record.
        Assert.Equal(21, table.GetCoinCompleteStage("1.1", Difficulty.Hard));
        Assert.Equal(0, table.GetCoinCompleteStage("1.1", Difficulty.Crazy));   // past the record's list
        Assert.Equal(0, table.GetCoinCompleteStage("3.8", Difficulty.Normal));
    }

    [Fact]
    public void Star_box_rewards_of_the_first_record_of_a_map()
    {
        var table = new _StaticCampaignBoxRewardData
        {
            new() { map = MapType.Map_2_Lab, rewards = { [0] = new() { new(RewardType.Gem, 1) } } },
            new() { map = MapType.Map_2_Lab, rewards = { [0] = new() { new(RewardType.Gem, 2) } } },
        };
        Assert.Equal(1, table.GetRewards(MapType.Map_2_Lab, 0)!.Single().value);
        // A box index the record lacks and a map the table lacks both give null, not an empty
        // list.
        Assert.Null(table.GetRewards(MapType.Map_2_Lab, 1));
        Assert.Null(table.GetRewards(MapType.Map_1_Desert, 0));
    }
}
