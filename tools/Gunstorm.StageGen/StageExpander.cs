/*
 * Turns one stage source into a Tiled map and its placement data. Expand sets the map's size and
 * tileset, then runs the steps that add properties, layers and objects. The steps share the map
 * and two id counters, so an instance serves for one expansion only. Rect and Point convert world
 * units, where y runs up, to Tiled pixels, where y runs down.
 */
using System.Numerics;

namespace Gunstorm.StageGen;

/// <summary>
/// Expands a <see cref="StageSource"/> into the Tiled map and the placement record. The map is
/// <see cref="Rows"/> tiles high with its top at world y <see cref="OriginY"/>; the camera margins are the map's
/// edges, so nothing outside the drawn tiles is ever seen.
/// </summary>
public sealed partial class StageExpander
{
    public const int Rows = 13;
    public const float OriginY = 9f;
    /// <summary>
    /// 9 - 13 = -4, the world y of the map's lower edge.
    /// </summary>
    public const float BottomY = OriginY - Rows;
    public const float EnemyLift = 0.05f;
    public const string TilesetSource = "../Sprites/Map/Desert/desert_tiles.tsj";

    private readonly StageSource src;
    private readonly TiledTileset tileset;
    private readonly TiledMap map = new();
    /// <summary>
    /// Ids start at 1 and only go up, so they stay unique within the map.
    /// </summary>
    private int nextObject = 1, nextLayer = 1;

    public StageExpander(StageSource source, TiledTileset tileset)
    {
        src = source;
        this.tileset = tileset;
    }

    /// <summary>The top of the ground (or platform) under x, or null over a pit.</summary>
    public float? TopAt(float x, bool platforms = false)
    {
        // Ground entries are left, right, top. Both ends count and the highest top wins: with 0 to
        // 10 at height 1 and 10 to 20 at height 3, x = 10 gives 3.
        float? best = null;
        foreach (var g in src.ground)
            if (x >= g[0] && x <= g[1]) best = best == null ? g[2] : MathF.Max(best.Value, g[2]);
        // Platform entries are ordered differently: left, top, width. One of 4, 3, 5 covers x from
        // 4 to 9 at height 3.
        if (platforms)
            foreach (var p in src.platforms)
                if (x >= p[0] && x <= p[0] + p[2]) best = best == null ? p[1] : MathF.Max(best.Value, p[1]);
        return best;
    }

    public (TiledMap map, MapData data) Expand()
    {
        map.width = src.length;
        map.height = Rows;
        map.tilewidth = map.tileheight = StageFormat.TilePixels;
        map.backgroundcolor = "#9ccbeb";
        map.tilesets.Add(new TiledTilesetRef { firstgid = 1, source = TilesetSource });
        MapProperties();
        Scenery();
        TileLayers();
        Colliders();
        Points();
        Props();
        LevelObjects();
        Zones();
        Triggers();
        var data = EnemyData();
        // Needs the finished placement data, so it follows EnemyData.
        EnemyMarkers(data);
        // Read only after the steps above have taken their ids, so both counters hold the first
        // unused value.
        map.nextlayerid = nextLayer;
        map.nextobjectid = nextObject;
        return (map, data);
    }

    private void MapProperties()
    {
        var p = map.properties;
        TiledProperties.Set(p, "stageNameId", src.id);
        TiledProperties.Set(p, "controllerType", 0);
        TiledProperties.Set(p, "isRamboStartOnJet", false);
        TiledProperties.Set(p, "isAutoSpawnEnemy", src.isAutoSpawnEnemy);
        TiledProperties.Set(p, "timeAutoSpawn", src.timeAutoSpawn);
        TiledProperties.Set(p, "minLevelAutoSpawn", 1);
        TiledProperties.Set(p, "maxLevelAutoSpawn", 3);
        TiledProperties.Set(p, "enemyPerSpawn", 1);
        // The set drops repeats and sorts: enemies 5 and 2 with a trigger list of "2,7" are
        // written as "2,5,7".
        var kinds = new SortedSet<int>();
        foreach (var e in src.enemies) kinds.Add(e.id);
        foreach (var t in src.triggers)
            if (t.TryGetValue("enemyTemplates", out var list)) foreach (var id in Ints(list)) kinds.Add(id);
        foreach (var o in src.objects)
            if (o.TryGetValue("enemyTemplates", out var list)) foreach (var id in Ints(list)) kinds.Add(id);
        // The aircraft the map's trigger points send are taken from the same templates.
        if (src.bombers.Count > 0) kinds.Add((int)SurvivalEnemy.Bomber);
        if (src.helicopters.Count > 0) kinds.Add((int)SurvivalEnemy.Helicopter);
        TiledProperties.Set(p, "enemyTemplates", string.Join(",", kinds));
        TiledProperties.Set(p, "enemyAutoSpawnTemplates", string.Join(",", src.enemyAutoSpawnTemplates));
        TiledProperties.Set(p, StageFormat.PropOriginY, OriginY);
    }

    /// <summary>
    /// Accepts a single number or a comma-separated list: 3 gives 3, and "1, 4," gives 1 and 4.
    /// Null gives no ids, while text that is not a number throws once the result is enumerated.
    /// </summary>
    public static IEnumerable<int> Ints(object value) =>
        Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse);

    private TiledLayer ObjectLayer(string name)
    {
        var l = new TiledLayer { id = nextLayer++, name = name, type = "objectgroup", draworder = "topdown", objects = new() };
        map.layers.Add(l);
        return l;
    }

    /// <summary>A rectangle from world left, bottom, width, height.</summary>
    private TiledObject Rect(string name, string type, float left, float bottom, float w, float h)
    {
        // Tiled places a rectangle by its top left corner, hence bottom + h. A bottom of -4 and a
        // height of 13 give 9, the map's top edge.
        var px = StageFormat.ToPixels(left, bottom + h, OriginY);
        return new TiledObject
        {
            id = nextObject++, name = name, type = type, x = px.X, y = px.Y,
            width = w * StageFormat.TilePixels, height = h * StageFormat.TilePixels, properties = new(),
        };
    }

    private TiledObject Point(string name, string type, float x, float y)
    {
        var px = StageFormat.ToPixels(x, y, OriginY);
        return new TiledObject { id = nextObject++, name = name, type = type, x = px.X, y = px.Y, point = true, properties = new() };
    }
}
