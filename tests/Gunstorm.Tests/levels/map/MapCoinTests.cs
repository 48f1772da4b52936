/*
 * Checks how a stage's coins become bounties on enemy entries, first by calling MapCoins.Spread on
 * plain lists and then through a Map that takes the amount from the stage table. Spread writes
 * into the entries it is given, so the tests read the result from the same objects. Main units are
 * served first and random picks fill the remaining carriers.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Maps;

public sealed class MapCoinTests
{
    /// <summary>
    /// The first `mains` entries become main units, all in zone 1 and pack 1.
    /// </summary>
    private static List<EnemySpawnData> Entries(int count, int mains)
    {
        var list = new List<EnemySpawnData>();
        for (int i = 0; i < count; i++) list.Add(MapFixture.Entry(i, 1, 1, i < mains));
        return list;
    }

    [Theory]
    // entries, main units, coins → carriers, coins each
    [InlineData(10, 5, 100, 7, 14)]
    [InlineData(5, 0, 100, 4, 25)]   // K = RoundToInt(3.5) = 4, then P = 25 (not 100 / 3.5)
    [InlineData(5, 5, 100, 5, 25)]   // more main units than K: every main unit carries, no random picks
    [InlineData(3, 0, 0, 2, 1)]      // no coins to drop: every carrier still drops one
    [InlineData(0, 0, 100, 0, 0)]
    public void Spread_gives_K_carriers_of_P_with_every_main_unit_first(int count, int mains, int coins, int carriers, int each)
    {
        var entries = Entries(count, mains);
        // The seed decides only who carries, not how many. Ten entries give K = 7 and P = 14, so
        // 98 of the 100 coins are handed out.
        MapCoins.Spread(entries, coins, new RandomSource(7));

        Assert.Equal(carriers, entries.Count(e => e.bounty > 0));
        Assert.All(entries.Where(e => e.bounty > 0), e => Assert.Equal(each, e.bounty));
        Assert.All(entries.Where(e => e.isMainUnit), e => Assert.Equal(each, e.bounty));
    }

    [Fact]
    public void A_replay_of_the_cached_record_keeps_exactly_seven_carriers()
    {
        var entries = Entries(10, 5);
        // Shipped or left-over bounties stand for nothing: the spread starts from zero every play.
        foreach (var e in entries) e.bounty = 3;
        for (int play = 0; play < 4; play++)
        {
            // Each play uses another seed, so the picks may differ while the counts must not.
            // Without the reset, the three entries left out would still hold 3.
            MapCoins.Spread(entries, 100, new RandomSource(play));
            Assert.Equal(7, entries.Count(e => e.bounty == 14));
            Assert.Equal(3, entries.Count(e => e.bounty == 0));
        }
    }

    [Fact]
    public void Map_spreads_the_stage_table_coins_of_the_difficulty()
    {
        using var f = new MapFixture();
        // Hard has to select both the second completion value (20) and the 100-coin reward.
        // Normal's 50 coins over seven carriers would give about 7 each instead of 14. The stage
        // is set before Build, which initialises the map.
        GameData.currentStage = new StageData(f.StageId, Difficulty.Hard);
        GameData.staticCampaignStageData = new _StaticCampaignStageData
        {
            new StaticCampaignStageData
            {
                stageNameId = f.StageId, coinCompleteStage = new[] { 10, 20, 30 },
                rewards = new() { [Difficulty.Normal] = new() { new RewardData(RewardType.Coin, 50) },
                                  [Difficulty.Hard] = new() { new RewardData(RewardType.Coin, 100) } },
            },
        };
        var data = new MapData { enemyData = Entries(10, 5) };
        var map = f.Build(2, data);

        Assert.Equal(20, map.CoinCompleteStage);
        Assert.Equal(7, data.enemyData.Count(e => e.bounty == 14));
    }
}
