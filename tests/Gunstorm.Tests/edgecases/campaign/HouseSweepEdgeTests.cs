using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Levels.Maps;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>
/// A house's soldiers still walking when the soldier moves on to the next zone: they must stay in play (and
/// keep counting for their house), or the house would wait for deaths that never come.
/// </summary>
public sealed class HouseSweepEdgeTests
{
    [Fact]
    public void House_units_left_behind_off_screen_are_not_swept_by_the_next_zone_entry()
    {
        using var f = new MapFixture();
        f.Build(2, new MapData());
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(f.StageId, Difficulty.Normal);
        var go = new GameObject("House");
        go.SetActive(false);
        var house = go.AddComponent<HouseSpawnEnemy>();
        house.totalUnits = 1;
        house.timeDelaySpawn = 0.1f;
        house.enemyTemplates.Add(0);
        house.lockPointTop = new GameObject("Top", go.Transform).Transform;
        house.lockPointTop.Position = new Vector3(0f, 4f, 0f);
        go.SetActive(true);
        f.Host.Step();
        house.Open();
        f.Host.StepSeconds(2f);
        var unit = (BaseEnemy)house.activeUnits.Values.Single();

        unit.Transform.Position = new Vector3(-60f, 0f, 0f);   // far behind, off screen
        EventDispatcher.Instance.PostEvent(EventID.EnterZone, null, 2);

        Assert.True(unit.GameObject.ActiveSelf, "the house unit is still in play");
        f.Kill(unit);
        Assert.Equal(0, house.remainingUnits);
        Assert.Equal(8f, f.Camera.marginTop);
    }
}
