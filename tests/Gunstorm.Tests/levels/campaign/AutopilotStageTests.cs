/*
 * Plays stage 1.1 on the training yard to its end with the autopilot installed and a recording
 * HUD. StageScope builds the scene and does the stepping, and the test then compares four views of
 * the same win: the campaign state, the HUD calls, the player's coins and the stored progress
 * text.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>The autopilot plays a whole stage headless; the win pays and is recorded.</summary>
[Collection(nameof(GameData))]
public sealed class AutopilotStageTests
{
    private readonly RecordingHud hud = new();

    [Fact]
    public void The_autopilot_wins_the_training_yard_and_the_first_win_is_paid_and_saved()
    {
        // The hook is set in beforeLoad because StageScope runs that just before it loads the
        // scene; its Dispose sets afterBuild back to null.
        using var stage = new StageScope(hud: _ => hud, beforeLoad: _ => GamePlayScene.afterBuild = _ => Autopilot.Install(acceptRevive: true));
        int coinsBefore = GameData.playerResources.coin;

        // The limit is 180 × 60 = 10800 steps. Where(stage) is evaluated after StepUntil returns,
        // so the message describes the stage as the run left it.
        Assert.True(stage.StepUntil(() => stage.Campaign.State is StageState.Won or StageState.Lost, 180f), Where(stage));

        Assert.Equal(StageState.Won, stage.Campaign.State);
        Assert.Equal(1, hud.winStars);
        var campaign = stage.Campaign;
        Assert.True(campaign.coinCollected > campaign.Map!.CoinCompleteStage, "the bot picks up dropped coins");
        int firstCoin = MapUtils.GetFirstTimeRewards("1.1", Difficulty.Normal)!.First(r => r.type == RewardType.Coin).value;
        Assert.Equal(firstCoin + campaign.coinTotal, hud.winRewards!.First(r => r.type == RewardType.Coin).value);
        Assert.Equal(coinsBefore + firstCoin + campaign.coinTotal, GameData.playerResources.coin);
        Assert.True(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
        Assert.Contains("\"1.1\":[true,false,false]", Data.Player.PlayerDataScope.Stored(p => p.playerCampaignStageProgessData));
        Assert.Equal(new[] { "win" }, hud.calls.Where(c => c is "win" or "lose"));
    }

    /// <summary>Where a run that did not end stands: state, soldier, enemies left.</summary>
    private static string Where(StageScope stage)
    {
        var s = stage.Soldier;
        return $"state {stage.Campaign.State}, soldier at {s?.Transform.Position} hp {s?.stats.hp} grounded {s?.isGrounded}, " +
            $"enemies {GameController.Instance.CountEnemies()}, time {GameController.Instance.PlayTime}";
    }
}
