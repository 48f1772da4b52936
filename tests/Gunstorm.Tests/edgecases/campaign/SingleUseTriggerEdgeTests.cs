using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Levels.Maps;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>
/// The bomber and side-spawn switches are single use like the zone triggers: an enemy walking through them must
/// leave them for the soldier, and the soldier sets them off once.
/// </summary>
public sealed class SingleUseTriggerEdgeTests
{
    private static GameObject Trigger(float x)
    {
        var go = new GameObject("Trigger");
        go.SetActive(false);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        MapTriggerFactory.TriggerBox(go, new Vector2(2f, 4f));
        return go;
    }

    // who walks through (in order) → bombers sent, level given
    [Theory]
    [InlineData(new[] { false }, GameMode.Survival, 0, 0)]
    [InlineData(new[] { true }, GameMode.Survival, 1, 4)]
    [InlineData(new[] { false, true }, GameMode.Survival, 1, 4)]   // the enemy left it for the soldier
    [InlineData(new[] { true, true }, GameMode.Survival, 1, 4)]    // a second pass sends no second plane
    [InlineData(new[] { true }, GameMode.Campaign, 1, 7)]          // the stage's enemy level in the campaign
    public void A_bomber_trigger_sends_one_plane_for_the_soldier_only(bool[] walkers, GameMode mode, int planes, int level)
    {
        using var f = new MapFixture();
        f.Build(1, new MapData());
        GameData.mode = mode;
        GameData.currentStage = new StageData(f.StageId, Difficulty.Normal);
        GameData.campaignStageLevelData = new() { [f.StageId] = 7 };
        var go = Trigger(5f);
        var bomber = go.AddComponent<TriggerPointBomber>();
        bomber.levelInNormal = 4;
        go.SetActive(true);

        foreach (bool player in walkers)
        {
            var w = f.Walker(5f, player);
            f.Host.StepSeconds(0.2f);
            w.Transform.Position = new Vector3(-50f, 1f, 0f);   // walks on, out of the area
            f.Host.StepSeconds(0.2f);
        }

        Assert.Equal(planes, f.spawner.scripted.Count);
        if (planes > 0) Assert.Equal(level, f.spawner.scripted[0].level);
    }

    // who walks through → side spawns allowed afterwards, trigger still there
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]   // a switch that turns them off again
    public void The_side_spawn_switch_answers_only_the_soldier(bool player, bool switchesOn, bool allowed, bool stillThere)
    {
        using var f = new MapFixture();
        f.Build(1, new MapData());
        f.spawner.IsAllowSpawnSideEnemy = !switchesOn && player;   // an "off" switch starts from "on"
        var go = Trigger(5f);
        go.AddComponent<TriggerPointActiveAutoSpawn>().isActiveAutoSpawn = switchesOn;
        go.SetActive(true);

        f.Walker(5f, player);
        f.Host.StepSeconds(0.3f);

        Assert.Equal(allowed, f.spawner.IsAllowSpawnSideEnemy);
        Assert.Equal(stillThere, go.ActiveSelf);
    }
}
