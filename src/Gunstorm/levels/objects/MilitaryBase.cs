/*
 * An enemy base whose door slides open on the soldier's contact and then starts releasing units.
 * MilitaryBaseSensor, on a child object, passes the contact to OnAlarm on its parent's
 * MilitaryBase. While isOpeningDoor is set, Update moves the door with the inherited MoveDoor, and
 * on arrival it clears the flag and calls SpawnUnit.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>An enemy barracks behind a sliding door; its units run through areas and belong to no zone.</summary>
public sealed class MilitaryBase : DoorSpawner
{
    public const float HalfDoorDrop = 0.76f;

    public Transform? door, doorDestination, halfTopDoor;
    public MilitaryBaseSensor? sensor;
    public Vector3 pointHideHalfDoor;

    protected override void Start()
    {
        base.Start();
        if (doorDestination != null) pointHideHalfDoor = doorDestination.Position - new Vector3(0f, HalfDoorDrop, 0f);
    }

    protected override void Update()
    {
        if (!isOpeningDoor || door == null || doorDestination == null) return;
        bool arrived = MoveDoor(door, doorDestination.Position, Time.DeltaTime);
        if (halfTopDoor != null && halfTopDoor.GameObject.ActiveSelf && MathF.Abs(door.Position.Y - pointHideHalfDoor.Y) <= 0.05f)
            halfTopDoor.GameObject.SetActive(false);
        if (!arrived) return;
        // Cleared before spawning so that later frames do not call SpawnUnit again from here.
        isOpeningDoor = false;
        SpawnUnit();
    }

    protected override void SetUp(BaseEnemy enemy)
    {
        base.SetUp(enemy);
        // Set after the base set-up so that -1 is the value that stays, whatever zone was given
        // there.
        enemy.zoneId = -1;
    }
}

/// <summary>The base's trip circle: the soldier's contact sounds the alarm once.</summary>
public sealed class MilitaryBaseSensor : GameBehaviour
{
    public CircleCollider2D? sensor;
    public MilitaryBase? office;

    protected override void Awake()
    {
        sensor = GetComponent<CircleCollider2D>();
        office = Transform.Parent?.GameObject.GetComponent<MilitaryBase>();
        if (sensor == null) DebugCustom.LogError("Military Base Sensor NULL");
        else if (office == null) DebugCustom.LogError("Military Base NULL");
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (office == null || !PlayerContact.IsPlayer(other)) return;
        office.OnAlarm();
        // Turns off the sensor's own child object only, so the base keeps updating and its door
        // can still move.
        GameObject.SetActive(false);
    }
}
