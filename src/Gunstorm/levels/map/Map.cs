using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The root of a stage's map: zones played one after another, trigger areas that start them and bring in the
/// next packs, and the stage's enemy placement (<see cref="MapData"/>). The campaign controller instantiates it
/// from <see cref="MapUtils.GetMapTemplate"/>, sets <see cref="spawner"/> (and <see cref="hud"/>), then calls
/// <see cref="Init"/> and <see cref="SpawnPack"/>(1).
/// </summary>
public sealed partial class Map : GameBehaviour
{
    public const float FinalSlowMotionSeconds = 3.5f;
    public const float FinishStageDelay = 0.5f;
    /// <summary>Share of the enemy entries that carry coins.</summary>
    public const float CoinCarrierShare = 0.7f;

    // Scene data
    public string stageNameId = "";
    public ControllerType controllerType = ControllerType.Rambo;
    public Zone[] mainZones = Array.Empty<Zone>();
    public bool isRamboStartOnJet;
    public Transform? jetStartPoint, jetDestination, playerSpawnPoint;
    public bool isAutoSpawnEnemy = true;
    public float timeAutoSpawn = 5f;
    public int minLevelAutoSpawn = 1, maxLevelAutoSpawn = 3;
    public int enemyPerSpawn = 1;
    /// <summary>Enemy kinds the stage's entries use (ids; the spawner turns them into templates).</summary>
    public List<int> enemyTemplates = new();
    public List<int> enemyAutoSpawnTemplates = new();
    public Transform? marginLeft, marginTop, marginRight, marginBottom;
    public Transform? mapEndPoint, cameraInitialPoint;

    // Run time
    public int previousZoneId = 1;
    public int remainingMainUnit;
    public readonly Dictionary<int, int> mainEnemies = new();
    public readonly List<int> passedZones = new();
    public MapData? mapData;
    public int CurrentZoneId { get; set; } = 1;
    public int CoinCompleteStage { get; private set; }

    /// <summary>Brings the enemies in; set by the campaign controller before <see cref="Init"/>.</summary>
    public IMapEnemySpawner? spawner;
    public IMapHud? hud;

    /// <summary>The map of the stage being played, for triggers and level objects; null outside a stage.</summary>
    public static Map? Current => current.Live;
    [ThreadStatic] private static SceneInstance<Map> current;

    protected override void Awake() => current.Set(this);

    /// <summary>The stage and difficulty being played: the game-wide selection, or 1.1 Normal when none is made.</summary>
    public static StageData Stage => GameData.currentStage ?? new StageData("1.1", Difficulty.Normal);

    public Zone? GetCurrentZone()
    {
        foreach (var z in mainZones)
            if (z != null && z.id == CurrentZoneId) return z;
        return null;
    }

    /// <summary>The zone's position in <see cref="mainZones"/>, or the array length when it has none.</summary>
    public int GetZoneIndex(int zoneId)
    {
        for (int i = 0; i < mainZones.Length; i++)
            if (mainZones[i] != null && mainZones[i].id == zoneId) return i;
        return mainZones.Length;
    }
}
