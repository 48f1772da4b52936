/*
 * Checks the static rules of CampaignModeController and its combo counter without loading a scene.
 * The _scope field is initialized before the constructor body installs the small campaign tables,
 * and xUnit builds a new instance for each case, so changes to progress or profile start afresh.
 * The reward tests then put their own progress in place of the empty one from Install.
 */
using Gunstorm.Tests.Data.Player;

namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>The campaign controller's pure rules: combo coins, win rewards, the rate prompt.</summary>
[Collection(nameof(GameData))]
public sealed class CampaignRulesTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public CampaignRulesTests() => CampaignTables.Install();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 5)]
    [InlineData(11, 0)]
    [InlineData(19, 0)]
    [InlineData(20, 25)]
    [InlineData(21, 0)]
    [InlineData(24, 0)]
    [InlineData(25, 35)]
    [InlineData(26, 1)]
    [InlineData(120, 1)]
    public void Combo_milestones_pay_coins(int combo, int coins) => Assert.Equal(coins, CampaignModeController.ComboCoins(combo));

    [Fact]
    public void One_streak_from_1_to_30_pays_70_and_keeps_the_best_combo()
    {
        var campaign = new Gunstorm.Engine.GameObject("Campaign").AddComponent<CampaignModeController>();

        // The milestones add up to 70: 5 at combo 10, 25 at 20, 35 at 25, then 1 for each of 26 to
        // 30. The shorter streak that follows must neither pay nor lower the best combo.
        for (int combo = 1; combo <= 30; combo++) campaign.OnGetComboKill(combo);
        campaign.OnGetComboKill(3);   // a new, shorter streak

        Assert.Equal((70, 30), (campaign.coinBonusComboKill, campaign.highestComboKill));
    }

    /// <summary>
    /// A win counts as first per difficulty, not per stage: with 1.1 won on Normal, Hard still pays
    /// its own list, 120 + 250 = 370.
    /// </summary>
    [Theory]
    // first wins: the first-time list with the run's coins added once to its coin entry, or appended as one
    [InlineData("", "1.1", Difficulty.Normal, 250, "Coin 750, Exp 60")]
    [InlineData("1.1:100", "1.1", Difficulty.Hard, 250, "Coin 370")]
    [InlineData("", "1.2", Difficulty.Normal, 250, "BoosterDamage 1, Coin 250")]
    [InlineData("", "9.9", Difficulty.Normal, 250, "Coin 250")]                 // stage missing from the table
    // repeat win: one coin entry of the run's coins + 100
    [InlineData("1.1:100", "1.1", Difficulty.Normal, 250, "Coin 350")]
    public void Win_rewards(string progress, string stage, Difficulty d, int coinTotal, string expected)
    {
        GameData.playerCampaignStageProgress = CampaignTables.Progress(progress);

        var rewards = CampaignModeController.BuildWinRewards(stage, d, coinTotal);

        Assert.Equal(expected, string.Join(", ", rewards.Select(r => $"{r.type} {r.value}")));
    }

    [Fact]
    public void A_first_win_never_changes_the_stage_table()
    {
        // This reference is taken before the calls so that it would show a leak into the table.
        // Adding the 1000 coins in place would turn 500 into 1500, writing through the returned
        // entry would make it 1, and appending to the table's own list would raise the count above
        // 2.
        var table = MapUtils.GetFirstTimeRewards("1.1", Difficulty.Normal)!;

        var rewards = CampaignModeController.BuildWinRewards("1.1", Difficulty.Normal, 1000);
        rewards[0].value = 1;
        CampaignModeController.BuildWinRewards("1.1", Difficulty.Normal, 1000);

        Assert.Equal(500, table[0].value);
        Assert.Equal(2, table.Count);
    }

    [Theory]
    [InlineData("1.8", false, false, true)]
    [InlineData("1.8", false, true, false)]    // already shown for this map
    [InlineData("1.8", true, false, false)]    // the player turned rating off
    [InlineData("2.4", false, false, true)]
    [InlineData("3.4", false, false, true)]
    [InlineData("1.4", false, false, false)]
    public void Rate_prompt_only_after_the_three_stages_once_each(string stage, bool noLongerRate, bool shown, bool prompt)
    {
        // The installed tables hold no 1.8, 2.4 or 3.4, so the prompt has to be decided from the
        // stage id and the profile flags, without a table row.
        var profile = ProfileManager.UserProfile;
        profile.isNoLongerRate.Set(noLongerRate);
        profile.isShowRateMap1.Set(shown);

        Assert.Equal(prompt, CampaignModeController.ShouldShowRatePrompt(stage, out _));
    }
}
