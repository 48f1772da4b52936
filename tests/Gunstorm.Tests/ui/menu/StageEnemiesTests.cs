using System.Numerics;

namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The enemy strip of the stage panel: which kinds a stage's placement lists, and in what order.</summary>
public sealed class StageEnemiesTests
{
    /// <summary>"id@x" entries of the placement; "heli" / "bomber" add a flight point of that machine.</summary>
    private static MapData Placement(params string[] entries)
    {
        var data = new MapData();
        foreach (var e in entries)
        {
            if (e == "heli") { data.helicopterData.Add(new HelicopterPointData()); continue; }
            if (e == "bomber") { data.bomberData.Add(new BomberPointData()); continue; }
            var parts = e.Split('@');
            data.enemyData.Add(new EnemySpawnData { id = int.Parse(parts[0]), position = new Vector2(float.Parse(parts[1]), 0f) });
        }
        return data;
    }

    [Theory]
    [InlineData(new[] { "0@10", "0@20", "3@30" }, new[] { 0, 3 })]                       // each kind once
    [InlineData(new[] { "11@90", "0@40", "4@60" }, new[] { 0, 4, 11 })]                  // in the order the player meets them
    [InlineData(new[] { "bomber", "0@5", "heli" }, new[] { 0, 100, 101 })]               // machines from their flight points
    [InlineData(new[] { "100@50", "heli", "2@10" }, new[] { 2, 100 })]                   // a placed helicopter is not listed twice
    [InlineData(new string[0], new int[0])]
    public void Kinds_are_listed_once_in_meeting_order(string[] entries, int[] expected) =>
        Assert.Equal(expected, StageEnemies.KindsOf(Placement(entries)));

    [Fact]
    public void A_stage_without_placement_lists_no_kind() => Assert.Empty(StageEnemies.KindsOf((MapData?)null));
}
