/*
 * Runs the stage flow against the HUD that HudStage.Create builds, in place of a recording one.
 * The tests act through the HUD's own panels, found through UIController.Current once the scene is
 * loaded, and then read the result from the campaign controller, so they cover the link in both
 * directions. Steps are needed after each press before the new state is checked.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>The stage flow with the real in-fight HUD: its booster panel and its save-me offer drive the flow.</summary>
[Collection(nameof(GameData))]
public sealed class HudStageTests
{
    [Fact]
    public void The_booster_panel_holds_the_stage_until_its_start_button()
    {
        using var stage = new StageScope(hud: HudStage.Create);
        // Two seconds is far longer than the few steps a stage without a panel needs to reach
        // play, so staying in BoosterSelection shows that the panel is what holds it.
        stage.Host.StepSeconds(2f);
        var ui = UIController.Current!;
        Assert.True(ui.hudSelectBooster.IsOpen);
        Assert.Equal(StageState.BoosterSelection, stage.Campaign.State);

        ui.hudSelectBooster.ClosePowerUpAndStartGame();
        stage.Host.Step(2);

        Assert.Equal(StageState.Playing, stage.Campaign.State);
        Assert.NotNull(stage.Soldier);
    }

    [Fact]
    public void A_revive_bought_on_the_hud_offer_goes_on_playing_and_its_countdown_never_ends_the_stage()
    {
        using var stage = new StageScope(hud: HudStage.Create);
        stage.Host.Step(2);
        UIController.Current!.hudSelectBooster.ClosePowerUpAndStartGame();
        stage.Host.Step(2);
        // A revive costs 30 gems, so 45 covers one and leaves the 15 checked below.
        GameData.playerResources.gem = 45;
        stage.Soldier!.TakeDamage(float.MaxValue);
        var offer = UIController.Current!.hudSaveMe;
        Assert.True(stage.StepUntil(() => offer.IsShown, 10f));
        Assert.Equal(StageState.SaveMe, stage.Campaign.State);

        offer.ReviveByGem();
        // This outlasts the offer, so a countdown still running after the revive would lose the
        // stage and post GameEnd.
        stage.Host.StepSeconds(12f);

        Assert.Equal(StageState.Playing, stage.Campaign.State);
        Assert.Equal(15, GameData.playerResources.gem);
        Assert.Equal(0, stage.Count(EventID.GameEnd));
        Assert.False(stage.Soldier.isDead);
    }

    [Fact]
    public void The_autopilot_presses_start_and_wins_with_the_hud_showing_the_win_screen()
    {
        // The test itself does not close the booster panel; unless the autopilot did so, the stage
        // would stay in BoosterSelection until the 180 seconds ran out.
        using var stage = new StageScope(hud: HudStage.Create, beforeLoad: _ => GamePlayScene.afterBuild = _ => Autopilot.Install(acceptRevive: true));

        Assert.True(stage.StepUntil(() => stage.Campaign.State is StageState.Won or StageState.Lost, 180f), Where(stage));

        Assert.Equal(StageState.Won, stage.Campaign.State);
        var win = UIController.Current!.hudWin;
        // Comparing type and value pairs checks contents and order without depending on both sides
        // holding the same RewardData objects.
        Assert.Equal(stage.Campaign.WinRewards!.Select(r => (r.type, r.value)), win.winRewards.Select(r => (r.type, r.value)));
        Assert.Equal(1, win.StarsShown);
    }

    /// <summary>Where a run that did not end stands: state, soldier, enemies left.</summary>
    private static string Where(StageScope stage)
    {
        var s = stage.Soldier;
        return $"state {stage.Campaign.State}, soldier at {s?.Transform.Position} hp {s?.stats.hp} grounded {s?.isGrounded}, " +
            $"enemies {GameController.Instance.CountEnemies()}, time {GameController.Instance.PlayTime}";
    }
}
