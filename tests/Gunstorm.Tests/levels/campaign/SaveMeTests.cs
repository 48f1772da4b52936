/*
 * Takes the soldier through death, the save-me offer and what follows it, with no HUD attached, so
 * the tests call the campaign controller directly. Each test starts from Playing, which brings the
 * stage into play and sets the gems, and then uses DownTheSoldier to reach the offer or the loss.
 * The gem balance, the stage state and the count of GameEnd events show which way it went.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>Death, the one save-me offer and the second death, on the training yard.</summary>
[Collection(nameof(GameData))]
public sealed class SaveMeTests
{
    /// <summary>
    /// Returns at whichever comes first, the offer or the loss, so the caller has to assert which
    /// one it expects.
    /// </summary>
    private static void DownTheSoldier(StageScope stage)
    {
        stage.Soldier!.TakeDamage(float.MaxValue);
        Assert.True(stage.StepUntil(() => stage.Campaign.State is StageState.SaveMe or StageState.Lost, 10f), $"state {stage.Campaign.State}");
    }

    private static StageScope Playing(int gems)
    {
        var stage = new StageScope();
        stage.Host.Step(4);
        Assert.Equal(StageState.Playing, stage.Campaign.State);
        // The gems are set after the scope has loaded the player data, which would otherwise
        // replace them.
        GameData.playerResources.gem = gems;
        return stage;
    }

    [Theory]
    [InlineData(29, false, 29)]
    [InlineData(30, true, 0)]
    public void Revive_by_gems_needs_30(int gems, bool revived, int gemsLeft)
    {
        using var stage = Playing(gems);
        DownTheSoldier(stage);
        Assert.Equal(StageState.SaveMe, stage.Campaign.State);
        stage.Host.StepSeconds(2f);
        float left = stage.Campaign.SaveMeTimeLeft;

        Assert.Equal(revived, stage.Campaign.ReviveByGem());
        stage.Host.Step(3);

        Assert.Equal(gemsLeft, GameData.playerResources.gem);
        if (revived)
        {
            Assert.Equal(StageState.Playing, stage.Campaign.State);
            Assert.False(stage.Soldier!.isDead);
            // A revived soldier comes back with half of his full health.
            Assert.Equal(stage.Soldier.stats.maxHp * 0.5f, stage.Soldier.stats.hp, 0.01f);
        }
        else
        {
            Assert.Equal(StageState.SaveMe, stage.Campaign.State);
            Assert.True(stage.Campaign.SaveMeTimeLeft < left, "the countdown goes on");
        }
    }

    [Fact]
    public void A_paid_revive_stops_the_countdown_and_a_second_death_ends_the_stage_without_an_offer()
    {
        // 60 gems would pay for two revives at 30 each, so the missing second offer cannot be put
        // down to a lack of gems.
        using var stage = Playing(60);
        DownTheSoldier(stage);
        stage.Campaign.ReviveByGem();
        stage.Host.StepSeconds(12f);   // longer than the offer would have lasted
        Assert.Equal(StageState.Playing, stage.Campaign.State);
        Assert.Equal(0, stage.Count(EventID.GameEnd));

        DownTheSoldier(stage);

        Assert.Equal(StageState.Lost, stage.Campaign.State);
        Assert.Equal(1, stage.Count(EventID.GameEnd));
        Assert.Equal(30, GameData.playerResources.gem);
    }

    [Fact]
    public void An_offer_left_to_run_out_loses_the_stage_and_records_nothing()
    {
        using var stage = Playing(60);
        DownTheSoldier(stage);

        // The extra half second carries the run past the end of the countdown instead of stopping
        // right on it.
        stage.Host.StepSeconds(CampaignModeController.SaveMeSeconds + 0.5f);

        Assert.Equal(StageState.Lost, stage.Campaign.State);
        Assert.Equal(60, GameData.playerResources.gem);
        Assert.Empty(GameData.playerCampaignStageProgress);
        Assert.Null(stage.Campaign.WinRewards);
    }
}
