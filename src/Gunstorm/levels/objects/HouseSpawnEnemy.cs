using System.Collections;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A house whose door rises when the soldier comes near; its units walk out one by one to random points in
/// front of it, and the camera's top is held while they live. The final house ends the stage when the last of
/// its own units dies. Its units belong to the zone being played, so a later zone entry never sweeps them away
/// (they would then never die, and the final house would never end the stage).
/// </summary>
public sealed class HouseSpawnEnemy : GameBehaviour
{
    public const float DoorRise = 1.4f, DoorTime = 1.5f;

    public bool isFinalHouse;
    public Transform? lockPointTop, spawnPoint, mostLeftPoint, mostRightPoint, door;
    public int totalUnits = 5;
    public int levelUnit = 3;
    public float timeDelaySpawn = 1f;
    public List<int> enemyTemplates = new();
    public bool isActive;
    public int remainingUnits;
    public int bountyPerUnit;
    public WaitForSeconds? waitSpawn;
    public readonly Dictionary<GameObject, BaseUnit> activeUnits = new();
    public bool isOpened;

    protected override void Awake() => waitSpawn = new WaitForSeconds(timeDelaySpawn);

    protected override void Start()
    {
        bountyPerUnit = SpawnerRules.BountyPerUnit(totalUnits);
        this.RegisterListener(EventID.UnitDie, OnUnitDie);
    }

    public void Open()
    {
        if (isOpened) return;
        isOpened = true;
        if (lockPointTop != null) MapCamera.Find()?.SetMarginTop(lockPointTop.Position.Y);
        StartCoroutine(OpenDoor());
    }

    private IEnumerator OpenDoor()
    {
        if (door != null)
        {
            var from = door.Position;
            for (float t = 0f; t < DoorTime; t += Time.DeltaTime)
            {
                door.Position = from + new Vector3(0f, DoorRise * t / DoorTime, 0f);
                yield return null;
            }
            door.Position = from + new Vector3(0f, DoorRise, 0f);
        }
        isActive = true;
        StartCoroutine(Spawn());
    }

    private IEnumerator Spawn()
    {
        remainingUnits = totalUnits;
        var stage = Map.Stage;
        int level = GameData.mode == GameMode.Campaign ? BaseEnemy.LevelForStage(stage.id, stage.difficulty) : levelUnit;
        var map = Map.Current;
        var spawner = map?.spawner;
        var random = EngineContext.Current.Random;
        for (int i = 0; i < totalUnits; i++)
        {
            var at = spawnPoint?.Position ?? Transform.Position;
            BaseEnemy? enemy = spawner != null && enemyTemplates.Count > 0
                ? spawner.SpawnEnemy(enemyTemplates[random.Range(0, enemyTemplates.Count)], level, new Vector2(at.X, at.Y))
                : null;
            if (enemy == null)
            {
                // A unit that cannot come is not waited for.
                remainingUnits--;
            }
            else
            {
                enemy.zoneId = map?.CurrentZoneId ?? -1;
                enemy.canMove = false;
                enemy.ActiveSensor(false);
                enemy.bounty = bountyPerUnit;
                activeUnits[enemy.GameObject] = enemy;
                map?.heldUnits.Add(enemy);
                float left = mostLeftPoint?.Position.X ?? at.X - 2f, right = mostRightPoint?.Position.X ?? at.X + 2f;
                var target = new Vector2(random.Range(left, right), mostLeftPoint?.Position.Y ?? at.Y);
                StartCoroutine(WalkOut(enemy, target));
            }
            yield return waitSpawn;
        }
        CheckDone();
    }

    private IEnumerator WalkOut(BaseEnemy enemy, Vector2 target)
    {
        var from = enemy.Transform.Position;
        float speed = MathF.Max(0.1f, enemy.baseStats?.MoveSpeed ?? 1f);
        float duration = Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Y), target) / speed;
        enemy.isImmortal = true;
        if (enemy.rigid != null) enemy.rigid.Simulated = false;
        if (enemy.skeletonAnimation != null) enemy.skeletonAnimation.FlipX = target.X < from.X;
        enemy.PlayAnimationMove();
        for (float t = 0f; t < duration && !enemy.isDead; t += Time.DeltaTime)
        {
            enemy.Transform.Position = Vector3.Lerp(from, new Vector3(target, 0f), t / duration);
            yield return null;
        }
        if (enemy.isDead) yield break;
        enemy.Transform.Position = new Vector3(target, 0f);
        enemy.isImmortal = false;
        if (enemy.rigid != null) enemy.rigid.Simulated = true;
        enemy.PlayAnimationIdle();
        enemy.ActiveSensor(true);
    }

    /// <summary>Counts only this house's own units: another enemy's death never brings the house nearer its end.</summary>
    public void OnUnitDie(Component? sender, object? param)
    {
        if (!isActive || param is not UnitDieData data || !activeUnits.Remove(data.unit.GameObject)) return;
        if (data.unit is BaseEnemy dead) Map.Current?.heldUnits.Remove(dead);
        remainingUnits--;
        CheckDone();
    }

    private void CheckDone()
    {
        if (!isActive || remainingUnits > 0 || activeUnits.Count > 0) return;
        isActive = false;
        var map = Map.Current;
        if (map?.marginTop != null) MapCamera.Find()?.SetMarginTop(map.marginTop.Position.Y);
        if (!isFinalHouse) return;
        Map.ProtectSoldierForStageEnd();
        var slow = MapCamera.Find()?.slowMotion;
        if (slow != null) slow.Show(Map.FinalSlowMotionSeconds, PostFinish);
        else PostFinish();
    }

    private void PostFinish() => this.PostEvent(EventID.FinishStage, Map.FinishStageDelay);
}

/// <summary>The house's trip circle: the soldier's contact opens the house once.</summary>
public sealed class HouseSpawnEnemySensor : GameBehaviour
{
    public CircleCollider2D? sensor;
    public HouseSpawnEnemy? house;

    protected override void Awake()
    {
        sensor = GetComponent<CircleCollider2D>();
        house = Transform.Parent?.GameObject.GetComponent<HouseSpawnEnemy>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (house == null || !PlayerContact.IsPlayer(other)) return;
        house.Open();
        GameObject.SetActive(false);
    }
}
