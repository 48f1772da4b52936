using Gunstorm.Tests.Data.Player;
using Gunstorm.Tests.Levels.Campaign;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>
/// Edges of the campaign rules reached from outside: stage ids the menu or a damaged profile may hand in,
/// short stored flag lists, and the coin arithmetic of a run.
/// </summary>
[Collection(nameof(GameData))]
public sealed class CampaignRuleEdgeTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public CampaignRuleEdgeTests() => CampaignTables.Install();

    public void Dispose() => _scope.Dispose();

    // A text that is not "M.S" must never throw: the map reads 0, there is no next stage, no star.
    [Theory]
    [InlineData("", 0, "", false)]
    [InlineData("1", 0, "1", false)]
    [InlineData(".2", 0, ".2", false)]
    [InlineData("1.", 0, "1.", false)]
    [InlineData("a.b", 0, "a.b", false)]
    [InlineData("-1.2", 0, "-1.2", false)]
    [InlineData("1.3", 1, "2.1", true)]
    [InlineData("2.2", 2, "3.1", true)]
    [InlineData("3.2", 3, "3.2", true)]
    [InlineData("2.1", 2, "2.2", false)]
    public void Stage_ids_split_into_map_and_next_stage(string id, int map, string next, bool lastInMap)
    {
        Assert.Equal((MapType)map, MapUtils.GetMapType(id));
        Assert.Equal(next, MapUtils.NextStageId(id));
        Assert.Equal(next, MapUtils.GetNextStage(new StageData(id, Difficulty.Hard)).id);
        Assert.Equal(Difficulty.Hard, MapUtils.GetNextStage(new StageData(id, Difficulty.Hard)).difficulty);
        Assert.Equal(lastInMap, MapUtils.IsLastStageInMap(id));
        Assert.Equal(0, MapUtils.GetNumberOfStar(id));
        Assert.False(MapUtils.IsStagePassed(id, Difficulty.Normal));
    }

    // A profile written by an older build may hold fewer than three flags for a stage.
    [Theory]
    [InlineData("1.1:1", Difficulty.Normal, true, 1, Difficulty.Hard)]
    [InlineData("1.1:1", Difficulty.Crazy, false, 1, Difficulty.Hard)]
    [InlineData("1.1:01", Difficulty.Hard, true, 1, Difficulty.Crazy)]
    [InlineData("1.1:", Difficulty.Normal, false, 0, Difficulty.Normal)]
    [InlineData("1.1:111", (Difficulty)3, false, 3, Difficulty.Crazy)]
    [InlineData("1.1:111", (Difficulty)(-1), false, 3, Difficulty.Crazy)]
    public void Short_or_odd_flag_lists_answer_without_throwing(string progress, Difficulty asked, bool passed,
        int stars, Difficulty highest)
    {
        GameData.playerCampaignStageProgress = CampaignTables.Progress(progress);

        Assert.Equal(passed, MapUtils.IsStagePassed("1.1", asked));
        Assert.Equal(stars, MapUtils.GetNumberOfStar("1.1"));
        Assert.Equal(highest, MapUtils.GetHighestPlayableDifficulty("1.1"));
    }

    [Fact]
    public void A_win_on_a_short_stored_list_sets_the_flag_and_keeps_the_others()
    {
        GameData.playerCampaignStageProgress = CampaignTables.Progress("1.1:1");

        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Crazy));

        Assert.Equal(new[] { true, false, true }, GameData.playerCampaignStageProgress["1.1"]);
        Assert.Equal(Difficulty.Crazy, MapUtils.GetHighestPlayableDifficulty("1.1"));
    }

    [Theory]
    [InlineData("9.9", Difficulty.Normal)]
    [InlineData("1.1", Difficulty.Crazy)]   // the row has no Crazy key
    public void Reward_lists_of_a_missing_stage_or_difficulty_are_none(string stage, Difficulty d)
    {
        Assert.Null(MapUtils.GetStaticRewards(stage, d));
        Assert.Null(MapUtils.GetFirstTimeRewards(stage, d));
    }

    // The coin-bonus skill: percent 50 makes exact halves, so the even neighbour decides (1.5 → 2, 4.5 → 4).
    [Theory]
    [InlineData(50f, 1, 2)]
    [InlineData(50f, 3, 4)]
    [InlineData(50f, 5, 8)]
    [InlineData(50f, 7, 10)]
    [InlineData(0f, 9, 9)]
    [InlineData(100f, 0, 0)]
    public void The_coin_bonus_rounds_halves_to_the_even_neighbour(float percent, int collected, int after)
    {
        var campaign = new Gunstorm.Engine.GameObject("Campaign").AddComponent<CampaignModeController>();
        campaign.coinCollected = collected;

        campaign.OnBonusCoinCollected(percent);

        Assert.Equal(after, campaign.coinCollected);
    }

    // Coin drops add their value cut to a whole number; other drops add no coins.
    [Theory]
    [InlineData(ItemDropType.Coin, 7.9f, 7)]
    [InlineData(ItemDropType.Coin, 0.5f, 0)]
    [InlineData(ItemDropType.Health, 50f, 0)]
    public void Pickups_add_whole_coins_only_for_coin_drops(ItemDropType type, float value, int coins)
    {
        var campaign = new Gunstorm.Engine.GameObject("Campaign").AddComponent<CampaignModeController>();

        campaign.OnGetItemDrop(new ItemDropData(type, value, 100f));

        Assert.Equal(coins, campaign.coinCollected);
    }

    [Fact]
    public void Pausing_stops_the_clock_and_resuming_restores_real_speed()
    {
        var campaign = new Gunstorm.Engine.GameObject("Campaign").AddComponent<CampaignModeController>();
        BaseModeController mode = campaign;

        mode.PauseGame();
        Assert.Equal(0f, Gunstorm.Engine.Time.TimeScale);
        mode.ResumeGame();
        Assert.Equal(1f, Gunstorm.Engine.Time.TimeScale);
    }
}
