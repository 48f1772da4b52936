namespace Gunstorm;

/// <summary>
/// The enemy kinds a stage sends, read from its enemy placement: foot soldiers, beasts and machines in the
/// order the player meets them, then the helicopter and the bomber when the stage has their flight points.
/// Each kind is listed once. A stage without placement data lists none.
/// </summary>
public static class StageEnemies
{
    public const int MaxShown = 8;

    public static List<int> KindsOf(string stageId)
    {
        // Stages still to be drawn have no placement file: ask for it only when it is shipped (no error line).
        if (Engine.Resources.Load<Engine.TextAsset>(StaticValue.PATH_JSON_MAP_ENEMY_DATA + stageId) == null) return new List<int>();
        return KindsOf(MapUtils.GetMapData(stageId));
    }

    public static List<int> KindsOf(MapData? data)
    {
        var kinds = new List<int>();
        if (data == null) return kinds;
        var ordered = new List<EnemySpawnData>(data.enemyData);
        ordered.Sort((a, b) => a.position.X.CompareTo(b.position.X));
        foreach (var e in ordered)
            if (!kinds.Contains(e.id)) kinds.Add(e.id);
        if (data.helicopterData.Count > 0 && !kinds.Contains(EnemyIds.Helicopter)) kinds.Add(EnemyIds.Helicopter);
        if (data.bomberData.Count > 0 && !kinds.Contains(EnemyIds.Bomber)) kinds.Add(EnemyIds.Bomber);
        return kinds;
    }
}
