using System.Collections;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

public sealed partial class CampaignModeController
{
    public const string EnemyNotInList = "Enemy id not in list prefabs=";
    public const float SideSpawnTargetDelay = 0.5f;

    private static readonly WaitForSeconds SideSpawnGap = new(1f);
    private static readonly WaitForSeconds TargetDelay = new(SideSpawnTargetDelay);

    private static RandomSource Rng => EngineContext.Current.Random;

    /// <summary>The first of the map's templates of that kind; null after a log line when the map has none.</summary>
    public override BaseEnemy? GetEnemyTemplate(int id)
    {
        if (Map != null)
        {
            var templates = Map.EnemyTemplates;
            for (int i = 0; i < templates.Count; i++)
                if (templates[i] != null && templates[i].id == id) return templates[i];
        }
        DebugCustom.LogError(EnemyNotInList + id);
        return null;
    }

    /// <summary>Places one enemy of the map's list; null (after the template's log line) when its kind is unknown.</summary>
    public BaseEnemy? SpawnEnemy(EnemySpawnData data)
    {
        var template = GetEnemyTemplate(data.id);
        if (template == null) return null;
        var enemy = template.GetFromPool(template);
        enemy.Active(data);   // an enemy registers itself as a unit when it comes into play
        return enemy;
    }

    /// <summary>An enemy of a kind and level at a point; null when the kind is unknown.</summary>
    public BaseEnemy? SpawnEnemy(Vector3 position, int id, int level)
    {
        var template = GetEnemyTemplate(id);
        if (template == null) return null;
        var enemy = template.GetFromPool(template);
        enemy.Active(id, level, position);
        return enemy;
    }

    /// <summary>A scripted spawn of the map (spawners, waves, aircraft).</summary>
    public BaseEnemy? SpawnEnemy(int id, int level, Vector2 position) => SpawnEnemy(new Vector3(position, 0f), id, level);

    /// <summary>A random side-spawn kind at a random level of the stage, running past areas and jumping, in no zone; it targets the player half a second later.</summary>
    public BaseEnemy? SpawnEnemyFromSide(Vector3 position)
    {
        if (GameData.mode != GameMode.Campaign || Map == null || Map.EnemyAutoSpawnTemplates.Count == 0) return null;
        var template = Map.EnemyAutoSpawnTemplates[Rng.Range(0, Map.EnemyAutoSpawnTemplates.Count)];
        var stage = GameData.currentStage;
        int maxLevel = GameData.staticCampaignStageData?.GetLevelEnemy(stage.id, stage.difficulty) ?? 1;
        int level = Rng.Range(1, maxLevel + 1);
        var enemy = template.GetFromPool(template);
        enemy.Active(template.id, level, position);
        enemy.isRunPassArea = true;
        enemy.canJump = true;
        enemy.zoneId = -1;
        StartCoroutine(TargetPlayerLater(enemy));
        return enemy;
    }

    private IEnumerator TargetPlayerLater(BaseEnemy enemy)
    {
        yield return TargetDelay;
        if (Player != null && !enemy.isDead && enemy.GameObject.ActiveSelf) enemy.SetTarget(Player);
    }

    /// <summary>When the map and its triggers allow side spawns: <c>enemyPerSpawn</c> rounds, one a second, each bringing one enemy in on every side the camera has ground room on.</summary>
    public void AutoSpawnEnemy()
    {
        if (Map == null || !Map.IsAutoSpawnEnemy || !IsAllowSpawnSideEnemy || Map.EnemyAutoSpawnTemplates.Count == 0) return;
        StartCoroutine(AutoSpawnRoutine(Math.Max(1, Map.EnemyPerSpawn)));
    }

    private IEnumerator AutoSpawnRoutine(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (!IsAllowSpawnSideEnemy || State != StageState.Playing) yield break;
            if (MapCamera.Find() != null)
            {
                var cam = CameraFollow.Instance;
                if (cam.IsCanSpawnGroundEnemyFromLeft()) SpawnEnemyFromSide(new Vector3(cam.GetPointGroundSpawnLeft(), 0f));
                if (cam.IsCanSpawnGroundEnemyFromRight()) SpawnEnemyFromSide(new Vector3(cam.GetPointGroundSpawnRight(), 0f));
            }
            yield return SideSpawnGap;
        }
    }
}
