using System.Collections;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

/// <summary>
/// What the military base and the lab door share: once the soldier trips the sensor an alarm sounds and the
/// door opens; then one enemy comes every <see cref="timeBetweenSpawn"/> seconds, or 1 second after one of its
/// own dies, until <see cref="totalUnits"/> have come. Outside the campaign the door opens and nothing comes.
/// </summary>
public abstract class DoorSpawner : GameBehaviour
{
    public const string SfxAlarm = "sfx_military_alarm", SfxDoorOpen = "sfx_door_open";
    public const float RespawnAfterDeath = 1f;

    public int totalUnits = 5;
    public int minLevel = 1, maxLevel = 5;
    public float timeBetweenSpawn = 3f;
    public float doorMoveSpeed = 1f;
    public List<Transform> spawnPoints = new();
    public List<int> enemyTemplates = new();
    public AudioClip? soundAlarm;
    public WaitForSeconds? delayAlarm;
    public string methodNameSpawn = "SpawnUnit";
    public int unitSpawned;
    public int bountyPerUnit;
    public bool isAlarm, isOpeningDoor;
    public readonly Dictionary<GameObject, BaseUnit> activeUnits = new();

    private Action? spawnUnit;

    protected override void Start()
    {
        bountyPerUnit = SpawnerRules.BountyPerUnit(totalUnits);
        this.RegisterListener(EventID.UnitDie, OnUnitDie);
        InitAlarm();
    }

    public void InitAlarm()
    {
        soundAlarm = SoundManager.Instance?.GetAudioClip(SfxAlarm);
        if (soundAlarm == null) DebugCustom.LogError("Sound alarm NULL");
        else delayAlarm = new WaitForSeconds(soundAlarm.Length + 1f);
    }

    /// <summary>The soldier tripped the sensor: alarm on, door opening.</summary>
    public virtual void OnAlarm()
    {
        if (isAlarm) return;
        SoundManager.Instance?.PlaySfx(SfxDoorOpen);
        isAlarm = true;
        isOpeningDoor = true;
        StartCoroutine(Alarm());
    }

    private IEnumerator Alarm()
    {
        while (isAlarm)
        {
            SoundManager.Instance?.PlaySfx(soundAlarm);
            yield return (object?)delayAlarm ?? new WaitForSeconds(2f);
        }
    }

    public void SpawnUnit()
    {
        if (unitSpawned >= totalUnits)
        {
            isAlarm = false;
            StopAllCoroutines();
            CancelInvoke();
            Enabled = false;
            return;
        }
        if (GameData.mode != GameMode.Campaign) return;
        var spawner = Map.Current?.spawner;
        if (spawner != null && enemyTemplates.Count > 0)
        {
            var random = EngineContext.Current.Random;
            int id = enemyTemplates[random.Range(0, enemyTemplates.Count)];
            var at = spawnPoints.Count > 0 ? spawnPoints[random.Range(0, spawnPoints.Count)].Position : Transform.Position;
            var enemy = spawner.SpawnEnemy(id, SpawnerRules.RandomLevel(), new Vector2(at.X, at.Y));
            if (enemy != null)
            {
                SetUp(enemy);
                activeUnits[enemy.GameObject] = enemy;
            }
        }
        unitSpawned++;
        ScheduleSpawn(timeBetweenSpawn);
    }

    /// <summary>The fields the kind gives its units after they come into play.</summary>
    protected virtual void SetUp(BaseEnemy enemy)
    {
        enemy.isRunPassArea = true;
        enemy.canMove = true;
        enemy.canJump = true;
        enemy.bounty = bountyPerUnit;
    }

    private void ScheduleSpawn(float delay)
    {
        CancelInvoke();
        Invoke(spawnUnit ??= SpawnUnit, delay);
    }

    public void OnUnitDie(Component? sender, object? param)
    {
        if (param is not UnitDieData data || !activeUnits.Remove(data.unit.GameObject)) return;
        if (!Enabled) return;
        ScheduleSpawn(RespawnAfterDeath);
    }

    /// <summary>Moves <paramref name="door"/> toward <paramref name="destination"/>; true once it has arrived (within 0.1 in y).</summary>
    protected bool MoveDoor(Transform door, Vector3 destination, float dt)
    {
        var p = door.Position;
        var step = Mathf.MoveTowards(new Vector2(p.X, p.Y), new Vector2(destination.X, destination.Y), doorMoveSpeed * dt);
        var next = new Vector3(step, p.Z);
        door.Position = next;
        if (MathF.Abs(next.Y - destination.Y) > 0.1f) return false;
        door.Position = new Vector3(destination.X, destination.Y, 0f);
        return true;
    }
}
