using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A helicopter arena: when the soldier walks in a helicopter comes in from the right, counts as a main unit
/// of the current zone, and walls and camera hold the soldier until it is shot down.
/// </summary>
public sealed class TriggerPointHelicopter : GameBehaviour
{
    public const float ArenaHalfWidth = 8f;

    public int helicopterTemplate = (int)SurvivalEnemy.Helicopter;
    public GameObject? wallStart, wallEnd;
    public int levelInNormal = 1;
    public bool isFinalBoss;
    public BoxCollider2D? sensor;
    public readonly Dictionary<GameObject, BaseEnemy> activeUnits = new();

    protected override void Awake()
    {
        sensor ??= GetComponent<BoxCollider2D>();
        if (sensor == null) DebugCustom.LogError("Helicopter area sensor NULL");
        else sensor.Enabled = true;
        wallStart?.SetActive(false);
        wallEnd?.SetActive(false);
    }

    protected override void Start() => this.RegisterListener(EventID.UnitDie, OnUnitDie);

    /// <summary>Level of the helicopter: <see cref="levelInNormal"/>, + 2 on Hard and + 7 on Crazy in the campaign, within 1..20.</summary>
    public int GetLevel() => TriggerLevel.Of(levelInNormal);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PlayerContact.IsPlayer(other) || sensor is { Enabled: false }) return;
        if (sensor != null) sensor.Enabled = false;
        var map = Map.Current;
        var spawner = map?.spawner;
        if (map == null || spawner == null) return;
        Vector2 start = new(Transform.Position.X + ArenaHalfWidth, Transform.Position.Y + 3f);
        if (MapCamera.Find()?.pointAirSpawnRight is { } p) start = new Vector2(p.Position.X, p.Position.Y);
        EnsurePatrolPoints();
        var heli = spawner.SpawnEnemy(helicopterTemplate, GetLevel(), start);
        if (heli == null) return;
        (heli as EnemyHelicopter)?.GetNextDestination();
        heli.isMainUnit = true;
        heli.zoneId = map.CurrentZoneId;
        heli.isMiniBoss = isFinalBoss;
        activeUnits[heli.GameObject] = heli;
        map.AddMainUnitToCurrentZone(heli);
        Lock();
    }

    /// <summary>Patrol points above the view, on the camera so they move with it, when the scene gave it none.</summary>
    public static readonly Vector2[] DefaultPatrol = { new(-4.5f, 2.4f), new(0f, 2.9f), new(4.5f, 2.4f), new(0f, 2.2f) };

    private static void EnsurePatrolPoints()
    {
        var cam = MapCamera.Find();
        if (cam == null || cam.patrolPoints.Length > 0) return;
        var points = new Transform[DefaultPatrol.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new GameObject("Patrol Point " + i, cam.Transform).Transform;
            points[i].LocalPosition = new Vector3(DefaultPatrol[i], -CameraFollow.CameraZ);
        }
        cam.patrolPoints = points;
    }

    private void Lock()
    {
        wallStart?.SetActive(true);
        wallEnd?.SetActive(true);
        var cam = MapCamera.Find();
        if (cam == null) return;
        if (wallStart != null) cam.SetMarginLeft(wallStart.Transform.Position.X);
        if (wallEnd != null) cam.SetMarginRight(wallEnd.Transform.Position.X);
    }

    public void OnUnitDie(Component? sender, object? param)
    {
        if (param is not UnitDieData data || !activeUnits.Remove(data.unit.GameObject)) return;
        CancelInvoke();
        if (activeUnits.Count > 0) return;
        wallStart?.SetActive(false);
        wallEnd?.SetActive(false);
        Map.Current?.SetDefaultMapMargin();
    }
}
