using Gunstorm.Tests.Levels.Campaign;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>The play scene's frame seen from outside: which mode controller stays, and the services the stage reaches through the game controller.</summary>
[Collection(nameof(GameData))]
public sealed class StageFrameEdgeTests
{
    [Fact]
    public void A_campaign_stage_keeps_the_campaign_controller_and_reaches_the_drop_spawner()
    {
        using var stage = new StageScope();
        var game = GameController.Instance;

        Assert.Same(stage.Campaign, game.modeController);
        Assert.Same(stage.Campaign, game.campaignModeController);
        Assert.NotNull(game.itemDropController);
        Assert.Same(Gunstorm.Engine.EngineObject.FindObjectOfType<ItemDropController>(), game.itemDropController);
        Assert.NotNull(game.CampaignMap);
    }

    // The campaign controller refuses the operations it was never given, loudly rather than silently.
    [Theory]
    [InlineData("QuitGame")]
    [InlineData("ReplayGame")]
    [InlineData("OnPlayerDie")]
    [InlineData("OnPlayerRevive")]
    public void Unsupported_campaign_operations_fail_loudly(string operation)
    {
        using var stage = new StageScope();
        BaseModeController mode = stage.Campaign;
        Action call = operation switch
        {
            "QuitGame" => mode.QuitGame,
            "ReplayGame" => mode.ReplayGame,
            "OnPlayerDie" => mode.OnPlayerDie,
            _ => mode.OnPlayerRevive,
        };
        Assert.Throws<NotImplementedException>(call);
    }
}
