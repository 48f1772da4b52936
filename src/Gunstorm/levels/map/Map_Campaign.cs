using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The map as the campaign flow sees it.</summary>
public sealed partial class Map : ICampaignMap
{
    private readonly List<BaseEnemy> templates = new(), autoSpawnTemplates = new();
    private bool templatesBuilt;

    public GameObject MapObject => GameObject;
    public string StageNameId => stageNameId;
    public ControllerType ControllerType => controllerType;
    public bool IsRamboStartOnJet => isRamboStartOnJet;
    /// <summary>No stage of ours carries the racing boat yet.</summary>
    public bool HasRacingBoat => false;
    public Vector3 PlayerSpawnPoint => playerSpawnPoint?.Position ?? Transform.Position;
    public Transform? CameraInitialPoint => cameraInitialPoint;
    public Vector3 MapEndPoint => mapEndPoint?.Position ?? Transform.Position;
    public bool IsAutoSpawnEnemy => isAutoSpawnEnemy;
    public float TimeAutoSpawn => timeAutoSpawn;
    public int EnemyPerSpawn => enemyPerSpawn;
    public MapData MapData => mapData ??= new MapData();

    public IReadOnlyList<BaseEnemy> EnemyTemplates
    {
        get { BuildEnemyTemplates(); return templates; }
    }

    public IReadOnlyList<BaseEnemy> EnemyAutoSpawnTemplates
    {
        get { BuildEnemyTemplates(); return autoSpawnTemplates; }
    }

    /// <summary>
    /// One inactive template object per enemy kind the map names, under the map (so they go with it); the
    /// flow takes its enemies from their pools. A kind with no template is skipped with a log line.
    /// </summary>
    private void BuildEnemyTemplates()
    {
        if (templatesBuilt) return;
        templatesBuilt = true;
        var holder = new GameObject("Enemy Templates", Transform);
        holder.SetActive(false);
        var byId = new Dictionary<int, BaseEnemy>();
        foreach (int id in enemyTemplates) Add(id, templates);
        foreach (int id in enemyAutoSpawnTemplates) Add(id, autoSpawnTemplates);

        void Add(int id, List<BaseEnemy> into)
        {
            if (!byId.TryGetValue(id, out var t))
            {
                var prefab = MapEnemyTemplates.Find(id);
                if (prefab == null) { DebugCustom.LogError("[Map] No enemy template for id=" + id); return; }
                t = EngineObject.Instantiate(prefab, holder.Transform).GetComponent<BaseEnemy>();
                if (t == null) return;
                t.id = id;
                byId[id] = t;
            }
            into.Add(t);
        }
    }
}
