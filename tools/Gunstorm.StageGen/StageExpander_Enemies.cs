using System.Numerics;

namespace Gunstorm.StageGen;

public sealed partial class StageExpander
{
    /// <summary>The placement record: entries in source order (index = position), bounty 0 (the map spreads coins at load).</summary>
    private MapData EnemyData()
    {
        var data = new MapData();
        foreach (var e in src.enemies)
        {
            // On the ground under it: a unit on a plank gives its own y.
            float y = e.y ?? (TopAt(e.x) ?? 0f) + EnemyLift;
            var entry = new EnemySpawnData
            {
                index = data.enemyData.Count, id = e.id, level = 1, position = new Vector2(e.x, y), zoneId = e.zone,
                packId = e.pack, isMainUnit = e.main, isCanMove = e.move, isCanJump = e.jump, isRunPassArea = e.run, bounty = 0,
            };
            foreach (var i in e.items) entry.items.Add(new ItemDropData((ItemDropType)(int)i[0], i[1], i[2]));
            data.enemyData.Add(entry);
        }
        foreach (var b in src.bombers)
            data.bomberData.Add(new BomberPointData { position = new Vector2(b[0], 1f), isFromLeft = b[1] != 0f, levelInNormal = (int)b[2] });
        foreach (var h in src.helicopters)
            data.helicopterData.Add(new HelicopterPointData { position = new Vector2(h[0], 1f), levelInNormal = (int)h[1], isFinalBoss = h.Length > 2 && h[2] != 0f });
        return data;
    }

    /// <summary>Markers of the placement record in the map, so the editor shows where every enemy stands; the game reads the record.</summary>
    private void EnemyMarkers(MapData data)
    {
        var layer = ObjectLayer(StageFormat.LayerEnemies);
        foreach (var e in data.enemyData)
        {
            var o = Point(((SurvivalEnemy)e.id).ToString(), StageFormat.TypeEnemy, e.position.X, e.position.Y);
            TiledProperties.Set(o.properties!, "index", e.index);
            TiledProperties.Set(o.properties!, "id", e.id);
            TiledProperties.Set(o.properties!, "zoneId", e.zoneId);
            TiledProperties.Set(o.properties!, "packId", e.packId);
            TiledProperties.Set(o.properties!, "isMainUnit", e.isMainUnit);
            layer.objects!.Add(o);
        }
    }
}
