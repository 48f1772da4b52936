using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>The seconds between the stage's last kill and its end, on the training yard.</summary>
[Collection(nameof(GameData))]
public sealed class StageEndTests
{
    private static StageScope Playing()
    {
        var stage = new StageScope();
        stage.Host.Step(4);
        Assert.Equal(StageState.Playing, stage.Campaign.State);
        GameData.playerResources.gem = 60;
        return stage;
    }

    private static void KillEveryFoe(StageScope stage)
    {
        // Walking past both pack triggers brings every main unit in; then they all fall at once.
        stage.Soldier!.Transform.Position = new System.Numerics.Vector3(YardMap.PackTriggerX[^1] + 1f, YardMap.GroundY + 0.05f, 0f);
        stage.Host.Step(3);
        var foes = GameController.Instance.activeUnits.Values.OfType<BaseEnemy>().Where(e => e.isMainUnit).ToList();
        Assert.NotEmpty(foes);
        foreach (var foe in foes) foe.TakeDamage(float.MaxValue);
    }

    [Fact]
    public void After_the_last_kill_nothing_can_kill_the_soldier_before_the_win()
    {
        using var stage = Playing();
        KillEveryFoe(stage);
        stage.Host.Step(2);
        Assert.Equal(0, stage.Count(EventID.FinishStage));   // still in the final slow motion

        stage.Soldier!.TakeDamage(float.MaxValue);

        Assert.False(stage.Soldier.isDead);
        Assert.True(stage.StepUntil(() => stage.Campaign.State is StageState.Won or StageState.Lost, 30f), $"state {stage.Campaign.State}");
        Assert.Equal(StageState.Won, stage.Campaign.State);
        Assert.Equal(0, stage.Count(EventID.PlayerDie));
    }

    /// <summary>
    /// The soldier fell in the very moment the stage was cleared, so the end of the final slow motion finds him
    /// dead: he does not win then, but a revive still ends the cleared stage; declining the offer loses it.
    /// </summary>
    [Theory]
    [InlineData(true, StageState.Won)]
    [InlineData(false, StageState.Lost)]
    public void A_stage_cleared_while_the_soldier_lies_dead_waits_for_his_revive(bool revive, StageState expected)
    {
        using var stage = Playing();
        stage.Soldier!.TakeDamage(float.MaxValue);
        EventDispatcher.Instance.PostEvent(EventID.FinishStage, null, Map.FinishStageDelay);
        Assert.True(stage.StepUntil(() => stage.Campaign.State == StageState.SaveMe, 10f), $"state {stage.Campaign.State}");
        Assert.True(stage.Campaign.IsFinishWaitingForRevive);

        if (revive) Assert.True(stage.Campaign.ReviveByGem());
        else stage.Campaign.DeclineSaveMe();

        Assert.True(stage.StepUntil(() => stage.Campaign.State is StageState.Won or StageState.Lost, 30f), $"state {stage.Campaign.State}");
        Assert.Equal(expected, stage.Campaign.State);
        Assert.Equal(revive ? 2 : 1, stage.Count(EventID.FinishStage));
    }
}
