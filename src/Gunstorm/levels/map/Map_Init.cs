using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class Map
{
    /// <summary>The whole set-up: margins, main units per zone, coins, aircraft triggers, zone 1 current and locked, listeners.</summary>
    public void Init()
    {
        BuildEnemyTemplates();
        SetDefaultMapMargin();
        LoadMapData();
        SetCoinDrop();
        CreateTriggerPoints();
        CurrentZoneId = 1;
        CalculateMainUnits();
        LockCurrentZone();
        this.RegisterListener(EventID.UnitDie, OnUnitDie);
        this.RegisterListener(EventID.EnterZone, OnEnterZone);
    }

    /// <summary>Zone 1 current, its main units counted and the zone locked (the campaign does this inside <see cref="Init"/>).</summary>
    public void InitFirstZone()
    {
        CurrentZoneId = 1;
        CalculateMainUnits();
        LockCurrentZone();
    }

    public void SetDefaultMapMargin()
    {
        var cam = MapCamera.Find();
        if (cam == null) return;
        if (marginLeft != null) cam.SetMarginLeft(marginLeft.Position.X);
        if (marginRight != null) cam.SetMarginRight(marginRight.Position.X);
        if (marginTop != null) cam.SetMarginTop(marginTop.Position.Y);
        if (marginBottom != null) cam.SetMarginBottom(marginBottom.Position.Y);
    }

    public void LoadMapData()
    {
        mapEnemiesReset();
        mapData = MapUtils.GetMapData(stageNameId);
        if (mapData == null) return;
        foreach (var e in mapData.enemyData)
            if (e.isMainUnit) mainEnemies[e.zoneId] = mainEnemies.GetValueOrDefault(e.zoneId) + 1;
    }

    private void mapEnemiesReset()
    {
        mainEnemies.Clear();
        passedZones.Clear();
        previousZoneId = 1;
    }

    /// <summary>Spreads the stage's coin drop of the difficulty over its enemy entries; see <see cref="MapCoins"/>.</summary>
    public void SetCoinDrop()
    {
        var stage = Stage;
        var table = GameData.staticCampaignStageData;
        CoinCompleteStage = table?.GetCoinCompleteStage(stage.id, stage.difficulty) ?? 0;
        int coins = table?.GetCoinDrop(stage.id, stage.difficulty) ?? 0;
        if (mapData != null) MapCoins.Spread(mapData.enemyData, coins, EngineContext.Current.Random);
    }

    /// <summary>A bomber trigger per bomber point and a helicopter arena per helicopter point of the data.</summary>
    public void CreateTriggerPoints()
    {
        if (mapData == null) return;
        if (mapData.bomberData.Count > 0)
        {
            var group = new GameObject("Bomber Trigger Points", Transform);
            foreach (var b in mapData.bomberData)
            {
                var t = MapTriggerFactory.Bomber(group.Transform, b.position);
                t.levelInNormal = b.levelInNormal;
                t.isFromLeft = b.isFromLeft;
            }
        }
        if (mapData.helicopterData.Count > 0)
        {
            var group = new GameObject("Helicopter Trigger Points", Transform);
            foreach (var h in mapData.helicopterData)
            {
                var t = MapTriggerFactory.Helicopter(group.Transform, h.position);
                t.levelInNormal = h.levelInNormal;
                t.isFinalBoss = h.isFinalBoss;
            }
        }
    }

    public void CalculateMainUnits()
    {
        if (mainEnemies.TryGetValue(CurrentZoneId, out int n))
        {
            remainingMainUnit = n;
            DebugCustom.LogDebug($"Zone {CurrentZoneId} has {n} main enemy");
        }
        else
        {
            remainingMainUnit = 0;
            DebugCustom.LogDebug($"Zone {CurrentZoneId} has no main enemy");
        }
    }

    public void LockCurrentZone()
    {
        var zone = GetCurrentZone();
        if (zone == null)
        {
            DebugCustom.Log("No main zone id matching to active");
            return;
        }
        if (remainingMainUnit > 0) zone.Lock();
        else
        {
            SetDefaultMapMargin();
            zone.wallEnd?.SetActive(false);
        }
    }

    /// <summary>Spawns every entry of the pack through the spawner; returns how many came into play.</summary>
    public int SpawnPack(int packId)
    {
        if (mapData == null || spawner == null) return 0;
        int n = 0;
        foreach (var e in mapData.enemyData)
            if (e.packId == packId && spawner.SpawnEnemy(e) != null) n++;
        return n;
    }

    /// <summary>One more main unit in the current zone; the zone's count is created when the data gave it none.</summary>
    public void AddMainUnitToCurrentZone(BaseUnit unit)
    {
        mainEnemies[CurrentZoneId] = mainEnemies.GetValueOrDefault(CurrentZoneId) + 1;
        remainingMainUnit++;
    }

    /// <summary>Progress of the soldier from the spawn point to the map's end, 0..1 (the HUD's bar).</summary>
    public float GetProgress(Vector3 soldier)
    {
        if (playerSpawnPoint == null || mapEndPoint == null) return 0f;
        float start = playerSpawnPoint.Position.X, end = mapEndPoint.Position.X;
        return end > start ? Mathf.Clamp01((soldier.X - start) / (end - start)) : 0f;
    }
}
