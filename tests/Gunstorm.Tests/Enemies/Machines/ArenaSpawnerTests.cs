/*
 * Loads the arena scene afresh for each spawn kind, spawns one unit at level 3 and steps until it
 * attacks. xUnit creates a new instance per case, so the constructor and Dispose wrap every kind
 * and reset the static game data on both sides.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Enemies.Machines;

/// <summary>The firing range's spawner: every kind it offers comes in, finds the soldier and fights him.</summary>
[Collection("GameData")]
public sealed class ArenaSpawnerTests : IDisposable
{
    private readonly EngineScope engine = new();

    public ArenaSpawnerTests()
    {
        GameData.ResetAll();
        engine.Load(ArenaScene.Name, ArenaScene.Build);
        engine.Host.Step(30);
    }

    public void Dispose()
    {
        SoldierScene.Current = null!;
        engine.Dispose();
        GameData.ResetAll();
    }

    /// <summary>
    /// Passes plain ids, so a kind added to ArenaSpawnKinds.All is tested without a change here.
    /// </summary>
    public static TheoryData<int> Kinds()
    {
        var d = new TheoryData<int>();
        foreach (var k in ArenaSpawnKinds.All) d.Add(k.Id);
        return d;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_spawned_kind_takes_the_soldier_as_target_and_attacks(int id)
    {
        var unit = ArenaSpawner.Live!.Spawn(id, 3)!;
        Assert.NotNull(unit);
        Assert.Equal(3, unit.level);
        Assert.True(unit.stats.maxHp > 0f);
        // Kept only for the failure message, to show how far the unit got within the limit of 720
        // steps.
        var start = unit.Transform.Position;

        // The bomber needs no target: it drops its bombs on whatever is below.
        bool attacked = engine.Host.StepUntil(() => (unit.state == EnemyState.Attack || unit is EnemyBomber) && unit.lastTimeAttack > 0f, 60 * 12);

        Assert.True(attacked, $"{unit.GetType().Name} state {unit.state} at {unit.Transform.Position} from {start} close {unit.flagGetCloseToTarget} near {unit.nearbyVictims.Count} soldier {ArenaScene.Soldier!.Transform.Position} range {unit.closeUpRange}");
    }
}
