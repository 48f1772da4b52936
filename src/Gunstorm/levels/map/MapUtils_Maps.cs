using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Loading of stage maps: the map template and the stage's enemy placement, cached for the whole run.</summary>
public static partial class MapUtils
{
    private static readonly Dictionary<string, MapData> mapDatas = new();

    /// <summary>The map template "Map/" + id (a Tiled map built into a <see cref="Map"/>), or null with a log line.</summary>
    public static Prefab? GetMapTemplate(string stageId)
    {
        string path = StaticValue.PATH_MAP_TEMPLATE + stageId;
        var prefab = Resources.Load<Prefab>(path);
        if (prefab != null) return prefab;
        TiledResources.Register();
        var tmj = Resources.Load<TiledMap>(path);
        if (tmj == null)
        {
            DebugCustom.LogError("[GetMapTemplate] Map template NULL: " + stageId);
            return null;
        }
        // The stage's template builds its map from the Tiled file every time it is instantiated.
        return Resources.RegisterPrefab(path, parent => TiledMapBuilder.Build(tmj, path, parent).GameObject);
    }

    /// <summary>
    /// The enemy placement of the stage, read once from "JSON/Map Enemy Data/" + id and kept for the run. The
    /// same record comes back on every replay; the map resets its coin carriers each time it spreads coins.
    /// </summary>
    public static MapData? GetMapData(string nameId)
    {
        lock (mapDatas)
            if (mapDatas.TryGetValue(nameId, out var cached)) return cached;
        var asset = Resources.Load<TextAsset>(StaticValue.PATH_JSON_MAP_ENEMY_DATA + nameId);
        if (asset == null)
        {
            DebugCustom.LogError("[GetMapData] Map Enemy Data NULL: " + nameId);
            return null;
        }
        var data = TableJson.Read<MapData>(asset.Text);
        if (data == null) return null;
        lock (mapDatas) mapDatas[nameId] = data;
        return data;
    }

    /// <summary>Puts a record in the cache as if it had been read (fixtures and the stage preview of unsaved sources).</summary>
    public static void PutMapData(string nameId, MapData data)
    {
        lock (mapDatas) mapDatas[nameId] = data;
    }

    public static void ForgetMapData(string nameId)
    {
        lock (mapDatas) mapDatas.Remove(nameId);
    }

    /// <summary>Forgets every cached record (tests and content tools that rewrite the files).</summary>
    public static void ClearMapDataCache()
    {
        lock (mapDatas) mapDatas.Clear();
    }
}
