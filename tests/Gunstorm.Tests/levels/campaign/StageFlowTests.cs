/*
 * Follows a stage from scene load into play with no HUD, where the flow passes the booster
 * selection by itself, and checks the play clock. Loading the scene takes no step, so the tests
 * can look at each state in turn by stepping the host a few times.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Campaign;

[Collection(nameof(GameData))]
public sealed class StageFlowTests
{
    [Fact]
    public void Without_a_booster_panel_the_stage_goes_from_creation_to_play_on_its_own()
    {
        using var stage = new StageScope();

        Assert.Equal(StageState.Created, stage.Campaign.State);
        Assert.Equal(2, GameController.Instance.CountEnemies());   // pack 1 only

        stage.Host.Step(1);
        Assert.Equal(StageState.BoosterSelection, stage.Campaign.State);
        Assert.True(GameController.Instance.IsPaused);
        Assert.Null(stage.Soldier);

        stage.Host.Step(3);

        Assert.Equal(StageState.Playing, stage.Campaign.State);
        Assert.Equal(1, stage.Count(EventID.SelectBoosterDone));
        Assert.Equal(1, stage.Count(EventID.GameStart));
        Assert.NotNull(stage.Soldier);
        Assert.Same(stage.Soldier!.Transform, CameraFollow.Instance.target);   // the camera follows him
        Assert.True(GameController.Instance.IsGameStarted);
        Assert.False(GameController.Instance.IsPaused);
    }

    [Fact]
    public void The_play_clock_counts_whole_seconds_while_not_paused()
    {
        using var stage = new StageScope();
        stage.Host.Step(3);

        stage.Host.StepSeconds(3.05f);
        // Kept before pausing, so that both the running and the paused reading can be compared
        // with 3. The extra 0.05 seconds keeps the reading clear of the third second's edge.
        int running = GameController.Instance.PlayTime;
        GameController.Instance.IsPaused = true;
        stage.Host.StepSeconds(2f);

        Assert.Equal(3, running);
        Assert.Equal(3, GameController.Instance.PlayTime);
    }
}
