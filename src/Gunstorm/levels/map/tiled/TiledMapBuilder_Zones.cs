/*
 * Builds the stage's zones with their pairs of walls, then the trigger areas. BuildZones has to
 * run first and its result has to be in map.mainZones, because BuildTriggers looks there, through
 * ZoneById, for the parent of an enter trigger. BuildTriggers makes the object and its box,
 * AddTrigger adds the component for the object's type, and BuildBossTrigger fills in the boss
 * kinds. Names in properties are resolved through space.named, so they reach only what was built
 * earlier. Each zone or trigger object stays inactive until its fields are set.
 */
using System.Numerics;
using Gunstorm.Engine;
using static Gunstorm.TiledProperties;

namespace Gunstorm;

public static partial class TiledMapBuilder
{
    public const float WallWidth = 0.5f;

    /// <summary>Zones in the order of their ids; a zone's walls stand on the left and right edges of its rectangle.</summary>
    private static Zone[] BuildZones(List<TiledObject> objects, StageSpace space)
    {
        var zones = new List<Zone>();
        foreach (var o in objects)
        {
            if (o.type != StageFormat.TypeZone) continue;
            var (centre, size) = space.Rect(o);
            var go = new GameObject(o.name.Length > 0 ? o.name : "Zone", space.Root);
            go.SetActive(false);
            go.Transform.Position = new Vector3(centre, 0f);
            var z = go.AddComponent<Zone>();
            z.id = GetInt(o.properties, "id");
            z.isFinalZone = GetBool(o.properties, "isFinalZone");
            z.isLockWallEndWhenClear = GetBool(o.properties, "isLockWallEndWhenClear");
            // Without these properties the start wall locks to the left and the end wall to the
            // right, as in a stage played from left to right.
            z.wallStartLockDir = (CameraLockDirection)GetInt(o.properties, "wallStartLockDir", (int)CameraLockDirection.Left);
            z.wallEndLockDir = (CameraLockDirection)GetInt(o.properties, "wallEndLockDir", (int)CameraLockDirection.Right);
            float left = centre.X - size.X / 2f, right = centre.X + size.X / 2f;
            // The start wall stands on the left edge unless it locks to the right, which swaps the
            // two. A zone centred at 20 and 30 wide has edges 5 and 35: by default it starts at 5
            // and ends at 35, with Right it starts at 35 and ends at 5.
            bool rightwards = z.wallStartLockDir != CameraLockDirection.Right;
            z.wallStart = MapTriggerFactory.Wall(go.Transform, "Wall Start", rightwards ? left : right, centre.Y, size.Y);
            z.wallEnd = MapTriggerFactory.Wall(go.Transform, "Wall End", rightwards ? right : left, centre.Y, size.Y);
            // Names that match nothing built so far are passed over silently; a zone can name
            // props, level objects and zones listed before it.
            foreach (var name in GetNames(o.properties, "objectAppearWhenClear"))
                if (space.Named(name) is { } shown) z.objectAppearWhenClear.Add(shown);
            // Registered so that later zones and lock triggers can show or hide this zone by name.
            // Unnamed zones share the key "Zone", where the last one built stays.
            space.named[go.Name] = go;
            go.SetActive(true);
            zones.Add(z);
        }
        // Order in the map file does not matter: ids 2, 0, 1 come out as 0, 1, 2. The sort is not
        // stable, so ids should be unique.
        zones.Sort((a, b) => a.id.CompareTo(b.id));
        return zones.ToArray();
    }

    /// <summary>
    /// Returns the first zone with the id, or null, in which case the enter trigger goes to the
    /// common "Triggers" group.
    /// </summary>
    private static Zone? ZoneById(Map map, int id)
    {
        foreach (var z in map.mainZones) if (z.id == id) return z;
        return null;
    }

    private static void BuildTriggers(List<TiledObject> objects, Map map, StageSpace space)
    {
        var group = new GameObject("Triggers", space.Root).Transform;
        foreach (var o in objects)
        {
            var (centre, size) = space.Rect(o);
            // An enter trigger lives under its zone, where it finds the zone it starts.
            var parent = o.type == StageFormat.TypeEnterZone && ZoneById(map, GetInt(o.properties, "zone")) is { } zone
                ? zone.Transform : group;
            // A pack trigger carries its pack number as the object's name, whatever name the map
            // gives it, so renaming the object loses the number. A missing "pack" gives "0".
            string name = o.type == StageFormat.TypeLoadNextEnemyPack ? GetInt(o.properties, "pack").ToString() : (o.name.Length > 0 ? o.name : o.type);
            var go = new GameObject(name, parent);
            go.SetActive(false);
            go.Transform.Position = new Vector3(centre, 0f);
            MapTriggerFactory.TriggerBox(go, size);
            AddTrigger(go, o, space);
            go.SetActive(true);
        }
    }

