using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Core;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.Levels.Maps;

/// <summary>
/// A play scene with a camera (view 16 × 9), a game controller and a map of zones built in code: zone n spans
/// x from 20 (n − 1) to 20 n, with its enter trigger at its start. The map's placement record is put in the
/// cache under a stage id of its own (fixtures run side by side and the cache is run-wide); a spawner double
/// records what the map asks for.
/// </summary>
public sealed class MapFixture : IDisposable
{
    private static int _next;
    public readonly string StageId = "T." + Interlocked.Increment(ref _next);

    private readonly EngineScope _scope = new();
    public readonly List<(EventID id, object? param)> events = new();
    public readonly RecordingSpawner spawner = new();
    public readonly RecordingHud hud = new();

    public MapFixture()
    {
        GameData.ResetAll();
        GameLayers.Register();
        _scope.Load("GamePlay");
        var camGo = new GameObject("Main Camera");
        Camera = camGo.AddComponent<CameraFollow>();
        Camera.SetCameraSize(4.5f);
        new GameObject("Game Controller").AddComponent<GameController>();
        foreach (var id in new[] { EventID.EnterZone, EventID.FinishStage, EventID.MoveCameraToNewZone })
            EventDispatcher.Instance.RegisterListener(id, (_, p) => events.Add((id, p)));
    }

    public HeadlessHost Host => _scope.Host;
    public ThreadLog Log => _scope.Log;
    public CameraFollow Camera { get; }
    public Map? Map { get; private set; }

    /// <summary>A map with <paramref name="zones"/> zones (the last final) and the placement record.</summary>
    public Map Build(int zones, MapData data, bool lastIsFinal = true)
    {
        MapUtils.PutMapData(StageId, data);
        var go = new GameObject("Map");
        var map = go.AddComponent<Map>();
        map.stageNameId = StageId;
        map.marginLeft = Point(go, "Margin Left", -2f, 0f);
        map.marginRight = Point(go, "Margin Right", zones * 20f + 2f, 0f);
        map.marginTop = Point(go, "Margin Top", 0f, 8f);
        map.marginBottom = Point(go, "Margin Bottom", 0f, -2f);
        var list = new Zone[zones];
        for (int i = 0; i < zones; i++)
        {
            var zgo = new GameObject("Zone " + (i + 1), go.Transform);
            zgo.SetActive(false);
            var z = zgo.AddComponent<Zone>();
            z.id = i + 1;
            z.isFinalZone = lastIsFinal && i == zones - 1;
            z.wallStart = MapTriggerFactory.Wall(zgo.Transform, "Wall Start", i * 20f, 0f);
            z.wallEnd = MapTriggerFactory.Wall(zgo.Transform, "Wall End", (i + 1) * 20f, 0f);
            var appear = new GameObject("Arrow", zgo.Transform);
            z.objectAppearWhenClear.Add(appear);
            if (i > 0) EnterTrigger(zgo.Transform, i * 20f + 1f);
            zgo.SetActive(true);
            list[i] = z;
        }
        map.mainZones = list;
        map.spawner = spawner;
        map.hud = hud;
        Map = map;
        Host.Step();
        map.Init();
        return map;
    }

    public static MapTriggerPoint EnterTrigger(Transform zone, float x)
    {
        var t = new GameObject("Enter", zone);
        t.Transform.Position = new Vector3(x, 1f, 0f);
        MapTriggerFactory.TriggerBox(t, new Vector2(1f, 10f));
        var trigger = t.AddComponent<MapTriggerPoint>();
        trigger.triggerType = MapTriggerPointType.EnterZone;
        return trigger;
    }

    public static MapTriggerPoint PackTrigger(float x, int pack)
    {
        var t = new GameObject(pack.ToString());
        t.Transform.Position = new Vector3(x, 1f, 0f);
        MapTriggerFactory.TriggerBox(t, new Vector2(1f, 10f));
        var trigger = t.AddComponent<MapTriggerPoint>();
        trigger.triggerType = MapTriggerPointType.LoadNextEnemyPack;
        return trigger;
    }

    public static Transform Point(GameObject parent, string name, float x, float y)
    {
        var p = new GameObject(name, parent.Transform).Transform;
        p.Position = new Vector3(x, y, 0f);
        return p;
    }

    /// <summary>A body that falls onto a trigger: the soldier (root tagged "Player") or an enemy.</summary>
    public GameObject Walker(float x, bool player)
    {
        var go = new GameObject(player ? "Rambo" : "Enemy") { Tag = player ? StaticValue.TAG_PLAYER : StaticValue.TAG_ENEMY };
        go.Transform.Position = new Vector3(x, 1f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        // The collider sits on a child, as on the soldier: the trigger must look at the root's tag.
        var part = new GameObject("Body", go.Transform);
        part.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return go;
    }

    /// <summary>An enemy entry of the record.</summary>
    public static EnemySpawnData Entry(int index, int zone, int pack, bool main) => new()
    {
        index = index, id = 0, zoneId = zone, packId = pack, isMainUnit = main, position = new Vector2(index, 0f),
    };

    /// <summary>A live main enemy of the zone, as the map's registry would hold it.</summary>
    public TestEnemy MainEnemy(int zone, float x = 5f)
    {
        var go = new GameObject("Enemy") { Tag = StaticValue.TAG_ENEMY };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        var e = go.AddComponent<TestEnemy>();
        e.isMainUnit = true;
        e.zoneId = zone;
        GameController.Instance.AddUnit(go, e);
        return e;
    }

    public void Kill(BaseEnemy e)
    {
        e.isDead = true;
        EventDispatcher.Instance.PostEvent(EventID.UnitDie, null, new UnitDieData(e, null));
    }

    public int Count(EventID id) => events.Count(e => e.id == id);

    public void Dispose()
    {
        _scope.Dispose();
        MapUtils.ForgetMapData(StageId);
        GameData.ResetAll();
    }
}

/// <summary>Records every spawn the map asks for; kinds above 900 have no template and give null.</summary>
public sealed class RecordingSpawner : IMapEnemySpawner
{
    public const int UnknownId = 999;
    public readonly List<EnemySpawnData> entries = new();
    public readonly List<(int id, int level, Vector2 at)> scripted = new();

    public bool IsAllowSpawnSideEnemy { get; set; }

    public BaseEnemy? SpawnEnemy(EnemySpawnData data)
    {
        entries.Add(data);
        return data.id == UnknownId ? null : Make(data.id);
    }

    public BaseEnemy? SpawnEnemy(int id, int level, Vector2 position)
    {
        scripted.Add((id, level, position));
        if (id == UnknownId) return null;
        var e = Make(id);
        e.Transform.Position = new Vector3(position, 0f);
        e.level = level;
        return e;
    }

    private static TestEnemy Make(int id)
    {
        var go = new GameObject("Spawned " + id) { Tag = StaticValue.TAG_ENEMY };
        var e = go.AddComponent<TestEnemy>();
        e.id = id;
        GameController.Instance.AddUnit(go, e);
        return e;
    }
}

public sealed class RecordingHud : IMapHud
{
    public readonly List<string> calls = new();
    public void ShowGoArrow(bool pointRight) => calls.Add(pointRight ? "arrow right" : "arrow left");
    public void HideControls() => calls.Add("hide controls");
    public void ShowBossWarning() => calls.Add("boss warning");
}
