/*
 * Covers what can hold back, redirect or stop the start of a stage, and the side spawns that come
 * in once play is on. Tests that need a special map register their own yard in beforeLoad, which
 * StageScope runs after registering its default yard and before loading the scene. Outcomes are
 * read from the campaign state, the recorded events, the engine log and the active units.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>How a stage gets going: the booster panel, the map's controller type, unknown enemies, scene loads.</summary>
[Collection(nameof(GameData))]
public sealed class StageStartTests
{
    private readonly RecordingHud hud = new();

    [Fact]
    public void With_a_booster_panel_the_stage_waits_for_its_done_event()
    {
        hud.hasBoosterPanel = true;
        using var stage = new StageScope(hud: _ => hud);

        stage.Host.StepSeconds(2f);
        Assert.Equal(StageState.BoosterSelection, stage.Campaign.State);
        Assert.Null(stage.Soldier);
        // The play clock must not run while the panel is open.
        Assert.Equal(0, GameController.Instance.PlayTime);

        // The recording HUD has no start button, so the test posts the event that ends the
        // selection.
        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone);
        stage.Host.StepSeconds(1.05f);

        Assert.Equal(StageState.Playing, stage.Campaign.State);
        Assert.NotNull(stage.Soldier);
        Assert.Contains("time 0:00", hud.calls);
    }

    /// <summary>
    /// The number of GameStart events also tells whether a soldier is expected: a stopped stage has
    /// neither. The value 7 matches no handled controller, and its number must appear at the end of
    /// the log line.
    /// </summary>
    [Theory]
    // a boat map without its boat logs and never starts; a jet start with no jet falls back to foot
    [InlineData(ControllerType.Boat, false, false, StageState.Stopped, 0, CampaignModeController.BoatMissing)]
    [InlineData(ControllerType.Rambo, true, false, StageState.Playing, 1, CampaignModeController.JetNotAvailable)]
    [InlineData((ControllerType)7, false, false, StageState.Stopped, 0, CampaignModeController.UnknownController + "7")]
    public void Placing_by_controller_type(ControllerType type, bool onJet, bool hasBoat, StageState state, int gameStarts, string line)
    {
        using var stage = new StageScope(hud: _ => hud, beforeLoad: s => CampaignMaps.Register("1.1", id =>
        {
            var map = YardMap.Create(id);
            map.ControllerType = type;
            map.IsRamboStartOnJet = onJet;
            map.HasRacingBoat = hasBoat;
            return map;
        }));

        stage.Host.Step(4);

        Assert.Equal(state, stage.Campaign.State);
        Assert.Equal(gameStarts, stage.Count(EventID.GameStart));
        Assert.Equal(gameStarts == 1, stage.Soldier != null);
        Assert.True(stage.Engine.Log.CountContaining(line) > 0, line);
    }

    [Fact]
    public void An_unknown_enemy_id_spawns_nothing_after_its_log_line()
    {
        using var stage = new StageScope(hud: _ => hud);
        // Counted after the load, because the yard's first pack is already among the active units
        // by then.
        int before = GameController.Instance.activeUnits.Count;

        var enemy = stage.Campaign.SpawnEnemy(new EnemySpawnData { id = 4242, position = new System.Numerics.Vector2(5f, 0f) });

        Assert.Null(enemy);
        Assert.Equal(before, GameController.Instance.activeUnits.Count);
        Assert.Equal(1, stage.Engine.Log.Count(LogLevel.Error, CampaignModeController.EnemyNotInList + "4242"));
    }

    [Fact]
    public void Every_scene_load_clears_the_tutorial_flag()
    {
        using var stage = new StageScope(hud: _ => hud);
        GameData.isShowingTutorial = true;
        // The scene's builder does nothing, so the cleared flag must come from the load itself.
        stage.Engine.Scenes.Register("Other", _ => { });

        stage.Engine.Scenes.LoadSceneNow("Other");

        Assert.False(GameData.isShowingTutorial);
        Assert.Null(StageHud.Current);
    }
}

/// <summary>Side spawns: started by the play, every timeAutoSpawn seconds, only while the map and its triggers allow them.</summary>
[Collection(nameof(GameData))]
public sealed class SideSpawnTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]    // the triggers have not allowed them
    [InlineData(true, false, false)]    // the map has them off
    public void Side_spawns_come_in_running_in_no_zone_only_when_allowed(bool allowed, bool mapAutoSpawn, bool expected)
    {
        using var stage = new StageScope(beforeLoad: s => CampaignMaps.Register("1.1", id =>
        {
            var map = YardMap.Create(id);
            map.IsAutoSpawnEnemy = mapAutoSpawn;
            // With an interval of 2 seconds, the 2.6 seconds stepped below cover one spawn time
            // but not a second one.
            map.TimeAutoSpawn = 2f;
            return map;
        }));
        stage.Host.Step(4);
        stage.Campaign.IsAllowSpawnSideEnemy = allowed;

        stage.Host.StepSeconds(2.6f);

        // Zone -1 sets side spawns apart from the yard's own packs, which are active as well.
        var side = GameController.Instance.activeUnits.Values.OfType<BaseEnemy>().Where(e => e.zoneId == -1).ToList();
        Assert.Equal(expected, side.Count > 0);
        // Assert.All passes on an empty list, so in the two cases that expect no spawns the count
        // check above does the work.
        Assert.All(side, e => Assert.True(e.isRunPassArea && e.canJump));
    }
}
