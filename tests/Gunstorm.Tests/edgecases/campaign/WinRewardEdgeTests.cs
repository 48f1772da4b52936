/*
 * Builds a win's reward list, pays it, then compares the paid list, the player's balances and the
 * stage table. The constructor sets up a player with no coins, gems or stage progress who owns
 * only the Uzi, so each test decides whether the M4 is new. RewardUtils.Receive changes the list
 * it is given, which is why the lists are read only after the call.
 */
using Gunstorm.Tests.Data.Player;
using static Gunstorm.Tests.Data.Player.PlayerTables;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>
/// Paying a win's list: a gun the player owns becomes gems in the paid list only, never in the stage table the
/// stage panel keeps showing; a list naming one new gun twice gives the gun, then gems.
/// </summary>
[Collection(nameof(GameData))]
public sealed class WinRewardEdgeTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public WinRewardEdgeTests()
    {
        // Starting from zero lets the tests read the balances as exactly what was paid.
        GameData.playerResources = new _PlayerResourcesData { coin = 0, gem = 0 };
        GameData.playerProfile = new _PlayerProfile { level = 1 };
        GameData.playerGuns = new _PlayerGunData { [Uzi] = new() { id = Uzi, level = 1 } };
        GameData.playerBoosters = new _PlayerBoosterData();
        // With no progress stored, the win on 1.1 counts as a first win and draws on the
        // first-time list.
        GameData.playerCampaignStageProgress = new _PlayerCampaignStageProgressData();
        GameData.staticCampaignStageData = new _StaticCampaignStageData
        {
            new StaticCampaignStageData
            {
                stageNameId = "1.1", map = MapType.Map_1_Desert, coinCompleteStage = new[] { 0, 0, 0 },
                firstTimeRewards = new() { [Difficulty.Normal] = new() { new(RewardType.GunM4, 1), new(RewardType.Coin, 100) } },
                rewards = new() { [Difficulty.Normal] = new() { new(RewardType.Coin, 100) } },
            },
        };
    }

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(false, RewardType.GunM4, 1, 0)]   // a new gun: it is given, no gems
    [InlineData(true, RewardType.Gem, M4Gems, M4Gems)]
    public void An_owned_gun_in_a_first_win_pays_gems_and_the_stage_table_still_lists_the_gun(bool owned, RewardType paidAs,
        int paidValue, int gems)
    {
        if (owned) GameData.playerGuns[M4] = new PlayerGunData { id = M4, level = 2 };

        var rewards = CampaignModeController.BuildWinRewards("1.1", Difficulty.Normal, 40);
        RewardUtils.Receive(rewards);

        Assert.Equal((paidAs, paidValue), (rewards[0].type, rewards[0].value));
        // The 100 first-time coins and the 40 passed in share one entry, 140; the repeat-win
        // list's own 100 is not added, or it would be 240.
        Assert.Equal((RewardType.Coin, 140), (rewards[1].type, rewards[1].value));
        Assert.Equal((gems, 140), (GameData.playerResources.gem, GameData.playerResources.coin));
        // Read after paying on purpose: had the paid list shared its entries with the table, an
        // owned M4 would show up here as gems.
        var table = MapUtils.GetFirstTimeRewards("1.1", Difficulty.Normal)!;
        Assert.Equal((RewardType.GunM4, 1), (table[0].type, table[0].value));
        Assert.Equal((RewardType.Coin, 100), (table[1].type, table[1].value));
    }

    [Fact]
    public void A_list_naming_a_new_gun_twice_gives_the_gun_and_then_its_gems()
    {
        var list = new List<RewardData> { new(RewardType.GunM4, 1), new(RewardType.GunM4, 1) };

        // Entries are paid in order: the first puts the M4 in playerGuns, so the second finds it
        // owned and is rewritten in the list as M4Gems gems.
        RewardUtils.Receive(list);

        Assert.True(GameData.playerGuns.ContainsKey(M4));
        Assert.Equal(RewardType.GunM4, list[0].type);
        Assert.Equal((RewardType.Gem, M4Gems), (list[1].type, list[1].value));
        Assert.Equal(M4Gems, GameData.playerResources.gem);
    }
}
