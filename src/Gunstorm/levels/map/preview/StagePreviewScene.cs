using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// "StagePreview": a stage's map with the soldier under the player's control and the play camera, every enemy
/// of the stage standing at its place as a still figure (nothing fights), for looking at a stage and taking its
/// screenshots. The stage is "GUNSTORM_STAGE" (default 1.1) and the soldier starts at x "GUNSTORM_STAGE_X"
/// (default the spawn point); the console's "stage goto X" moves him.
/// </summary>
public static class StagePreviewScene
{
    public const string Name = "StagePreview";
    public const string StageVariable = "GUNSTORM_STAGE", XVariable = "GUNSTORM_STAGE_X";

    public static Map? CurrentMap { get; private set; }
    public static Rambo? Soldier { get; private set; }

    public static void Build(Scene scene)
    {
        string id = Environment.GetEnvironmentVariable(StageVariable) is { Length: > 0 } s ? s : "1.1";
        GameLayers.Register();
        ArenaTemplates.Register();
        GameData.currentStage ??= new StageData(id, Difficulty.Normal);
        CombatSceneSetup.BuildServices(withItemDrops: false);

        var follow = CombatSceneSetup.BuildCamera(null, new Color(0.56f, 0.76f, 0.92f), out _);
        follow.paddingVertical = 1.6f;

        var prefab = MapUtils.GetMapTemplate(id);
        if (prefab == null) return;
        var map = EngineObject.Instantiate(prefab).GetComponent<Map>()!;
        map.spawner = new StatueSpawner();
        map.Init();
        if (map.mapData != null) foreach (var e in map.mapData.enemyData) map.spawner.SpawnEnemy(e);
        CurrentMap = map;

        var start = map.PlayerSpawnPoint;
        if (float.TryParse(Environment.GetEnvironmentVariable(XVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out float x))
            start = new Vector3(x, StandY(map, x), 0f);
        var soldierPrefab = GameResourcesUtils.GetRamboTemplate(0);
        if (soldierPrefab == null) return;
        var go = EngineObject.Instantiate(soldierPrefab, start, Quaternion.Identity);
        var soldier = go.GetComponent<Rambo>()!;
        soldier.SetUp();
        soldier.Active(0, 1, start);
        GameController.Instance.AddUnit(go, soldier);
        GameController.Instance.player = soldier;
        Soldier = soldier;
        follow.SetPlayer(soldier.Transform);
        follow.Transform.Position = new Vector3(start.X, start.Y + 1.5f, CameraFollow.CameraZ);
        // Free to look around: the zone locks of the preview would hold the camera in zone 1.
        map.SetDefaultMapMargin();
        new GameObject("Stage Start").AddComponent<StageStart>();
    }

    /// <summary>A standing height at x: a little above the highest ground collider under it.</summary>
    public static float StandY(Map map, float x)
    {
        float best = 0f;
        bool found = false;
        var ground = map.Transform.Find("Colliders");
        if (ground == null) return 0.05f;
        foreach (var box in ground.GameObject.GetComponentsInChildren<Engine.Physics.BoxCollider2D>())
        {
            if (box.IsTrigger || box.GameObject.Layer != StaticValue.LAYER_GROUND) continue;
            var b = box.Bounds;
            if (x < b.Min.X || x > b.Max.X) continue;
            if (!found || b.Max.Y > best) best = b.Max.Y;
            found = true;
        }
        return best + 0.05f;
    }

    public static void Register(EngineContext ctx) => ctx.Scenes.Register(Name, Build);
}
