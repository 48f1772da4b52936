using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// A stage's <see cref="Map"/> as the campaign flow sees it: its points, its enemy kinds as templates, and its
/// set-up with the campaign controller as the map's spawner and the HUD's map reactions.
/// </summary>
public sealed class StageMap : ICampaignMap
{
    public const string BoatComponentName = "CustomMapRacingBoat";

    private readonly List<BaseEnemy> templates;
    private readonly List<BaseEnemy> autoSpawnTemplates;
    private static readonly MapData NoData = new();

    public StageMap(Map map)
    {
        Map = map;
        var holder = new GameObject("Enemy Templates", map.Transform).Transform;
        holder.GameObject.SetActive(false);
        templates = CampaignEnemyTemplates.Instantiate(map.enemyTemplates, holder);
        autoSpawnTemplates = CampaignEnemyTemplates.Instantiate(map.enemyAutoSpawnTemplates, holder);
    }

    public Map Map { get; }

    /// <summary>The map template of the stage built into a map, or null (after the loader's log line) when there is none.</summary>
    public static StageMap? Load(string stageId)
    {
        var template = MapUtils.GetMapTemplate(stageId);
        if (template == null) return null;
        var map = EngineObject.Instantiate(template).GetComponent<Map>();
        return map == null ? null : new StageMap(map);
    }

    public GameObject MapObject => Map.GameObject;
    public string StageNameId => Map.stageNameId;
    public ControllerType ControllerType => Map.controllerType;
    public bool IsRamboStartOnJet => Map.isRamboStartOnJet;
    public bool HasRacingBoat => HasComponentNamed(Map.GameObject, BoatComponentName);
    public Vector3 PlayerSpawnPoint => Map.playerSpawnPoint?.Position ?? Vector3.Zero;
    public Transform? CameraInitialPoint => Map.cameraInitialPoint;
    public Vector3 MapEndPoint => Map.mapEndPoint?.Position ?? PlayerSpawnPoint;
    public bool IsAutoSpawnEnemy => Map.isAutoSpawnEnemy;
    public float TimeAutoSpawn => Map.timeAutoSpawn;
    public int EnemyPerSpawn => Map.enemyPerSpawn;
    public IReadOnlyList<BaseEnemy> EnemyTemplates => templates;
    public IReadOnlyList<BaseEnemy> EnemyAutoSpawnTemplates => autoSpawnTemplates;
    public MapData MapData => Map.mapData ?? NoData;
    public int CoinCompleteStage => Map.CoinCompleteStage;

    public void Init()
    {
        Map.spawner = CampaignModeController.Current;
        Map.hud = StageHud.Current as IMapHud;
        Map.Init();
    }

    // The boat component arrives with the boat maps; until then no map carries one.
    private static bool HasComponentNamed(GameObject go, string typeName)
    {
        foreach (var c in go.GetComponents<Component>())
            if (c.GetType().Name == typeName) return true;
        return false;
    }
}
