/*
 * Plays stage 1.1 on its shipped map instead of the training yard, which StageScope leaves
 * unregistered when shippedMap is true. The autopilot has to win within the time limit, and the
 * win must be recorded.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>The autopilot plays the shipped stage 1.1 headless with the new player's gear and wins it.</summary>
[Collection(nameof(GameData))]
public sealed class ShippedStageTests
{
    [Fact]
    public void The_autopilot_wins_stage_1_1_on_normal()
    {
        using var stage = new StageScope(shippedMap: true, beforeLoad: _ => GamePlayScene.afterBuild = _ => Autopilot.Install(acceptRevive: true));
        // IsType accepts exactly Map and no subclass.
        Assert.IsType<Map>(stage.Campaign.Map);

        bool ended = stage.StepUntil(() => stage.Campaign.State is StageState.Won or StageState.Lost, 300f);

        var s = stage.Soldier;
        Assert.True(ended && stage.Campaign.State == StageState.Won,
            $"state {stage.Campaign.State}, soldier at {s?.Transform.Position}, enemies {GameController.Instance.CountEnemies()}");
        Assert.True(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
    }
}
