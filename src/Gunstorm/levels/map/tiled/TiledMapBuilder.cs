using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Builds a stage's <see cref="Map"/> from its Tiled map: the map's settings from the map properties, the named
/// points (spawn, end, camera, margins), ground colliders, tile sprites, parallax layers, zones with their
/// walls, trigger areas, breakable props and level objects. Enemy placement is not in the map: it comes from
/// the stage's "JSON/Map Enemy Data" record when the map starts.
/// </summary>
public static partial class TiledMapBuilder
{
    /// <summary>Builds the map under <paramref name="parent"/>; <paramref name="resourcePath"/> resolves the tileset (null: no sprites).</summary>
    public static Map Build(TiledMap tmj, string? resourcePath, Transform? parent = null)
    {
        var p = tmj.properties;
        string id = TiledProperties.GetString(p, "stageNameId");
        var root = new GameObject("Map " + id, parent);
        // Built inactive, so every piece wakes up with its references in place.
        root.SetActive(false);
        var map = root.AddComponent<Map>();
        var space = new StageSpace(TiledProperties.GetFloat(p, StageFormat.PropOriginY), root.Transform);
        ReadSettings(map, p);

        if (resourcePath != null) BuildTiles(tmj, resourcePath, space);
        BuildSceneryLayers(tmj, resourcePath, space);
        foreach (var layer in tmj.layers)
        {
            if (!layer.IsObjects || layer.objects == null) continue;
            switch (layer.name)
            {
                case StageFormat.LayerPoints: BuildPoints(map, layer.objects, space); break;
                case StageFormat.LayerColliders: BuildColliders(layer.objects, space); break;
                case StageFormat.LayerProps: BuildProps(layer.objects, space); break;
                case StageFormat.LayerObjects: BuildLevelObjects(layer.objects, space); break;
            }
        }
        // Zones and triggers last: zone objects and lock triggers name objects built above.
        var zones = FindLayer(tmj, StageFormat.LayerZones);
        map.mainZones = zones?.objects != null ? BuildZones(zones.objects, space) : Array.Empty<Zone>();
        var triggers = FindLayer(tmj, StageFormat.LayerTriggers);
        if (triggers?.objects != null) BuildTriggers(triggers.objects, map, space);
        root.SetActive(true);
        return map;
    }

    public static TiledLayer? FindLayer(TiledMap tmj, string name)
    {
        foreach (var l in tmj.layers) if (l.name == name) return l;
        return null;
    }

    private static void ReadSettings(Map map, List<TiledProperty> p)
    {
        map.stageNameId = TiledProperties.GetString(p, "stageNameId");
        map.controllerType = (ControllerType)TiledProperties.GetInt(p, "controllerType");
        map.isRamboStartOnJet = TiledProperties.GetBool(p, "isRamboStartOnJet");
        map.isAutoSpawnEnemy = TiledProperties.GetBool(p, "isAutoSpawnEnemy", true);
        map.timeAutoSpawn = TiledProperties.GetFloat(p, "timeAutoSpawn", 5f);
        map.minLevelAutoSpawn = TiledProperties.GetInt(p, "minLevelAutoSpawn", 1);
        map.maxLevelAutoSpawn = TiledProperties.GetInt(p, "maxLevelAutoSpawn", 3);
        map.enemyPerSpawn = TiledProperties.GetInt(p, "enemyPerSpawn", 1);
        map.enemyTemplates = TiledProperties.GetInts(p, "enemyTemplates");
        map.enemyAutoSpawnTemplates = TiledProperties.GetInts(p, "enemyAutoSpawnTemplates");
    }

    private static void BuildPoints(Map map, List<TiledObject> objects, StageSpace space)
    {
        var group = new GameObject("Points", space.Root).Transform;
        foreach (var o in objects)
        {
            var node = StageSpace.Node(group, o.name, space.Point(o));
            switch (o.name)
            {
                case StageFormat.PointPlayerSpawn: map.playerSpawnPoint = node; break;
                case StageFormat.PointMapEnd: map.mapEndPoint = node; break;
                case StageFormat.PointCameraInitial: map.cameraInitialPoint = node; break;
                case StageFormat.PointMarginLeft: map.marginLeft = node; break;
                case StageFormat.PointMarginTop: map.marginTop = node; break;
                case StageFormat.PointMarginRight: map.marginRight = node; break;
                case StageFormat.PointMarginBottom: map.marginBottom = node; break;
                case StageFormat.PointJetStart: map.jetStartPoint = node; break;
                case StageFormat.PointJetDestination: map.jetDestination = node; break;
            }
        }
    }

    private static void BuildColliders(List<TiledObject> objects, StageSpace space)
    {
        var group = new GameObject("Colliders", space.Root).Transform;
        foreach (var o in objects)
        {
            var (centre, size) = space.Rect(o);
            string tag = TiledProperties.GetString(o.properties, "tag", StaticValue.TAG_MAP);
            string layer = TiledProperties.GetString(o.properties, "layer", "Ground");
            var go = new GameObject(o.name.Length > 0 ? o.name : "Ground", group) { Tag = tag, Layer = Math.Max(0, Engine.Physics.Layers.NameToLayer(layer)) };
            go.Transform.Position = new Vector3(centre, 0f);
            var box = go.AddComponent<Engine.Physics.BoxCollider2D>();
            box.Size = size;
            box.Friction = TiledProperties.GetFloat(o.properties, "friction", 0.4f);
        }
    }
}
