using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A final-boss arena: the soldier's contact locks the arena and starts the warning banner; the banner's end
/// (<see cref="EventID.WarningBossDone"/>) brings the boss in and switches to the boss music.
/// </summary>
public class TriggerPointBoss : GameBehaviour
{
    public const string MusicBoss = "music_boss";

    public int bossTemplate;
    public int levelInNormal = 1;
    public GameObject? lockWallLeft, lockWallRight;
    public Transform? lockPointTop, playerStandPosition, spawnPosition, basePosition;
    public bool isAutoSpawnEnemy;
    public BoxCollider2D? sensor;
    public BaseEnemy? boss;

    protected override void Awake()
    {
        sensor ??= GetComponent<BoxCollider2D>();
        lockWallLeft?.SetActive(false);
        lockWallRight?.SetActive(false);
    }

    protected override void Start() => this.RegisterListener(EventID.WarningBossDone, (_, _) => SpawnBoss());

    protected override void OnEnable() => ActiveSensor(true);

    public void ActiveSensor(bool active)
    {
        if (sensor != null) sensor.Enabled = active;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PlayerContact.IsPlayer(other) || sensor is { Enabled: false }) return;
        ActiveSensor(false);
        Lock();
        Map.Current?.hud?.ShowBossWarning();
        var spawner = Map.Current?.spawner;
        if (spawner != null && GameData.mode == GameMode.Campaign) spawner.IsAllowSpawnSideEnemy = isAutoSpawnEnemy;
    }

    public virtual void Lock()
    {
        lockWallLeft?.SetActive(true);
        lockWallRight?.SetActive(true);
        var cam = MapCamera.Find();
        if (cam == null) return;
        if (lockWallLeft != null) cam.SetMarginLeft(lockWallLeft.Transform.Position.X);
        if (lockWallRight != null) cam.SetMarginRight(lockWallRight.Transform.Position.X);
        if (lockPointTop != null) cam.SetMarginTop(lockPointTop.Position.Y);
    }

    /// <summary>On the banner's end, only while this arena is active: the boss comes in at <see cref="spawnPosition"/>.</summary>
    public virtual void SpawnBoss()
    {
        if (!GameObject.ActiveInHierarchy || boss != null) return;
        var spawner = Map.Current?.spawner;
        if (spawner == null) return;
        var at = spawnPosition?.Position ?? Transform.Position;
        boss = spawner.SpawnEnemy(bossTemplate, GetLevel(), new Vector2(at.X, at.Y));
        if (boss == null) return;
        if (SetsBasePosition && basePosition != null) boss.basePosition = new Vector2(basePosition.Position.X, basePosition.Position.Y);
        (boss as IBossArenaAware)?.SetArena(this);
        if (GameData.mode == GameMode.Campaign) SoundManager.Instance?.PlayMusic(MusicBoss);
    }

    /// <summary>Every arena but the poison boss's hands the boss its base position.</summary>
    protected virtual bool SetsBasePosition => true;

    public int GetLevel() => TriggerLevel.Of(levelInNormal);
}

/// <summary>The monkey boss's arena: minion spawn point and the boss's leftmost and rightmost points.</summary>
public sealed class TriggerPointBossMonkey : TriggerPointBoss
{
    public Transform? minionSpawnPoint, minionMostLeftPoint, minionMostRightPoint;
}

/// <summary>The professor's arena: two minion spawn points.</summary>
public sealed class TriggerPointBossProfessor : TriggerPointBoss
{
    public Transform? minionSpawnLeftPoint, minionSpawnRightPoint;
}

/// <summary>The poison boss's arena: laser points; the boss keeps its own base and comes in invisible.</summary>
public sealed class TriggerPointBossVenom : TriggerPointBoss
{
    public Transform? furthestLaserPoint, nearestLaserPoint;

    protected override bool SetsBasePosition => false;

    public override void SpawnBoss()
    {
        base.SpawnBoss();
        if (boss != null) boss.isInvisibleWhenActive = true;
    }
}