    /// <summary>
    /// Adds the component for the object's type and fills it from the properties. An unknown type
    /// is logged and leaves the object with its box but no trigger component.
    /// </summary>
    private static void AddTrigger(GameObject go, TiledObject o, StageSpace space)
    {
        var p = o.properties;
        switch (o.type)
        {
            case StageFormat.TypeEnterZone:
                go.AddComponent<MapTriggerPoint>().triggerType = MapTriggerPointType.EnterZone;
                break;
            case StageFormat.TypeLockZone:
                go.AddComponent<MapTriggerPoint>().triggerType = MapTriggerPointType.LockZone;
                break;
            case StageFormat.TypeLoadNextEnemyPack:
                go.AddComponent<MapTriggerPoint>().triggerType = MapTriggerPointType.LoadNextEnemyPack;
                break;
            case StageFormat.TypeLockType2:
            {
                var t = go.AddComponent<TriggerLockType2>();
                // Both lists hold direct references, looked up once here; unknown names are
                // skipped.
                foreach (var n in GetNames(p, "objShow")) if (space.Named(n) is { } s) t.objShow.Add(s);
                foreach (var n in GetNames(p, "objHide")) if (space.Named(n) is { } h) t.objHide.Add(h);
                // Only the x comes from the map; y is fixed at 0.
                t.cameraMarginPoint = StageSpace.Node(go.Transform, "Camera Margin", new Vector2(GetFloat(p, "cameraMarginX"), 0f));
                break;
            }
            case StageFormat.TypeActiveAutoSpawn:
                go.AddComponent<TriggerPointActiveAutoSpawn>().isActiveAutoSpawn = GetBool(p, "isActiveAutoSpawn", true);
                break;
            case StageFormat.TypeSpawnWaveEnemy:
            {
                var t = go.AddComponent<TriggerPointSpawnWaveEnemy>();
                t.totalEnemies = GetInt(p, "totalEnemies", 10);
                t.minLevel = GetInt(p, "minLevel", 1);
                t.maxLevel = GetInt(p, "maxLevel", 3);
                t.enemyTemplates = GetInts(p, "enemyTemplates");
                // Each axis falls back on its own to the trigger's position: with only spawnX 40
                // on a trigger centred at (10, 2), the waves are centred at (40, 2).
                t.spawnPointCenter = StageSpace.Node(go.Transform, "Spawn Centre", space.PropPoint(o, "spawnX", "spawnY", space.Point(o)));
                break;
            }
            case StageFormat.TypeBoss:
                BuildBossTrigger(go, o, space);
                break;
            default:
                DebugCustom.LogError("[TiledMapBuilder] Unknown trigger type: " + o.type);
                break;
        }
    }

    private static void BuildBossTrigger(GameObject go, TiledObject o, StageSpace space)
    {
        var p = o.properties;
        // A missing or unknown variant gives the plain TriggerPointBoss. The variants are assigned
        // to the same base type, so the settings below serve them all.
        TriggerPointBoss t = GetString(p, "variant") switch
        {
            "Monkey" => go.AddComponent<TriggerPointBossMonkey>(),
            "Professor" => go.AddComponent<TriggerPointBossProfessor>(),
            "Venom" => go.AddComponent<TriggerPointBossVenom>(),
            _ => go.AddComponent<TriggerPointBoss>(),
        };
        var at = space.Point(o);
        t.bossTemplate = GetInt(p, "bossId");
        t.levelInNormal = GetInt(p, "levelInNormal", 1);
        t.isAutoSpawnEnemy = GetBool(p, "isAutoSpawnEnemy");
        // By default the arena reaches 8 units to each side of the trigger: at x 50 the walls
        // stand at 42 and 58.
        t.lockWallLeft = MapTriggerFactory.Wall(go.Transform, "Lock Wall Left", GetFloat(p, "lockWallLeftX", at.X - 8f), at.Y);
        t.lockWallRight = MapTriggerFactory.Wall(go.Transform, "Lock Wall Right", GetFloat(p, "lockWallRightX", at.X + 8f), at.Y);
        t.spawnPosition = StageSpace.Node(go.Transform, "Spawn Position", space.PropPoint(o, "spawnX", "spawnY", at));
        t.basePosition = StageSpace.Node(go.Transform, "Base Position", space.PropPoint(o, "baseX", "baseY", at));
        t.playerStandPosition = StageSpace.Node(go.Transform, "Player Stand Position", space.PropPoint(o, "standX", "standY", at));
        // Tested for presence, not value, so a lockTopY of 0 still makes a point; without the
        // property lockPointTop is left untouched.
        if (Find(p, "lockTopY") != null) t.lockPointTop = StageSpace.Node(go.Transform, "Lock Point Top", new Vector2(at.X, GetFloat(p, "lockTopY")));
    }
}
