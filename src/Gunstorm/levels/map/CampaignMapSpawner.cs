using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The map's spawner in a campaign stage: the campaign controller places the enemies (templates, pools, registry).</summary>
public sealed class CampaignMapSpawner : IMapEnemySpawner
{
    private readonly CampaignModeController controller;

    public CampaignMapSpawner(CampaignModeController controller) => this.controller = controller;

    public BaseEnemy? SpawnEnemy(EnemySpawnData data) => controller.SpawnEnemy(data);

    public BaseEnemy? SpawnEnemy(int id, int level, Vector2 position)
    {
        var enemy = controller.SpawnEnemy(new Vector3(position, 0f), id, level);
        if (enemy != null && controller.Player != null) enemy.SetTarget(controller.Player);
        return enemy;
    }

    public bool IsAllowSpawnSideEnemy
    {
        get => controller.IsAllowSpawnSideEnemy;
        set => controller.IsAllowSpawnSideEnemy = value;
    }
}

/// <summary>Builds campaign maps from the shipped stage maps; the play scene's stage lookup falls back to it.</summary>
public static class StageMaps
{
    /// <summary>Stages with a shipped map build it; any other stage goes to the lookup that was there before (the training yard).</summary>
    public static void Install()
    {
        var previous = CampaignMaps.Fallback;
        if (previous is { } p && p.Target is StageMapsChain) return;
        var chain = new StageMapsChain(previous);
        CampaignMaps.Fallback = chain.Create;
    }

    private sealed class StageMapsChain
    {
        private readonly Func<string, ICampaignMap?>? previous;
        public StageMapsChain(Func<string, ICampaignMap?>? previous) => this.previous = previous;
        public ICampaignMap? Create(string stageId) => Has(stageId) ? StageMaps.Create(stageId) : previous?.Invoke(stageId);
    }

    /// <summary>True when the stage ships a map.</summary>
    public static bool Has(string stageId)
    {
        TiledResources.Register();
        return Resources.Load<TiledMap>(StaticValue.PATH_MAP_TEMPLATE + stageId) != null;
    }

    public static ICampaignMap? Create(string stageId)
    {
        var prefab = MapUtils.GetMapTemplate(stageId);
        if (prefab == null) return null;
        var map = EngineObject.Instantiate(prefab).GetComponent<Map>();
        if (map == null) return null;
        if (map.spawner == null && EngineObject.FindObjectOfType<CampaignModeController>() is { } controller)
            map.spawner = new CampaignMapSpawner(controller);
        return map;
    }
}
